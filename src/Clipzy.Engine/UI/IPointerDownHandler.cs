namespace Clipzy.Engine.UI;

/// <summary>Told when pointer 0 goes down on it (or on a child that does not handle it itself).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
