/*
 * Runs a scripted recording session in the game's window and times its steps. The host calls the
 * input driver each frame: FrameClock restarts the frame stopwatch and then advances the script in
 * Body, and the Mark pass later reads that stopwatch. Body decides which list, if any, receives
 * the reading by changing the shared sampling variable. Its one-off timings are collected as text,
 * and everything is printed only after the window has closed.
 */
using System.Collections;
using System.Diagnostics;
using Clipzy.Engine;
using Clipzy.Engine.Backends.Raylib;
using Clipzy.Engine.Hosting;
using Clipzy.Game;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Music;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;
using Clipzy.Game.Videos;
using Clipzy.Game.Videos.Autoplay;

namespace Clipzy.Bench;

/// <summary>
/// Times one recording in the real window (run under Xvfb): a song chosen from the warmed-up cache and
/// made cold for comparison, starting, stopping with the picture grab, a replay's frames against the home
/// screen's, and saving. A frame's work runs from the start of the frame to the end of its last drawing pass.
/// Run with: xvfb-run -a dotnet run -c Release --project bench/Clipzy.Bench -- recording-window
/// </summary>
internal static class RecordingWindowTiming
{
    private sealed class Mark(Action action) : IRenderPass
    {
        /// <summary>
        /// A high number, so that the stopwatch is read after the drawing passes with lower ones.
        /// </summary>
        public int Order => 100_000;

        public bool DrawsIntoFrame => false;

        public void Render() => action();
    }

    private sealed class Player(Func<IEnumerator> body) : ScriptedPointer
    {
        /// <summary>
        /// Opens the base class's stroke to Body, which lives outside this class and yields it to
        /// draw a figure.
        /// </summary>
        public new IEnumerator Stroke(IEnumerable<System.Numerics.Vector2> points) => base.Stroke(points);

        protected override IEnumerator Script() => body();
    }

    // Marks the start of each frame, then plays the script.
    private sealed class FrameClock(IInputDriver inner, Stopwatch frame) : IInputDriver
    {
        public void Drive(InputState state)
        {
            // Restarted before the script is driven, so the script's own work counts towards the
            // frame.
            frame.Restart();
            inner.Drive(state);
        }
    }

    public static int Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "clipzy-bench-" + Guid.NewGuid().ToString("N"));
        var frame = new Stopwatch();
        var home = new List<double>();
        var warming = new List<double>();
        var replay = new List<double>();
        // The list that frames are being added to; null means that frames go unrecorded. The pass
        // below reads the variable anew each frame, so assigning it is enough to switch.
        List<double>? sampling = null;
        var report = new List<string>();
        var end = new Mark(() => sampling?.Add(frame.Elapsed.TotalMilliseconds));
        // Body uses the player and the player is built from Body, so it is declared empty here and
        // filled before the window opens.
        Player? script = null;

        IEnumerator Body()
        {
            yield return Seconds(2);
            sampling = warming;
            // Real time, not game time, limits the wait for the songs to 60 seconds.
            var clock = Stopwatch.StartNew();
            while (MusicWarmUp.Shared.FinishedSeconds is null && clock.Elapsed.TotalSeconds < 60) yield return null;
            sampling = home;
            yield return Seconds(4);
            sampling = null;
            var recorder = VideoRecorder.Instance!;
            CanvasController.Instance!.Home();
            yield return Seconds(1);

            report.Add($"songs made in the background: all {ItemsDB.Instance!.Music.Count} ready {MusicWarmUp.Shared.FinishedSeconds:0.00} s after the first scene");
            var song = ItemsDB.Instance.Music[2];
            var t = Stopwatch.StartNew();
            var clip = song.music.Asset;
            report.Add($"a song's clip when it is tapped, warmed up: {t.Elapsed.TotalMilliseconds:0.000} ms ({clip?.Length:0} s of music)");
            t.Restart();
            // Loads and synthesises directly instead of going through the song's asset, which is
            // already warm, so the full cost is measured. Reading the score is included.
            var score = MusicLibrary.LoadScore(song.music.Path)!;
            _ = SongSynthesizer.Synthesize(score, song.name);
            report.Add($"the same song made on the spot (the stall the warm-up saves): {t.Elapsed.TotalMilliseconds:0} ms");
            recorder.ChooseTrack(song);

            t.Restart();
            recorder.StartRecording();
            report.Add($"starting a recording (energy, screen, music, capture): {t.Elapsed.TotalMilliseconds:0.00} ms");
            foreach (var figure in new[] { "Circle", "Triangle", "V" })
            {
                yield return Seconds(1);
                yield return script!.Stroke(FigureDemo.Points(figure));
            }
            yield return Seconds(1);

            // This stopwatch keeps running after the stop call has been read, because the grab
            // time is taken later from the same starting point.
            var stopped = Stopwatch.StartNew();
            double call = 0, grabbed = 0;
            recorder.StopRecording();
            call = stopped.Elapsed.TotalMilliseconds;
            // Served after the taker's own request of this frame, from the same read.
            FrameReadback.Request(0, 0, _ => grabbed = stopped.Elapsed.TotalMilliseconds);
            // The readback callback fills in the grab time later, so the script has to let frames
            // pass before reporting it; read at once, it would still be 0.
            yield return null;
            yield return null;
            report.Add($"stopping (the stop step): {call:0.00} ms; until the picture is grabbed, the rest of that frame drawn and read back included: {grabbed:0.00} ms");
            yield return Seconds(1);
            // A request on its own, a second after the stop, shows how much of the grab time is
            // the readback itself.
            var read = Stopwatch.StartNew();
            double readBack = 0;
            FrameReadback.Request(0, 0, _ => readBack = read.Elapsed.TotalMilliseconds);
            yield return null;
            report.Add($"a frame from a request to its picture read back, for comparison: {readBack:0.00} ms");

            VideoPlayer.Instance!.PlayVideo();
            sampling = replay;
            while (VideoPlayer.Instance.IsPlaying) yield return null;
            sampling = null;

            var taker = VideoPreviewTaker.Instance!;
            t.Restart();
            // Encoded once separately, so the report can set the encoding beside the whole save,
            // which is timed from a fresh restart.
            var jpg = taker.texture!.EncodeToJpg(PreviewFiles.JPG_QUALITY);
            var encode = t.Elapsed.TotalMilliseconds;
            t.Restart();
            recorder.SaveVideoToDB();
            report.Add($"saving (picture encoded and written, record saved): {t.Elapsed.TotalMilliseconds:0.00} ms; the encoding alone {encode:0.00} ms for {taker.texture.Width}x{taker.texture.Height} ({jpg.Length / 1024.0:0.0} KB)");
            Application.Quit();
        }

        script = new Player(Body);
        var code = RaylibWindowHost.Run(new HostOptions { DataDir = dir, QuitAfter = 90, Seed = 1 }, () =>
        {
            RenderPasses.Add(end);
            ClipzyGame.Start(GameScenes.Main);
            Input.Driver = new FrameClock(script, frame);
        });
        // The list of passes is shared and outlives the window, so the pass is taken out again.
        RenderPasses.Remove(end);
        try { Directory.Delete(dir, true); } catch (IOException) { }
        foreach (var line in report) Console.WriteLine(line);
        Console.WriteLine($"frame work on the home screen while the songs are made: {Summary(warming)}");
        Console.WriteLine($"frame work on the home screen: {Summary(home)}");
        Console.WriteLine($"frame work while a video replays: {Summary(replay)}");
        return code;
    }

    /// <summary>
    /// Waits in game time and ends on the first frame at or past the mark. As an iterator, it sets
    /// that mark when first advanced, not when called.
    /// </summary>
    private static IEnumerator Seconds(double seconds)
    {
        var until = Time.GameTimeExact + seconds;
        while (Time.GameTimeExact < until) yield return null;
    }

    private static string Summary(List<double> samples)
    {
        // Without this check an empty list would make the average throw.
        if (samples.Count == 0) return "no frames";
        samples.Sort();
        // Both positions index the list sorted above and round down: with 10 samples the median is
        // the one at index 5 and p95 the one at index 9.
        return $"{samples.Count} frames, mean {samples.Average():0.00} ms, median {samples[samples.Count / 2]:0.00} ms, p95 {samples[(int)(samples.Count * 0.95)]:0.00} ms";
    }
}
