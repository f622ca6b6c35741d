namespace Clipzy.Engine;

/// <summary>Size in pixels of the frame the game draws into (the window's game area).</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 540;

    public static int Height { get; internal set; } = 960;

    public static float Aspect => (float)Width / Height;

    internal static void Set(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
