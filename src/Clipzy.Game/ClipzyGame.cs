using Clipzy.Engine;

namespace Clipzy.Game;

/// <summary>Registers the game's scenes and templates with the engine and opens the boot scene.</summary>
public static class ClipzyGame
{
    public const string BootScene = "Boot";

    /// <summary>Registers everything; call once after the host has started.</summary>
    public static void Install()
    {
        Scenes.GameScenes.Register();
        Video.Music.MusicLibrary.Register();
    }

    /// <summary>Opens the boot scene, or <paramref name="scene"/> directly (a developer option).</summary>
    public static void Start(string? scene = null)
    {
        Install();
        SceneManager.Load(scene ?? BootScene);
    }
}
