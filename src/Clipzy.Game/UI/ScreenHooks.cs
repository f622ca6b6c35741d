namespace Clipzy.Game.UI;

/// <summary>
/// Where the main scene's screen switches reach other subsystems' components. One set belongs to each
/// main scene (it lives on its <see cref="CanvasController"/>), so a reloaded scene starts with empty
/// hooks and nothing of the old scene is called. A subsystem plugs its component in from its scene
/// contribution (<c>shell.Hooks.Wallet = wallet;</c>); until it does, the switch skips that step, so the
/// shell works on its own and lights up as the subsystems arrive.
/// </summary>
public sealed class ScreenHooks
{
    /// <summary>The wallet bar (the shop's cash display).</summary>
    public IShellBar? Wallet { get; set; }

    /// <summary>The user-info bar (nickname and subscriber badge).</summary>
    public IShellBar? UserInfo { get; set; }

    /// <summary>Gets a recording ready: clears the chosen song and resets the recorder.</summary>
    public Action? PrepareRecording { get; set; }

    /// <summary>Refreshes the profile screen from the player record.</summary>
    public Action? RefreshProfile { get; set; }

    /// <summary>Shows or hides the character standing in the location.</summary>
    public Action<bool>? SetCharacterActive { get; set; }

    /// <summary>Shows or hides the energy badge.</summary>
    public Action<bool>? SetUserEnergyActive { get; set; }

    /// <summary>Switches the touch colliders of the current location's decoration holders on or off.</summary>
    public Action<bool>? SetDecorationCollidersActive { get; set; }

    /// <summary>Shows the wallet and the user-info bars.</summary>
    public void ShowBars()
    {
        Wallet?.Show();
        UserInfo?.Show();
    }

    /// <summary>Hides the wallet and the user-info bars.</summary>
    public void HideBars()
    {
        Wallet?.Hide();
        UserInfo?.Hide();
    }
}
