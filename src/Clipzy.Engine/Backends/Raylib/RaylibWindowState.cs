using System.Numerics;
using Clipzy.Engine.Hosting;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// The window's desktop habits: F11 and Alt+Enter put it over the whole screen as a borderless window
/// and back (a real full-screen mode would switch the monitor to the portrait frame's size), and its
/// size, place and full-screen state are remembered for the next run.
/// </summary>
internal sealed class RaylibWindowState
{
    private readonly bool _remember;
    private bool _fullScreen;

    public RaylibWindowState(bool remember) => _remember = remember;

    /// <summary>After the window opened: back to where it was, and over the screen if it was.</summary>
    public void Restore()
    {
        if (!_remember) return;
        if (WindowMemory.Position() is { } p && OnSomeMonitor(p.X, p.Y)) Raylib_cs.Raylib.SetWindowPosition(p.X, p.Y);
        if (WindowMemory.FullScreen) Toggle();
    }

    /// <summary>Reads the full-screen keys and puts the window over the screen or back.</summary>
    public void HandleKeys()
    {
        var alt = Raylib_cs.Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib_cs.Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F11) && !(alt && Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.Enter))) return;
        if (!_fullScreen) Remember();
        Toggle();
        Remember();
    }

    public bool Minimised => Raylib_cs.Raylib.IsWindowMinimized();

    private Texture2D? _icon;

    /// <summary>Puts up the game's icon once it has one (and again if it changes).</summary>
    public void ShowIcon()
    {
        if (Application.WindowIcon is not { } icon || ReferenceEquals(icon, _icon)) return;
        _icon = icon;
        var png = icon.EncodeToPng();
        var image = Raylib_cs.Raylib.LoadImageFromMemory(".png", png);
        if (image.Width <= 0) return;
        Raylib_cs.Raylib.SetWindowIcon(image);
        Raylib_cs.Raylib.UnloadImage(image);
    }

    /// <summary>Keeps the window as it stands in the settings (written at the end of the frame).</summary>
    public void Remember()
    {
        if (!_remember) return;
        var at = Raylib_cs.Raylib.GetWindowPosition();
        WindowMemory.Remember(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, _fullScreen);
    }

    private void Toggle()
    {
        Raylib_cs.Raylib.ToggleBorderlessWindowed();
        _fullScreen = !_fullScreen;
    }

    // A place remembered on a monitor since unplugged would open the window out of sight.
    private static bool OnSomeMonitor(int x, int y)
    {
        for (int m = 0; m < Raylib_cs.Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib_cs.Raylib.GetMonitorPosition(m);
            var size = new Vector2(Raylib_cs.Raylib.GetMonitorWidth(m), Raylib_cs.Raylib.GetMonitorHeight(m));
            if (x >= origin.X - 50 && y >= origin.Y - 50 && x < origin.X + size.X - 50 && y < origin.Y + size.Y - 50) return true;
        }
        return false;
    }
}
