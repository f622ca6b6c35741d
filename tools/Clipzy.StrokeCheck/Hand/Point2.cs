/*
 * Small immutable vector type that the plans and the hand model use for positions, offsets and
 * headings.
 */
namespace Clipzy.StrokeCheck.Hand;

/// <summary>A point or direction in double precision (the figure's unit frame or pixels, y growing downwards).</summary>
internal readonly record struct Point2(double X, double Y)
{
    public static Point2 operator +(Point2 a, Point2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Point2 operator -(Point2 a, Point2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Point2 operator *(Point2 a, double k) => new(a.X * k, a.Y * k);

    public double Length => Math.Sqrt(X * X + Y * Y);

    /// <summary>
    /// Radians in -π to π; with y down, a positive angle turns clockwise on screen.
    /// </summary>
    public double Angle => Math.Atan2(Y, X);

    public static Point2 FromAngle(double angle, double length = 1.0) => new(Math.Cos(angle) * length, Math.Sin(angle) * length);

    /// <summary>
    /// t is not clamped: 1.1 lands a tenth beyond b, which lets closed figures overshoot their
    /// start.
    /// </summary>
    public static Point2 Lerp(Point2 a, Point2 b, double t) => a + (b - a) * t;

    public Point2 Rotated(double angle)
    {
        double c = Math.Cos(angle), s = Math.Sin(angle);
        return new Point2(X * c - Y * s, X * s + Y * c);
    }
}
