using System.Diagnostics;
using Clipzy.Engine.Hosting;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// The desktop host: a resizable portrait window titled "Clipzy" at 60 frames a second. The game is
/// drawn at the options' size into a render texture and shown scaled to fit the window, with bars
/// where the shapes differ; the mouse is mapped back into the game's frame.
/// </summary>
public static class RaylibWindowHost
{
    /// <summary>Longest frame step; a stall (a window drag, a slow load) does not jump the game ahead.</summary>
    private const float MaxFrameTime = 0.1f;

    /// <summary>Whether a window can be opened here (raylib crashes outright without an X display).</summary>
    public static bool HasDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        reason = "no X display (DISPLAY is not set); run under a desktop session or xvfb-run, or use --headless";
        return false;
    }

    /// <summary>Opens the window, lets <paramref name="startGame"/> open the first scene and plays until closed; returns the exit code.</summary>
    public static int Run(HostOptions options, Action startGame)
    {
        if (!HasDisplay(out var reason))
        {
            Console.Error.WriteLine($"Clipzy: cannot open a window: {reason}.");
            return 1;
        }

        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling on the window: the game is drawn into a render texture (which has none) and only
        // copied to the window, so window samples would smooth nothing and cost four times the copy.
        Raylib_cs.Raylib.SetConfigFlags(options.HiddenWindow ? ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow : ConfigFlags.ResizableWindow);
        // The remembered window (unless --window asks for a size); the frame keeps the portrait shape inside it.
        var remember = !options.HiddenWindow;
        if (remember) Storage.Settings.Open(Storage.DataFolder.Resolve(options.DataDir));
        var (windowWidth, windowHeight) = remember ? WindowMemory.WindowSize(options) : (options.Width, options.Height);
        if (!options.WindowGiven) (options.Width, options.Height) = WindowMemory.FrameFor(windowWidth, windowHeight, options.Width, options.Height);
        Raylib_cs.Raylib.InitWindow(windowWidth, windowHeight, "Clipzy");
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Clipzy: the window could not be opened.");
            return 1;
        }
        Raylib_cs.Raylib.SetWindowMinSize(Math.Min(270, options.Width), Math.Min(480, options.Height));
        // The host paces frames itself (see Pace), so it knows what a frame cost apart from the wait.
        Raylib_cs.Raylib.SetTargetFPS(0);
        // Escape goes back from a panel; it must not close the window.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        var window = new RaylibWindowState(remember);
        window.Restore();

        var audio = RaylibAudioBackend.TryOpen();
        var target = Raylib_cs.Raylib.LoadRenderTexture(options.Width, options.Height);
        var presenter = new RaylibFramePresenter(target);
        var uiPass = new RaylibUiPass();
        var input = new RaylibInput();
        int exitCode = 0;
        try
        {
            HostSetup.Begin(options, new SystemClock());
            AudioSource.Backend = audio;
            GameLoop.Renderer = new RaylibFrameRenderer(target);
            RenderPasses.Add(uiPass);
            startGame();

            bool first = true;
            double stepMs = 0, presentMs = 0;
            var quality = new AdaptiveQuality(options.Quality);
            long deadline = Stopwatch.GetTimestamp();
            FrameStats.Reset();
            FrameStats.Recording = options.Benchmark;
            var held = false;
            while (!Raylib_cs.Raylib.WindowShouldClose() && !Application.QuitRequested)
            {
                // Out of sight the game waits, and its music with it.
                if (window.Minimised != held)
                {
                    held = !held;
                    audio?.HoldAll(held);
                }
                if (held)
                {
                    Raylib_cs.Raylib.PollInputEvents();
                    Thread.Sleep(50);
                    first = true;
                    continue;
                }
                window.HandleKeys();
                window.ShowIcon();
                FrameStats.FrameBoundary(Time.GameTimeExact, stepMs, presentMs);
                var area = GameArea(options.Width, options.Height);
                input.Read(Input.State, area, options.Width, options.Height);
                var real = Raylib_cs.Raylib.GetFrameTime();
                var dt = first || real <= 0f ? 1f / 60f : Math.Min(real, MaxFrameTime);
                first = false;
                Raylib3DPass.Instance.Supersample = quality.Supersample;
                Raylib3DPass.Instance.InRuns = quality.InRuns;
                var stepStart = Stopwatch.GetTimestamp();
                GameLoop.Step(dt, real);
                var presentStart = Stopwatch.GetTimestamp();
                presenter.Present(area);
                if (FrameStats.SyncPasses) RaylibFrameRenderer.WaitForGpu();
                var presentEnd = Stopwatch.GetTimestamp();
                stepMs = Stopwatch.GetElapsedTime(stepStart, presentStart).TotalMilliseconds;
                presentMs = Stopwatch.GetElapsedTime(presentStart, presentEnd).TotalMilliseconds;
                quality.FrameWorked(stepMs + presentMs);
                // A benchmark runs uncapped, so the frame's cost shows instead of the cap.
                if (!options.Benchmark) deadline = Pace(deadline);
                if (options.QuitAfter is { } q && Time.GameTimeExact >= q - 1e-6) break;
            }
            FrameStats.FrameBoundary(Time.GameTimeExact, stepMs, presentMs);
            FrameStats.Recording = false;
            if (options.Benchmark) Log.Info(FrameStats.Summary(FrameStats.BenchmarkWarmUp, stepOnly: false));

            window.Remember();
            if (options.ScreenshotPath is { } path && !SaveScreenshot(target, path)) exitCode = 1;
            exitCode = Math.Max(exitCode, Application.ExitCode);
        }
        finally
        {
            RenderPasses.Remove(uiPass);
            HostSetup.End();
            uiPass.Dispose();
            RaylibTextures.UnloadAll();
            Raylib3DPass.Instance.Forget();
            presenter.Dispose();
            Raylib_cs.Raylib.UnloadRenderTexture(target);
            audio?.Dispose();
            Raylib_cs.Raylib.CloseWindow();
        }
        return exitCode;
    }

    private static readonly long TicksPerFrame = Stopwatch.Frequency / 60;

    /// <summary>
    /// Sleeps until the next sixtieth of a second after the last deadline, so frames come at 60 a second
    /// on average; a frame that ran late starts the count afresh instead of rushing to catch up. Sleeping
    /// (rather than spinning to the exact tick) keeps an idle game off the processor.
    /// </summary>
    private static long Pace(long deadline)
    {
        deadline += TicksPerFrame;
        var now = Stopwatch.GetTimestamp();
        if (now >= deadline) return now;
        var ms = (int)((deadline - now) * 1000 / Stopwatch.Frequency);
        if (ms > 0) Thread.Sleep(ms);
        return deadline;
    }

    /// <summary>Where the game's frame sits in the window: as large as fits, centred.</summary>
    private static Rect GameArea(int gameWidth, int gameHeight)
    {
        float ww = Raylib_cs.Raylib.GetScreenWidth(), wh = Raylib_cs.Raylib.GetScreenHeight();
        var k = Math.Min(ww / gameWidth, wh / gameHeight);
        if (k <= 0) k = 1;
        float w = gameWidth * k, h = gameHeight * k;
        return new Rect(MathF.Floor((ww - w) / 2f), MathF.Floor((wh - h) / 2f), w, h);
    }

    /// <summary>Writes the last frame as a PNG; false (with a message) when it cannot be written.</summary>
    private static bool SaveScreenshot(RenderTexture2D target, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(full, RaylibFrameRenderer.Read(target).EncodeToPng());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Clipzy: could not write the screenshot '{path}': {e.Message}");
            return false;
        }
    }
}
