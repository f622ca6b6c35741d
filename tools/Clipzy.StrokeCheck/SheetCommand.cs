using Clipzy.Engine;

namespace Clipzy.StrokeCheck;

/// <summary>
/// A picture of the stroke set to look at: one row per figure, its game picture first, then strokes by
/// different writers, each scaled to its cell. The mouse samples are dots (far apart where the hand was
/// fast), the start is green and the end red; the bar under a stroke is 100 screen pixels at the cell's
/// scale, so a long bar means a small figure.
/// </summary>
internal static class SheetCommand
{
    public const int COLUMNS = 12;
    private const int CELL = 128;
    private const int PAD = 12;

    private static readonly (byte, byte, byte) Paper = (250, 248, 244);
    private static readonly (byte, byte, byte) CellBack = (255, 255, 255);
    private static readonly (byte, byte, byte) Ink = (60, 64, 90);
    private static readonly (byte, byte, byte) Sample = (20, 22, 40);
    private static readonly (byte, byte, byte) StartDot = (40, 170, 80);
    private static readonly (byte, byte, byte) EndDot = (220, 50, 60);
    private static readonly (byte, byte, byte) Bar = (180, 184, 200);

    /// <summary>Rows of the sheet of one figure (<c>--figure NAME</c>), each row by other writers.</summary>
    public const int FIGURE_ROWS = 8;

    public static int Run(string outPath, ulong seed, string? onlyFigure, TextWriter output, TextWriter errors)
    {
        var figures = StrokeSet.FigureNames().ToList();
        if (onlyFigure is not null && !figures.Contains(onlyFigure))
        {
            errors.WriteLine($"unknown figure '{onlyFigure}': one of {string.Join(", ", figures)}.");
            return 1;
        }
        var rows = onlyFigure is null ? figures : Enumerable.Repeat(onlyFigure, FIGURE_ROWS).ToList();
        var canvas = new Canvas((COLUMNS + 1) * CELL, rows.Count * CELL, Paper);
        var perRow = onlyFigure is null ? 0 : COLUMNS;
        for (var row = 0; row < rows.Count; row++)
        {
            var picture = FindPicture(rows[row]);
            if (picture is not null) canvas.Picture(picture, PAD, row * CELL + PAD, CELL - 2 * PAD);
            var strokes = StrokeSet.Make(rows[row], seed, COLUMNS * (row * Math.Sign(perRow) + 1), perWriter: 1).TakeLast(COLUMNS).ToList();
            for (var col = 0; col < strokes.Count; col++) DrawCell(canvas, strokes[col], (col + 1) * CELL, row * CELL);
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(outPath));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(outPath, canvas.EncodePng());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"could not write {outPath}: {e.Message}");
            return 1;
        }
        output.WriteLine($"wrote {outPath}: {rows.Count} rows × {COLUMNS} writers, seed {seed}");
        return 0;
    }

    private static void DrawCell(Canvas canvas, Stroke stroke, int x, int y)
    {
        canvas.Fill(x + 3, y + 3, CELL - 6, CELL - 6, CellBack);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (var (px, py) in stroke.Points)
        {
            minX = Math.Min(minX, px); maxX = Math.Max(maxX, px);
            minY = Math.Min(minY, py); maxY = Math.Max(maxY, py);
        }
        var room = CELL - 2 * PAD - 8.0;
        var scale = room / Math.Max(1, Math.Max(maxX - minX, maxY - minY));
        var ox = x + PAD + (room - (maxX - minX) * scale) / 2;
        var oy = y + PAD + (room - (maxY - minY) * scale) / 2;
        (double, double) At((int X, int Y) p) => (ox + (p.X - minX) * scale, oy + (p.Y - minY) * scale);

        canvas.Polyline(stroke.Points.Select(At).ToList(), 1.3, Ink);
        foreach (var p in stroke.Points)
        {
            var (px, py) = At(p);
            canvas.Dot(px, py, 0.9, Sample);
        }
        var (sx, sy) = At(stroke.Points[0]);
        canvas.Dot(sx, sy, 3.2, StartDot);
        var (ex, ey) = At(stroke.Points[^1]);
        canvas.Dot(ex, ey, 2.4, EndDot);
        var bar = Math.Min(CELL - 2 * PAD, 100 * scale);
        canvas.Polyline(new[] { ((double)x + PAD, y + CELL - 9.0), (x + PAD + bar, y + CELL - 9.0) }, 1.0, Bar);
    }

    private static Texture2D? FindPicture(string figure)
    {
        var relative = Path.Combine("src", "Clipzy.Game", "Resources", "Textures", "Swipes", figure + ".png");
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, relative);
            if (File.Exists(candidate)) return Texture2D.Decode(File.ReadAllBytes(candidate));
        }
        var shipped = Path.Combine(Resources.Root, "Textures", "Swipes", figure + ".png");
        return File.Exists(shipped) ? Texture2D.Decode(File.ReadAllBytes(shipped)) : null;
    }
}
