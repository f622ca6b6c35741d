using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;
using static Clipzy.Content.Painting.ContentTones;
using static Clipzy.Game.Art.Palette;

namespace Clipzy.Content.Painting;

/// <summary>
/// The picture of each figure the player draws: the stroke the way the game expects it drawn, thick
/// and rounded, with a dot where the finger starts. Shown in the dance book and over a recognised stroke.
/// </summary>
public static class SwipePictures
{
    public const int Size = 256;
    public const string Folder = "Textures/Swipes";
    private const float Margin = 40f;

    /// <summary>Figure name, stroke in figure units (y down), and the colours from start to end.</summary>
    public static readonly IReadOnlyList<(string Figure, Vector2[] Path, Color From, Color To)> Figures = new[]
    {
        ("Circle", Circle(), Red, Pink),
        ("Triangle", Lines((0.5f, 0f), (1f, 0.9f), (0f, 0.9f), (0.5f, 0f)), Orange, Red),
        ("Lightbolt", Lines((0.47f, 0f), (0.07f, 0.55f), (0.58f, 0.45f), (0.2f, 1f)), Orange, Yellow.Darker(0.08f)),
        ("V", Lines((0f, 0f), (0.42f, 0.85f), (0.84f, 0f)), Green, Blue),
        ("Three", Three(), Blue, Purple),
        ("DoubleU", Lines((0f, 0f), (0.3f, 0.8f), (0.6f, 0.2f), (0.9f, 0.8f), (1.2f, 0f)), Purple, Pink),
        ("P", Pee(), Pink, Purple),
        ("Star", Lines((0.19f, 0.95f), (0.5f, 0f), (0.81f, 0.95f), (0f, 0.36f), (1f, 0.36f), (0.19f, 0.95f)), Orange, Pink),
        ("Pigtail", Pigtail(), Blue, Green),
        ("Arrow", Lines((0f, 0.5f), (1f, 0.5f), (0.7f, 0.26f), (1f, 0.5f), (0.7f, 0.74f)), Red, Orange),
    };

    public static string PathOf(string figure) => $"{Folder}/{figure}";

    public static int Run(string root)
    {
        foreach (var (figure, path, from, to) in Figures)
            PngOutput.Write(root, PathOf(figure), Draw(path, from, to));
        return 0;
    }

    private static Painter Draw(Vector2[] figure, Color from, Color to)
    {
        var p = new Painter(Size, Size);
        var points = Fit(figure);
        var stroke = Shape.Polyline(13f, points);
        var start = points[0];
        var end = points[^1];
        p.Shadow(stroke.Grow(8), ContentTones.DropShadow, 8, new Vector2(0, 6));
        p.Fill(stroke.Grow(8), Color.White);
        // A closed figure (the circle) shades from top to bottom instead of from start to end.
        var closed = Vector2.Distance(start, end) < Size / 8f;
        p.Fill(stroke, closed ? Paint.Vertical(Margin, Size - Margin, from, to) : Paint.Linear(start, end, from, to));
        // The start: a white dot ringed in the stroke's first colour.
        var dot = Shape.Circle(start.X, start.Y, 21);
        p.Shadow(dot, ContentTones.DropShadow, 5, new Vector2(0, 4));
        p.Fill(dot, Color.White);
        p.Fill(Shape.Circle(start.X, start.Y, 21).Outline(3.5f), from.Darker(0.1f));
        p.Fill(Shape.Circle(start.X, start.Y, 7), from.Darker(0.1f));
        return p;
    }

    /// <summary>Scales a figure to fill the picture with its proportions kept, centred.</summary>
    private static Vector2[] Fit(Vector2[] figure)
    {
        var min = figure.Aggregate(Vector2.Min);
        var max = figure.Aggregate(Vector2.Max);
        var size = max - min;
        var scale = (Size - 2 * Margin) / MathF.Max(size.X, size.Y);
        var offset = new Vector2(Size / 2f) - (min + size / 2) * scale;
        return figure.Select(v => v * scale + offset).ToArray();
    }

    private static Vector2[] Lines(params (float X, float Y)[] points) => points.Select(p => new Vector2(p.X, p.Y)).ToArray();

    private static IEnumerable<Vector2> Arc(float cx, float cy, float rx, float ry, float from, float to, int steps = 40)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            yield return new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
    }

    // From the top, clockwise all the way round.
    private static Vector2[] Circle() => Arc(0.5f, 0.5f, 0.5f, 0.5f, -MathF.PI / 2, MathF.PI * 1.5f, 72).ToArray();

    // The digit: round the upper bowl to the middle, then round the lower one.
    private static Vector2[] Three()
    {
        var upper = Arc(0.42f, 0.24f, 0.3f, 0.24f, -2.6f, MathF.PI / 2 + 0.2f);
        var lower = Arc(0.46f, 0.74f, 0.34f, 0.26f, -MathF.PI / 2 - 0.6f, MathF.PI / 2 + 0.9f);
        return upper.Concat(new[] { new Vector2(0.2f, 0.48f) }).Concat(lower).ToArray();
    }

    // Up the stem, then round the bowl back to the stem.
    private static Vector2[] Pee() =>
        new[] { new Vector2(0f, 1f), new Vector2(0f, 0f) }
            .Concat(Arc(0.05f, 0.27f, 0.55f, 0.27f, -MathF.PI / 2 + 0.15f, MathF.PI / 2 - 0.1f, 32))
            .Append(new Vector2(0f, 0.55f)).ToArray();

    // A line with one loop at the top: x = t − k sin t, y = −cos t crosses itself when k > 1.
    private static Vector2[] Pigtail()
    {
        const float k = 2.2f;
        const int steps = 64;
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = -MathF.PI * 0.8f + MathF.PI * 1.6f * i / steps;
            points[i] = new Vector2((t - k * MathF.Sin(t)) * 0.35f, -MathF.Cos(t));
        }
        return points;
    }
}
