using Clipzy.Engine;

namespace Clipzy.Game.Scenes;

/// <summary>The three scenes by name and build position.</summary>
public static class GameScenes
{
    public const string CharacterCustomization = "CharacterCustomization";
    public const string Main = "Main";

    public static void Register()
    {
        SceneManager.Register(ClipzyGame.BootScene, 0, BootSceneBuilder.Build);
        SceneManager.Register(CharacterCustomization, 1, PlaceholderScenes.BuildCharacterCustomization);
        SceneManager.Register(Main, 2, PlaceholderScenes.BuildMain);
    }
}
