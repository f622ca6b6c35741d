using Clipzy.Game.Scenes;

namespace Clipzy.Game.Dance;

/// <summary>Adds figure capture, the dance controller and the practice corner to the main scene.</summary>
public sealed class DanceModule : IGameModule
{
    public int Order => InstallOrder.DanceModule;

    public void Install()
    {
        // A fresh start of the game (the program, or a restarted host) publishes its tables anew at boot.
        AnimatorTriggersDB.Unpublish();
        SwipeImagesDB.Unpublish();
        SceneContributions.Add<MainShell>(GameScenes.Main, InstallOrder.MainDance, DanceSceneBuilder.BuildMain);
    }
}
