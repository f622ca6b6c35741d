using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// The transform of a UI object: anchors (fractions of the parent's rectangle), a pivot (fraction of
/// its own), an anchored position and a size delta, as on a 1080×1920 reference canvas.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100f, 100f);

    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Touch(); } }

    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Touch(); } }

    public Vector2 Pivot { get => _pivot; set { _pivot = value; Touch(); } }

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Touch(); } }

    /// <summary>Size beyond the distance between the anchors (the full size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Touch(); } }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            _sizeDelta = offsetMax - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            Touch();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            _sizeDelta = value - offsetMin;
            _anchoredPosition = offsetMin + _sizeDelta * _pivot;
            Touch();
        }
    }

    /// <summary>Stretches to fill the parent with the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f);
        _sizeDelta = new Vector2(-(left + right), -(top + bottom));
        _anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        Touch();
    }

    /// <summary>Anchors and pivots at one point of the parent (0..1 each way), at a size and offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _sizeDelta = size;
        _anchoredPosition = position;
        Touch();
    }

    /// <summary>Anchors and pivots at one point of the parent (see <see cref="Anchors"/>), at an offset, keeping the size.</summary>
    public void Place(Vector2 anchor, Vector2 position) => Place(anchor, _sizeDelta, position);

    /// <summary>Anchors at one point of the parent at an offset, keeping the size and the pivot.</summary>
    public void PlaceKeepingPivot(Vector2 anchor, Vector2 position) => Place(anchor, _sizeDelta, position, _pivot);

    /// <summary>This rectangle in the parent's space, given the parent's rectangle.</summary>
    public Rect ComputeRect(Rect parent)
    {
        var aMin = new Vector2(parent.X + parent.Width * _anchorMin.X, parent.Y + parent.Height * _anchorMin.Y);
        var aMax = new Vector2(parent.X + parent.Width * _anchorMax.X, parent.Y + parent.Height * _anchorMax.Y);
        var size = aMax - aMin + _sizeDelta;
        var pivotPoint = aMin + (aMax - aMin) * _pivot + _anchoredPosition;
        var min = pivotPoint - size * _pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Rectangle in canvas units before any scale of this object or its ancestors.</summary>
    public Rect LayoutRect => ComputeRect(Parent is RectTransform p ? p.LayoutRect : CanvasSpace.RootRect(this));

    /// <summary>
    /// Rectangle in canvas units as drawn: the layout rectangle scaled about its pivot by this
    /// object's scale and then by each ancestor's (UI clips animate scale).
    /// </summary>
    public Rect CanvasRect
    {
        get
        {
            var r = ScaleAboutPivot(LayoutRect);
            for (var p = Parent as RectTransform; p is not null; p = p.Parent as RectTransform)
                r = p.ScaleAboutPivot(r);
            return r;
        }
    }

    private Rect ScaleAboutPivot(Rect r)
    {
        var s = LocalScale;
        if (s.X == 1f && s.Y == 1f) return r;
        var own = LayoutRect;
        var px = own.X + own.Width * _pivot.X;
        var py = own.Y + own.Height * _pivot.Y;
        return new Rect(px + (r.X - px) * s.X, py + (r.Y - py) * s.Y, r.Width * s.X, r.Height * s.Y);
    }

    /// <summary>Rectangle in screen pixels (origin bottom-left).</summary>
    public Rect ScreenRect => CanvasSpace.ToScreen(CanvasRect);
}

/// <summary>
/// Converts between the 1080×1920 reference canvas and screen pixels. The canvas is scaled to fit
/// the screen's height and centred; the UI layer may install a different root for special canvases.
/// </summary>
public static class CanvasSpace
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Canvas units to screen pixels.</summary>
    public static float Scale => Math.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight);

    /// <summary>Width of the canvas in canvas units: wider than the reference on a wide screen.</summary>
    public static float Width => Screen.Width / Scale;

    public static float Height => Screen.Height / Scale;

    /// <summary>Lets the UI layer give a rect transform with no rect parent its canvas rectangle.</summary>
    public static Func<RectTransform, Rect>? RootResolver { get; set; }

    public static Rect RootRect(RectTransform t) => RootResolver?.Invoke(t) ?? new Rect(0, 0, Width, Height);

    public static Rect ToScreen(Rect canvas)
    {
        var s = Scale;
        return new Rect(canvas.X * s, canvas.Y * s, canvas.Width * s, canvas.Height * s);
    }

    public static Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;
}
