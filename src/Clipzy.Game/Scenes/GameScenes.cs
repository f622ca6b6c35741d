using Clipzy.Engine;

namespace Clipzy.Game.Scenes;

/// <summary>The three scenes by name and build position.</summary>
public sealed class GameScenes : IGameModule
{
    public const string CharacterCustomization = "CharacterCustomization";
    public const string Main = "Main";

    /// <summary>The game's own scenes, which --scene opens as well as the developer views.</summary>
    public static IReadOnlyList<string> Names { get; } = [ClipzyGame.BootScene, CharacterCustomization, Main];

    public int Order => 0;

    public void Install()
    {
        SceneManager.Register(ClipzyGame.BootScene, 0, WithContributions(BootSceneBuilder.Build));
        SceneManager.Register(CharacterCustomization, 1, WithContributions(scene => CharacterCustomizationSceneBuilder.Build(scene)));
        SceneManager.Register(Main, 2, WithContributions(MainSceneBuilder.Build));
    }

    /// <summary>A scene's base layout followed by what the subsystems add to it.</summary>
    public static Action<Scene> WithContributions(Action<Scene> build) => scene =>
    {
        build(scene);
        SceneContributions.Apply(scene);
    };
}
