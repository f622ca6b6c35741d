namespace Clipzy.Content.Figures;

/// <summary>
/// How people draw each figure, as intended paths in figure units (y down). Each figure has the ways of
/// drawing it that players actually use: where they start, which way round, how the corners and ends go.
/// The index is the figure's index in the game's figure table.
/// </summary>
/// <remarks>
/// The figures as the game expects them (the figure pictures show the same):
/// Circle — any start, either way round; eggs, spirals, a flat side or a soft corner, a flick at the end.
/// Triangle — apex up, any corner first, either way round. Lightbolt — top right, down-left, across to the
/// right, down-left to the bottom. V — either way, arms of unequal height, sometimes bowed, sharp or round at
/// the bottom. Three — the digit, top to bottom. DoubleU — a W, either way. P — up the stem and round the bowl
/// (or down, back up, and round). Star — five points in one line, any point first, either way round, or
/// traced round its outline. Pigtail — a line with one loop at the top: the joined-up "e" or "l" with long
/// low tails, the arched or straight-legged ribbon, or a loop with one short tail; either way and mirrored.
/// Arrow — pointing right or up to the right, shaft first, then the head.
/// </remarks>
public static class FigureShapes
{
    public const int COUNT = 10;

    public static FigurePath Build(int figure, FigureRandom rng, StrokeVariation v) => figure switch
    {
        0 => Circle(rng, v),
        1 => Triangle(rng, v),
        2 => Squash(Lightbolt(rng, v), rng.Range(0.5, 0.8)),
        3 => Vee(rng, v),
        4 => Squash(Three(rng, v), rng.Range(0.55, 0.85)),
        5 => Squash(DoubleU(rng, v), rng.Range(1.0, 1.5)),
        6 => Squash(Pee(rng, v), rng.Range(0.5, 0.8)),
        7 => Star(rng, v),
        8 => Pigtail(rng, v),
        9 => Arrow(rng, v),
        _ => throw new ArgumentOutOfRangeException(nameof(figure)),
    };

    /// <summary>Gives a figure its usual proportions: width times <paramref name="width"/>.</summary>
    private static FigurePath Squash(FigurePath path, double width)
    {
        for (var i = 0; i < path.Points.Count; i++) path.Points[i] = (path.Points[i].X * width, path.Points[i].Y);
        return path;
    }

    private static FigurePath Circle(FigureRandom rng, StrokeVariation v)
    {
        var start = rng.Range(0, 2 * Math.PI);
        var sweep = rng.Range(v.MinCircleSweep, v.MaxCircleSweep) * Math.PI / 180 * (rng.Chance(0.5) ? 1 : -1);
        // Hand-drawn circles are eggs and spirals: the radius drifts round the way and from start to end.
        var egg = rng.Spread(v.Jitter * 1.5);
        var eggPhase = rng.Range(0, 2 * Math.PI);
        var drift = rng.Spread(v.Jitter * 1.5);
        // Quick circles often have a flattened side, or a soft corner where the hand turned.
        var flat = rng.Chance(0.3) ? rng.Range(0.04, 0.2) : 0;
        var flatAt = rng.Range(0, 2 * Math.PI);
        var corner = rng.Chance(0.25) ? rng.Range(0.05, 0.18) : 0;
        var cornerAt = rng.Range(0, 2 * Math.PI);
        var cornerWidth = rng.Range(0.25, 0.5);
        var path = new FigurePath();
        const int steps = 72;
        for (var i = 0; i <= steps; i++)
        {
            var f = (double)i / steps;
            var a = start + sweep * f;
            var r = 0.5 * (1 + egg * Math.Cos(2 * a + eggPhase) + drift * (f - 0.5));
            var fromCorner = Math.IEEERemainder(a - cornerAt, 2 * Math.PI) / cornerWidth;
            r *= 1 + corner * Math.Exp(-fromCorner * fromCorner);
            var towardsFlat = Math.Cos(a - flatAt);
            if (flat > 0 && towardsFlat > 0) r = Math.Min(r, 0.5 * (1 - flat) / towardsFlat);
            path.Add(0.5 + r * Math.Cos(a), 0.5 + r * Math.Sin(a));
        }
        if (rng.Chance(0.2))
        {
            // Finished with a flick: the pen runs on along the way it was going as it lifts.
            var (x1, y1) = path.Points[^2];
            var (x2, y2) = path.Points[^1];
            var step = FigurePath.Distance((x1, y1), (x2, y2));
            var run = rng.Range(0.05, 0.25) / Math.Max(step, 1e-9);
            var bend = rng.Spread(0.3);
            var (dx, dy) = ((x2 - x1) * run, (y2 - y1) * run);
            path.Add(x2 + dx - dy * bend, y2 + dy + dx * bend);
        }
        return path;
    }

    private static FigurePath Triangle(FigureRandom rng, StrokeVariation v)
    {
        var j = v.Jitter;
        var vertices = new List<(double, double)>
        {
            (rng.Range(0.2, 0.8), rng.Spread(j)),
            (1 + rng.Spread(j), 1 + rng.Spread(j * 2)),
            (rng.Spread(j), 1 + rng.Spread(j * 2)),
        };
        // Most players start at the apex; some at a base corner, a few half way along a side.
        var start = rng.Chance(0.6) ? 0 : 1 + rng.Below(2);
        if (rng.Chance(0.1))
        {
            var edge = rng.Below(3);
            var t = rng.Range(0.3, 0.7);
            var (ax, ay) = vertices[edge];
            var (bx, by) = vertices[(edge + 1) % 3];
            vertices.Insert(edge + 1, (ax + (bx - ax) * t, ay + (by - ay) * t));
            start = edge + 1;
        }
        var path = FigurePath.ClosedPolygon(vertices, start, rng.Chance(0.5) ? 1 : -1, rng.Range(v.MinClosure, v.MaxClosure));
        if (vertices.Count == 4) path.Corners.RemoveAll(c => path.Points[c] == vertices[start]);
        return path;
    }

    private static FigurePath Lightbolt(FigureRandom rng, StrokeVariation v)
    {
        var j = v.Jitter;
        var midY = rng.Range(0.42, 0.58);
        var path = new FigurePath()
            .Add(rng.Range(0.55, 0.8), rng.Spread(j))
            .Corner(rng.Range(0.0, 0.25), midY + rng.Range(0.0, 0.12))
            .Corner(rng.Range(0.75, 1.0), midY - rng.Range(0.0, 0.12))
            .Add(rng.Range(0.2, 0.45), 1 + rng.Spread(j));
        return rng.Chance(0.06) ? path.Reversed() : path;
    }

    private static FigurePath Vee(FigureRandom rng, StrokeVariation v)
    {
        var j = v.Jitter;
        var bottomX = rng.Range(0.3, 0.7);
        // The arms often differ: one shorter, one bowed.
        var (leftTop, rightTop) = (rng.Spread(j * 2), rng.Spread(j * 2));
        if (rng.Chance(0.35))
        {
            if (rng.Chance(0.5)) leftTop = rng.Range(0.1, 0.45);
            else rightTop = rng.Range(0.1, 0.45);
        }
        var path = new FigurePath().Add(rng.Spread(j), leftTop);
        Bow(path, (0, leftTop), (bottomX, 1), rng);
        if (rng.Chance(0.25))
        {
            // A round-bottomed V, nearly a U.
            var r = rng.Range(0.08, 0.22);
            path.Arc(bottomX, 1 - r, r, r, Math.PI * 0.85, Math.PI * 0.15, 8);
        }
        else
        {
            path.Corner(bottomX, 1 + rng.Spread(j));
        }
        Bow(path, (bottomX, 1), (1, rightTop), rng);
        path.Add(1 + rng.Spread(j), rightTop);
        return rng.Chance(0.25) ? path.Reversed() : path;

        static void Bow(FigurePath path, (double X, double Y) a, (double X, double Y) b, FigureRandom rng)
        {
            if (!rng.Chance(0.3)) return;
            var bulge = rng.Spread(0.1);
            var (dx, dy) = (b.X - a.X, b.Y - a.Y);
            for (var k = 1; k <= 5; k++)
            {
                var t = k / 6.0;
                var off = bulge * 4 * t * (1 - t);
                path.Add(a.X + dx * t - dy * off, a.Y + dy * t + dx * off);
            }
        }
    }

    private static FigurePath Three(FigureRandom rng, StrokeVariation v)
    {
        var j = v.Jitter;
        var cuspX = rng.Range(0.15, 0.45);
        var cuspY = rng.Range(0.42, 0.55);
        var path = new FigurePath();
        if (rng.Chance(0.12))
        {
            // The flat-topped three: a bar, a diagonal down to the middle, then the lower bowl.
            path.Add(rng.Spread(j), rng.Spread(j)).Corner(1 + rng.Spread(j), rng.Spread(j)).Corner(cuspX, cuspY);
        }
        else
        {
            var upperRight = rng.Range(0.8, 1.0);
            var cx = (upperRight + cuspX) / 2;
            path.Arc(cx, cuspY / 2, upperRight - cx, cuspY / 2, rng.Range(-2.9, -2.2), Math.PI / 2 + rng.Range(0.2, 0.6));
            path.Corner(cuspX, cuspY);
        }
        var lowerRight = rng.Range(0.9, 1.05);
        var lx = (lowerRight + cuspX) / 2;
        var ly = (1 + cuspY) / 2;
        var ry = (1 - cuspY) / 2;
        path.Arc(lx, ly, lowerRight - lx, ry, -Math.PI / 2 - rng.Range(0.3, 0.8), Math.PI / 2 + rng.Range(0.5, 1.1));
        return path;
    }

    private static FigurePath DoubleU(FigureRandom rng, StrokeVariation v)
    {
        var j = v.Jitter;
        var round = rng.Chance(0.3);
        var middleTop = rng.Range(0.0, 0.55);
        var path = new FigurePath().Add(rng.Spread(j), rng.Spread(j * 2));
        Bottom(path, rng.Range(0.18, 0.32), round, rng, j);
        path.Corner(rng.Range(0.42, 0.58), middleTop);
        Bottom(path, rng.Range(0.68, 0.82), round, rng, j);
        path.Add(1 + rng.Spread(j), rng.Spread(j * 2));
        return rng.Chance(0.25) ? path.Reversed() : path;

        static void Bottom(FigurePath path, double x, bool round, FigureRandom rng, double j)
        {
            if (!round)
            {
                path.Corner(x, 1 + rng.Spread(j));
                return;
            }
            var r = rng.Range(0.05, 0.11);
            path.Arc(x, 1 - r, r, r, Math.PI * 0.9, Math.PI * 0.1, 6);
        }
    }

    private static FigurePath Pee(FigureRandom rng, StrokeVariation v)
    {
        var j = v.Jitter;
        var bowlHeight = rng.Range(0.4, 0.65);
        var bowlWidth = rng.Range(0.75, 1.0);
        var stemX = rng.Spread(j);
        var path = new FigurePath();
        if (rng.Chance(0.3))
        {
            // Down the stem first, back up over it, then the bowl.
            path.Add(stemX, rng.Spread(j)).Corner(stemX + rng.Spread(j), 1 + rng.Spread(j));
            path.Corner(stemX + rng.Range(0, 0.06), rng.Spread(j));
        }
        else
        {
            path.Add(stemX + rng.Spread(j), 1 + rng.Spread(j)).Corner(stemX, rng.Spread(j));
        }
        var endX = stemX + rng.Range(-0.08, 0.15);
        var cx = stemX + 0.05;
        path.Arc(cx, bowlHeight / 2, bowlWidth - cx, bowlHeight / 2, -Math.PI / 2 + 0.15, Math.PI / 2 - 0.1, 20);
        path.Add(endX, bowlHeight + rng.Spread(j));
        return path;
    }

    private static FigurePath Star(FigureRandom rng, StrokeVariation v)
    {
        var j = v.Jitter;
        List<(double, double)> vertices;
        int start;
        if (rng.Chance(0.18))
        {
            // The star traced round its outline: out to each point and in to each notch.
            var inner = rng.Range(0.32, 0.55);
            var turn = rng.Spread(0.15);
            vertices = new List<(double, double)>();
            for (var k = 0; k < 10; k++)
            {
                var a = -Math.PI / 2 + turn + k * Math.PI / 5;
                var r = (k % 2 == 0 ? 0.5 : 0.5 * inner) * (1 + rng.Spread(j * 1.5));
                vertices.Add((0.5 + r * Math.Cos(a), 0.5 + r * Math.Sin(a)));
            }
            start = rng.Chance(0.6) ? 0 : rng.Below(10);
        }
        else
        {
            // The drawing order of a one-line star: bottom left, top, bottom right, left, right, back to bottom left.
            vertices = new List<(double, double)>
            {
                (0.19 + rng.Spread(j), 0.95 + rng.Spread(j)),
                (0.5 + rng.Spread(j), rng.Spread(j)),
                (0.81 + rng.Spread(j), 0.95 + rng.Spread(j)),
                (rng.Spread(j), 0.36 + rng.Spread(j)),
                (1 + rng.Spread(j), 0.36 + rng.Spread(j)),
            };
            start = rng.Chance(0.55) ? 0 : rng.Below(5);
        }
        return FigurePath.ClosedPolygon(vertices, start, rng.Chance(0.7) ? 1 : -1, rng.Range(v.MinClosure, v.MaxClosure));
    }

    private static FigurePath Pigtail(FigureRandom rng, StrokeVariation v)
    {
        // A line with one loop at the top: x = a·t − k·sin t, y = −cos t crosses itself when k > a.
        var style = rng.NextDouble();
        if (style < 0.15) return Ribbon(rng);
        double a, k, from, to, leadIn = 0, exit = 0;
        if (style < 0.55)
        {
            // The joined-up "e" or "l": a long low lead-in rising into a round loop, then a long low exit.
            a = rng.Range(0.3, 0.6);
            k = a * rng.Range(1.7, 3.2);
            from = -Math.PI * rng.Range(0.8, 1.0);
            to = Math.PI * rng.Range(0.8, 1.0);
            leadIn = rng.Range(0.2, 1.3);
            exit = rng.Range(0.2, 1.3);
        }
        else if (style < 0.8)
        {
            // The arched ribbon: two legs crossing below a narrow loop.
            a = 0.35;
            k = a * rng.Range(1.5, 3.0);
            var crossing = Crossing(a, k);
            from = -crossing - rng.Range(0.15, Math.PI + 0.2 - crossing);
            to = crossing + rng.Range(0.15, Math.PI + 0.2 - crossing);
        }
        else
        {
            // A loop with one short tail: the line rises into the loop and stops soon after crossing itself.
            a = rng.Range(0.25, 0.6);
            k = a * rng.Range(1.4, 2.8);
            from = -Math.PI * rng.Range(0.75, 1.0);
            to = Crossing(a, k) + rng.Range(0.12, 0.6);
            leadIn = rng.Chance(0.5) ? rng.Range(0.1, 1.0) : 0;
        }
        var tilt = rng.Spread(0.3);
        var lean = rng.Spread(0.35);
        var path = new FigurePath();
        const int steps = 56;
        (double X, double Y) At(double t) => (a * t - k * Math.Sin(t), -Math.Cos(t) * (1 + tilt * t / Math.PI));
        if (leadIn > 0)
        {
            var first = At(from);
            path.Add(first.X - leadIn, first.Y + rng.Spread(0.25));
        }
        for (var i = 0; i <= steps; i++)
        {
            var p = At(from + (to - from) * i / steps);
            path.Add(p.X, p.Y);
        }
        if (exit > 0)
        {
            var last = At(to);
            path.Add(last.X + exit, last.Y + rng.Spread(0.25));
        }
        return LeanMirrorReverse(path, lean, rng);
    }

    /// <summary>
    /// The ribbon as its picture shows it: a straight leg up from the lower left, a narrow loop over the top, a
    /// straight leg down to the lower right, the legs crossing below the loop.
    /// </summary>
    private static FigurePath Ribbon(FigureRandom rng)
    {
        var width = rng.Range(0.45, 1.2);
        var loop = rng.Range(0.15, 0.45);
        var loopFoot = rng.Range(0.15, 0.45);
        var middle = width / 2 + rng.Spread(0.08);
        var path = new FigurePath().Add(rng.Spread(0.05), 1 + rng.Spread(0.05));
        path.Arc(middle, loopFoot, loop / 2, loopFoot, 0, -Math.PI, 20);
        path.Add(width * rng.Range(0.85, 1.15), rng.Range(0.8, 1.05));
        return LeanMirrorReverse(path, rng.Spread(0.3), rng);
    }

    private static FigurePath LeanMirrorReverse(FigurePath path, double lean, FigureRandom rng)
    {
        for (var i = 0; i < path.Points.Count; i++)
        {
            var (x, y) = path.Points[i];
            path.Points[i] = (x - lean * y, y);
        }
        if (rng.Chance(0.4))
            for (var i = 0; i < path.Points.Count; i++) path.Points[i] = (-path.Points[i].X, path.Points[i].Y);
        return rng.Chance(0.3) ? path.Reversed() : path;
    }

    /// <summary>Where the loop x = a·t − k·sin t closes: the t &gt; 0 at which sin t / t = a / k.</summary>
    private static double Crossing(double a, double k)
    {
        double low = 1e-3, high = Math.PI;
        for (var i = 0; i < 40; i++)
        {
            var mid = (low + high) / 2;
            if (a * mid - k * Math.Sin(mid) < 0) low = mid;
            else high = mid;
        }
        return low;
    }

    private static FigurePath Arrow(FigureRandom rng, StrokeVariation v)
    {
        var j = v.Jitter;
        var barb = rng.Range(0.22, 0.45);
        var spread = rng.Range(25, 50) * Math.PI / 180;
        var upper = (1 - barb * Math.Cos(spread) + rng.Spread(j), -barb * Math.Sin(spread) + rng.Spread(j));
        var lower = (1 - barb * Math.Cos(spread) + rng.Spread(j), barb * Math.Sin(spread) + rng.Spread(j));
        if (rng.Chance(0.5)) (upper, lower) = (lower, upper);
        var path = new FigurePath().Add(rng.Spread(j), rng.Spread(j)).Corner(1, 0).Corner(upper.Item1, upper.Item2);
        var head = rng.NextDouble();
        if (head < 0.6) path.Corner(1 + rng.Spread(j / 2), rng.Spread(j / 2)).Add(lower.Item1, lower.Item2); // back to the tip, then the other barb
        else if (head < 0.8) path.Corner(lower.Item1, lower.Item2).Add(1 + rng.Spread(j / 2), rng.Spread(j / 2)); // a closed head
        else path.Add(lower.Item1, lower.Item2); // straight across to the other barb
        // Pointing right, or up to the right.
        var angle = -rng.Range(0, 50) * Math.PI / 180;
        var (c, s) = (Math.Cos(angle), Math.Sin(angle));
        for (var i = 0; i < path.Points.Count; i++)
        {
            var (x, y) = path.Points[i];
            path.Points[i] = (x * c - y * s, x * s + y * c);
        }
        return path;
    }
}
