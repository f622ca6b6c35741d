namespace Clipzy.Game.Music;

/// <summary>Cheap stand-ins for the functions every sample needs; a song calls them tens of millions of times.</summary>
internal static class FastMath
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    /// <summary>sin(2π·<paramref name="phase"/>) for a phase in [0, 1).</summary>
    public static float Sine(float phase)
    {
        var x = phase * TableSize;
        var i = (int)x;
        var f = x - i;
        i &= TableSize - 1;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * f;
    }

    /// <summary>A smooth saturation close to tanh, exactly ±1 beyond ±3.</summary>
    public static float Tanh(float x)
    {
        if (x <= -3f) return -1f;
        if (x >= 3f) return 1f;
        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) table[i] = MathF.Sin(i * MathF.Tau / TableSize);
        return table;
    }
}
