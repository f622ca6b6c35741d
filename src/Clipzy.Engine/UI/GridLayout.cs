using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>
/// Children in cells of one size, row by row from the top-left. The number of columns is fixed or,
/// with <see cref="Columns"/> 0, as many as fit the width. With <see cref="FitToContent"/> the
/// container grows downwards to hold every row (a scrolling grid of items).
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set { field = value; MarkDirty(); } } = new(200f, 200f);

    public Vector2 Spacing { get; set { field = value; MarkDirty(); } }

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set { field = Math.Max(0, value); MarkDirty(); } }

    /// <summary>Widens the cells so the columns fill the whole inner width.</summary>
    public bool ExpandCells { get; set { field = value; MarkDirty(); } }

    /// <summary>The columns used by the last arrangement.</summary>
    public int ColumnCount { get; private set; }

    protected override void Arrange(IReadOnlyList<RectTransform> children, Rect inner)
    {
        int n = children.Count;
        var cell = CellSize;
        int cols = Columns > 0 ? Columns : Math.Max(1, (int)MathF.Floor((inner.Width + Spacing.X + 0.01f) / (cell.X + Spacing.X)));
        ColumnCount = cols;
        if (ExpandCells) cell.X = Math.Max(0, (inner.Width - Spacing.X * (cols - 1)) / cols);
        int rows = n == 0 ? 0 : (n + cols - 1) / cols;
        int usedCols = Math.Min(cols, Math.Max(1, n));
        float blockW = usedCols * cell.X + (usedCols - 1) * Spacing.X;
        float blockH = rows == 0 ? 0 : rows * cell.Y + (rows - 1) * Spacing.Y;

        float offX = (inner.Width - blockW) * ChildAlignment.Horizontal();
        float offY;
        if (FitToContent)
        {
            ResizeSelf(null, blockH + Padding.Vertical);
            offY = 0;
        }
        else offY = (inner.Height - blockH) * ChildAlignment.Vertical();

        for (int i = 0; i < n; i++)
        {
            int col = i % cols, row = i / cols;
            Put(children[i], Padding.Left + offX + col * (cell.X + Spacing.X), Padding.Top + offY + row * (cell.Y + Spacing.Y), cell);
        }
    }
}
