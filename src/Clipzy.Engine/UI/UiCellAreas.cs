namespace Clipzy.Engine.UI;

/// <summary>
/// Turns marked squares of a grid over the frame into few rectangles: one per run of marked squares
/// along a row, cut to the frame, a run that the row above ends with too, square for square, lengthening
/// that row's rectangle instead, so a panel is one rectangle, not a stack of strips.
/// </summary>
internal sealed class UiCellAreas
{
    private List<(int Start, int End, int Area)> _runs = new(), _runsAbove = new();

    /// <summary>
    /// Fills <paramref name="areas"/> with the squares of <paramref name="cellSize"/> pixels (top-left origin)
    /// that <paramref name="cells"/> marks and <paramref name="except"/> (when not empty) does not, over a
    /// <paramref name="width"/> × <paramref name="height"/> frame.
    /// </summary>
    public void Merge(ReadOnlySpan<bool> cells, ReadOnlySpan<bool> except, int cellSize, int width, int height, List<Rect> areas)
    {
        var grid = UiCellGrid.Over(width, height, cellSize);
        int cols = grid.Columns, rows = grid.Rows;
        areas.Clear();
        _runsAbove.Clear();
        for (int y = 0; y < rows; y++)
        {
            _runs.Clear();
            int x = 0;
            while (x < cols)
            {
                if (!Marked(cells, except, y * cols + x)) { x++; continue; }
                int start = x;
                while (x < cols && Marked(cells, except, y * cols + x)) x++;
                float py = y * cellSize, bottom = Math.Min((y + 1) * cellSize, height);
                int area = RunAbove(start, x);
                if (area >= 0)
                {
                    var a = areas[area];
                    areas[area] = new Rect(a.X, a.Y, a.Width, bottom - a.Y);
                }
                else
                {
                    float px = start * cellSize;
                    area = areas.Count;
                    areas.Add(new Rect(px, py, Math.Min(x * cellSize, width) - px, bottom - py));
                }
                _runs.Add((start, x, area));
            }
            (_runs, _runsAbove) = (_runsAbove, _runs);
        }
    }

    // The area of the row above's run over exactly these cells, or -1 (a plain loop: a lambda here
    // made garbage for every run of every row each time the areas are worked out).
    private int RunAbove(int start, int end)
    {
        foreach (var r in _runsAbove)
            if (r.Start == start && r.End == end) return r.Area;
        return -1;
    }

    private static bool Marked(ReadOnlySpan<bool> cells, ReadOnlySpan<bool> except, int i) => cells[i] && (except.IsEmpty || !except[i]);
}
