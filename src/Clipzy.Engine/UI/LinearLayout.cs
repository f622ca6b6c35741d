/*
 * Lays children out along a main axis, vertical or horizontal as fixed at construction, with the
 * other axis as the cross axis. The base class gathers the children and calls Arrange, which first
 * measures them all, then settles the container's size or the block's offset, and finally places
 * them one by one. Changing a property here marks the layout dirty, so the next settle arranges it
 * again.
 */
using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>Children in one row or one column, in sibling order, with spacing between them.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private readonly bool _vertical;

    /// <summary>
    /// By default children stretch across the line but keep their own size along it.
    /// </summary>
    protected LinearLayout(bool vertical)
    {
        _vertical = vertical;
        ExpandWidth = vertical;
        ExpandHeight = !vertical;
    }

    /// <summary>Space between neighbouring children in canvas units.</summary>
    public float Spacing { get; set { field = value; MarkDirty(); } }

    /// <summary>Children take the container's inner width (a row shares it out equally).</summary>
    public bool ExpandWidth { get; set { field = value; MarkDirty(); } }

    /// <summary>Children take the container's inner height (a column shares it out equally).</summary>
    public bool ExpandHeight { get; set { field = value; MarkDirty(); } }

    protected override void Arrange(IReadOnlyList<RectTransform> children, Rect inner)
    {
        int n = children.Count;
        float innerMain = _vertical ? inner.Height : inner.Width;
        float innerCross = _vertical ? inner.Width : inner.Height;
        bool expandMain = _vertical ? ExpandHeight : ExpandWidth;
        bool expandCross = _vertical ? ExpandWidth : ExpandHeight;
        // With an inner length of 320, three children and spacing 10, each gets (320 - 20) / 3 =
        // 100.
        float shared = n == 0 ? 0 : Math.Max(0, (innerMain - Spacing * (n - 1)) / n);

        float total = 0;
        // Sizes are kept as (width, height) in either direction, since the total must be known
        // before the first child is placed.
        Span<Vector2> sizes = n <= 256 ? stackalloc Vector2[n] : new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var s = SizeOf(children[i]);
            float main = expandMain ? shared : (_vertical ? s.Y : s.X);
            float cross = expandCross ? innerCross : (_vertical ? s.X : s.Y);
            sizes[i] = _vertical ? new Vector2(cross, main) : new Vector2(main, cross);
            total += main;
        }
        // Without the guard, an empty container would subtract one gap.
        if (n > 1) total += Spacing * (n - 1);

        float mainOffset;
        if (FitToContent)
        {
            var p = Padding;
            if (_vertical) ResizeSelf(null, total + p.Vertical); else ResizeSelf(total + p.Horizontal, null);
            mainOffset = 0;
        }
        else
        {
            // Negative when the children overflow, so any factor above 0 then moves the first
            // child before the padded edge.
            mainOffset = (innerMain - total) * (_vertical ? ChildAlignment.Vertical() : ChildAlignment.Horizontal());
        }

        float alignCross = _vertical ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        float cursor = mainOffset;
        for (int i = 0; i < n; i++)
        {
            var size = sizes[i];
            float main = _vertical ? size.Y : size.X;
            float cross = _vertical ? size.X : size.Y;
            float crossOffset = (innerCross - cross) * alignCross;
            // Put measures from the container's outer corner, so the padding is added back here.
            if (_vertical) Put(children[i], Padding.Left + crossOffset, Padding.Top + cursor, size);
            else Put(children[i], Padding.Left + cursor, Padding.Top + crossOffset, size);
            cursor += main + Spacing;
        }
    }
}
