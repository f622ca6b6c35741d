namespace Clipzy.Engine.Hosting;

/// <summary>The program's command line, shared by both hosts.</summary>
public sealed class HostOptions
{
    public string? DataDir { get; set; }

    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public int? Seed { get; set; }

    public bool Headless { get; set; }

    /// <summary>Quit after this much game time, in seconds.</summary>
    public double? QuitAfter { get; set; }

    public string? ScreenshotPath { get; set; }

    /// <summary>Developer option: open this scene directly instead of booting.</summary>
    public string? Scene { get; set; }

    public bool ShowHelp { get; set; }

    public const string Usage = """
        Usage: Clipzy [options]

          --data-dir DIR       keep the save store, previews and log in DIR
                               (else $CLIPZY_DATA_DIR, $XDG_DATA_HOME/Clipzy, ~/.local/share/Clipzy)
          --window WxH         window size in pixels (default 540x960, portrait)
          --seed N             seed the game's random draws
          --headless           run without a window, 60 steps per game second
          --quit-after SECONDS quit after this much game time
          --screenshot PATH    write a PNG of the last frame before quitting (windowed only)
          --scene NAME         developer option: open a scene directly (CharacterCustomization, Main)
          --help               show this text
        """;

    /// <summary>Reads the command line; a bad option gives a message in <paramref name="error"/>.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--headless": o.Headless = true; break;
                case "--data-dir":
                    o.DataDir = Next();
                    if (string.IsNullOrWhiteSpace(o.DataDir)) error = "--data-dir needs a folder";
                    break;
                case "--window":
                    {
                        var v = Next();
                        var parts = v?.ToLowerInvariant().Split('x');
                        if (parts is { Length: 2 } && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 100 && h >= 100 && w <= 8192 && h <= 8192)
                        { o.Width = w; o.Height = h; }
                        else error = "--window needs a size such as 540x960";
                        break;
                    }
                case "--seed":
                    if (int.TryParse(Next(), out var seed)) o.Seed = seed;
                    else error = "--seed needs a whole number";
                    break;
                case "--quit-after":
                    if (double.TryParse(Next(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var q) && q >= 0) o.QuitAfter = q;
                    else error = "--quit-after needs a number of seconds";
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Next();
                    if (string.IsNullOrWhiteSpace(o.ScreenshotPath)) error = "--screenshot needs a file name";
                    break;
                case "--scene":
                    o.Scene = Next();
                    if (string.IsNullOrWhiteSpace(o.Scene)) error = "--scene needs a scene name";
                    break;
                default:
                    error = $"unknown option '{a}'";
                    break;
            }
            if (error is not null) return o;
        }
        return o;
    }
}
