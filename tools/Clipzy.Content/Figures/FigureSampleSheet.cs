/*
 * Renders generated strokes into an in-memory RGB buffer and writes it as a PNG, for judging the
 * training data by eye. Run reads the options, fills the buffer with one row per figure index and
 * saves it to the path in the first argument. DrawStroke scales a stroke into its cell, and Plot
 * sets single pixels in the shared buffer, which holds three bytes per pixel, row by row.
 */
using System.Numerics;
using StbImageWriteSharp;

namespace Clipzy.Content.Figures;

/// <summary>
/// The "figure-samples" command: draws a sheet of generated strokes, one row per figure, so that whoever tunes
/// the generator can see what the model learns from. Each stroke is fitted to its cell, its first point marked.
/// </summary>
public static class FigureSampleSheet
{
    private const int Cell = 96;
    private const int Columns = 12;

    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("Usage: figure-samples OUT.png [--wide] [--seed N] [--hand pulse|follower]");
            return 2;
        }
        var wide = args.Contains("--wide");
        var seedAt = Array.IndexOf(args, "--seed");
        // A missing or unparsable seed falls back to 1 without an error.
        var seed = seedAt >= 0 && seedAt + 1 < args.Length && ulong.TryParse(args[seedAt + 1], out var s) ? s : 1UL;
        var variation = wide ? StrokeVariation.Wide : StrokeVariation.Training;
        // One hand alone, to look at it: "--hand pulse" or "--hand follower".
        var handAt = Array.IndexOf(args, "--hand");
        if (handAt >= 0 && handAt + 1 < args.Length)
            variation = variation with { PulseShare = args[handAt + 1] == "pulse" ? 1 : 0 };
        var generator = new StrokeGenerator(variation);
        // One random source runs through all the cells, so a stroke depends on the draws made for
        // the cells before it.
        var rng = new FigureRandom(seed);
        var width = Cell * Columns;
        var height = Cell * FigureShapes.COUNT;
        var pixels = new byte[width * height * 3];
        Array.Fill(pixels, (byte)250);
        for (var figure = 0; figure < FigureShapes.COUNT; figure++)
            for (var column = 0; column < Columns; column++)
                DrawStroke(pixels, width, column * Cell, figure * Cell, generator.Generate(figure, rng));
        using var file = File.Create(args[0]);
        new ImageWriter().WritePng(pixels, width, height, ColorComponents.RedGreenBlue, file);
        Console.WriteLine($"{args[0]}: {FigureShapes.COUNT} rows of {Columns} strokes");
        return 0;
    }

    private static void DrawStroke(byte[] pixels, int width, int left, int top, List<Vector2> stroke)
    {
        var min = stroke.Aggregate(Vector2.Min);
        var max = stroke.Aggregate(Vector2.Max);
        // Leaves 6 pixels free on each side: a stroke 168 by 100 gets scale 0.5 and covers 84 by
        // 50. The floor of 1 prevents division by zero when all points coincide.
        var scale = (Cell - 12) / MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y), 1);
        Vector2 Map(Vector2 p) => new Vector2(left + 6, top + 6) + (p - min) * scale;
        for (var i = 1; i < stroke.Count; i++)
        {
            var (a, b) = (Map(stroke[i - 1]), Map(stroke[i]));
            // Steps stay under a pixel, so the line has no gaps: a distance of 4.2 gives 6 steps.
            // The added 1 keeps the divisor above zero.
            var steps = (int)MathF.Ceiling(Vector2.Distance(a, b)) + 1;
            for (var k = 0; k <= steps; k++) Plot(pixels, width, Vector2.Lerp(a, b, k / (float)steps), (40, 40, 160));
        }
        foreach (var p in stroke) Plot(pixels, width, Map(p), (253, 174, 2));
        // Drawn last, so that the start marker covers lines and sample points.
        var start = Map(stroke[0]);
        for (var dy = -2; dy <= 2; dy++)
            for (var dx = -2; dx <= 2; dx++) Plot(pixels, width, start + new Vector2(dx, dy), (253, 43, 83));
    }

    private static void Plot(byte[] pixels, int width, Vector2 p, (byte R, byte G, byte B) colour)
    {
        var (x, y) = ((int)p.X, (int)p.Y);
        var height = pixels.Length / 3 / width;
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        var i = (y * width + x) * 3;
        (pixels[i], pixels[i + 1], pixels[i + 2]) = colour;
    }
}
