namespace Clipzy.Content.Figures;

/// <summary>
/// The path a player means to draw, in figure units (about 0..1, y growing downwards as on screen), before the
/// hand's speed, wobble and tremor get at it. Straight runs are kept as their end points; curves are dense.
/// Sharp corners are marked so the pen can shoot past them.
/// </summary>
public sealed class FigurePath
{
    public List<(double X, double Y)> Points { get; } = new();

    /// <summary>Indexes into <see cref="Points"/> of the sharp corners.</summary>
    public List<int> Corners { get; } = new();

    public FigurePath Add(double x, double y)
    {
        Points.Add((x, y));
        return this;
    }

    public FigurePath Corner(double x, double y)
    {
        Corners.Add(Points.Count);
        return Add(x, y);
    }

    /// <summary>An elliptic arc from angle <paramref name="from"/> to <paramref name="to"/> (radians, y down).</summary>
    public FigurePath Arc(double cx, double cy, double rx, double ry, double from, double to, int steps = 24)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            Add(cx + rx * Math.Cos(a), cy + ry * Math.Sin(a));
        }
        return this;
    }

    /// <summary>
    /// Walks a closed polygon from vertex <paramref name="start"/> in direction <paramref name="step"/> (±1) for
    /// <paramref name="closure"/> times its outline: short of 1 leaves a gap, past 1 overlaps the start.
    /// </summary>
    public static FigurePath ClosedPolygon(IReadOnlyList<(double X, double Y)> vertices, int start, int step, double closure)
    {
        var n = vertices.Count;
        var perimeter = 0.0;
        for (var i = 0; i < n; i++) perimeter += Distance(vertices[i], vertices[(i + 1) % n]);
        var remaining = perimeter * closure;
        var path = new FigurePath();
        var at = start;
        path.Add(vertices[at].X, vertices[at].Y);
        while (remaining > 1e-9)
        {
            var next = ((at + step) % n + n) % n;
            var edge = Distance(vertices[at], vertices[next]);
            if (edge >= remaining)
            {
                var t = remaining / edge;
                path.Add(vertices[at].X + (vertices[next].X - vertices[at].X) * t,
                    vertices[at].Y + (vertices[next].Y - vertices[at].Y) * t);
                break;
            }
            path.Corner(vertices[next].X, vertices[next].Y);
            remaining -= edge;
            at = next;
        }
        return path;
    }

    /// <summary>The same path drawn the other way round.</summary>
    public FigurePath Reversed()
    {
        var reversed = new FigurePath();
        var last = Points.Count - 1;
        var corners = new HashSet<int>(Corners.Select(c => last - c));
        for (var i = 0; i <= last; i++)
        {
            var (x, y) = Points[last - i];
            if (corners.Contains(i)) reversed.Corner(x, y);
            else reversed.Add(x, y);
        }
        return reversed;
    }

    public static double Distance((double X, double Y) a, (double X, double Y) b) =>
        Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
