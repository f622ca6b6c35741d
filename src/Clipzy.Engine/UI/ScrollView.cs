using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>
/// A clipped viewport over a larger content rectangle, moved by dragging (with inertia after the
/// release and a soft spring at the ends) and by the mouse wheel. The content is anchored to the
/// viewport's top (vertical) or left (horizontal); its layout usually fits it to its children.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler, IPointerDownHandler
{
    private Vector2 _offset;
    private Vector2 _velocity;
    private bool _dragging;

    /// <summary>The clipped area; it should carry a <see cref="ClipRect"/> and a graphic that catches taps.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>What scrolls; its rectangle starts at the viewport's top-left.</summary>
    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Seconds the spring takes to pull overscrolled content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Canvas units moved per notch of the wheel.</summary>
    public float WheelStep { get; set; } = 160f;

    public UiEvent<Vector2> OnScrolled { get; } = new();

    /// <summary>How far the content has moved from its start (x right, y down), in canvas units.</summary>
    public Vector2 ScrollOffset => _offset;

    public Vector2 Velocity => _velocity;

    /// <summary>The furthest the content can move each way.</summary>
    public Vector2 MaxOffset
    {
        get
        {
            if (Viewport is null || Content is null) return Vector2.Zero;
            var v = Viewport.LayoutRect;
            var c = Content.LayoutRect;
            return new Vector2(Horizontal ? Math.Max(0, c.Width - v.Width) : 0, Vertical ? Math.Max(0, c.Height - v.Height) : 0);
        }
    }

    /// <summary>0 at the start (top or left), 1 at the end, along the main direction.</summary>
    public float NormalizedPosition
    {
        get
        {
            var max = MaxOffset;
            return Vertical ? (max.Y <= 0 ? 0 : _offset.Y / max.Y) : (max.X <= 0 ? 0 : _offset.X / max.X);
        }
        set
        {
            var max = MaxOffset;
            var t = MathUtil.Clamp01(value);
            SetOffset(Vertical ? new Vector2(_offset.X, max.Y * t) : new Vector2(max.X * t, _offset.Y));
            _velocity = Vector2.Zero;
        }
    }

    public void ScrollToStart() => NormalizedPosition = 0f;

    public void ScrollToEnd() => NormalizedPosition = 1f;

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => _velocity = Vector2.Zero;

    // A one-way view passes on drags that run mostly the other way (to a scroll view around it).
    bool IDragHandler.WantsDrag(Vector2 movement) =>
        (Vertical && Horizontal) || (Vertical ? MathF.Abs(movement.Y) >= MathF.Abs(movement.X) : MathF.Abs(movement.X) >= MathF.Abs(movement.Y));

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        var delta = new Vector2(Horizontal ? -e.Delta.X : 0, Vertical ? e.Delta.Y : 0);
        // Past an end the content follows the finger at half speed, so the edge is felt.
        var target = _offset + delta;
        var clamped = Clamp(target);
        if (target != clamped) target = _offset + delta * 0.5f;
        SetOffset(target);
        var dt = Math.Max(1e-4f, Time.UnscaledDeltaTime);
        _velocity = Vector2.Lerp(_velocity, delta / dt, 0.5f);
    }

    void IDragHandler.OnEndDrag(PointerEvent e)
    {
        _dragging = false;
        if (!Inertia) _velocity = Vector2.Zero;
    }

    void IScrollHandler.OnScroll(PointerEvent e)
    {
        _velocity = Vector2.Zero;
        var step = -e.Wheel * WheelStep;
        var delta = Vertical ? new Vector2(0, step) : new Vector2(step, 0);
        SetOffset(Clamp(_offset + delta));
    }

    protected override void OnLateUpdate()
    {
        if (_dragging || Content is null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var clamped = Clamp(_offset);
        var next = _offset;
        if (clamped != _offset)
        {
            // Spring back: close most of the gap within the elasticity time.
            var k = 1f - MathF.Exp(-dt / Math.Max(0.01f, Elasticity) * 2.5f);
            next = Vector2.Lerp(_offset, clamped, k);
            if (Vector2.Distance(next, clamped) < 0.5f) next = clamped;
            _velocity = Vector2.Zero;
        }
        else if (_velocity != Vector2.Zero)
        {
            next = _offset + _velocity * dt;
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (_velocity.Length() < 5f) _velocity = Vector2.Zero;
            var c = Clamp(next);
            // Gliding into an end stops there with a little give.
            if (c != next) { next = Vector2.Lerp(c, next, 0.2f); _velocity = Vector2.Zero; }
        }
        if (next != _offset) SetOffset(next);
    }

    private Vector2 Clamp(Vector2 o)
    {
        var max = MaxOffset;
        return new Vector2(Math.Clamp(o.X, 0, max.X), Math.Clamp(o.Y, 0, max.Y));
    }

    private void SetOffset(Vector2 o)
    {
        if (Content is null) return;
        if (!Horizontal) o.X = 0;
        if (!Vertical) o.Y = 0;
        if (o == _offset) return;
        var move = o - _offset;
        _offset = o;
        Content.AnchoredPosition += new Vector2(-move.X, move.Y);
        OnScrolled.Invoke(_offset);
    }
}
