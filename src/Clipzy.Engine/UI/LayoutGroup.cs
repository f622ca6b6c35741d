using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>
/// A container that places its active children (those without <see cref="LayoutElement.IgnoreLayout"/>)
/// inside its rectangle less <see cref="Padding"/>. It notices changes itself: a child added, removed,
/// switched, moved or resized, or its own rectangle resized, settles it again before the next draw.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutSettler
{
    private readonly List<RectTransform> _children = new();
    private long _key = long.MinValue;

    public RectPadding Padding { get; set { field = value; MarkDirty(); } }

    /// <summary>Where the block of children sits when it is smaller than the container.</summary>
    public Alignment ChildAlignment { get; set { field = value; MarkDirty(); } } = Alignment.UpperLeft;

    /// <summary>Resizes the container to its content along the direction it grows (a scroll view's content).</summary>
    public bool FitToContent { get; set { field = value; MarkDirty(); } }

    /// <summary>Forgets what it knew, so the next settle arranges the children again.</summary>
    public void MarkDirty() => _key = long.MinValue;

    /// <summary>Places the children now.</summary>
    public void Rebuild()
    {
        Arrange();
        _key = ComputeKey();
    }

    protected abstract void Arrange(IReadOnlyList<RectTransform> children, Rect inner);

    /// <summary>The size a child asks for: its layout element's preferred size, else its current size.</summary>
    protected static Vector2 SizeOf(RectTransform child)
    {
        var size = child.LayoutRect.Size;
        var e = child.SceneObject.GetComponent<LayoutElement>();
        if (e is not null)
        {
            if (e.PreferredWidth >= 0) size.X = e.PreferredWidth;
            if (e.PreferredHeight >= 0) size.Y = e.PreferredHeight;
        }
        return size;
    }

    /// <summary>Puts a child's rectangle at (x, y) from the container's top-left corner (y downwards) with a size.</summary>
    protected static void Put(RectTransform child, float x, float yDown, Vector2 size)
    {
        var anchor = new Vector2(0f, 1f);
        var pivot = child.Pivot;
        var pos = new Vector2(x + size.X * pivot.X, -(yDown + size.Y * (1f - pivot.Y)));
        if (child.AnchorMin != anchor) child.AnchorMin = anchor;
        if (child.AnchorMax != anchor) child.AnchorMax = anchor;
        if (child.SizeDelta != size) child.SizeDelta = size;
        if (child.AnchoredPosition != pos) child.AnchoredPosition = pos;
    }

    /// <summary>Grows or shrinks the container's own rectangle to a content size, keeping its top edge when it grows down.</summary>
    protected void ResizeSelf(float? width, float? height)
    {
        var rt = RectTransform;
        var r = rt.LayoutRect;
        var sd = rt.SizeDelta;
        if (width is { } w && MathF.Abs(r.Width - w) > 0.01f) sd.X += w - r.Width;
        if (height is { } h && MathF.Abs(r.Height - h) > 0.01f) sd.Y += h - r.Height;
        if (sd != rt.SizeDelta) rt.SizeDelta = sd;
    }

    private void Arrange()
    {
        _children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (!c.SceneObject.ActiveSelf || c is not RectTransform rt) continue;
            var e = c.SceneObject.GetComponent<LayoutElement>();
            if (e is not null && e.IgnoreLayout) continue;
            _children.Add(rt);
        }
        var r = RectTransform.LayoutRect;
        var p = Padding;
        var inner = new Rect(r.X + p.Left, r.Y + p.Bottom, Math.Max(0, r.Width - p.Horizontal), Math.Max(0, r.Height - p.Vertical));
        Arrange(_children, inner);
    }

    // Cheap fingerprint of everything that decides the arrangement.
    private long ComputeKey()
    {
        var t = Transform;
        var r = RectTransform.LayoutRect;
        var h = new HashCode();
        h.Add(t.Version);
        h.Add(r.Width);
        h.Add(r.Height);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            h.Add(c.Version);
            h.Add(c.SceneObject.ActiveSelf);
        }
        return (uint)h.ToHashCode() | ((long)t.ChildCount << 32);
    }

    int ILayoutSettler.Depth => LayoutRebuilder.DepthOf(Transform);

    bool ILayoutSettler.IsLive => IsActiveAndEnabled;

    bool ILayoutSettler.Settle()
    {
        if (ComputeKey() == _key) return false;
        Rebuild();
        return true;
    }

    protected override void OnEnable()
    {
        MarkDirty();
        LayoutRebuilder.Register(this);
    }

    protected override void OnDisable() => LayoutRebuilder.Unregister(this);
}
