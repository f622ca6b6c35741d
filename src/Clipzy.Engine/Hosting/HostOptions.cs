namespace Clipzy.Engine.Hosting;

/// <summary>
/// What both hosts need from the command line: the options the engine owns. The game declares its
/// own options and reads them from <see cref="CommandLine"/>.
/// </summary>
public sealed class HostOptions
{
    public static readonly CommandOption DataDirOption = new("--data-dir",
        "keep the save store, previews and log in DIR\n(else $CLIPZY_DATA_DIR, $XDG_DATA_HOME/Clipzy, ~/.local/share/Clipzy)", "DIR")
    { Needs = "a folder" };

    public static readonly CommandOption WindowOption = new("--window", "window size in pixels (default 540x960, portrait)", "WxH")
    { Needs = "a size such as 540x960", Accepts = a => TryReadSize(a[0], out _, out _) };

    public static readonly CommandOption SeedOption = new("--seed", "seed the game's random draws", "N")
    { Needs = "a whole number", Accepts = a => CommandLine.IsWholeNumber(a[0]) };

    public static readonly CommandOption HeadlessOption = new("--headless", "run without a window, 60 steps per game second");

    public static readonly CommandOption QuitAfterOption = new("--quit-after", "quit after this much game time", "SECONDS")
    { Needs = "a number of seconds", Accepts = a => CommandLine.IsNumber(a[0], min: 0) };

    public static readonly CommandOption ScreenshotOption = new("--screenshot", "write a PNG of the last frame before quitting (windowed only)", "PATH")
    { Needs = "a file name" };

    public static readonly CommandOption BenchmarkOption = new("--benchmark",
        "frames uncapped; at quit, log the frame times after the first 2 s\n(with --headless: the frame step alone)");

    public static readonly CommandOption QualityOption = new("--quality",
        "full keeps the 3D scene supersampled whatever the frame costs;\nauto (the default) lowers it while frames take over 2/5 of the budget", "full|auto")
    { Needs = "full or auto", Accepts = a => a[0] is "full" or "auto" };

    public static readonly CommandOption HelpOption = new("--help", "show this text") { Aliases = ["-h"] };

    /// <summary>The engine's options for players, in the order --help lists them.</summary>
    public static IReadOnlyList<CommandOption> ForPlayers { get; } =
        [DataDirOption, WindowOption, SeedOption, HeadlessOption, QuitAfterOption, ScreenshotOption, HelpOption];

    /// <summary>The engine's developer options, which --help lists with the game's.</summary>
    public static IReadOnlyList<CommandOption> ForDevelopers { get; } = [BenchmarkOption, QualityOption];

    /// <summary>Every option the engine owns.</summary>
    public static IReadOnlyList<CommandOption> Declared { get; } = [.. ForPlayers, .. ForDevelopers];

    public string? DataDir { get; set; }

    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    /// <summary>The size came from --window (it wins over the size the window remembers).</summary>
    public bool WindowGiven { get; set; }

    public int? Seed { get; set; }

    public bool Headless { get; set; }

    /// <summary>Quit after this much game time, in seconds.</summary>
    public double? QuitAfter { get; set; }

    public string? ScreenshotPath { get; set; }

    /// <summary>Draw in a window that is never shown (a video export renders frames nobody needs to watch).</summary>
    public bool HiddenWindow { get; set; }

    public bool ShowHelp { get; set; }

    /// <summary>Every option the run was started with, the game's included; <see cref="Application.CommandLine"/> while the host runs.</summary>
    public CommandLine CommandLine { get; set; } = CommandLine.Empty;

    /// <summary>Developer option: frames uncapped, and a frame-time line in the log at quit.</summary>
    public bool Benchmark { get; set; }

    /// <summary>Developer option: <see cref="RenderQuality.Full"/> keeps the full-quality path whatever the frame costs.</summary>
    public RenderQuality Quality { get; set; } = RenderQuality.Auto;

    /// <summary>
    /// Reads the command line against the engine's options and <paramref name="others"/> (the
    /// game's); a bad option gives a message in <paramref name="error"/>.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args, IEnumerable<CommandOption> others, out string? error)
    {
        var line = CommandLine.Parse(args, Declared.Concat(others), out error);
        var o = new HostOptions
        {
            CommandLine = line,
            DataDir = line.Text(DataDirOption),
            Seed = line.Int(SeedOption),
            Headless = line.Has(HeadlessOption),
            QuitAfter = line.Number(QuitAfterOption),
            ScreenshotPath = line.Text(ScreenshotOption),
            ShowHelp = line.Has(HelpOption),
            Benchmark = line.Has(BenchmarkOption),
            Quality = line.Text(QualityOption) == "full" ? RenderQuality.Full : RenderQuality.Auto,
        };
        if (line.Text(WindowOption) is { } size && TryReadSize(size, out var w, out var h))
        {
            o.Width = w;
            o.Height = h;
            o.WindowGiven = true;
        }
        return o;
    }

    private static bool TryReadSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 100 and <= 8192 && height is >= 100 and <= 8192;
    }
}
