/*
 * Follows a video from recording to the published panel and back home, with a scripted advert
 * service in place of a real one. The profit is paid at publication, so the panel merely displays
 * it: collecting adds nothing, and doubling pays the same profit once more if the advert is
 * watched to the end. PublishOne brings a test to the open panel; the test then taps buttons,
 * moves the advert along by hand and compares the wallet with the amount noted beforehand. The
 * last test skips recording and hands posts straight to the panel.
 */
using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;
using Clipzy.Game.Economy;
using Clipzy.Game.Social;
using Clipzy.Game.Tests.Economy;
using Clipzy.Game.Tests.Videos;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.Social;

public sealed class PublishingFlowTests : IDisposable
{
    private const string PANEL = "Canvas/Screens/VIDEOSTATISTIC/" + VideoPublishingLayout.OBJECT_NAME;
    private const string SHEET = PANEL + "/Panel/Sheet/";
    private readonly ScriptedAdService _ads = new();
    /// <summary>
    /// Puts the scripted adverts in place for the life of a test. It is created before the scene
    /// and disposed after it, so the scene runs entirely within it.
    /// </summary>
    private readonly AdServiceScope _scope;
    private readonly RecordingScene _s;

    public PublishingFlowTests()
    {
        _scope = new AdServiceScope(_ads, AdSettings.DEFAULT_REWARDED_AD_UNIT_ID);
        _s = new RecordingScene();
    }

    public void Dispose()
    {
        _s.Dispose();
        _scope.Dispose();
    }

    private static VideoPublishing Panel => VideoPublishing.Instance!;

    /// <summary>
    /// Reads the player from storage, which tells a saved change from one made only in memory.
    /// </summary>
    private static User Saved() => RecordJson.Read<User>(KeyValueStore.GetString(RuntimeDB.USER_KEY));

    private static string Text(string path) => SceneObject.FindByPath(path)!.GetComponent<Label>()!.Text;

    /// <summary>Records a short video, saves it and waits for the published panel.</summary>
    private PostStatistic PublishOne()
    {
        // Noted before recording, because saving the video already pays the profit.
        var coins = _s.User.currency.Coins.Value;
        _s.RecordAndSave(2);
        var post = SceneObject.FindComponent<PostPublishing>()!.Last!.Value.Post;
        // Paid the moment it is published, before any screen shows it.
        Assert.Equal(coins + post.profit.Coins.Value, _s.User.currency.Coins.Value);
        Assert.True(_s.Host.StepUntil(() => Panel.IsOpen, 5));
        // The panel being open does not mean its numbers are final, so more time passes before a
        // test reads the texts.
        _s.Host.StepSeconds(0.6);
        return post;
    }

    [Fact]
    public void A_saved_video_counts_up_then_shows_its_numbers_and_collect_goes_home_once()
    {
        var post = PublishOne();

        Assert.Equal(CanvasGroupState.VIDEOSTATISTIC, RecordingScene.Screen);
        Assert.Equal(post.views.ToString(), Text(SHEET + "Stats/Views/Value"));
        Assert.Equal(post.likes.ToString(), Text(SHEET + "Stats/Likes/Value"));
        Assert.Equal(post.profit.Coins.Value.ToString(), Text(SHEET + "Payout/Amount/Coins"));
        Assert.Equal(post.views, Saved().videos[^1].viewsCount);

        // This amount already includes the profit, so an unchanged wallet after collecting is the
        // right outcome.
        var wallet = _s.User.currency.Coins.Value;
        _s.Host.Tap(SHEET + VideoPublishingLayout.COLLECT);
        _s.Host.Tap(SHEET + VideoPublishingLayout.DOUBLE); // too late: the choice is made
        _s.Host.StepSeconds(1);

        Assert.Equal(CanvasGroupState.HOME, RecordingScene.Screen);
        Assert.Equal(wallet, _s.User.currency.Coins.Value);
        // The late tap on the double button must not have put an advert on screen.
        Assert.DoesNotContain(_ads.Created, a => a.Showing);
    }

    [Fact]
    public void Double_pays_the_profit_once_more_on_a_watched_advert_and_keeps_it()
    {
        var post = PublishOne();
        var wallet = _s.User.currency.Coins.Value;

        _s.Host.Tap(SHEET + VideoPublishingLayout.DOUBLE);
        // The extra taps come while the advert is still loading. They must neither pay again nor
        // close the choice early.
        _s.Host.Tap(SHEET + VideoPublishingLayout.DOUBLE);
        _s.Host.Tap(SHEET + VideoPublishingLayout.COLLECT);
        _ads.Latest.FinishLoading();
        // A frame passes between loading and watching so the game can react to the loaded advert
        // and show it.
        _s.Host.Step();
        _ads.Latest.WatchToTheEnd();
        _ads.Latest.Close(); // the advert reports its reward, then its close
        _s.Host.StepSeconds(1);

        // One extra profit is expected despite two taps and two advert reports, the reward and the
        // close.
        Assert.Equal(wallet + post.profit.Coins.Value, _s.User.currency.Coins.Value);
        Assert.Equal(_s.User.currency.Coins.Value, Saved().currency.Coins.Value);
        Assert.Equal(CanvasGroupState.HOME, RecordingScene.Screen);
    }

    [Fact]
    public void An_advert_closed_early_pays_nothing_and_closes_the_panel()
    {
        PublishOne();
        var wallet = _s.User.currency.Coins.Value;

        _s.Host.Tap(SHEET + VideoPublishingLayout.DOUBLE);
        _ads.Latest.FinishLoading();
        _s.Host.Step();
        // Closing without watching to the end gives no reward, but the panel still has to send the
        // player home.
        _ads.Latest.Close();
        _s.Host.StepSeconds(1);

        Assert.Equal(wallet, _s.User.currency.Coins.Value);
        Assert.Equal(CanvasGroupState.HOME, RecordingScene.Screen);
    }

    [Fact]
    public void Every_part_of_the_panel_is_set_for_each_post()
    {
        var trend = new PostStatistic { isTrend = true, postState = PostState.TREND, views = 50_000, profit = Currency.Of(0, 8), comments = new() { "wow", "so good" } };
        Panel.ResultVideoPublishing(trend);
        Assert.True(Panel.trend!.ActiveSelf);
        Assert.True(Panel.clipZyCoinIcon!.ActiveSelf);
        Assert.False(Panel.coinIcon!.ActiveSelf);
        Assert.Equal("8", Panel.coinsVideo!.Text);
        // Two comments fill two cells and the third cell is hidden, not left blank.
        Assert.Equal(new[] { true, true, false }, Panel.subscriberComments.Select(c => c.Cell!.ActiveSelf));
        Assert.Equal("so good", Panel.subscriberComments[1].Comment!.Text);
        Assert.StartsWith("@", Panel.subscriberComments[0].NickName!.Text);

        var good = new PostStatistic { postState = PostState.GOOD, views = 900, profit = Currency.Of(61, 0), comments = new() { "a", "b", "c" } };
        // The same panel is reused after a trend, so whatever the first post switched on or off
        // must be set back: the trend mark, the coin icon and the third comment cell.
        Panel.ResultVideoPublishing(good);
        Assert.False(Panel.trend.ActiveSelf);
        Assert.False(Panel.clipZyCoinIcon.ActiveSelf);
        Assert.True(Panel.coinIcon.ActiveSelf);
        Assert.Equal("61", Panel.coinsVideo.Text);
        Assert.All(Panel.subscriberComments, c => Assert.True(c.Cell!.ActiveSelf));
    }
}
