using Clipzy.Game.Scenes;

namespace Clipzy.Game.Dance;

/// <summary>Adds figure capture, the dance controller and the practice corner to the main scene.</summary>
public sealed class DanceModule : IGameModule
{
    /// <summary>After the screens that place the character and its location, so the dance finds them.</summary>
    public const int MAIN_SCENE_ORDER = 500;

    public int Order => 50;

    public void Install()
    {
        // A fresh start of the game (the program, or a restarted host) publishes its tables anew at boot.
        AnimatorTriggersDB.Unpublish();
        SwipeImagesDB.Unpublish();
        SceneContributions.Add(GameScenes.Main, MAIN_SCENE_ORDER, DanceSceneBuilder.BuildMain);
    }
}
