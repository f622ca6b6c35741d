using Clipzy.StrokeCheck.Hand;

namespace Clipzy.StrokeCheck.Figures;

/// <summary>The figures that come back to where they began: circle, triangle and star.</summary>
internal static class ClosedFigures
{
    /// <summary>
    /// A circle in two to four arcs, started anywhere (most often near the top), either way round, egg-shaped
    /// or with a flat side now and then, ending short of the start or running past it.
    /// </summary>
    public static Plan Circle(Writer w, Rng rng)
    {
        var direction = rng.Chance(w.ClockwiseChance) ? 1.0 : -1.0;
        var from = rng.Chance(0.45) ? -Math.PI / 2 + rng.Normal(0.35) : rng.Range(0, 2 * Math.PI);
        var sweep = 2 * Math.PI * (1.0 + w.Closure * 0.8 + rng.Normal(0.04, 0.1));
        var egg = rng.Chance(0.5) ? rng.Range(0.04, 0.2) : 0.0;
        var eggAngle = rng.Range(0, 2 * Math.PI);
        var arcs = 2 + rng.Int(3);
        var flatArc = rng.Chance(0.2) ? rng.Int(arcs) : -1;

        Point2 At(double a) => Point2.FromAngle(a, 1.0 + egg * Math.Cos(a - eggAngle));

        var plan = new Plan(At(from));
        var shares = new double[arcs];
        var total = 0.0;
        for (var i = 0; i < arcs; i++) total += shares[i] = rng.Range(0.75, 1.25);
        var angle = from;
        for (var i = 0; i < arcs; i++)
        {
            var part = sweep * shares[i] / total;
            angle += direction * part;
            var bend = part * (i == flatArc ? rng.Range(0.15, 0.5) : rng.Range(0.85, 1.1));
            plan.Curve(At(angle).X, At(angle).Y, direction * bend * 180 / Math.PI);
        }
        return plan;
    }

    /// <summary>
    /// A triangle from any corner (the top most often), either way round, with sharp, rounded or looped
    /// corners and slightly bowed sides; the last side may stop short or run on past the start.
    /// </summary>
    public static Plan Triangle(Writer w, Rng rng)
    {
        var apexX = rng.Normal(0.12, 0.3);
        var baseY = 0.8 + rng.Normal(0.06);
        Point2[] corners = { new(apexX, -0.95), new(1.0 + rng.Normal(0.06), baseY + rng.Normal(0.05)), new(-1.0 + rng.Normal(0.06), baseY + rng.Normal(0.05)) };
        var first = rng.Pick(0.55, 0.2, 0.25);
        var step = rng.Chance(w.ClockwiseChance) ? 1 : 2;
        var loops = w.LoopsCorners && rng.Chance(0.8);

        var plan = new Plan(corners[first]);
        for (var k = 1; k <= 3; k++)
        {
            var corner = corners[(first + step * k) % 3];
            if (k == 3) corner = Point2.Lerp(plan.LastTarget, corner, 1.0 + w.Closure + rng.Normal(0.05, 0.12));
            plan.To(corner, rng.Normal(7, 20));
            if (k < 3 && loops) plan.Loop(rng.Range(0.06, 0.14));
        }
        if (rng.Chance(0.15)) plan.To(Point2.Lerp(corners[first], corners[(first + step) % 3], rng.Range(0.1, 0.3)), rng.Normal(5));
        return plan;
    }

    /// <summary>
    /// A five-pointed star in one stroke, from any of its points, either way round, with uneven points: mostly
    /// the crossing pentagram, sometimes the outline traced point by point instead.
    /// </summary>
    public static Plan Star(Writer w, Rng rng)
    {
        var points = new Point2[5];
        for (var i = 0; i < 5; i++)
        {
            var a = -Math.PI / 2 + i * 2 * Math.PI / 5 + rng.Normal(0.06, 0.15);
            points[i] = Point2.FromAngle(a, 1.0 + rng.Normal(0.07, 0.18));
        }
        var first = rng.Pick(0.2, 0.1, 0.15, 0.4, 0.15);
        var clockwise = rng.Chance(w.ClockwiseChance);
        return rng.Chance(0.12) ? StarOutline(points, first, clockwise, w, rng) : Pentagram(points, first, clockwise, w, rng);
    }

    private static Plan Pentagram(Point2[] points, int first, bool clockwise, Writer w, Rng rng)
    {
        var step = clockwise ? 2 : 3;
        var plan = new Plan(points[first]);
        for (var k = 1; k <= 5; k++)
        {
            var point = points[(first + step * k) % 5];
            if (k == 5) point = Point2.Lerp(plan.LastTarget, point, 1.0 + w.Closure * 0.6 + rng.Normal(0.04, 0.1));
            plan.To(point, rng.Normal(5, 14));
            if (k < 5 && w.LoopsCorners && rng.Chance(0.3)) plan.Loop(rng.Range(0.04, 0.09));
        }
        return plan;
    }

    /// <summary>The outline: out to each point and in to the notch between it and the next, all the way round.</summary>
    private static Plan StarOutline(Point2[] points, int first, bool clockwise, Writer w, Rng rng)
    {
        var step = clockwise ? 1 : 4;
        var depth = rng.Range(0.35, 0.55);
        var plan = new Plan(points[first]);
        for (var k = 1; k <= 5; k++)
        {
            var from = points[(first + step * (k - 1)) % 5];
            var to = points[(first + step * k) % 5];
            var notch = Point2.Lerp(from, to, 0.5) * (depth / Math.Cos(Math.PI / 5)) + new Point2(rng.Normal(0.04), rng.Normal(0.04));
            plan.To(notch, rng.Normal(6));
            plan.To(k == 5 ? Point2.Lerp(notch, to, 1.0 + w.Closure * 0.5) : to, rng.Normal(6));
        }
        return plan;
    }
}
