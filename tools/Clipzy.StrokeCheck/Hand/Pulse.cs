namespace Clipzy.StrokeCheck.Hand;

/// <summary>
/// One stroke component of the kinematic theory of rapid movements: the hand travels <see cref="Length"/>
/// pixels along a circular arc that starts in direction <see cref="StartAngle"/> and turns by
/// <see cref="Turn"/>, with a speed that follows a lognormal curve in time (a quick rise and a longer
/// fall). A whole figure is the sum of a few such pulses that overlap in time, which is what rounds the
/// corners and makes the speed dip, not stop, between them.
/// </summary>
internal readonly record struct Pulse(double Onset, double Mu, double Sigma, double Length, double StartAngle, double Turn)
{
    /// <summary>How many sigmas either side of the middle count as the pulse's span.</summary>
    public const double SPAN_SIGMAS = 2.5;

    /// <summary>A pulse whose main span (±2.5 σ in log time) starts at <paramref name="start"/> and lasts <paramref name="span"/> seconds.</summary>
    public static Pulse Spanning(double start, double span, double sigma, double length, double startAngle, double turn)
    {
        var scale = span / (2.0 * Math.Sinh(SPAN_SIGMAS * sigma));
        var onset = start - scale * Math.Exp(-SPAN_SIGMAS * sigma);
        return new Pulse(onset, Math.Log(scale), sigma, length, startAngle, turn);
    }

    /// <summary>When the main span starts.</summary>
    public double Start => Onset + Math.Exp(Mu - SPAN_SIGMAS * Sigma);

    /// <summary>When the main span ends: the hand is as good as there.</summary>
    public double End => Onset + Math.Exp(Mu + SPAN_SIGMAS * Sigma);

    public double Span => End - Start;

    /// <summary>The share of the way travelled at time <paramref name="t"/> (the lognormal's distribution function).</summary>
    public double Progress(double t)
    {
        if (t <= Onset) return 0.0;
        return 0.5 * (1.0 + Erf((Math.Log(t - Onset) - Mu) / (Sigma * Math.Sqrt(2.0))));
    }

    /// <summary>Where the arc has carried the hand, relative to where the pulse began, after share <paramref name="f"/> of it.</summary>
    public (double X, double Y) Displacement(double f) => Arc(Length, StartAngle, Turn, f);

    public static (double X, double Y) Arc(double length, double startAngle, double turn, double f)
    {
        if (Math.Abs(turn) < 1e-6)
            return (length * f * Math.Cos(startAngle), length * f * Math.Sin(startAngle));
        var angle = startAngle + turn * f;
        var r = length / turn;
        return (r * (Math.Sin(angle) - Math.Sin(startAngle)), -r * (Math.Cos(angle) - Math.Cos(startAngle)));
    }

    /// <summary>The error function (Abramowitz and Stegun 7.1.26, error below 1.5e-7: far under a pixel).</summary>
    public static double Erf(double x)
    {
        var sign = x < 0 ? -1.0 : 1.0;
        x = Math.Abs(x);
        var t = 1.0 / (1.0 + 0.3275911 * x);
        var y = 1.0 - ((((1.061405429 * t - 1.453152027) * t + 1.421413741) * t - 0.284496736) * t + 0.254829592) * t * Math.Exp(-x * x);
        return sign * y;
    }
}
