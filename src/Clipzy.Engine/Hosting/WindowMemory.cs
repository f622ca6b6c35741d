using Clipzy.Engine.Storage;

namespace Clipzy.Engine.Hosting;

/// <summary>
/// What the window remembers between runs, in the settings file: its size, its place on the desktop
/// and whether it filled the screen. A size given with --window wins over the remembered one. The
/// game's frame keeps the portrait shape of the default window whatever the window's own shape: it is
/// the largest such frame the remembered window holds, shown letterboxed.
/// </summary>
public static class WindowMemory
{
    public const string WidthKey = "window.width";
    public const string HeightKey = "window.height";
    public const string XKey = "window.x";
    public const string YKey = "window.y";
    public const string FullScreenKey = "window.fullScreen";

    /// <summary>The smallest window remembered; anything smaller is a damaged value.</summary>
    public const int Smallest = 270;

    /// <summary>The window size to open with: the one asked for, else the remembered one when it is sensible.</summary>
    public static (int Width, int Height) WindowSize(HostOptions options)
    {
        if (options.WindowGiven) return (options.Width, options.Height);
        var w = Settings.Whole(WidthKey, options.Width);
        var h = Settings.Whole(HeightKey, options.Height);
        return w is >= Smallest and <= 8192 && h is >= Smallest and <= 8192 ? (w, h) : (options.Width, options.Height);
    }

    /// <summary>The game's frame for a window of <paramref name="width"/>×<paramref name="height"/>, in the shape of <paramref name="shapeWidth"/>×<paramref name="shapeHeight"/>.</summary>
    public static (int Width, int Height) FrameFor(int width, int height, int shapeWidth, int shapeHeight)
    {
        var k = Math.Min(width / (double)shapeWidth, height / (double)shapeHeight);
        return (Math.Max(1, (int)Math.Round(shapeWidth * k)), Math.Max(1, (int)Math.Round(shapeHeight * k)));
    }

    /// <summary>The remembered place of the window's corner, if any.</summary>
    public static (int X, int Y)? Position() =>
        Settings.Has(XKey) && Settings.Has(YKey) ? (Settings.Whole(XKey, 0), Settings.Whole(YKey, 0)) : null;

    public static bool FullScreen => Settings.Flag(FullScreenKey, false);

    /// <summary>Keeps the window as it stands; the windowed size and place are kept while it fills the screen.</summary>
    public static void Remember(int width, int height, int x, int y, bool fullScreen)
    {
        Settings.Set(FullScreenKey, fullScreen);
        if (fullScreen) return;
        Settings.Set(WidthKey, width);
        Settings.Set(HeightKey, height);
        Settings.Set(XKey, x);
        Settings.Set(YKey, y);
    }
}
