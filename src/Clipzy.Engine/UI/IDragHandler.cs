namespace Clipzy.Engine.UI;

/// <summary>
/// Takes over pointer 0 once it has moved past the drag threshold; the element that took the press
/// then gets no click.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}
