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
        Register("MainPost", () =>
        {
            CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.GLOBAL, () => { }, true);
            if (GlobalFeedController.Instance is not { } feed) return;
            feed.Refresh();
            FeedPostView.Open(feed.Posts[0]);
        });
        Register("MainCoins", () =>
        {
            UICamera.PlayCoinsEffect();
            UICamera.PlayClipzyCoinsEffect();
        }, repeatEvery: 1.5f);
    }

    private static void Register(string name, Action action, float repeatEvery = 0f) =>
        GameScenes.RegisterDeveloperScene(name, scene =>
        {
            MainSceneBuilder.Build(scene);
            new SceneObject("DeveloperView").AddComponent(new DeveloperAction(action, repeatEvery));
        });

    private sealed class DeveloperAction(Action action, float repeatEvery) : Component
    {
        protected override void OnStart() => StartRoutine(Run());

        private System.Collections.IEnumerator Run()
        {
            do
            {
                action();
                if (repeatEvery > 0f) yield return Wait.Seconds(repeatEvery);
            }
            while (repeatEvery > 0f);
        }
    }
}
