namespace Clipzy.Engine;

/// <summary>
/// The one shared random stream of the game. Integer draws exclude the upper bound; real draws
/// include both ends.
/// </summary>
public static class GameRandom
{
    private const int RealSteps = 1 << 24;
    private static Random _random = new();

    public static int Seed { get; private set; }

    public static void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public static void ReseedFromClock() => Reseed(Environment.TickCount);

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>Uniform single-precision value in [min, max], both ends possible.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform value in [0, 1], both ends possible.</summary>
    public static float Value => _random.Next(RealSteps + 1) / (float)RealSteps;

    public static double NextDouble() => _random.NextDouble();
}
