namespace Clipzy.Engine.UI;

/// <summary>Told when pointer 0 goes down and up on it without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
