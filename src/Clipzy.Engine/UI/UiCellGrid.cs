namespace Clipzy.Engine.UI;

/// <summary>
/// The frame cut into squares of <see cref="CellSize"/> pixels, rows of them from the top-left, the last
/// column and row cut short by the frame's edge: the interface's picture, the squares laid into the scene's
/// set picture and the squares live pieces reach are all kept on it, one flag a square.
/// </summary>
internal readonly record struct UiCellGrid(int Columns, int Rows, int CellSize)
{
    /// <summary>The grid over a frame of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static UiCellGrid Over(int width, int height, int cellSize) =>
        new((width + cellSize - 1) / cellSize, (height + cellSize - 1) / cellSize, cellSize);

    /// <summary>How many squares the grid has.</summary>
    public int Count => Columns * Rows;

    /// <summary>
    /// The first and last column and row (inclusive) of the squares <paramref name="rect"/> (pixels, top-left
    /// origin) may touch, cut to the grid; erring towards one square more where it ends on a square's edge,
    /// so that nothing it covers is ever left out. Empty (first past last) when it lies beyond the grid.
    /// </summary>
    public (int X0, int Y0, int X1, int Y1) Covering(Rect rect) =>
        (Math.Max(0, (int)MathF.Floor(rect.X) / CellSize), Math.Max(0, (int)MathF.Floor(rect.Y) / CellSize),
         Math.Min(Columns - 1, (int)MathF.Ceiling(rect.XMax) / CellSize), Math.Min(Rows - 1, (int)MathF.Ceiling(rect.YMax) / CellSize));

    /// <summary>Marks in <paramref name="cells"/> every square <paramref name="rect"/> may touch.</summary>
    public void Mark(Span<bool> cells, Rect rect)
    {
        var (x0, y0, x1, y1) = Covering(rect);
        for (int y = y0; y <= y1; y++)
            if (x0 <= x1) cells.Slice(y * Columns + x0, x1 - x0 + 1).Fill(true);
    }
}
