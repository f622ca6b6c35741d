namespace Clipzy.Engine.UI;

/// <summary>Told about the mouse wheel while the pointer is over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
