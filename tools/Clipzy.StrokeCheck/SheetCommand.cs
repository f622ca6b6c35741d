using Clipzy.Engine;

namespace Clipzy.StrokeCheck;

/// <summary>
/// A picture of strokes to look at: one row per figure, its game picture first, then strokes by different
/// writers, each scaled to its cell. The mouse samples are dots (far apart where the hand was fast), the
/// start is green and the end red; the bar under a stroke is 100 screen pixels at the cell's scale, so a long
/// bar means a small figure. With <c>--misread DIR</c> the rows hold the strokes of a set that the model
/// misread, each with the picture of what it was read as in its corner.
/// </summary>
internal static class SheetCommand
{
    public const int COLUMNS = 12;

    /// <summary>Rows of the sheet of one figure (<c>--figure NAME</c>), each row by other writers.</summary>
    public const int FIGURE_ROWS = 8;

    private const int CELL = 128;
    private const int PAD = 12;
    private const int BADGE = 30;

    private static readonly (byte, byte, byte) Paper = (250, 248, 244);
    private static readonly (byte, byte, byte) CellBack = (255, 255, 255);
    private static readonly (byte, byte, byte) Ink = (60, 64, 90);
    private static readonly (byte, byte, byte) Sample = (20, 22, 40);
    private static readonly (byte, byte, byte) StartDot = (40, 170, 80);
    private static readonly (byte, byte, byte) EndDot = (220, 50, 60);
    private static readonly (byte, byte, byte) Bar = (180, 184, 200);

    private sealed record Cell(IReadOnlyList<(double X, double Y)> Points, string? ReadAs);

    public static int Run(string outPath, ulong seed, string? onlyFigure, string? misreadOf, string modelPath, TextWriter output, TextWriter errors)
    {
        var figures = StrokeSet.FigureNames().ToList();
        if (onlyFigure is not null && !figures.Contains(onlyFigure))
        {
            errors.WriteLine($"unknown figure '{onlyFigure}': one of {string.Join(", ", figures)}.");
            return 1;
        }
        List<(string Figure, List<Cell> Cells)> rows;
        if (misreadOf is not null)
        {
            if (SetReader.Read(misreadOf, modelPath, errors) is not var (readings, _)) return 1;
            rows = readings.Where(r => !r.IsRight && (onlyFigure is null || r.Drawn == onlyFigure))
                .GroupBy(r => r.Drawn)
                .SelectMany(g => g.Chunk(COLUMNS).Select(c => (g.Key, c.Select(r => new Cell(r.Points.Select(p => ((double)p.X, (double)p.Y)).ToList(), r.Read)).ToList())))
                .ToList();
            if (rows.Count == 0)
            {
                output.WriteLine($"no misread strokes in {misreadOf}; nothing drawn.");
                return 0;
            }
        }
        else
        {
            var names = onlyFigure is null ? figures : Enumerable.Repeat(onlyFigure, FIGURE_ROWS).ToList();
            rows = names.Select((name, row) =>
            {
                // Each row of a one-figure sheet is by the next twelve writers.
                var skip = onlyFigure is null ? 0 : row * COLUMNS;
                var strokes = StrokeSet.Make(name, seed, skip + COLUMNS, perWriter: 1).Skip(skip);
                return (name, strokes.Select(s => new Cell(s.Points.Select(p => ((double)p.X, (double)p.Y)).ToList(), null)).ToList());
            }).ToList();
        }

        var canvas = new Canvas((COLUMNS + 1) * CELL, rows.Count * CELL, Paper);
        var pictures = new Dictionary<string, Texture2D?>();
        Texture2D? PictureOf(string figure) => pictures.TryGetValue(figure, out var p) ? p : pictures[figure] = FindPicture(figure);
        for (var row = 0; row < rows.Count; row++)
        {
            var picture = PictureOf(rows[row].Figure);
            if (picture is not null) canvas.Picture(picture, PAD, row * CELL + PAD, CELL - 2 * PAD);
            for (var col = 0; col < rows[row].Cells.Count; col++)
            {
                var cell = rows[row].Cells[col];
                DrawCell(canvas, cell.Points, (col + 1) * CELL, row * CELL);
                var badge = cell.ReadAs is null ? null : PictureOf(cell.ReadAs);
                if (badge is not null) canvas.Picture(badge, (col + 2) * CELL - BADGE - 4, row * CELL + 4, BADGE);
            }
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
        output.WriteLine($"wrote {outPath}: {rows.Count} rows of up to {COLUMNS} strokes");
        return 0;
    }

    private static void DrawCell(Canvas canvas, IReadOnlyList<(double X, double Y)> points, int x, int y)
    {
        canvas.Fill(x + 3, y + 3, CELL - 6, CELL - 6, CellBack);
        double minX = points.Min(p => p.X), maxX = points.Max(p => p.X), minY = points.Min(p => p.Y), maxY = points.Max(p => p.Y);
        var room = CELL - 2 * PAD - 8.0;
        var scale = room / Math.Max(1, Math.Max(maxX - minX, maxY - minY));
        var ox = x + PAD + (room - (maxX - minX) * scale) / 2;
        var oy = y + PAD + (room - (maxY - minY) * scale) / 2;
        var drawn = points.Select(p => (ox + (p.X - minX) * scale, oy + (p.Y - minY) * scale)).ToList();

        canvas.Polyline(drawn, 1.3, Ink);
        foreach (var (px, py) in drawn) canvas.Dot(px, py, 0.9, Sample);
        canvas.Dot(drawn[0].Item1, drawn[0].Item2, 3.2, StartDot);
        canvas.Dot(drawn[^1].Item1, drawn[^1].Item2, 2.4, EndDot);
        var bar = Math.Min(CELL - 2 * PAD, 100 * scale);
        canvas.Polyline(new[] { ((double)x + PAD, y + CELL - 9.0), (x + PAD + bar, y + CELL - 9.0) }, 1.0, Bar);
    }

    private static Texture2D? FindPicture(string figure)
    {
        var relative = Path.Combine("Textures", "Swipes", figure + ".png");
        var file = SourceTree.Find(Path.Combine("src", "Clipzy.Game", "Resources", relative)) ?? Path.Combine(Resources.Root, relative);
        return File.Exists(file) ? Texture2D.Decode(File.ReadAllBytes(file)) : null;
    }
}
