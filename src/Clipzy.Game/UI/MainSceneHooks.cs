namespace Clipzy.Game.UI;

/// <summary>
/// The places where the screen switches of the main scene reach other subsystems' components.
/// Each subsystem plugs its component in when it is created and unplugs it when destroyed, e.g.
/// <c>MainSceneHooks.Wallet = this;</c> in the wallet's creation hook. Until a subsystem is in the
/// game its hook is empty and the switch simply skips that step, so the shell works on its own and
/// lights up as the subsystems arrive.
/// </summary>
public static class MainSceneHooks
{
    /// <summary>The wallet bar (the shop's cash display).</summary>
    public static IShellBar? Wallet { get; set; }

    /// <summary>The user-info bar (nickname and subscriber badge).</summary>
    public static IShellBar? UserInfo { get; set; }

    /// <summary>Gets a recording ready: clears the chosen song and resets the recorder.</summary>
    public static Action? PrepareRecording { get; set; }

    /// <summary>Refreshes the profile screen from the player record.</summary>
    public static Action? RefreshProfile { get; set; }

    /// <summary>Shows or hides the character standing in the location.</summary>
    public static Action<bool>? SetCharacterActive { get; set; }

    /// <summary>Shows or hides the energy badge.</summary>
    public static Action<bool>? SetUserEnergyActive { get; set; }

    /// <summary>Switches the touch colliders of the current location's decoration holders on or off.</summary>
    public static Action<bool>? SetDecorationCollidersActive { get; set; }

    public static void ShowBars()
    {
        Wallet?.Show();
        UserInfo?.Show();
    }

    /// <summary>Forgets every hook; the main scene builder calls it so a reloaded scene starts clean.</summary>
    public static void Clear()
    {
        Wallet = UserInfo = null;
        PrepareRecording = RefreshProfile = null;
        SetCharacterActive = SetUserEnergyActive = SetDecorationCollidersActive = null;
    }
}
