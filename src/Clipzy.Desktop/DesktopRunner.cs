using Clipzy.Engine.Hosting;
using Clipzy.Game;

/// <summary>Opens the window and plays until it is closed or --quit-after runs out.</summary>
internal static class DesktopRunner
{
    public static int Run(HostOptions options)
    {
        Console.Error.WriteLine("Clipzy: the window host is not available yet; use --headless.");
        _ = typeof(ClipzyGame);
        return 1;
    }
}
