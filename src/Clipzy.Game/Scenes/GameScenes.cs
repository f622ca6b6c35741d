using Clipzy.Engine;

namespace Clipzy.Game.Scenes;

/// <summary>The three scenes by name and build position.</summary>
public sealed class GameScenes : IGameModule
{
    public const string CharacterCustomization = "CharacterCustomization";
    public const string Main = "Main";

    public int Order => 0;

    public void Install()
    {
        SceneManager.Register(ClipzyGame.BootScene, 0, WithContributions(BootSceneBuilder.Build));
        SceneManager.Register(CharacterCustomization, 1, WithContributions(CharacterCustomizationSceneBuilder.Build));
        SceneManager.Register(Main, 2, WithContributions(MainSceneBuilder.Build));
    }

    /// <summary>A scene's base layout followed by what the subsystems add to it.</summary>
    public static Action<Scene> WithContributions(Action<Scene> build) => scene =>
    {
        build(scene);
        SceneContributions.Apply(scene);
    };

    /// <summary>Registers a developer scene (opened with --scene NAME) after the three game scenes.</summary>
    public static void RegisterDeveloperScene(string name, Action<Scene> build)
    {
        var index = 100;
        while (SceneManager.NameOf(index) is not null) index++;
        SceneManager.Register(name, index, WithContributions(build));
    }
}
