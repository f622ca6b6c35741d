namespace Clipzy.Game.Art;

/// <summary>
/// A reproducible stream of numbers from a seed, for pictures that must look the same every time
/// they are painted (a post's thumbnail from its id). Not the game's random source: draws that
/// change play go through the engine's shared generator.
/// </summary>
public sealed class PictureSeed
{
    private ulong _state;

    public PictureSeed(int seed) => _state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        // SplitMix64: small, fast and well spread for short streams.
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() * (max - min));

    public T Pick<T>(IReadOnlyList<T> list) => list[Range(0, list.Count)];
}
