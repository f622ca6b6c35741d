using System.Numerics;

namespace Clipzy.Content.Figures;

/// <summary>
/// Makes strokes the way a mouse reports them, with one of two hands. Most strokes come from the pulse hand
/// (<see cref="PulseHand"/>): the figure stretched, slanted and turned, with hooks where the pen lands and
/// lifts, moved through as overlapping lognormal movements. The rest come from a damped follower: the path
/// bent by slow wobble, drawn by a hand that speeds up, slows into corners and lags behind (rounding corners,
/// sometimes shooting past), shaken by tremor, with the capture's optional start checks. Both are sampled at
/// about 60 frames a second with lost frames and whole pixels. Points are screen pixels with y growing downwards.
/// </summary>
public sealed class StrokeGenerator
{
    private const double SimulationStep = 1.0 / 1200;
    private const double FrameTime = 1.0 / 60;

    /// <summary>The game recognises a stroke of more than this many points.</summary>
    public const int MIN_POINTS = 11;

    private readonly StrokeVariation _v;

    public StrokeGenerator(StrokeVariation variation) => _v = variation;

    public List<Vector2> Generate(int figure, FigureRandom rng)
    {
        var path = FigureShapes.Build(figure, rng, _v);
        if (rng.Chance(_v.PulseShare)) return GeneratePulsed(path, rng.Fork());
        var dense = Shape(path, rng);
        var size = Math.Exp(rng.Range(Math.Log(_v.MinSize), Math.Log(_v.MaxSize)));
        Place(dense, size, rng);
        // Bigger figures are drawn faster, but not in proportion.
        var speed = Math.Exp(rng.Range(Math.Log(_v.MinSpeed), Math.Log(_v.MaxSpeed))) * Math.Sqrt(size / 300);
        var hand = rng.Fork();
        List<Vector2> stroke = new();
        for (var attempt = 0; attempt < 5; attempt++)
        {
            stroke = Draw(dense, size, speed, hand.Fork());
            if (stroke.Count >= MIN_POINTS) break;
            speed *= 0.6; // nobody draws a star in ten frames: the player slowed down
        }
        return stroke;
    }

    /// <summary>
    /// The same figure drawn by the pulse hand: hooks at the ends, placed on the screen, then moved through as
    /// overlapping lognormal movements. The game captures every frame of a stroke, so these strokes keep their
    /// start; the follower's strokes cover the capture's optional start checks.
    /// </summary>
    private List<Vector2> GeneratePulsed(FigurePath path, FigureRandom rng)
    {
        var unit = FitUnit(path.Points);
        for (var i = 0; i < unit.Count; i++) path.Points[i] = unit[i];
        if (rng.Chance(_v.StartHook)) path = WithHook(path, atStart: true, rng);
        if (rng.Chance(_v.EndHook)) path = WithHook(path, atStart: false, rng);
        var size = Math.Exp(rng.Range(Math.Log(_v.MinSize), Math.Log(_v.MaxSize)));
        Place(path.Points, size, rng);
        var habits = HandHabits.Draw(rng);
        var hand = new PulseHand();
        var stroke = hand.Draw(path, size, habits, rng.Fork());
        for (var attempt = 0; attempt < 4 && stroke.Count < MIN_POINTS; attempt++)
        {
            habits = habits with { Tempo = habits.Tempo * 1.6 }; // nobody draws a star in ten frames
            stroke = hand.Draw(path, size, habits, rng.Fork());
        }
        return stroke;
    }

    /// <summary>
    /// A little hook or curl where the pen lands or lifts: a short movement off the figure's own direction, the
    /// kind fast drawing leaves.
    /// </summary>
    private FigurePath WithHook(FigurePath path, bool atStart, FigureRandom rng)
    {
        var points = path.Points;
        var end = atStart ? points[0] : points[^1];
        var near = end;
        for (var k = 1; k < points.Count && FigurePath.Distance(near, end) < 0.05; k++)
            near = atStart ? points[k] : points[^(k + 1)];
        // The direction the figure leaves the end point in, away from the figure.
        var (dx, dy) = Direction(near, end);
        var turn = rng.Range(50, 170) * Math.PI / 180 * (rng.Chance(0.5) ? 1 : -1);
        var (c, s) = (Math.Cos(turn), Math.Sin(turn));
        var r = rng.Range(0.025, _v.MaxHook);
        (double X, double Y) tip = (end.X + r * (dx * c - dy * s), end.Y + r * (dx * s + dy * c));
        var curl = rng.Spread(0.35) * r;
        (double X, double Y) middle = ((tip.X + end.X) / 2 - (tip.Y - end.Y) / r * curl, (tip.Y + end.Y) / 2 + (tip.X - end.X) / r * curl);
        var hooked = new FigurePath();
        if (atStart) hooked.Add(tip.X, tip.Y).Add(middle.X, middle.Y);
        var corners = new HashSet<int>(path.Corners);
        for (var i = 0; i < points.Count; i++)
        {
            var corner = corners.Contains(i) || (atStart && i == 0) || (!atStart && i == points.Count - 1);
            if (corner) hooked.Corner(points[i].X, points[i].Y);
            else hooked.Add(points[i].X, points[i].Y);
        }
        if (!atStart) hooked.Add(middle.X, middle.Y).Add(tip.X, tip.Y);
        return hooked;
    }

    /// <summary>The intended path made dense, with overshoot, hooks and wobble, fitted to a unit box.</summary>
    private List<(double X, double Y)> Shape(FigurePath path, FigureRandom rng)
    {
        var points = FitUnit(path.Points);
        foreach (var c in path.Corners)
        {
            if (c <= 0 || c >= points.Count - 1 || !rng.Chance(0.5)) continue;
            var (dx, dy) = Direction(points[c - 1], points[c]);
            var o = rng.Range(0, _v.Overshoot);
            points[c] = (points[c].X + dx * o, points[c].Y + dy * o);
        }
        if (rng.Chance(0.15)) points.Insert(0, Hook(points[0], rng));
        if (rng.Chance(0.15)) points.Add(Hook(points[^1], rng));

        var dense = Densify(points, 0.004);
        var length = Cumulative(dense);
        var total = length[^1];
        var waves = new (double Ax, double Ay, double F, double Px, double Py)[3];
        for (var i = 0; i < waves.Length; i++)
            waves[i] = (rng.Gaussian(), rng.Gaussian(), rng.Range(0.4, 2.5), rng.Range(0, 2 * Math.PI), rng.Range(0, 2 * Math.PI));
        var amplitude = rng.Range(0, _v.Wobble) / Math.Sqrt(waves.Length);
        for (var i = 0; i < dense.Count; i++)
        {
            var phase = 2 * Math.PI * length[i] / total;
            double wx = 0, wy = 0;
            foreach (var w in waves)
            {
                wx += w.Ax * Math.Sin(w.F * phase + w.Px);
                wy += w.Ay * Math.Sin(w.F * phase + w.Py);
            }
            dense[i] = (dense[i].X + amplitude * wx, dense[i].Y + amplitude * wy);
        }
        return dense;
    }

    /// <summary>Stretch, slant, turn and scale to <paramref name="size"/> pixels, somewhere on the screen.</summary>
    private void Place(List<(double X, double Y)> points, double size, FigureRandom rng)
    {
        var stretch = Math.Exp(rng.Spread(Math.Log(_v.MaxStretch)));
        var sx = Math.Sqrt(stretch);
        var sy = 1 / sx;
        var slant = rng.Spread(_v.MaxSlant);
        var angle = rng.Spread(_v.MaxRotation) * Math.PI / 180;
        var (c, s) = (Math.Cos(angle), Math.Sin(angle));
        for (var i = 0; i < points.Count; i++)
        {
            var (x, y) = points[i];
            x = (x - 0.5) * sx;
            y = (y - 0.5) * sy;
            x -= slant * y; // leaning right as it goes up
            points[i] = (x * c - y * s, x * s + y * c);
        }
        var fitted = FitUnit(points);
        var ox = rng.Range(0, 1200);
        var oy = rng.Range(0, 1200);
        for (var i = 0; i < points.Count; i++) points[i] = (ox + fitted[i].X * size, oy + fitted[i].Y * size);
    }

    private List<Vector2> Draw(List<(double X, double Y)> path, double size, double speed, FigureRandom rng)
    {
        var length = Cumulative(path);
        var total = length[^1];
        var slowdown = Slowdown(path, length, total);
        var damping = rng.Range(_v.MinDamping, _v.MaxDamping);
        var lag = rng.Range(_v.MinLag, _v.MaxLag) * size;
        // A critically damped follower trails a target moving at v by about 2ζv/ω.
        var omega = Math.Clamp(2 * damping * speed / Math.Max(lag, 0.5), 8, 1200);

        var tremor = rng.Range(0, _v.Tremor);
        var (f1, f2) = (rng.Range(7, 12), rng.Range(7, 12));
        var (p1, p2) = (rng.Range(0, 2 * Math.PI), rng.Range(0, 2 * Math.PI));

        var samples = new List<Vector2>();
        var times = new List<double>();
        double s = 0, t = 0, nextFrame = 0;
        var (px, py) = path[0];
        double ux = 0, uy = 0;
        var segment = 0;
        var settle = 0.0;
        var first = true;
        while (true)
        {
            if (t >= nextFrame)
            {
                var lost = !first && rng.Chance(_v.DropFrame);
                if (!lost)
                {
                    var tx = tremor * (Math.Sin(2 * Math.PI * f1 * t + p1) + 0.3 * rng.Gaussian());
                    var ty = tremor * (Math.Sin(2 * Math.PI * f2 * t + p2) + 0.3 * rng.Gaussian());
                    samples.Add(new Vector2((float)Math.Round(px + tx), (float)Math.Round(py + ty)));
                    times.Add(t);
                }
                first = false;
                var frames = rng.Chance(0.015) ? 2 + rng.Below(3) : 1; // the odd hiccup
                nextFrame += frames * FrameTime * (1 + rng.Spread(_v.FrameJitter));
            }
            if (s >= total)
            {
                settle += SimulationStep;
                if (settle > 0.2 || (settle > 0.03 && Math.Abs(ux) + Math.Abs(uy) < 20)) break;
            }
            else
            {
                var f = s / total;
                var ramp = Math.Min(1, 0.35 + f / 0.12) * Math.Min(1, 0.4 + (1 - f) / 0.12);
                while (segment < path.Count - 2 && length[segment + 1] < s) segment++;
                s += speed * ramp * (1 - 0.7 * slowdown[segment]) * SimulationStep;
            }
            var (qx, qy) = At(path, length, Math.Min(s, total), ref segment);
            // Damping taken implicitly: stable however stiff the hand.
            var damp = 1 + 2 * damping * omega * SimulationStep;
            ux = (ux + omega * omega * (qx - px) * SimulationStep) / damp;
            uy = (uy + omega * omega * (qy - py) * SimulationStep) / damp;
            px += ux * SimulationStep;
            py += uy * SimulationStep;
            t += SimulationStep;
        }
        samples.Add(new Vector2((float)Math.Round(px), (float)Math.Round(py)));
        times.Add(t);

        if (rng.Chance(_v.StartGap))
        {
            if (rng.Chance(0.5)) SkipByTime(samples, times, rng);
            else SkipByDistance(samples);
        }
        return samples;
    }

    /// <summary>
    /// The capture's time check: after the first point nothing is taken until 0.15 s have passed, or less when a
    /// delay left over from the previous stroke ends the wait early.
    /// </summary>
    private static void SkipByTime(List<Vector2> samples, List<double> times, FigureRandom rng)
    {
        var wait = rng.Chance(0.7) ? 0.15 : rng.Range(0, 0.15);
        var kept = 1;
        while (kept < samples.Count && times[kept] < wait) kept++;
        samples.RemoveRange(1, kept - 1);
    }

    /// <summary>
    /// The capture's distance check: after the first point (the anchor) the next ten offered points are taken only
    /// once one is more than 250 pixels from the anchor; after those, once one is more than 7 pixels away.
    /// </summary>
    private static void SkipByDistance(List<Vector2> samples)
    {
        var anchor = samples[0];
        var offered = 0;
        var first = 1;
        for (; first < samples.Count; first++)
        {
            var threshold = offered < 10 ? 250f : 7f;
            offered++;
            if (Vector2.Distance(samples[first], anchor) > threshold) break;
        }
        samples.RemoveRange(1, Math.Min(first, samples.Count) - 1);
    }

    /// <summary>0 on straight runs, up to 1 where the path turns sharply: the hand slows there.</summary>
    private static double[] Slowdown(List<(double X, double Y)> path, double[] length, double total)
    {
        var result = new double[path.Count];
        var window = 0.025 * total;
        int back = 0, ahead = 0;
        for (var i = 0; i < path.Count; i++)
        {
            while (length[i] - length[back] > window) back++;
            while (ahead < path.Count - 1 && length[ahead] - length[i] < window) ahead++;
            if (back == i || ahead == i) continue;
            var (ax, ay) = Direction(path[back], path[i]);
            var (bx, by) = Direction(path[i], path[ahead]);
            var turn = Math.Acos(Math.Clamp(ax * bx + ay * by, -1, 1));
            result[i] = Math.Clamp(turn / (Math.PI / 2), 0, 1);
        }
        return result;
    }

    private static (double X, double Y) At(List<(double X, double Y)> path, double[] length, double s, ref int segment)
    {
        while (segment < path.Count - 2 && length[segment + 1] < s) segment++;
        var span = length[segment + 1] - length[segment];
        var t = span > 0 ? (s - length[segment]) / span : 0;
        var (a, b) = (path[segment], path[segment + 1]);
        return (a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
    }

    private static (double X, double Y) Hook((double X, double Y) end, FigureRandom rng)
    {
        var a = rng.Range(0, 2 * Math.PI);
        var r = rng.Range(0.02, 0.06);
        return (end.X + r * Math.Cos(a), end.Y + r * Math.Sin(a));
    }

    private static (double X, double Y) Direction((double X, double Y) from, (double X, double Y) to)
    {
        var d = FigurePath.Distance(from, to);
        return d > 0 ? ((to.X - from.X) / d, (to.Y - from.Y) / d) : (0, 0);
    }

    /// <summary>Scaled so the larger side is 1, with the box's corner at the origin.</summary>
    private static List<(double X, double Y)> FitUnit(List<(double X, double Y)> points)
    {
        double minX = points.Min(p => p.X), maxX = points.Max(p => p.X);
        double minY = points.Min(p => p.Y), maxY = points.Max(p => p.Y);
        var scale = 1 / Math.Max(Math.Max(maxX - minX, maxY - minY), 1e-9);
        return points.Select(p => ((p.X - minX) * scale, (p.Y - minY) * scale)).ToList();
    }

    private static List<(double X, double Y)> Densify(List<(double X, double Y)> points, double step)
    {
        var result = new List<(double X, double Y)> { points[0] };
        for (var i = 1; i < points.Count; i++)
        {
            var n = Math.Max(1, (int)Math.Ceiling(FigurePath.Distance(points[i - 1], points[i]) / step));
            for (var k = 1; k <= n; k++)
                result.Add((points[i - 1].X + (points[i].X - points[i - 1].X) * k / n,
                    points[i - 1].Y + (points[i].Y - points[i - 1].Y) * k / n));
        }
        return result;
    }

    private static double[] Cumulative(List<(double X, double Y)> path)
    {
        var length = new double[path.Count];
        for (var i = 1; i < path.Count; i++) length[i] = length[i - 1] + FigurePath.Distance(path[i - 1], path[i]);
        return length;
    }
}
