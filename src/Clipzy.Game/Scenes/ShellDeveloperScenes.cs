using Clipzy.Engine;
using Clipzy.Game.UI;

namespace Clipzy.Game.Scenes;

/// <summary>
/// Developer views of the main scene for a quick visual check (--scene NAME): the feed, the loading
/// overlay, a stand-in pop-up and a stand-in screen, each opened on the first frame.
/// </summary>
public sealed class ShellDeveloperScenes : IGameModule
{
    public int Order => 1;

    public void Install()
    {
        Register("MainFeed", () => CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.GLOBAL, () => { }, true));
        Register("MainLoading", () => PrefabsController.GetUI(Prefab.LOADING_CANVAS, null));
        Register("MainWheel", () => CanvasController.Instance?.OpenFortuneWheel());
        Register("MainProfile", () => CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.PROFILE, () => { }, true));
    }

    private static void Register(string name, Action onFirstFrame) =>
        GameScenes.RegisterDeveloperScene(name, scene =>
        {
            MainSceneBuilder.Build(scene);
            new SceneObject("DeveloperView").AddComponent(new FirstFrameAction(onFirstFrame));
        });

    private sealed class FirstFrameAction(Action action) : Component
    {
        protected override void OnStart() => action();
    }
}
