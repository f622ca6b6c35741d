using Clipzy.Game.Dance;
using Clipzy.StrokeCheck.Figures;
using Clipzy.StrokeCheck.Hand;

namespace Clipzy.StrokeCheck;

/// <summary>
/// A set of simulated strokes: writers drawn from the seed, each drawing every figure a few times, placed on a
/// portrait game window and rounded to whole pixels as the mouse reports them.
/// </summary>
internal static class StrokeSet
{
    public const int WINDOW_WIDTH = 540;
    public const int WINDOW_HEIGHT = 960;

    /// <summary>One writer draws each figure this many times before the next writer takes over.</summary>
    public const int STROKES_PER_WRITER = 5;

    /// <summary>The game recognises a stroke only when it holds more points than this (one a frame).</summary>
    public const int MIN_FRAMES = 10;

    /// <summary>The figures in the order of the game's table, by name.</summary>
    public static IEnumerable<string> FigureNames()
    {
        for (var i = 0; i < SwipeFigure.FIGURE_COUNT; i++) yield return SwipeFigure.figures[i];
    }

    /// <summary>
    /// <paramref name="perFigure"/> strokes of the named figure. The same seed gives the same strokes, and the
    /// strokes of one figure do not depend on how many of the others are asked for.
    /// </summary>
    public static List<Stroke> Make(string figure, ulong seed, int perFigure, int perWriter = STROKES_PER_WRITER)
    {
        if (!FigureRecipes.ByName.TryGetValue(figure, out var recipe))
            throw new ArgumentException($"No way of drawing the figure '{figure}' is known.", nameof(figure));
        var figureKey = (ulong)SwipeFigure.IndexOf(figure) + 1;
        var strokes = new List<Stroke>(perFigure);
        for (var n = 0; n < perFigure; n++)
        {
            var writerId = n / perWriter;
            var writer = Writer.Draw(writerId, new Rng(seed).Fork((ulong)writerId));
            var rng = new Rng(seed).Fork((ulong)writerId).Fork(figureKey * 1000 + (ulong)(n % perWriter));
            strokes.Add(new Stroke(figure, writer.Id, Place(Draw(recipe, writer, rng), rng)));
        }
        return strokes;
    }

    /// <summary>
    /// One stroke of the figure. The game only recognises a stroke of more than ten frames; a flick shorter
    /// than that does nothing on screen, and the player draws the figure again, so that is what the writer does.
    /// </summary>
    private static List<Point2> Draw(Func<Writer, Rng, Plan> recipe, Writer writer, Rng rng)
    {
        List<Point2> path;
        var attempts = 0;
        do
        {
            var plan = recipe(writer, rng).WithHooks(writer, rng);
            path = HandMotion.Sample(plan, writer, Pose.Draw(writer, rng), rng);
        }
        while (path.Count <= MIN_FRAMES && ++attempts < 20);
        return path;
    }

    /// <summary>Moves the path to a random place inside the window (shrunk to fit if it is larger) and rounds it.</summary>
    private static (int X, int Y)[] Place(List<Point2> path, Rng rng)
    {
        double minX = double.MaxValue, minY = double.MaxValue, maxX = double.MinValue, maxY = double.MinValue;
        foreach (var p in path)
        {
            minX = Math.Min(minX, p.X); maxX = Math.Max(maxX, p.X);
            minY = Math.Min(minY, p.Y); maxY = Math.Max(maxY, p.Y);
        }
        const double margin = 4;
        var fit = Math.Min(1.0, Math.Min((WINDOW_WIDTH - 2 * margin) / Math.Max(1, maxX - minX), (WINDOW_HEIGHT - 2 * margin) / Math.Max(1, maxY - minY)));
        var left = margin + rng.Next() * (WINDOW_WIDTH - 2 * margin - (maxX - minX) * fit);
        var top = margin + rng.Next() * (WINDOW_HEIGHT - 2 * margin - (maxY - minY) * fit);
        var placed = new (int, int)[path.Count];
        for (var i = 0; i < path.Count; i++)
            placed[i] = ((int)Math.Round(left + (path[i].X - minX) * fit), (int)Math.Round(top + (path[i].Y - minY) * fit));
        return placed;
    }
}
