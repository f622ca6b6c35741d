/*
 * Offers named views that build the main scene and then run one action on it. Each view adds a
 * DeveloperAction component, whose routine starts in OnStart and so runs the action after the
 * build, once or at an interval.
 */
using Clipzy.Engine;
using Clipzy.Game.Social;
using Clipzy.Game.UI;

namespace Clipzy.Game.Scenes;

/// <summary>
/// Developer views of the main scene for a quick visual check (--scene NAME): the feed, the loading
/// overlay, a stand-in pop-up and a stand-in screen, each opened on the first frame.
/// </summary>
public sealed class ShellDeveloperScenes : IDeveloperViews
{
    public IEnumerable<DeveloperView> Views =>
    [
        View("MainFeed", "the main scene on the GLOBAL feed", () => CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.GLOBAL, () => { }, true)),
        View("MainLoading", "the main scene under the loading overlay", () => PrefabsController.GetUI(Prefab.LOADING_CANVAS, null)),
        View("MainWheel", "the main scene with the fortune wheel open", () => CanvasController.Instance?.OpenFortuneWheel()),
        View("MainPost", "a post of the feed opened", () =>
        {
            CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.GLOBAL, () => { }, true);
            if (GlobalFeedController.Instance is not { } feed) return;
            // Posts[0] needs a filled list, hence the refresh first; the GLOBAL set is enabled
            // before the controller is looked up, and without one the view stays on the feed.
            feed.Refresh();
            FeedPostView.Open(feed.Posts[0]);
        }),
        View("MainCoins", "coins flying to the wallet, again and again", () =>
        {
            UICamera.PlayCoinsEffect();
            UICamera.PlayClipzyCoinsEffect();
        }, repeatEvery: 1.5f),
    ];

    private static DeveloperView View(string name, string help, Action action, float repeatEvery = 0f) =>
        new(name, help, scene =>
        {
            MainSceneBuilder.Build(scene);
            new SceneObject("DeveloperView").AddComponent(new DeveloperAction(action, repeatEvery));
        });

    private sealed class DeveloperAction(Action action, float repeatEvery) : Component
    {
        protected override void OnStart() => StartRoutine(Run());

        private System.Collections.IEnumerator Run()
        {
            // The test comes last so the action runs at least once: with repeatEvery 0 the routine
            // then ends, with 1.5 it waits that many seconds and runs again.
            do
            {
                action();
                if (repeatEvery > 0f) yield return Wait.Seconds(repeatEvery);
            }
            while (repeatEvery > 0f);
        }
    }
}
