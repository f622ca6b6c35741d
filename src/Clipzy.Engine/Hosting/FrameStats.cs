using System.Diagnostics;

namespace Clipzy.Engine.Hosting;

/// <summary>
/// Where a frame's time goes, kept by the hosts while <see cref="Recording"/>: the whole frame (start to
/// next start), our own CPU work (the frame step without drawing), the 3D pass, the interface pass and
/// presenting. Software GL draws asynchronously, so a pass's time is only its own when
/// <see cref="SyncPasses"/> makes the backend wait for each pass to finish (profiling only: the waits
/// slow the frame down).
/// </summary>
public static class FrameStats
{
    private static readonly List<FrameSample> Samples = new(8192);
    private static long _frameStart;
    private static double _pass3D, _passUi;

    /// <summary>Game seconds a benchmark leaves out at the start (loading, first uploads, opening clips).</summary>
    public const double BenchmarkWarmUp = 2.0;

    public static bool Recording { get; set; }

    /// <summary>The backend waits for the GPU after every pass, so each is timed on its own.</summary>
    public static bool SyncPasses { get; set; }

    public static IReadOnlyList<FrameSample> All => Samples;

    public static void Reset()
    {
        Samples.Clear();
        _frameStart = 0;
        _pass3D = _passUi = 0;
    }

    /// <summary>Adds time spent in a render pass of this frame (the 3D scene below order 50, the interface above).</summary>
    public static void AddPass(int order, double ms)
    {
        if (order < 50) _pass3D += ms;
        else _passUi += ms;
    }

    /// <summary>Called by a host as a frame begins; closes the previous one with its step and present times.</summary>
    public static void FrameBoundary(double gameTime, double stepMs, double presentMs)
    {
        var now = Stopwatch.GetTimestamp();
        if (_frameStart != 0 && Recording)
        {
            var frame = Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds;
            var render = _pass3D + _passUi;
            Samples.Add(new FrameSample(gameTime, frame, Math.Max(0, stepMs - render), _pass3D, _passUi, presentMs));
        }
        _frameStart = now;
        _pass3D = _passUi = 0;
    }

    /// <summary>A headless frame: only the step, nothing drawn or presented.</summary>
    public static void AddStep(double gameTime, double stepMs)
    {
        if (Recording) Samples.Add(new FrameSample(gameTime, stepMs, stepMs, 0, 0, 0));
    }

    /// <summary>
    /// The benchmark line over the frames after <paramref name="warmUpSeconds"/> of game time:
    /// "benchmark: N frames, mean X ms, median Y ms, p95 Z ms".
    /// </summary>
    public static string Summary(double warmUpSeconds, bool stepOnly)
    {
        var times = new List<double>(Samples.Count);
        foreach (var s in Samples)
            if (s.GameTime >= warmUpSeconds) times.Add(stepOnly ? s.CpuMs : s.FrameMs);
        var what = stepOnly ? " (headless: the frame step alone, nothing drawn)" : "";
        if (times.Count == 0) return $"benchmark: 0 frames after {warmUpSeconds:0.#} s of game time{what}";
        times.Sort();
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return string.Create(inv, $"benchmark: {times.Count} frames, mean {times.Average():0.00} ms, median {Percentile(times, 0.5):0.00} ms, p95 {Percentile(times, 0.95):0.00} ms{what}");
    }

    /// <summary>Mean of each part over the frames after the warm-up, for profiling.</summary>
    public static FrameSample Means(double warmUpSeconds)
    {
        double n = 0, f = 0, c = 0, d = 0, u = 0, p = 0;
        foreach (var s in Samples)
        {
            if (s.GameTime < warmUpSeconds) continue;
            n++; f += s.FrameMs; c += s.CpuMs; d += s.Pass3DMs; u += s.UiMs; p += s.PresentMs;
        }
        if (n == 0) return default;
        return new FrameSample(warmUpSeconds, f / n, c / n, d / n, u / n, p / n);
    }

    private static double Percentile(List<double> sorted, double q) => sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * q))];
}
