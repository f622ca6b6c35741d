using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Engine.Storage;
using Clipzy.Game;

var options = HostOptions.Parse(args, GameOptions.All, out var error);
if (error is not null)
{
    Console.Error.WriteLine($"Clipzy: {error}");
    Console.Error.WriteLine("Run with --help to see every option.");
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(GameOptions.Usage());
    return 0;
}

// A folder the game cannot write in would lose every save; say so before a window opens.
var dataFolder = DataFolder.Resolve(options.DataDir);
if (DataFolder.Prepare(dataFolder) is { } problem)
{
    Console.Error.WriteLine($"Clipzy: cannot use the data folder {dataFolder}: {problem}; pass --data-dir");
    return 3;
}

// An export renders real frames: it needs the window, only kept out of sight.
if (options.CommandLine.Has(GameOptions.ExportVideo))
{
    if (options.Headless)
    {
        Console.Error.WriteLine("Clipzy: --export-video draws its frames in a window; it cannot run with --headless (use Xvfb on a server).");
        return 2;
    }
    options.HiddenWindow = true;
}

if (options.Headless)
{
    if (options.ScreenshotPath is not null) Console.Error.WriteLine("Clipzy: --screenshot needs a window; ignored with --headless.");
    using var host = new HeadlessHost(options, DateTime.Now);
    host.RethrowHookErrors = false;
    ClipzyGame.Start();
    // Without --quit-after a headless run plays for a minute of game time.
    var frames = (int)Math.Ceiling((options.QuitAfter ?? 60) / host.FrameDelta - 1e-6);
    FrameStats.Reset();
    FrameStats.Recording = options.Benchmark;
    for (int i = 0; i < frames && !Application.QuitRequested; i++)
        host.Step();
    FrameStats.Recording = false;
    if (options.Benchmark) Log.Info(FrameStats.Summary(FrameStats.BenchmarkWarmUp, stepOnly: true));
    return Application.ExitCode;
}

return DesktopRunner.Run(options);
