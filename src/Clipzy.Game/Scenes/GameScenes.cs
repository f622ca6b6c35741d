using Clipzy.Engine;

namespace Clipzy.Game.Scenes;

/// <summary>The three scenes by name and build position.</summary>
public sealed class GameScenes : IGameModule
{
    public const string CharacterCustomization = "CharacterCustomization";
    public const string Main = "Main";

    /// <summary>The game's own scenes, which --scene opens as well as the developer views.</summary>
    public static IReadOnlyList<string> Names { get; } = [ClipzyGame.BootScene, CharacterCustomization, Main];

    public int Order => InstallOrder.Scenes;

    public void Install()
    {
        SceneManager.Register(ClipzyGame.BootScene, 0, WithContributions(BootSceneBuilder.Build));
        SceneManager.Register(CharacterCustomization, 1, scene => BuildCustomization(scene));
        SceneManager.Register(Main, 2, scene => BuildMain(scene));
    }

    /// <summary>A scene's base layout followed by what the subsystems add to it.</summary>
    public static Action<Scene> WithContributions(Action<Scene> build) => scene =>
    {
        build(scene);
        SceneContributions.Apply(scene);
    };

    /// <summary>The character editor: its shell, then what the subsystems add to it. Developer views of the editor build it this way too.</summary>
    public static CustomizationShell BuildCustomization(Scene scene)
    {
        var shell = CharacterCustomizationSceneBuilder.Build(scene);
        SceneContributions.Apply(scene, CharacterCustomization, shell);
        return shell;
    }

    /// <summary>The main scene: its shell, then what the subsystems add to it. Developer views of the main scene build it this way too.</summary>
    public static MainShell BuildMain(Scene scene)
    {
        var shell = MainSceneBuilder.Build(scene);
        SceneContributions.Apply(scene, Main, shell);
        return shell;
    }
}
