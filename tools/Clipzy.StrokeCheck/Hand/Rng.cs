namespace Clipzy.StrokeCheck.Hand;

/// <summary>
/// The tool's own random source (SplitMix64), so that a seed gives the same strokes on every machine and
/// every .NET version. <see cref="Fork"/> derives an independent stream, so one writer's draws never shift
/// another's when a figure's recipe changes.
/// </summary>
internal sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed;

    public Rng Fork(ulong key) => new(Mix(_state ^ Mix(key + 0x9E3779B97F4A7C15UL)));

    public ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public double Range(double min, double max) => min + (max - min) * Next();

    /// <summary>Uniform on a log scale: as likely to halve as to double.</summary>
    public double LogRange(double min, double max) => Math.Exp(Range(Math.Log(min), Math.Log(max)));

    public int Int(int maxExclusive) => (int)(Next() * maxExclusive);

    public bool Chance(double p) => Next() < p;

    public double Sign() => Chance(0.5) ? 1.0 : -1.0;

    /// <summary>Normal with the given spread (Box–Muller, one value per call).</summary>
    public double Normal(double sd = 1.0)
    {
        var u = 1.0 - Next();
        var v = Next();
        return sd * Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v);
    }

    /// <summary>A normal draw kept within ±limit (redrawn, not clipped, so no pile-up at the edges).</summary>
    public double Normal(double sd, double limit)
    {
        for (var i = 0; i < 16; i++)
        {
            var x = Normal(sd);
            if (Math.Abs(x) <= limit) return x;
        }
        return 0.0;
    }

    /// <summary>Picks an index with the given weights.</summary>
    public int Pick(params double[] weights)
    {
        var total = 0.0;
        foreach (var w in weights) total += w;
        var r = Next() * total;
        for (var i = 0; i < weights.Length; i++)
        {
            r -= weights[i];
            if (r < 0) return i;
        }
        return weights.Length - 1;
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
