namespace Clipzy.Content.Figures;

/// <summary>
/// The training data's random source: SplitMix64, so that a seed gives the same strokes on every machine and
/// every .NET version (the model file must come out byte for byte the same on each run).
/// </summary>
public sealed class FigureRandom
{
    private ulong _state;

    public FigureRandom(ulong seed) => _state = seed;

    public ulong NextULong()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [a, b).</summary>
    public double Range(double a, double b) => a + (b - a) * NextDouble();

    /// <summary>Uniform in [−a, a).</summary>
    public double Spread(double a) => Range(-a, a);

    /// <summary>An integer in [0, n).</summary>
    public int Below(int n) => (int)(NextDouble() * n);

    public bool Chance(double p) => NextDouble() < p;

    /// <summary>A standard normal draw (Box–Muller, one value per call).</summary>
    public double Gaussian()
    {
        var u = 1.0 - NextDouble();
        var v = NextDouble();
        return Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v);
    }

    /// <summary>A fresh generator for a sub-task, so that adding draws in one place does not shift the others.</summary>
    public FigureRandom Fork() => new(NextULong());
}
