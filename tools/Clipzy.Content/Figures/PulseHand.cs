using System.Numerics;

namespace Clipzy.Content.Figures;

/// <summary>
/// A hand that moves in aimed pulses, after the kinematic theory of rapid human movements: the intended path is cut
/// into movements (each a circular arc from one aimed point to the next), each movement's speed rises and falls as a
/// lognormal curve in time, and the next movement starts before the last has ended. The overlap rounds corners and
/// makes the speed dip instead of stop; a late start leaves a sharp corner and a pause. Targets are missed a little
/// and arcs bend more or less than meant, so the path itself comes out of the motion rather than from noise laid on
/// the figure. Sampled like a mouse: one point a frame at 60 Hz from the press to the release, whole pixels.
/// </summary>
public sealed class PulseHand
{
    private const double FrameTime = 1.0 / 60;

    /// <summary>Standard normal deviate of the 5 % and 95 % points: a pulse's time is counted between them.</summary>
    private const double Span = 1.6449;

    private readonly List<Movement> _movements = new();

    /// <summary>
    /// Draws <paramref name="path"/> (screen pixels, y down, corners marked) as one stroke of a hand with the
    /// habits in <paramref name="habits"/>; <paramref name="size"/> is the figure's larger side in pixels.
    /// </summary>
    public List<Vector2> Draw(FigurePath path, double size, HandHabits habits, FigureRandom rng)
    {
        Plan(path, habits, rng);
        Aim(size, habits, rng);
        LoopCorners(size, habits, rng);
        var pulses = Time(habits, rng);
        Compensate(path.Points[0], pulses);
        return Sample(path.Points[0], pulses, habits, rng);
    }

    /// <summary>
    /// Inside a curve the blend of two movements cuts inside the point between them. A practised hand aims a
    /// little outside it instead, so that the curve it means comes out: each smooth join's target moves by the
    /// amount the blended path missed it, twice over.
    /// </summary>
    private static void Compensate((double X, double Y) origin, Pulse[] pulses)
    {
        var meant = pulses.Select(p => p.Move.To).ToArray();
        for (var round = 0; round < 2; round++)
            for (var j = 0; j + 1 < pulses.Length; j++)
            {
                if (pulses[j].Move.Corner) continue;
                var (from, to) = (pulses[j + 1].Begin, pulses[j].End);
                if (to <= from) continue;
                var best = double.MaxValue;
                (double X, double Y) nearest = meant[j];
                for (var k = 0; k <= 24; k++)
                {
                    var p = Position(origin, pulses, from + (to - from) * k / 24);
                    var d = (p.X - meant[j].X) * (p.X - meant[j].X) + (p.Y - meant[j].Y) * (p.Y - meant[j].Y);
                    if (d < best) (best, nearest) = (d, p);
                }
                var (ex, ey) = (meant[j].X - nearest.X, meant[j].Y - nearest.Y);
                var target = (pulses[j].Move.To.X + ex, pulses[j].Move.To.Y + ey);
                pulses[j] = pulses[j] with { Move = pulses[j].Move with { To = target } };
                pulses[j + 1] = pulses[j + 1] with { Move = pulses[j + 1].Move with { From = target } };
            }
    }

    private static (double X, double Y) Position((double X, double Y) origin, Pulse[] pulses, double t)
    {
        var (x, y) = origin;
        foreach (var p in pulses)
        {
            var (dx, dy) = p.At(t);
            x += dx;
            y += dy;
        }
        return (x, y);
    }

    /// <summary>Cuts the path into movements: at every corner, and inside curves every so many degrees of turn.</summary>
    private void Plan(FigurePath path, HandHabits habits, FigureRandom rng)
    {
        _movements.Clear();
        var points = path.Points;
        var corners = new HashSet<int>(path.Corners);
        var limit = rng.Range(habits.MinTurnPerMovement, habits.MaxTurnPerMovement) * Math.PI / 180;
        var start = 0;
        double turn = 0, length = 0, lastHeading = double.NaN;
        for (var i = 1; i < points.Count; i++)
        {
            var (dx, dy) = (points[i].X - points[i - 1].X, points[i].Y - points[i - 1].Y);
            var step = Math.Sqrt(dx * dx + dy * dy);
            if (step < 1e-9) continue;
            var heading = Math.Atan2(dy, dx);
            var bend = double.IsNaN(lastHeading) ? 0 : Wrap(heading - lastHeading);
            if (i - 1 > start && Math.Abs(turn + bend) > limit)
            {
                // Split before this step; the bend between the pieces belongs to neither (the pulses blend it).
                _movements.Add(new Movement(points[start], points[i - 1], turn, length, Corner: false));
                start = i - 1;
                turn = 0;
                length = 0;
                bend = 0;
            }
            turn += bend;
            length += step;
            lastHeading = heading;
            var end = i == points.Count - 1 || corners.Contains(i);
            if (!end) continue;
            _movements.Add(new Movement(points[start], points[i], turn, length, Corner: i < points.Count - 1));
            start = i;
            turn = 0;
            length = 0;
            lastHeading = double.NaN;
        }
        if (_movements.Count == 0) _movements.Add(new Movement(points[0], points[^1], 0, 1, false));
    }

    /// <summary>Each aimed point is missed a little, and each arc bends a little more or less than meant.</summary>
    private void Aim(double size, HandHabits habits, FigureRandom rng)
    {
        for (var i = 0; i < _movements.Count; i++)
        {
            var m = _movements[i];
            // Small movements are aimed more closely than big ones: a little loop stays a loop.
            var precision = habits.AimError * Math.Min(size, 2 * m.Length);
            var to = (m.To.X + rng.Gaussian() * precision, m.To.Y + rng.Gaussian() * precision);
            var bend = m.Turn * (1 + rng.Gaussian() * habits.BendError) + rng.Gaussian() * habits.StraightBend;
            _movements[i] = m with { To = to, Turn = Math.Clamp(bend, -2.9, 2.9) };
            if (i + 1 < _movements.Count) _movements[i + 1] = _movements[i + 1] with { From = to };
        }
    }

    /// <summary>
    /// Some hands never stop at a corner: the pen runs on past it and swings round the other way in a small
    /// loop before it sets off along the next side.
    /// </summary>
    private void LoopCorners(double size, HandHabits habits, FigureRandom rng)
    {
        if (habits.LoopedCorners <= 0) return;
        for (var i = _movements.Count - 2; i >= 0; i--)
        {
            var (m, next) = (_movements[i], _movements[i + 1]);
            if (!m.Corner || !rng.Chance(habits.LoopedCorners)) continue;
            var headingIn = Math.Atan2(m.To.Y - m.From.Y, m.To.X - m.From.X) + m.Turn / 2;
            var headingOut = Math.Atan2(next.To.Y - next.From.Y, next.To.X - next.From.X) - next.Turn / 2;
            var corner = Wrap(headingOut - headingIn);
            if (Math.Abs(corner) < 0.6) continue; // nothing to loop round at a shallow bend
            // The long way round: the loop turns against the corner by the rest of a full turn.
            var loop = corner - Math.Sign(corner) * 2 * Math.PI;
            var reach = size * rng.Range(0.03, 0.08);
            var chord = headingIn + loop / 4;
            var far = (m.To.X + reach * Math.Cos(chord), m.To.Y + reach * Math.Sin(chord));
            _movements[i] = m with { Corner = false };
            _movements.Insert(i + 1, new Movement(m.To, far, loop / 2, reach * 1.6, Corner: false));
            _movements.Insert(i + 2, new Movement(far, m.To, loop / 2, reach * 1.6, Corner: false));
        }
    }

    /// <summary>Lognormal timing for every movement: when it starts, how long it lasts, how skewed it is.</summary>
    private Pulse[] Time(HandHabits habits, FigureRandom rng)
    {
        var pulses = new Pulse[_movements.Count];
        var begin = 0.0;
        for (var i = 0; i < _movements.Count; i++)
        {
            var m = _movements[i];
            var duration = habits.Tempo * (0.06 + 0.014 * Math.Sqrt(Math.Max(m.Length, 1))) * Math.Exp(rng.Gaussian() * 0.12);
            var sigma = Math.Clamp(habits.Sigma + rng.Gaussian() * 0.04, 0.12, 0.6);
            // e^μ chosen so that the 5 %–95 % span of the pulse is the duration.
            var mu = Math.Log(duration / (2 * Math.Sinh(Span * sigma)));
            var t0 = begin - Math.Exp(mu - Span * sigma);
            pulses[i] = new Pulse(m, t0, mu, sigma);
            var overlap = m.Corner ? habits.CornerOverlap + rng.Spread(0.1) : habits.SmoothOverlap + rng.Spread(0.08);
            begin += duration * Math.Max(overlap, 0.2);
        }
        return pulses;
    }

    private static List<Vector2> Sample((double X, double Y) origin, Pulse[] pulses, HandHabits habits, FigureRandom rng)
    {
        var last = pulses[^1];
        // Released about when the hand stops: a little before (still moving) or after (at rest).
        var end = last.T0 + Math.Exp(last.Mu + 2.33 * last.Sigma) + rng.Range(-0.04, 0.12);
        var t = -(rng.Chance(0.5) ? 0 : rng.Range(0, 0.25)) + rng.Range(0, FrameTime);
        var samples = new List<Vector2>();
        var first = true;
        while (t <= end || samples.Count < 2)
        {
            if (first || !rng.Chance(habits.DropFrame))
            {
                var (x, y) = Position(origin, pulses, t);
                samples.Add(new Vector2((float)Math.Round(x), (float)Math.Round(y)));
            }
            first = false;
            t += rng.Chance(0.015) ? (2 + rng.Below(2)) * FrameTime : FrameTime;
        }
        return samples;
    }

    private static double Wrap(double angle)
    {
        while (angle > Math.PI) angle -= 2 * Math.PI;
        while (angle < -Math.PI) angle += 2 * Math.PI;
        return angle;
    }

    /// <summary>One aimed movement: an arc from <c>From</c> to <c>To</c> whose heading turns by <c>Turn</c> radians.</summary>
    private readonly record struct Movement((double X, double Y) From, (double X, double Y) To, double Turn, double Length, bool Corner);

    private readonly record struct Pulse(Movement Move, double T0, double Mu, double Sigma)
    {
        /// <summary>The 5 % and 95 % points of the movement in time.</summary>
        public double Begin => T0 + Math.Exp(Mu - Span * Sigma);

        public double End => T0 + Math.Exp(Mu + Span * Sigma);

        /// <summary>How far the movement has carried the hand by time <paramref name="t"/>.</summary>
        public (double X, double Y) At(double t)
        {
            if (t <= T0) return (0, 0);
            var u = NormalCdf((Math.Log(t - T0) - Mu) / Sigma);
            var (dx, dy) = (Move.To.X - Move.From.X, Move.To.Y - Move.From.Y);
            var phi = Move.Turn;
            if (Math.Abs(phi) < 1e-4) return (dx * u, dy * u);
            var chord = Math.Sqrt(dx * dx + dy * dy);
            var startHeading = Math.Atan2(dy, dx) - phi / 2;
            var radius = chord / (2 * Math.Sin(phi / 2));
            var heading = startHeading + phi * u;
            return (radius * (Math.Sin(heading) - Math.Sin(startHeading)), radius * (Math.Cos(startHeading) - Math.Cos(heading)));
        }

        /// <summary>Φ(z) through the error function (Abramowitz and Stegun 7.1.26, error below 1.5e-7).</summary>
        private static double NormalCdf(double z)
        {
            var x = Math.Abs(z) / Math.Sqrt(2);
            var k = 1 / (1 + 0.3275911 * x);
            var poly = k * (0.254829592 + k * (-0.284496736 + k * (1.421413741 + k * (-1.453152027 + k * 1.061405429))));
            var erf = 1 - poly * Math.Exp(-x * x);
            return z >= 0 ? 0.5 * (1 + erf) : 0.5 * (1 - erf);
        }
    }
}
