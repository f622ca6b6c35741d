/*
 * Pins down the rules that turn a posted video into numbers: its state, views, likes, comments,
 * subscribers and payout. The state is settled first, views follow from it, likes from views, and
 * comments and subscribers from likes, so the tests fill a PostStatistic in that order. Later
 * tests run the whole chain through StatisticController against a booted player record and its
 * stored copy. Draws are random, so tests use a seeded host and check ranges, or choose cases
 * where chance is 0 or 1.
 */
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.Social;

namespace Clipzy.Game.Tests.Social;

public class PostOutcomeTests
{
    // duration, all nodes, of which idle, with song, previous videos' trend flags (oldest first), expected state or null for "a draw"
    public static TheoryData<int, int, int, bool, string, PostState> StateRules => new()
    {
        { 4, 10, 0, true, "", PostState.BAD },          // too short
        { 5, 2, 0, true, "", PostState.BAD },           // two moves are too few, idle or not
        { 5, 3, 3, true, "", PostState.GOOD },          // three idle moves are enough not to be bad
        { 30, 10, 0, false, "", PostState.GOOD },       // no song: never a trend
        { 30, 10, 0, true, "....T", PostState.GOOD },   // a trend among the last five
        { 30, 10, 0, true, "T.....", PostState.GOOD },  // the oldest kept video trended: chance 0
        { 14, 10, 0, true, "", PostState.GOOD },
        { 61, 10, 0, true, "", PostState.GOOD },
        { 15, 5, 0, true, "", PostState.TREND },        // both ends of the trend window, nothing trending yet: chance 1
        { 60, 15, 0, true, "", PostState.TREND },
        { 30, 6, 2, true, "", PostState.GOOD },         // four real moves
        { 30, 16, 0, true, "", PostState.GOOD },        // sixteen real moves
        { 30, 17, 2, true, "", PostState.TREND },       // fifteen real moves and two idle spells
    };

    /// <summary>
    /// Rows sit on either side of each limit. Duration 14 fails and 15 passes; 60 passes and 61
    /// fails. Real moves, meaning nodes minus idle ones, must be from 5 to 15: 17 nodes with 2 idle
    /// give 15 and trend, while 6 with 2 idle give 4 and do not.
    /// </summary>
    [Theory]
    [MemberData(nameof(StateRules))]
    public void The_first_rule_that_applies_decides_the_state(int duration, int nodes, int idle, bool song, string history, PostState expected)
    {
        using var t = new GameTestHost();
        // One character makes one earlier video. With "....T" the chance alone would be 0.4, so
        // the GOOD result has to come from the rule about the last five videos.
        var videos = history.Select(c => new Video { isTrend = c == 'T', duration = 30 }).ToList();
        var video = VideoOf(duration, nodes, idle, song);
        // The video being judged goes in last, because the state method is given the list with the
        // new post already at its end.
        videos.Add(video);

        Assert.Equal(expected, new PostStatistic().GeneretePostState(video, videos));
    }

    [Fact]
    public void The_trend_chance_counts_from_the_oldest_trending_video()
    {
        List<Video> History(string flags) => flags.Select(c => new Video { isTrend = c == 'T' }).ToList();

        Assert.Equal(1f, PostStatistic.TrendChance(History("......")));
        Assert.Equal(0f, PostStatistic.TrendChance(History("T.....")));
        // The chance is the index of the oldest trend divided by ten: here the first T is at index
        // 3, giving 0.3, and the later T at index 5 changes nothing. The 5 is the number of
        // decimals compared.
        Assert.Equal(0.3f, PostStatistic.TrendChance(History("...T.T......")), 5);
        // The trend is at index 10, so the quotient reaches 1.
        Assert.True(PostStatistic.TrendChance(History("..........T")) >= 1f);

        // With the first trend at position 3, about three eligible posts in ten trend.
        using var t = new GameTestHost(seed: 7);
        var trends = 0;
        // 2000 posts at 0.3 should give about 600 trends. The standard deviation is roughly 20, so
        // the accepted 520 to 680 leaves close to four on either side.
        for (var i = 0; i < 2000; i++)
        {
            // The trend at index 3 has seven plain videos after it, so the last-five rule lets the
            // draw happen. The list is rebuilt on each pass to keep earlier outcomes from shifting
            // the chance.
            var videos = History("...T.......");
            videos.Add(VideoOf(30, 10, 0, true));
            if (new PostStatistic().GeneretePostState(videos[^1], videos) == PostState.TREND) trends++;
        }
        Assert.InRange(trends, 520, 680);
    }

    [Fact]
    public void Views_likes_comments_and_subscribers_stay_in_their_ranges()
    {
        using var t = new GameTestHost(seed: 11);
        // With no subscribers, the views come from the base draw alone.
        var none = new SmartValue<long>(0);
        for (var i = 0; i < 500; i++)
        {
            var s = new PostStatistic { postState = PostState.GOOD };
            // The result is stored back before the next call, since likes read the views field.
            // Skipping an assignment would make the later numbers start from zero.
            s.views = s.GenerateViews(1f, 1f, none);
            Assert.InRange(s.views, 600, 1398);
            s.likes = s.GenerateLikes();
            // Likes are a quarter to a half of the views, cut to whole numbers: 1000 views allow
            // 250 to 500.
            Assert.InRange(s.likes, (int)(0.25f * s.views), (int)(0.5f * s.views));
            s.commentsCount = s.GenerateComentsCount();
            // Comments are 30 to 60 percent of the likes but at least 3. For 200 likes that is 60
            // to 120; for 4 likes the floor decides.
            Assert.InRange(s.commentsCount, Math.Max(3, (int)(0.3f * s.likes)), Math.Max(3, (int)(0.6f * s.likes)));
            s.subscribers = s.GenerateSubscribers();
            Assert.InRange(s.subscribers, (int)(0.2f * s.likes), (int)(0.4f * s.likes));

            // A bad post stays below the good range even with 1000 subscribers.
            var bad = new PostStatistic { postState = PostState.BAD }.GenerateViews(1f, 1f, new SmartValue<long>(1000));
            Assert.InRange(bad, 160, 239);
            var trend = new PostStatistic { postState = PostState.TREND }.GenerateViews(1f, 1f, none);
            // A trend multiplies the ordinary range by 11, so it runs from 6600 to 15378.
            Assert.InRange(trend, 600 * 11, 1398 * 11);
        }

        // Five likes give at most 3 comments by percentage, so the floor makes the answer exactly
        // 3 whatever is drawn.
        var few = new PostStatistic { likes = 5 };
        Assert.Equal(3, few.GenerateComentsCount());
        // Without views there are no likes or subscribers, yet the comment floor still yields 3.
        var nothing = new PostStatistic { postState = PostState.GOOD, views = 0 };
        Assert.Equal((0, 3, 0), (nothing.GenerateLikes(), nothing.GenerateComentsCount(), nothing.GenerateSubscribers()));
    }

    [Fact]
    public void A_trend_pays_clipzy_coins_and_any_other_post_coins()
    {
        using var t = new GameTestHost(seed: 3);
        for (var i = 0; i < 200; i++)
        {
            // The payout is a small random base plus a share of the views. For a trend the base is
            // 1 to 3 and 50,000 views add 5; for another post the base is 25 to 74 and the same
            // views add 500.
            var trend = new PostStatistic { postState = PostState.TREND, views = 50_000 }.GenereteProfit();
            Assert.Equal(0, trend.Coins.Value);
            Assert.InRange(trend.ClipzyCoins.Value, 1 + 5, 3 + 5);

            var good = new PostStatistic { postState = PostState.GOOD, views = 50_000 }.GenereteProfit();
            Assert.Equal(0, good.ClipzyCoins.Value);
            Assert.InRange(good.Coins.Value, 25 + 500, 74 + 500);
        }
        // A bad post that nobody watched still earns the base amount.
        Assert.InRange(new PostStatistic { postState = PostState.BAD, views = 0 }.GenereteProfit().Coins.Value, 25, 74);
    }

    [Fact]
    public void Huge_numbers_stop_at_the_limits_instead_of_wrapping()
    {
        using var t = new GameTestHost();
        // A fifth of the long range in subscribers overflows once the trend multiplier applies, so
        // the result must stop at the maximum.
        var trend = new PostStatistic { postState = PostState.TREND }.GenerateViews(1f, 1f, new SmartValue<long>(long.MaxValue / 5));
        Assert.Equal(long.MaxValue, trend);
        Assert.Equal(long.MaxValue, new PostStatistic { postState = PostState.GOOD }.GenerateViews(float.MaxValue, 1f, new SmartValue<long>(long.MaxValue - 10)));

        var post = new PostStatistic { postState = PostState.TREND, views = long.MaxValue };
        Assert.Equal(int.MaxValue, post.GenerateLikes());
        // The part earned from views is capped at the int maximum, then the base of 1 to 3 is
        // added as a long, so the sum may pass int.MaxValue.
        Assert.InRange(post.GenereteProfit().ClipzyCoins.Value, int.MaxValue + 1L, int.MaxValue + 3L);

        // Both amounts would overflow here, and each stops at its own maximum.
        var full = Currency.Of(long.MaxValue - 1, long.MaxValue) + Currency.Of(100, 1);
        Assert.Equal((long.MaxValue, long.MaxValue), (full.Coins.Value, full.ClipzyCoins.Value));
        Assert.Equal(long.MaxValue, (Currency.Of(long.MaxValue / 2, 0) * 3).Coins.Value);
        Assert.Equal(long.MinValue, Saturating.Subtract(long.MinValue + 1, 5));
        // 3e10 is beyond the int range on both sides, and a float that is not a number becomes 0.
        Assert.Equal((int.MaxValue, int.MinValue, 0), (Saturating.ToInt(3e10f), Saturating.ToInt(-3e10f), Saturating.ToInt(float.NaN)));
        // Fractions are cut towards zero, so -7.9 becomes -7 and not -8.
        Assert.Equal((long.MaxValue, -7L), (Saturating.ToLong(1e30f), Saturating.ToLong(-7.9f)));
    }

    [Fact]
    public void Publishing_pays_the_record_once_and_saves_it()
    {
        using var t = new GameTestHost(seed: 5);
        var user = t.BootRecord();
        user.profile.subscribers.Value = 1000;
        // The values are copied out first because publishing changes these same currency and
        // profile objects.
        var before = (user.currency.Coins.Value, user.currency.ClipzyCoins.Value, user.profile.likes.Value);
        var location = ItemsDB.Items.GetItems<Location>()[0];
        var video = VideoOf(30, 10, 0, true);
        // The video joins the record before it is published, so the stored copy can be checked
        // through its last entry.
        user.videos.Add(video);

        var statistic = StatisticController.GenerateStatistic(location, null, video);
        t.Host.Step();

        // Exact equality catches a second payment as well as a missing one.
        Assert.Equal(before.Item1 + statistic.profit.Coins.Value, user.currency.Coins.Value);
        Assert.Equal(before.Item2 + statistic.profit.ClipzyCoins.Value, user.currency.ClipzyCoins.Value);
        Assert.Equal(1000 + statistic.subscribers, user.profile.subscribers.Value);
        Assert.Equal(before.Item3 + statistic.likes, user.profile.likes.Value);
        Assert.Equal((statistic.likes, statistic.views, statistic.commentsCount, statistic.isTrend), (video.likesCount, video.viewsCount, video.commentsCount, video.isTrend));

        // Reads the record back from storage, which shows the payment and the video's numbers were
        // saved and not just changed in memory.
        var stored = RuntimeDB.ReadStoredUser();
        Assert.Equal((user.currency.Coins.Value, user.currency.ClipzyCoins.Value), (stored.currency.Coins.Value, stored.currency.ClipzyCoins.Value));
        Assert.Equal(user.profile.subscribers.Value, stored.profile.subscribers.Value);
        Assert.Equal(video.viewsCount, stored.videos[^1].viewsCount);
    }

    [Fact]
    public void A_post_without_a_place_counts_the_equipped_one_and_says_so()
    {
        using var t = new GameTestHost(seed: 5);
        var user = t.BootRecord();
        var video = VideoOf(30, 10, 0, false);
        user.videos.Add(video);

        // A missing location must neither throw nor zero the views; it leaves a warning in the
        // log.
        var statistic = StatisticController.GenerateStatistic(null, null, video);

        Assert.True(statistic.views > 0);
        Assert.Contains(t.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("without its place"));
    }

    [Fact]
    public void Comments_come_from_the_state_pool_without_repeats()
    {
        using var t = new GameTestHost(seed: 9);
        // The pools are static and shared by every PostStatistic, so they are swapped for short
        // lists here and emptied in the finally block.
        PostStatistic.TREND_COMMENTS = new() { "t1", "t2", "t3", "t4" };
        PostStatistic.GOOD_COMMENTS = new() { "g1", "g2" };
        PostStatistic.BAD_COMMENTS = new() { "b1", "b1", "b2", "b3" };
        try
        {
            var trend = new PostStatistic { postState = PostState.TREND }.GenerateComments();
            // Three different comments are drawn from a pool of four.
            Assert.Equal(3, trend.Distinct().Count());
            Assert.All(trend, c => Assert.StartsWith("t", c));
            // A pool of two gives both entries and no repeat to make up three. Sorting removes the
            // random order.
            Assert.Equal(new[] { "g1", "g2" }, new PostStatistic { postState = PostState.GOOD }.GenerateComments().Order());
            // This pool holds "b1" twice, so the check is on the prefix and not on distinct texts.
            Assert.All(new PostStatistic { postState = PostState.BAD }.GenerateComments(), c => Assert.StartsWith("b", c));
        }
        finally
        {
            PostStatistic.TREND_COMMENTS = new();
            PostStatistic.GOOD_COMMENTS = new();
            PostStatistic.BAD_COMMENTS = new();
        }
    }

    /// <summary>
    /// Builds a video whose first idle nodes are idle and whose others have distinct move names.
    /// Duration is set separately from the nodes' one second each, so a row can vary length and
    /// move count independently.
    /// </summary>
    private static Video VideoOf(int duration, int nodes, int idle, bool song)
    {
        var pattern = new MotionAnimation();
        for (var i = 0; i < nodes; i++) pattern.AddNode(new AnimationNode(i < idle ? MotionAnimation.IDLE_STATE : "Move" + i, 1f));
        return new Video { duration = duration, dancePattern = pattern, songName = song ? "Sunny Day" : Video.EMPTY };
    }
}
