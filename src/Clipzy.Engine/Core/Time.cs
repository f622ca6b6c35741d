namespace Clipzy.Engine;

/// <summary>Game time (scaled, advanced by the frame loop), real time and the fixed step.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float GameTime => (float)GameTimeExact;

    public static double GameTimeExact { get; private set; }

    public static float RealTime => (float)RealTimeExact;

    public static double RealTimeExact { get; private set; }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Number of the current frame; 1 during the first frame.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>Multiplies game time; 1 is normal speed, 0 pauses game-time waits.</summary>
    public static float TimeScale { get; set; } = 1f;

    public static bool InFixedStep { get; internal set; }

    internal static void BeginFrame(float dt, float realDt)
    {
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        GameTimeExact += DeltaTime;
        RealTimeExact += realDt;
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        GameTimeExact = RealTimeExact = 0;
        FrameCount = 0;
        TimeScale = 1f;
        FixedDeltaTime = DefaultFixedDeltaTime;
    }
}
