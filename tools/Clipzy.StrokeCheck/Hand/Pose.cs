namespace Clipzy.StrokeCheck.Hand;

/// <summary>
/// How one stroke is drawn on screen: the writer's habits with this stroke's own small variation (and now and
/// then a tiny or a very large figure, a hurried or a slow one). Maps the plan's unit frame to pixels.
/// </summary>
internal sealed class Pose
{
    private readonly double _sx, _sy, _slant, _cos, _sin;

    private Pose(double halfSize, double aspect, double slant, double tilt, double tempo)
    {
        HalfSize = halfSize;
        _sx = Math.Sqrt(aspect);
        _sy = 1.0 / Math.Sqrt(aspect);
        _slant = slant;
        _cos = Math.Cos(tilt);
        _sin = Math.Sin(tilt);
        Tempo = tempo;
    }

    public double HalfSize { get; }

    public double Tempo { get; }

    public static Pose Draw(Writer writer, Rng rng)
    {
        var size = writer.Size * rng.Pick(0.06, 0.06, 0.88) switch
        {
            0 => rng.Range(0.2, 0.45),
            1 => rng.Range(1.5, 2.3),
            _ => Math.Exp(rng.Normal(0.15, 0.4)),
        };
        size = Math.Clamp(size, 22, 600);
        var tempo = writer.Tempo * rng.Pick(0.08, 0.08, 0.84) switch
        {
            0 => rng.Range(0.6, 0.75),
            1 => rng.Range(1.5, 2.2),
            _ => Math.Exp(rng.Normal(0.1, 0.3)),
        };
        // Small figures are drawn with small, quick movements of the wrist; the hand model's durations
        // already shrink with the distance travelled.
        return new Pose(size / 2, writer.Aspect * Math.Exp(rng.Normal(0.08, 0.25)), writer.Slant + rng.Normal(0.04, 0.12),
            writer.Tilt + rng.Normal(0.04, 0.12), tempo);
    }

    public Point2 ToPixels(Point2 unit)
    {
        var x = unit.X * _sx;
        var y = unit.Y * _sy;
        x -= _slant * y;
        return new Point2((x * _cos - y * _sin) * HalfSize, (x * _sin + y * _cos) * HalfSize);
    }
}
