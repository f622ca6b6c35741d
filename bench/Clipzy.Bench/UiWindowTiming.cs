using System.Diagnostics;
using Clipzy.Engine;
using Clipzy.Engine.Backends.Raylib;
using Clipzy.Engine.Hosting;

namespace Clipzy.Bench;

/// <summary>
/// Times the UI pass in the real window (run under Xvfb): passes just before and after it read a
/// stopwatch, over six seconds of the 200-element screen after a second of warm-up.
/// Run with: xvfb-run -a dotnet run -c Release --project bench/Clipzy.Bench -- ui-window
/// </summary>
internal static class UiWindowTiming
{
    private sealed class Mark(int order, Action action) : IRenderPass
    {
        public int Order => order;

        public bool DrawsIntoFrame => false;

        public void Render() => action();
    }

    public static int Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "clipzy-bench-" + Guid.NewGuid().ToString("N"));
        var watch = new Stopwatch();
        var samples = new List<double>(4096);
        long allocatedBefore = 0, allocated = 0;
        var before = new Mark(99, () => { allocatedBefore = GC.GetAllocatedBytesForCurrentThread(); watch.Restart(); });
        var after = new Mark(101, () =>
        {
            watch.Stop();
            if (Time.GameTime < 1f) return;
            samples.Add(watch.Elapsed.TotalMilliseconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        });
        var code = RaylibWindowHost.Run(new HostOptions { DataDir = dir, QuitAfter = 7, Seed = 1 }, () =>
        {
            RenderPasses.Add(before);
            RenderPasses.Add(after);
            UiBenchScreen.Build();
        });
        RenderPasses.Remove(before);
        RenderPasses.Remove(after);
        try { Directory.Delete(dir, true); } catch (IOException) { }
        if (code != 0 || samples.Count == 0) return code == 0 ? 1 : code;
        samples.Sort();
        Console.WriteLine($"UI pass in the window, 200 elements, {samples.Count} frames: mean {samples.Average():0.000} ms, median {samples[samples.Count / 2]:0.000} ms, p95 {samples[(int)(samples.Count * 0.95)]:0.000} ms, allocated {allocated / (double)samples.Count:0.0} B/frame");
        return 0;
    }
}
