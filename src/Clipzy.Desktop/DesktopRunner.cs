using Clipzy.Engine.Backends.Raylib;
using Clipzy.Engine.Hosting;
using Clipzy.Game;

/// <summary>Opens the window and plays until it is closed or --quit-after runs out.</summary>
internal static class DesktopRunner
{
    public static int Run(HostOptions options) => RaylibWindowHost.Run(options, () => ClipzyGame.Start());
}
