namespace Clipzy.Engine.UI;

/// <summary>Told when pointer 0 is released after going down on it, wherever the release is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
