using Clipzy.Engine;

namespace Clipzy.Game;

/// <summary>
/// Developer commands on the function keys answer only in a run started with --dev: F11 is the key
/// a desktop player presses for full screen, and must never spend their energy.
/// </summary>
public static class DeveloperKeys
{
    public static bool Enabled => Application.CommandLine.Has(GameOptions.Dev);

    /// <summary>Whether <paramref name="key"/> went down this frame in a --dev run.</summary>
    public static bool Pressed(Key key) => Enabled && Input.IsKeyPressed(key);
}
