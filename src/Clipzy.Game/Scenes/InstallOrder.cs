namespace Clipzy.Game.Scenes;

/// <summary>
/// Every order of the game's start-up in one list: the order the modules install in, the order the
/// subsystems' contributions are added to a scene in, and the order of the home screen's side buttons.
/// Lower comes first. Leave gaps, so a new subsystem finds its place without renumbering.
/// </summary>
public static class InstallOrder
{
    // Modules (IGameModule.Order).

    /// <summary>The shell starts the template registry afresh, so it installs before everything that registers templates.</summary>
    public const int ShellModule = -10;
    public const int Scenes = 0;
    public const int CharacterModule = 10;
    public const int MusicModule = 10;
    public const int SoundModule = 12;
    public const int LocationsModule = 20;
    public const int DanceModule = 50;
    public const int EconomyModule = 60;
    public const int VideoModule = 60;
    public const int FortuneWheelModule = 61;
    public const int DanceBookModule = 62;
    public const int SocialModule = 63;
    public const int VideoExportModule = 64;
    public const int CustomizationModule = 110;
    public const int AutoplayModule = 900;

    // Contributions to the main scene (after its shell is built).

    /// <summary>The songs start being made in the background from the first scene on.</summary>
    public const int MainMusic = 0;

    /// <summary>The sound player, for a main scene opened directly.</summary>
    public const int MainSound = 5;

    /// <summary>The stage: the place's set and the character on it, before the energy badge that follows the character.</summary>
    public const int MainLocations = 50;

    /// <summary>The wallet, the energy badge and window, the shop and the advert preloader.</summary>
    public const int MainEconomy = 100;

    /// <summary>The free-spin badge on the wheel's home button.</summary>
    public const int MainFortuneWheel = 105;

    /// <summary>The wardrobe button on the home rail.</summary>
    public const int MainWardrobe = 110;

    /// <summary>After the screens: the dance finds the character and the location they placed.</summary>
    public const int MainDance = 500;

    /// <summary>After the dance, so the character and its controller are there to be recorded.</summary>
    public const int MainVideo = 600;

    /// <summary>After the recorder, which hands each saved video to the results and the published panel.</summary>
    public const int MainSocial = 650;

    /// <summary>A video export, once everything it replays through is there.</summary>
    public const int MainVideoExport = 950;

    // Contributions to the other scenes.

    public const int BootMusic = 0;
    public const int BootSound = 5;
    public const int EditorSound = 5;
    public const int EditorEconomy = 100;

    // The home rail's buttons, from the top.

    public const int RailFortuneWheel = 0;
    public const int RailWardrobe = 10;
    public const int RailSettings = 20;
}
