/*
 * Runs the built-in advert from loading to closing and checks which results reach the caller. Each
 * test asks AdsController for an advert, steps past the loading time, then watches the countdown
 * or taps the close controls while _results collects the callbacks in order. One advert can report
 * twice: Completed when the reward is earned and Canceled when it closes. After an advert ends,
 * the next one loads in the background and needs the loading time again.
 */
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Economy;

namespace Clipzy.Game.Tests.Economy;

public sealed class HouseAdTests : IDisposable
{
    private readonly GameTestHost _t = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the advert service is
    /// installed; Dispose goes the other way.
    /// </summary>
    private readonly AdServiceScope _scope = new(new HouseAdService(), AdSettings.DEFAULT_REWARDED_AD_UNIT_ID);
    private readonly List<AdsResultType> _results = new();

    public void Dispose()
    {
        _scope.Dispose();
        _t.Dispose();
    }

    /// <summary>
    /// Looked up on each use, because the view is gone once its advert closes and the next advert
    /// brings a new one.
    /// </summary>
    private static HouseAdView? View => SceneObject.FindComponent<HouseAdView>();

    [Fact]
    public void An_advert_loads_after_a_short_wait_plays_its_countdown_and_pays_before_it_closes()
    {
        AdsController.Show(_results.Add);
        Assert.Null(View);
        _t.Host.StepSeconds(HouseAdService.LOAD_SECONDS + 0.1);
        var view = View;
        Assert.NotNull(view);
        Assert.Equal(HouseAdService.WATCH_SECONDS, view.SecondsLeft);

        // The view has been open for at most 0.1 s, so at least 0.4 s of the countdown remains;
        // the next second carries it past the end.
        _t.Host.StepSeconds(HouseAdService.WATCH_SECONDS - 0.5);
        Assert.Empty(_results);
        _t.Host.StepSeconds(1);
        Assert.True(view.RewardEarned);
        Assert.Equal(new[] { AdsResultType.Completed }, _results);
        var countdownIcon = view.SceneObject.Transform.FindDeep("Countdown")!.Find("Icon")!.SceneObject.GetComponent<Image>()!;
        Assert.Same(Icons.Get(Icon.Check), countdownIcon.Sprite);

        // With the reward earned nothing is lost: the close control closes at once.
        _t.Host.Tap("HouseAd/Stage/Close");
        _t.Host.Step();
        Assert.Equal(new[] { AdsResultType.Completed, AdsResultType.Canceled }, _results);
        Assert.Null(View);

        // The next advert is loaded in the background and shown at once when asked for.
        _t.Host.StepSeconds(HouseAdService.LOAD_SECONDS + 0.1);
        Assert.True(AdsController.modulesList[0].IsAdLoaded);
    }

    [Fact]
    public void Closing_early_or_leaving_the_scene_ends_the_advert_without_a_reward()
    {
        AdsController.Show(_results.Add);
        // Two seconds into the countdown the reward is not yet earned, so closing has something to
        // lose.
        _t.Host.StepSeconds(HouseAdService.LOAD_SECONDS + 2);

        // The close control asks first; Keep watching (or Back) goes on with the advert.
        _t.Host.Tap("HouseAd/Stage/Close");
        _t.Host.StepSeconds(0.4);
        Assert.True(View!.Asking);
        Assert.Equal(HouseAdView.CloseQuestion, SceneObject.FindByPath("HouseAd/CloseQuestion/Sheet/Content/Question")!.GetComponent<Label>()!.Text);
        _t.Host.Tap("HouseAd/CloseQuestion/Sheet/Content/KeepWatching");
        _t.Host.StepSeconds(0.4);
        Assert.False(View!.Asking);
        Assert.Null(SceneObject.FindByPath("HouseAd/CloseQuestion"));
        Assert.Empty(_results);

        _t.Host.Tap("HouseAd/Stage/Close");
        _t.Host.StepSeconds(0.4);
        _t.Host.Tap("HouseAd/CloseQuestion/Sheet/Content/CloseAd");
        _t.Host.Step();
        Assert.Null(View);
        Assert.Equal(new[] { AdsResultType.Canceled }, _results);

        _results.Clear();
        // Waits for the background load, so that the following Show opens the view without another
        // step.
        _t.Host.StepSeconds(HouseAdService.LOAD_SECONDS + 0.1);
        AdsController.Show(_results.Add);
        Assert.NotNull(View);
        SceneManager.Register("HouseAdTestsElsewhere", 900, _ => { });
        // Replaces the scene under the open advert; this must end it with a single Canceled.
        SceneManager.Load("HouseAdTestsElsewhere");
        _t.Host.Step();
        Assert.Equal(new[] { AdsResultType.Canceled }, _results);
    }
}
