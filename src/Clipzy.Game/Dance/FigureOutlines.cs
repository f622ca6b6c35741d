using System.Numerics;

namespace Clipzy.Game.Dance;

/// <summary>
/// The clean path of each figure as the game teaches it: one stroke, in drawing order, inside a box whose
/// longer side is 1 (x to the right, y downwards, as it is drawn on the screen). The hint buttons animate
/// these, so they follow the ways of drawing that the figure model knows best: the circle from the top and
/// round to the left, the triangle apex first, the lightning bolt from the top right, the three top to
/// bottom, the P up its stem and round the bowl, the star in one line from its lower left point, the arrow
/// shaft first.
/// </summary>
public static class FigureOutlines
{
    private static readonly Dictionary<string, Vector2[]> Paths = new(StringComparer.Ordinal)
    {
        ["Circle"] = Circle(),
        ["Triangle"] = Fit(new Vector2[] { new(0.5f, 0f), new(0f, 0.9f), new(1f, 0.9f), new(0.5f, 0f) }),
        ["Lightbolt"] = Fit(new Vector2[] { new(0.46f, 0f), new(0.08f, 0.55f), new(0.57f, 0.45f), new(0.21f, 1f) }),
        ["V"] = Fit(new Vector2[] { new(0f, 0f), new(0.45f, 0.9f), new(0.9f, 0f) }),
        ["Three"] = Three(),
        ["DoubleU"] = Fit(new Vector2[] { new(0f, 0f), new(0.25f, 0.8f), new(0.5f, 0.25f), new(0.75f, 0.8f), new(1f, 0f) }),
        ["P"] = Pee(),
        ["Star"] = Fit(new Vector2[] { new(0.19f, 0.95f), new(0.5f, 0f), new(0.81f, 0.95f), new(0f, 0.36f), new(1f, 0.36f), new(0.19f, 0.95f) }),
        ["Pigtail"] = Pigtail(),
        ["Arrow"] = Arrow(),
    };

    /// <summary>The figure names that have a path, in the order of the figure table.</summary>
    public static IEnumerable<string> Names => Paths.Keys;

    /// <summary>The path of <paramref name="figure"/>, or null for a name the game does not teach.</summary>
    public static IReadOnlyList<Vector2>? Get(string figure) => Paths.GetValueOrDefault(figure);

    /// <summary>
    /// <paramref name="count"/> points spread evenly along the path of <paramref name="figure"/>, first and last
    /// included; empty for a figure without a path.
    /// </summary>
    public static Vector2[] Sample(string figure, int count)
    {
        if (Get(figure) is not { } path || count < 2) return Array.Empty<Vector2>();
        var lengths = new float[path.Count];
        for (int i = 1; i < path.Count; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        var total = lengths[^1];
        var result = new Vector2[count];
        int segment = 1;
        for (int k = 0; k < count; k++)
        {
            var at = total * k / (count - 1);
            while (segment < path.Count - 1 && lengths[segment] < at) segment++;
            var span = lengths[segment] - lengths[segment - 1];
            var f = span > 0 ? (at - lengths[segment - 1]) / span : 0f;
            result[k] = Vector2.Lerp(path[segment - 1], path[segment], Math.Clamp(f, 0f, 1f));
        }
        return result;
    }

    private static Vector2[] Circle()
    {
        const int steps = 64;
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            // From the top, anticlockwise on the screen.
            var a = -MathF.PI / 2 - 2 * MathF.PI * i / steps;
            points[i] = new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a));
        }
        return points;
    }

    private static Vector2[] Three()
    {
        var points = new List<Vector2>();
        Arc(points, 0.6f, 0.25f, 0.3f, 0.25f, -2.5f, MathF.PI / 2 + 0.4f, 16);
        points.Add(new Vector2(0.3f, 0.5f));
        Arc(points, 0.65f, 0.75f, 0.35f, 0.25f, -MathF.PI / 2 - 0.5f, MathF.PI / 2 + 0.8f, 20);
        return Fit(Squash(points, 0.7f));
    }

    private static Vector2[] Pee()
    {
        var points = new List<Vector2> { new(0f, 1f), new(0f, 0f) };
        Arc(points, 0.05f, 0.26f, 0.85f, 0.26f, -MathF.PI / 2 + 0.15f, MathF.PI / 2 - 0.1f, 20);
        points.Add(new Vector2(0.02f, 0.52f));
        return Fit(Squash(points, 0.65f));
    }

    private static Vector2[] Pigtail()
    {
        // A line with one loop at the top: x = t − k sin t, y = −cos t crosses itself when k > 1.
        const float k = 2.2f;
        var points = new List<Vector2>();
        for (int i = 0; i <= 48; i++)
        {
            var t = -MathF.PI + 2 * MathF.PI * i / 48;
            points.Add(new Vector2((t - k * MathF.Sin(t)) * 0.35f, -MathF.Cos(t)));
        }
        return Fit(points);
    }

    private static Vector2[] Arrow()
    {
        const float barb = 0.33f, spread = 35f * MathF.PI / 180f, turn = -25f * MathF.PI / 180f;
        var upper = new Vector2(1 - barb * MathF.Cos(spread), -barb * MathF.Sin(spread));
        var lower = new Vector2(1 - barb * MathF.Cos(spread), barb * MathF.Sin(spread));
        var points = new List<Vector2> { Vector2.Zero, new(1, 0), upper, new(1, 0), lower };
        var rotation = Matrix3x2.CreateRotation(turn);
        return Fit(points.Select(p => Vector2.Transform(p, rotation)));
    }

    private static void Arc(List<Vector2> points, float cx, float cy, float rx, float ry, float from, float to, int steps)
    {
        for (int i = 0; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            points.Add(new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a)));
        }
    }

    private static IEnumerable<Vector2> Squash(IEnumerable<Vector2> points, float width) => points.Select(p => p with { X = p.X * width });

    /// <summary>Moves the path into the box from (0, 0) with its longer side 1, keeping its proportions.</summary>
    private static Vector2[] Fit(IEnumerable<Vector2> points)
    {
        var list = points.ToArray();
        var min = new Vector2(list.Min(p => p.X), list.Min(p => p.Y));
        var max = new Vector2(list.Max(p => p.X), list.Max(p => p.Y));
        var size = MathF.Max(max.X - min.X, max.Y - min.Y);
        return list.Select(p => (p - min) / size).ToArray();
    }
}
