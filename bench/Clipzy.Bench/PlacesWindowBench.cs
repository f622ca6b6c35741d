using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Backends.Raylib;
using Clipzy.Engine.Hosting;
using Clipzy.Game;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Locations;

namespace Clipzy.Bench;

/// <summary>
/// The home screen's frame cost in the real window with each place's set behind the character, against
/// the plain stage (the character on a round floor, no set), all in one run: the main scene is opened
/// once and a tour shows each in turn for a few seconds, uncapped, twice over; the first second after each
/// switch is left out. The "switch" column is the frame the set was shown in (on the first lap it includes
/// sending the set's meshes to the GPU). Run with:
///   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Clipzy.Bench -- places-window [--seconds N] [--window WxH]
/// </summary>
internal static class PlacesWindowBench
{
    private const string PLAIN = "plain stage";

    private sealed class Tour(List<string> stops, double seconds) : Component
    {
        public readonly List<(string Stop, double From, double To)> Spans = new();
        public readonly List<(string Stop, double At, double BuildMs)> Switches = new();
        private int _at = -1;
        private double _next = FrameStats.BenchmarkWarmUp;

        protected override void OnUpdate()
        {
            var now = Time.GameTimeExact;
            if (now < _next || SceneController.Instance is not { } stage) return;
            _at++;
            if (_at >= stops.Count)
            {
                Application.Quit();
                return;
            }
            var stop = stops[_at];
            var watch = System.Diagnostics.Stopwatch.StartNew();
            if (stop == PLAIN) Plain(stage);
            else stage.PreviewLocation(stop, null);
            watch.Stop();
            Spans.Add((stop, now + 1.0, now + seconds));
            Switches.Add((stop, now, watch.Elapsed.TotalMilliseconds));
            _next = now + seconds;
        }

        private static void Plain(SceneController stage)
        {
            foreach (var old in stage.locationParent!.Children.ToArray()) SceneObject.DestroyImmediate(old.SceneObject);
            var floor = new SceneObject("Floor");
            floor.Transform.SetParent(stage.locationParent);
            var r = floor.AddComponent<MeshRenderer>();
            r.Mesh = new MeshBuilder { Color = Color.FromBytes(255, 250, 252) }.Cylinder(new Vector3(0f, -0.05f, 0f), 1.6f, 0.05f, 64).Build("Floor");
            r.SharedMaterial = new Material("Floor") { Gloss = 0.05f, Rim = 0.3f };
        }
    }

    public static int Run(string[] args)
    {
        double seconds = 6;
        int width = 540, height = 960;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--seconds") seconds = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else if (args[i] == "--window")
            {
                var wh = args[++i].Split('x');
                (width, height) = (int.Parse(wh[0]), int.Parse(wh[1]));
            }
        }
        var dir = Path.Combine(Path.GetTempPath(), "clipzy-bench-" + Guid.NewGuid().ToString("N"));
        Log.ToStandardError = false;
        Tour? tour = null;
        var options = new HostOptions { DataDir = dir, QuitAfter = 600, Seed = 1, Benchmark = true, Width = width, Height = height };
        var code = RaylibWindowHost.Run(options, () =>
        {
            ClipzyGame.Start("Main");
            var stops = new List<string> { PLAIN };
            // Two laps: the first shows each set for the first time (its meshes go up to the GPU), the second again.
            stops.AddRange(ItemsDB.Instance!.locations.Select(l => l.id));
            stops.AddRange(ItemsDB.Instance!.locations.Select(l => l.id));
            stops.Add(PLAIN);
            var holder = new SceneObject("PlacesTour");
            SceneObject.Persist(holder);
            tour = holder.AddComponent(new Tour(stops, seconds));
        });
        try { Directory.Delete(dir, true); } catch (IOException) { }
        if (code != 0 || tour is null) return code;

        Console.WriteLine($"Home screen frame cost by place, uncapped, {width}×{height}, {seconds - 1:0} s each after a second's settling, {Environment.ProcessorCount} cores");
        Console.WriteLine($"{"place",-36} {"frames",7} {"mean ms",8} {"median",8} {"p95",8} {"× plain",8} {"switch",8} {"build",7} {"fill",7}");
        double? plain = null;
        foreach (var (stop, from, to) in tour.Spans)
        {
            var ms = FrameStats.All.Where(f => f.GameTime >= from && f.GameTime < to).Select(f => f.FrameMs).OrderBy(x => x).ToList();
            if (ms.Count == 0) continue;
            var mean = ms.Average();
            plain ??= stop == PLAIN ? mean : null;
            // The frame the set was shown in: building it, filling its slots, its first upload to the GPU.
            // "build": showing the set (a stopwatch round it); "fill": our own work in the next frame, where its slots are filled.
            var (_, at, build) = tour.Switches.Last(w => w.Stop == stop && w.At <= from);
            var after = FrameStats.All.Where(f => f.GameTime > at).Take(2).ToList();
            var switchFrame = after.Count > 0 ? after[0].FrameMs : double.NaN;
            var fill = after.Count > 1 ? after[1].CpuMs : double.NaN;
            Console.WriteLine($"{stop,-36} {ms.Count,7} {mean,8:0.00} {ms[ms.Count / 2],8:0.00} {ms[(int)(ms.Count * 0.95)],8:0.00} {mean / (plain ?? mean),8:0.00} {switchFrame,8:0.00} {build,7:0.00} {fill,7:0.00}");
        }
        return 0;
    }
}
