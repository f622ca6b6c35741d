using System.Diagnostics;
using System.Globalization;
using Clipzy.Engine;
using Clipzy.Engine.Backends.Raylib;
using Clipzy.Engine.Hosting;
using Clipzy.Game;
using Clipzy.Game.Scenes;

namespace Clipzy.Bench;

/// <summary>
/// Frame cost of the game's screens in the real window (run under Xvfb), each next to the trivial
/// scene measured in the same run. Run with:
///   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Clipzy.Bench -- window [options] [SCENE…]
/// Options: --sync waits for the GPU after every pass, so the 3D pass, the interface and presenting are
/// each timed on their own (profiling: the waits cost time of their own); --quality full|auto;
/// --seconds N of game time per scene (the first 2 s are left out); --rounds N runs the list N times,
/// alternating, and reports the median of each; --cpu measures capped at 60 fps instead: the whole
/// process's processor time (user + system, the software renderer's threads included) over the seconds
/// after the warm-up, the main thread's share of it, and what the main thread allocated per frame.
/// </summary>
internal static class WindowFrameBench
{
    private sealed class CpuMark(double from, double to) : IRenderPass
    {
        private TimeSpan _user, _system;
        private long _allocated, _frame, _mainTicks;
        private int _collections;

        public int Order => 1000;

        public bool DrawsIntoFrame => false;

        public double UserMs { get; private set; } = double.NaN;

        public double SystemMs { get; private set; } = double.NaN;

        /// <summary>Bytes the main thread allocated per frame over the same seconds.</summary>
        public double BytesPerFrame { get; private set; } = double.NaN;

        /// <summary>Processor time of the main thread alone (our step, the interface, the drawing calls), ms.</summary>
        public double MainMs { get; private set; } = double.NaN;

        /// <summary>Young-generation collections over the same seconds.</summary>
        public int Collections { get; private set; }

        public void Render()
        {
            var t = Time.GameTimeExact;
            if (_user == TimeSpan.Zero && t >= from)
            {
                using var p = Process.GetCurrentProcess();
                (_user, _system) = (p.UserProcessorTime, p.PrivilegedProcessorTime);
                (_allocated, _frame, _collections) = (GC.GetAllocatedBytesForCurrentThread(), Time.FrameCount, GC.CollectionCount(0));
                _mainTicks = MainThreadTicks();
            }
            else if (double.IsNaN(UserMs) && _user != TimeSpan.Zero && t >= to)
            {
                using var p = Process.GetCurrentProcess();
                UserMs = (p.UserProcessorTime - _user).TotalMilliseconds;
                SystemMs = (p.PrivilegedProcessorTime - _system).TotalMilliseconds;
                BytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - _allocated) / (double)Math.Max(1, Time.FrameCount - _frame);
                Collections = GC.CollectionCount(0) - _collections;
                MainMs = (MainThreadTicks() - _mainTicks) * 10.0;
            }
        }
    }

    // The passes run on the process's first thread, whose task id is the process id; its user and
    // system time are fields 14 and 15 of its stat line, in clock ticks (100 a second on Linux).
    private static long MainThreadTicks()
    {
        try
        {
            var stat = File.ReadAllText($"/proc/self/task/{Environment.ProcessId}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        }
        catch (IOException) { return 0; }
        catch (UnauthorizedAccessException) { return 0; }
    }

    public static int Run(string[] args)
    {
        bool sync = false, cpu = false;
        double seconds = 8;
        int rounds = 1;
        var quality = RenderQuality.Auto;
        var scenes = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--sync": sync = true; break;
                case "--cpu": cpu = true; break;
                case "--seconds": seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--rounds": rounds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--quality": quality = args[++i] == "full" ? RenderQuality.Full : RenderQuality.Auto; break;
                // Each scene once: the trivial scene comes first anyway, named or not.
                default: if (args[i] != BenchFloorView.SceneName && !scenes.Contains(args[i])) scenes.Add(args[i]); break;
            }
        }
        if (scenes.Count == 0) scenes.AddRange(cpu ? ["Main"] : ["Main", "CharacterCustomization", "CharacterGallery"]);
        scenes.Insert(0, BenchFloorView.SceneName);
        if (cpu && seconds < 30 + FrameStats.BenchmarkWarmUp + 1) seconds = 30 + FrameStats.BenchmarkWarmUp + 1;

        var frames = scenes.ToDictionary(s => s, _ => new List<FrameSample>());
        var cpus = scenes.ToDictionary(s => s, _ => new List<(double User, double System, double Main, double Bytes, int Collections)>());
        // The level auto quality had settled on when the window closed (it moves with the frame cost): its
        // supersampling, and "r" where the scene was handed to the rasteriser in runs.
        var levels = scenes.ToDictionary(s => s, _ => new List<string>());
        for (int round = 0; round < rounds; round++)
            foreach (var scene in scenes)
            {
                var dir = Path.Combine(Path.GetTempPath(), "clipzy-bench-" + Guid.NewGuid().ToString("N"));
                Log.ToStandardError = false;
                FrameStats.SyncPasses = sync;
                var mark = new CpuMark(FrameStats.BenchmarkWarmUp + 1, FrameStats.BenchmarkWarmUp + 31);
                var options = new HostOptions { DataDir = dir, QuitAfter = seconds, Seed = 1, Benchmark = !cpu, Quality = quality };
                var code = RaylibWindowHost.Run(options, () =>
                {
                    ClipzyGame.Start(scene);
                    if (cpu) RenderPasses.Add(mark);
                });
                RenderPasses.Remove(mark);
                FrameStats.SyncPasses = false;
                try { Directory.Delete(dir, true); } catch (IOException) { }
                if (code != 0) return code;
                levels[scene].Add(FormattableString.Invariant($"{Raylib3DPass.Instance.Supersample:0.0}{(Raylib3DPass.Instance.InRuns ? "r" : "")}"));
                if (cpu) cpus[scene].Add((mark.UserMs, mark.SystemMs, mark.MainMs, mark.BytesPerFrame, mark.Collections));
                else frames[scene].Add(FrameStats.Means(FrameStats.BenchmarkWarmUp));
            }

        var machine = $"{Environment.ProcessorCount} cores, {(rounds > 1 ? $"median of {rounds} alternating rounds" : "one round")}, quality {quality.ToString().ToLowerInvariant()}";
        if (cpu)
        {
            Console.WriteLine($"Processor time at the 60 fps cap over 30 s (user + system, whole process), {machine}");
            var floorCpu = Median(cpus[scenes[0]].Select(c => c.User + c.System));
            foreach (var scene in scenes)
            {
                var total = Median(cpus[scene].Select(c => c.User + c.System));
                Console.WriteLine($"{scene,-24} user {Median(cpus[scene].Select(c => c.User)) / 1000,7:0.00} s  system {Median(cpus[scene].Select(c => c.System)) / 1000,6:0.00} s  total {total / 1000,7:0.00} s  × floor {total / floorCpu,5:0.00}  ({total / 30000,4:0.00} cores, ss {Commonest(levels[scene])})  main thread {Median(cpus[scene].Select(c => c.Main)) / 30000,4:0.00} cores, alloc {Median(cpus[scene].Select(c => c.Bytes)),7:0} B/frame, gen0 {Median(cpus[scene].Select(c => (double)c.Collections)):0}");
            }
            return 0;
        }

        Console.WriteLine($"Window frame cost, {(sync ? "each pass waited for (profiling)" : "uncapped")}, {seconds - FrameStats.BenchmarkWarmUp:0} s after warm-up, {machine}");
        Console.WriteLine($"{"scene",-24} {"frame ms",9} {"× floor",8} {"cpu",7} {"3D",7} {"UI",7} {"present",8} {"ss",5}");
        var floor = Median(frames[scenes[0]].Select(f => f.FrameMs));
        foreach (var scene in scenes)
        {
            var f = frames[scene];
            var frame = Median(f.Select(x => x.FrameMs));
            Console.WriteLine($"{scene,-24} {frame,9:0.00} {frame / floor,8:0.00} {Median(f.Select(x => x.CpuMs)),7:0.00} {Median(f.Select(x => x.Pass3DMs)),7:0.00} {Median(f.Select(x => x.UiMs)),7:0.00} {Median(f.Select(x => x.PresentMs)),8:0.00} {Commonest(levels[scene]),5}");
        }
        return 0;
    }

    private static double Median(IEnumerable<double> values)
    {
        var v = values.OrderBy(x => x).ToList();
        return v.Count == 0 ? double.NaN : v[v.Count / 2];
    }

    /// <summary>The level most rounds ended at.</summary>
    private static string Commonest(IEnumerable<string> levels) =>
        levels.GroupBy(l => l).OrderByDescending(g => g.Count()).Select(g => g.Key).FirstOrDefault() ?? "-";
}
