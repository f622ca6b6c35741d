namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// The framebuffer the host draws the game's frame into. Raylib cannot tell which framebuffer is bound,
/// so the host says it here after beginning its render texture; the 3D pass needs it to come back after
/// drawing into its own supersampled target. Left at 0, the pass draws straight into the frame without
/// supersampling.
/// </summary>
internal static class RaylibFrameTarget
{
    public static uint Framebuffer { get; set; }

    public static int Width { get; set; }

    public static int Height { get; set; }

    public static void Set(uint framebuffer, int width, int height)
    {
        Framebuffer = framebuffer;
        Width = width;
        Height = height;
    }
}
