namespace Clipzy.StrokeCheck.Hand;

/// <summary>
/// Turns a plan into what the mouse reports: each aimed movement becomes a lognormal speed pulse along an
/// arc, the pulses overlap as the writer's joins say, and the summed path is sampled once per frame at
/// 60 frames a second, from the press (the hand may rest a moment first) to the release.
/// </summary>
internal static class HandMotion
{
    public const double FRAME_SECONDS = 1.0 / 60.0;

    /// <summary>Pixels: the smallest loop a hand draws at a corner.</summary>
    public const double MIN_LOOP_RADIUS = 5.0;

    /// <summary>The sampled path in pixels, relative to an arbitrary origin (y down), not yet placed or rounded.</summary>
    public static List<Point2> Sample(Plan plan, Writer writer, Pose pose, Rng rng)
    {
        var pulses = Pulses(plan, writer, pose, rng);
        var start = pose.ToPixels(plan.Start);
        var drift = new Drift(writer.Drift * pose.HalfSize, rng);

        var end = 0.0;
        foreach (var p in pulses) end = Math.Max(end, p.End);
        var release = end + writer.HoldAfter * rng.Range(0.5, 1.5);
        if (pulses.Count > 0) release = Math.Max(release, pulses[^1].Start + 0.75 * pulses[^1].Span);
        var t = -writer.HoldBefore * rng.Range(0.5, 1.5) - rng.Range(0.0, FRAME_SECONDS);

        var points = new List<Point2>();
        while (t <= release || points.Count < 2)
        {
            var at = start + drift.At(t);
            foreach (var p in pulses)
            {
                var (dx, dy) = p.Displacement(p.Progress(t));
                at += new Point2(dx, dy);
            }
            points.Add(at);
            t += rng.Chance(writer.FrameDropChance) ? 2 * FRAME_SECONDS : FRAME_SECONDS;
        }
        return points;
    }

    private static List<Pulse> Pulses(Plan plan, Writer writer, Pose pose, Rng rng)
    {
        // Every aimed point misses a little, once: the hand's error is in where it aims, not in jitter.
        var targets = new Point2[plan.Steps.Count];
        for (var i = 0; i < targets.Length; i++) targets[i] = pose.ToPixels(Aim(plan.Steps[i].Target, writer, rng));

        var pulses = new List<Pulse>();
        var at = pose.ToPixels(plan.Start);
        var heading = 0.0;
        var afterLoop = false;
        for (var i = 0; i < plan.Steps.Count; i++)
        {
            var step = plan.Steps[i];
            if (step.IsLoop)
            {
                // Round the corner the long way: the turn that the corner asks for, less a full circle.
                var next = NextTarget(plan, targets, i);
                if (next is null || pulses.Count == 0) continue;
                var corner = WrapAngle((next.Value - at).Angle - heading);
                var loopTurn = corner - 2.0 * Math.PI * (corner < 0 ? -1 : 1);
                // A loop the hand can feel: never tighter than a few pixels, however small the figure.
                var radius = Math.Max(MIN_LOOP_RADIUS, step.LoopRadius * pose.HalfSize * rng.Range(0.7, 1.3));
                var length = radius * Math.Abs(loopTurn);
                AddPulse(pulses, length, heading, loopTurn, Join.Smooth, writer, pose, rng);
                var (dx, dy) = Pulse.Arc(length, heading, loopTurn, 1.0);
                at += new Point2(dx, dy);
                heading += loopTurn;
                afterLoop = true;
                continue;
            }
            if ((targets[i] - at).Length < 0.5) continue;
            var turn = Math.Clamp(step.Bend + rng.Normal(0.08), -5.5, 5.5);
            var join = afterLoop ? Join.Smooth : step.Join;
            foreach (var (from, to, pieceTurn) in Pieces(at, targets[i], turn, writer, pose, rng))
            {
                heading = AddArc(pulses, from, to, pieceTurn, join, writer, pose, rng);
                join = Join.Correction;
            }
            at = targets[i];
            afterLoop = false;
        }
        return pulses;
    }

    /// <summary>
    /// An aimed movement as the hand makes it: usually one pulse, but slow or unsteady writers reach the target
    /// in two or three, each a little off the ideal arc, the later ones correcting the earlier.
    /// </summary>
    private static IEnumerable<(Point2 From, Point2 To, double Turn)> Pieces(Point2 from, Point2 to, double turn, Writer writer, Pose pose, Rng rng)
    {
        var chord = to - from;
        var pieces = chord.Length > 30 && rng.Chance(writer.Unsteadiness * Math.Min(1.6, pose.Tempo)) ? 2 + rng.Int(2) : 1;
        var startAngle = chord.Angle - turn / 2;
        var length = Math.Abs(turn) < 1e-6 ? chord.Length : chord.Length * (turn / 2) / Math.Sin(turn / 2);
        var previous = from;
        for (var k = 1; k <= pieces; k++)
        {
            var next = to;
            if (k < pieces)
            {
                var f = (double)k / pieces + rng.Normal(0.08, 0.15);
                var (dx, dy) = Pulse.Arc(length, startAngle, turn, f);
                var off = Point2.FromAngle(startAngle + turn * f + Math.PI / 2, rng.Normal(writer.Wobble * chord.Length, 3 * writer.Wobble * chord.Length));
                next = from + new Point2(dx, dy) + off;
            }
            yield return (previous, next, turn / pieces + rng.Normal(0.05));
            previous = next;
        }
    }

    /// <summary>One pulse along the arc from <paramref name="from"/> to <paramref name="to"/>; returns the heading it ends with.</summary>
    private static double AddArc(List<Pulse> pulses, Point2 from, Point2 to, double turn, Join join, Writer writer, Pose pose, Rng rng)
    {
        var chord = to - from;
        if (chord.Length < 0.5) return pulses.Count == 0 ? chord.Angle : pulses[^1].StartAngle + pulses[^1].Turn;
        var startAngle = chord.Angle - turn / 2;
        var length = Math.Abs(turn) < 1e-6 ? chord.Length : chord.Length * (turn / 2) / Math.Sin(turn / 2);
        AddPulse(pulses, length, startAngle, turn, join, writer, pose, rng);
        return startAngle + turn;
    }

    private static void AddPulse(List<Pulse> pulses, double length, double startAngle, double turn, Join join, Writer writer, Pose pose, Rng rng)
    {
        var span = pose.Tempo * (0.1 + 0.02 * Math.Sqrt(length)) * rng.Range(0.9, 1.1);
        var sigma = Math.Clamp(writer.Sigma + rng.Normal(0.03), 0.12, 0.5);
        var begin = pulses.Count == 0 ? 0.0 : pulses[^1].Start + JoinShare(join, writer, rng) * pulses[^1].Span;
        pulses.Add(Pulse.Spanning(begin, span, sigma, length, startAngle, turn));
    }

    private static Point2 Aim(Point2 target, Writer writer, Rng rng) =>
        target + new Point2(rng.Normal(writer.Precision, 4 * writer.Precision), rng.Normal(writer.Precision, 4 * writer.Precision));

    private static Point2? NextTarget(Plan plan, Point2[] targets, int from)
    {
        for (var j = from + 1; j < plan.Steps.Count; j++)
            if (!plan.Steps[j].IsLoop) return targets[j];
        return null;
    }

    private static double JoinShare(Join join, Writer writer, Rng rng) => join switch
    {
        Join.Smooth => Math.Clamp(writer.SmoothJoin + rng.Normal(0.05), 0.2, 0.7),
        Join.Hook => rng.Range(0.45, 0.75),
        Join.Correction => rng.Range(0.5, 0.85),
        _ => Math.Clamp(writer.CornerJoin + rng.Normal(0.08), 0.35, 1.3),
    };

    private static double WrapAngle(double a)
    {
        while (a > Math.PI) a -= 2 * Math.PI;
        while (a <= -Math.PI) a += 2 * Math.PI;
        return a;
    }

    /// <summary>The hand's slow wander off its aim: two slow waves per axis, zero at the press.</summary>
    private readonly struct Drift
    {
        private readonly double _ax, _ay, _fx1, _fx2, _fy1, _fy2, _px1, _px2, _py1, _py2;

        public Drift(double amplitude, Rng rng)
        {
            _ax = amplitude * rng.Range(0.5, 1.0);
            _ay = amplitude * rng.Range(0.5, 1.0);
            _fx1 = rng.Range(0.4, 1.5); _fx2 = rng.Range(1.5, 3.5);
            _fy1 = rng.Range(0.4, 1.5); _fy2 = rng.Range(1.5, 3.5);
            _px1 = rng.Range(0, 2 * Math.PI); _px2 = rng.Range(0, 2 * Math.PI);
            _py1 = rng.Range(0, 2 * Math.PI); _py2 = rng.Range(0, 2 * Math.PI);
        }

        public Point2 At(double t) => new(
            _ax * (Wave(_fx1, _px1, t) + 0.4 * Wave(_fx2, _px2, t)),
            _ay * (Wave(_fy1, _py1, t) + 0.4 * Wave(_fy2, _py2, t)));

        private static double Wave(double f, double phase, double t) => Math.Sin(2 * Math.PI * f * t + phase) - Math.Sin(phase);
    }
}
