using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>
/// Routes pointer 0 to the UI once a frame, before the updates: the press goes to the topmost
/// element that catches taps (children above parents, later siblings above earlier ones, canvases by
/// sort order) and from there to the nearest handler up the tree; a move past the drag threshold
/// hands the pointer to the nearest drag handler and cancels the click; a release over the same
/// handler clicks. It also keeps the selection (the text input being typed into).
/// </summary>
public static class EventSystem
{
    private static readonly PointerEvent Event = new();
    private static IPointerDownHandler? _down;
    private static IPointerUpHandler? _up;
    private static IPointerClickHandler? _click;
    private static IDragHandler? _drag;
    private static bool _pressActive, _dragging;
    private static Vector2 _lastPosition;
    private static ISelectable? _selected;

    /// <summary>How far (canvas units) the pointer moves before a press becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 18f;

    /// <summary>Whether pointer 0 is over an element that catches taps, as of this frame.</summary>
    public static bool IsPointerOverUi { get; private set; }

    /// <summary>The element under pointer 0 that catches taps, as of this frame.</summary>
    public static SceneObject? Hovered { get; private set; }

    /// <summary>The object holding the selection (a focused text input), or null.</summary>
    public static SceneObject? CurrentSelected => _selected is Component { IsDestroyed: false } c && c.IsActiveAndEnabled ? c.SceneObject : null;

    /// <summary>Whether a drag started on the UI is in progress.</summary>
    public static bool IsDragging => _dragging;

    /// <summary>Gives the selection to <paramref name="selectable"/> (null: nobody), telling the old and new holders.</summary>
    public static void SetSelected(ISelectable? selectable)
    {
        if (ReferenceEquals(_selected, selectable)) return;
        var old = _selected;
        _selected = selectable;
        old?.OnDeselect();
        selectable?.OnSelect();
    }

    /// <summary>The handler of type T nearest above (or on) <paramref name="obj"/>.</summary>
    public static T? FindHandler<T>(SceneObject? obj) where T : class
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T h && comps[i].IsActiveAndEnabled) return h;
        }
        return null;
    }

    // The nearest drag handler above the pressed element that wants a drag in this direction.
    private static IDragHandler? FindDragHandler(SceneObject? pressed, Vector2 movement)
    {
        for (var t = pressed?.Transform; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IDragHandler h && comps[i].IsActiveAndEnabled && h.WantsDrag(movement)) return h;
        }
        return null;
    }

    internal static void Process()
    {
        LayoutRebuilder.Settle();
        if (_selected is Component sc && (sc.IsDestroyed || !sc.IsActiveAndEnabled)) SetSelected(null);

        var pointer = Input.PointerPosition;
        var hit = UiRaycaster.Raycast(pointer);
        Hovered = hit?.SceneObject;
        IsPointerOverUi = hit is not null;

        var pos = Input.PointerCanvasPosition;
        Event.Position = pos;
        Event.Hovered = Hovered;
        Event.Delta = _pressActive ? pos - _lastPosition : Vector2.Zero;
        Event.Wheel = Input.WheelDelta;

        if (Input.PointerPressed) Press(pos);
        if (_pressActive && Input.PointerHeld) Move(pos);
        if (_pressActive && (Input.PointerReleased || !Input.PointerHeld)) Release();

        if (Input.WheelDelta != 0f && FindHandler<IScrollHandler>(Hovered) is { } scroll && Alive(scroll))
            scroll.OnScroll(Event);
        _lastPosition = pos;
    }

    private static void Press(Vector2 pos)
    {
        if (_pressActive) Release();
        Event.PressPosition = pos;
        Event.PressTarget = Hovered;
        Event.IsDragging = false;
        Event.Delta = Vector2.Zero;
        _pressActive = true;
        _dragging = false;
        _down = FindHandler<IPointerDownHandler>(Hovered);
        _up = FindHandler<IPointerUpHandler>(Hovered);
        _click = FindHandler<IPointerClickHandler>(Hovered);
        _drag = FindHandler<IDragHandler>(Hovered); // the nearest; the drag's direction may pick another
        // A tap anywhere moves the selection: to the input tapped, or away from the one that had it.
        SetSelected(FindHandler<ISelectable>(Hovered));
        if (_down is not null && Alive(_down)) _down.OnPointerDown(Event);
    }

    private static void Move(Vector2 pos)
    {
        if (!_dragging)
        {
            if (_drag is null || Vector2.Distance(pos, Event.PressPosition) < DragThreshold) return;
            _drag = FindDragHandler(Event.PressTarget, pos - Event.PressPosition);
            if (_drag is null) return;
            _dragging = true;
            Event.IsDragging = true;
            // The drag takes the pointer: whatever was pressed lets go and will not click.
            if (_up is not null && !ReferenceEquals(_up, _drag) && Alive(_up)) _up.OnPointerUp(Event);
            _up = null;
            _click = null;
            if (Alive(_drag)) _drag.OnBeginDrag(Event);
        }
        if (_drag is not null && Alive(_drag) && Event.Delta != Vector2.Zero) _drag.OnDrag(Event);
    }

    private static void Release()
    {
        _pressActive = false;
        if (_dragging)
        {
            _dragging = false;
            Event.IsDragging = false;
            if (_drag is not null && Alive(_drag)) _drag.OnEndDrag(Event);
        }
        if (_up is not null && Alive(_up)) _up.OnPointerUp(Event);
        if (_click is not null && Alive(_click) && ReferenceEquals(FindHandler<IPointerClickHandler>(Hovered), _click))
            _click.OnPointerClick(Event);
        _down = null; _up = null; _click = null; _drag = null;
    }

    private static bool Alive(object handler) => handler is not Component c || (!c.IsDestroyed && c.IsActiveAndEnabled);

    internal static void Reset()
    {
        _down = null; _up = null; _click = null; _drag = null; _selected = null;
        _pressActive = _dragging = false;
        IsPointerOverUi = false;
        Hovered = null;
        DragThreshold = 18f;
        Button.ClearAnyClicked();
    }
}
