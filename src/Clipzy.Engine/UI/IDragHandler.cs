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

    /// <summary>
    /// Whether it takes a drag that starts with this movement (canvas units). A vertical list lets a
    /// sideways drag go to a horizontal strip around it, and the other way round.
    /// </summary>
    bool WantsDrag(System.Numerics.Vector2 movement) => true;
}
