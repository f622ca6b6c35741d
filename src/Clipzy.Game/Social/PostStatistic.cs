using Clipzy.Game.Core;

namespace Clipzy.Game.Social;

/// <summary>
/// The outcome of one post, drawn all at once from the video, the place's and the clothes' popularity, the
/// player's subscribers and their recent trends. Each step can run alone; <see cref="Initialize"/> runs them in
/// order. The comment pools are shared by all posts and filled once at start-up.
/// </summary>
public sealed class PostStatistic
{
    public const int MAX_TREND_QUEUE = 5;
    public const int MIN_TREND_VIDEO_DURATION = 15;
    public const int MAX_TREND_VIDEO_DURATION = 60;
    public const int MIN_TREND_VIDEO_NODE_COUNT = 5;
    public const int MAX_TREND_VIDEO_NODE_COUNT = 15;
    public const float TREND_CHANSE = 0.1f;
    public const int MIN_GOOD_VIDEO_DURATION = 5;
    public const int MIN_GOOD_VIDEO_NODES = 3;
    public const int MIN_LIMIT_COEFFICIENT = 300;
    public const int MAX_LIMIT_COEFFICIENT = 700;
    public const int TREND_BUSTER = 10;
    public const int BAD_DEBUSTER = 10;
    public const float MIN_PERCENT_OF_LIKES = 0.25f;
    public const float MAX_PERCENT_OF_LIKES = 0.5f;
    public const float MIN_PERCENT_OF_COMMENTS = 0.3f;
    public const float MAX_PERCENT_OF_COMMENTS = 0.6f;
    public const int COMMENTS_COUNT = 3;
    public const float MIN_PERCENT_OF_SUBSCRIBERS = 0.2f;
    public const float MAX_PERCENT_OF_SUBSCRIBERS = 0.4f;
    public const int MIN_BASE_REWARD_COINS = 25;
    public const int MAX_BASE_REWARD_COINS = 75;
    public const int MIN_BASE_REWARD_CLIPZYCOINS = 1;
    public const int MAX_BASE_REWARD_CLIPZYCOINS = 4;
    public const float MONETIZATION_COEFFICIENT_COINS = 0.01f;
    public const float MONETIZATION_COEFICIENT_CLIPZYCOINS = 0.0001f;

    public static List<string> TREND_COMMENTS = new();
    public static List<string> GOOD_COMMENTS = new();
    public static List<string> BAD_COMMENTS = new();

    public bool isTrend;
    public long views;
    public int subscribers;
    public int likes;
    public int commentsCount;
    public Currency profit = new();
    public PostState postState;
    public List<string> comments = new();

    /// <summary>Fills the three pools through the content reader, which must exist by now.</summary>
    public static void LoadComments()
    {
        var reader = JSONContentReader.Instance ?? throw new InvalidOperationException("The comment reader must be created before the comments are loaded.");
        TREND_COMMENTS = reader.GetCommentsByType(CommentType.TREND) ?? new List<string>();
        GOOD_COMMENTS = reader.GetCommentsByType(CommentType.GOOD) ?? new List<string>();
        BAD_COMMENTS = reader.GetCommentsByType(CommentType.BAD) ?? new List<string>();
    }

    /// <summary>Draws every number of the post; <paramref name="video"/> is already the last of <paramref name="profileVideos"/>.</summary>
    public void Initialize(float locationPopularity, float characterPopularity, Profile userStatistics, Video video, List<Video> profileVideos)
    {
        postState = GeneretePostState(video, profileVideos);
        isTrend = IsInTrend();
        views = GenerateViews(locationPopularity, characterPopularity, userStatistics.subscribers);
        likes = GenerateLikes();
        commentsCount = GenerateComentsCount();
        comments = GenerateComments();
        subscribers = GenerateSubscribers();
        profit = GenereteProfit();
    }

    /// <summary>The first rule that applies decides: too short or too few moves is bad; only a lively, sung video of a sensible length can trend.</summary>
    public PostState GeneretePostState(Video video, List<Video> profileVideos)
    {
        var nodes = video.dancePattern?.nodes.Count ?? 0;
        if (video.duration < MIN_GOOD_VIDEO_DURATION || nodes < MIN_GOOD_VIDEO_NODES) return PostState.BAD;
        if (!video.IsWithSong()) return PostState.GOOD;
        if (TrendedRecently(profileVideos)) return PostState.GOOD;
        if (video.duration < MIN_TREND_VIDEO_DURATION || video.duration > MAX_TREND_VIDEO_DURATION) return PostState.GOOD;
        var moves = video.dancePattern?.GetNotIdleNodesCount() ?? 0;
        if (moves < MIN_TREND_VIDEO_NODE_COUNT || moves > MAX_TREND_VIDEO_NODE_COUNT) return PostState.GOOD;
        return RandomManager.GetRandomByChance(TrendChance(profileVideos)) ? PostState.TREND : PostState.GOOD;
    }

    /// <summary>
    /// The chance grows with how far down the list the first trending video sits: nobody trends again soon after
    /// their oldest kept video did. Counted from the oldest trending video on purpose, as the game always has.
    /// </summary>
    public static float TrendChance(List<Video> profileVideos)
    {
        var index = profileVideos.FindIndex(v => v.isTrend);
        return index < 0 ? 1f : TREND_CHANSE * index;
    }

    private static bool TrendedRecently(List<Video> profileVideos)
    {
        for (var i = Math.Max(0, profileVideos.Count - MAX_TREND_QUEUE); i < profileVideos.Count; i++)
            if (profileVideos[i].isTrend) return true;
        return false;
    }

    public bool IsInTrend() => postState == PostState.TREND;

    public long GenerateViews(float locationPopularity, float characterPopularity, SmartValue<long> subscribers)
    {
        var s = subscribers.Value;
        var a = Saturating.ToLong(RandomManager.GetRandomSkill(MIN_LIMIT_COEFFICIENT, MAX_LIMIT_COEFFICIENT) * locationPopularity);
        var b = Saturating.ToLong(RandomManager.GetRandomSkill(MIN_LIMIT_COEFFICIENT, MAX_LIMIT_COEFFICIENT) * characterPopularity);
        var baseViews = Saturating.Add(Saturating.Add(s, a), b);
        return postState switch
        {
            PostState.BAD => baseViews / BAD_DEBUSTER,
            PostState.TREND => Saturating.Add(baseViews, Saturating.Multiply(baseViews, TREND_BUSTER)),
            _ => baseViews,
        };
    }

    public int GenerateLikes() => Saturating.ToInt(RandomManager.Range(MIN_PERCENT_OF_LIKES, MAX_PERCENT_OF_LIKES) * (float)views);

    public int GenerateComentsCount() =>
        Math.Max(COMMENTS_COUNT, Saturating.ToInt(RandomManager.Range(MIN_PERCENT_OF_COMMENTS, MAX_PERCENT_OF_COMMENTS) * (float)likes));

    public int GenerateSubscribers() => Saturating.ToInt(RandomManager.Range(MIN_PERCENT_OF_SUBSCRIBERS, MAX_PERCENT_OF_SUBSCRIBERS) * (float)likes);

    /// <summary>Up to three texts of the state's pool in a fresh random order; a text repeats only if the pool repeats it.</summary>
    public List<string> GenerateComments()
    {
        var pool = postState switch
        {
            PostState.TREND => TREND_COMMENTS,
            PostState.BAD => BAD_COMMENTS,
            _ => GOOD_COMMENTS,
        };
        return pool.Select(text => (Key: RandomManager.GetRandomSkill(int.MinValue, int.MaxValue), Text: text))
            .OrderBy(p => p.Key)
            .Take(COMMENTS_COUNT)
            .Select(p => p.Text)
            .ToList();
    }

    /// <summary>A trending post pays Clipzy coins, any other coins: a base draw plus a share of the views.</summary>
    public Currency GenereteProfit()
    {
        if (IsInTrend())
        {
            var clipzy = RandomManager.GetRandomSkill(MIN_BASE_REWARD_CLIPZYCOINS, MAX_BASE_REWARD_CLIPZYCOINS);
            return Currency.Of(0, Saturating.Add(clipzy, Saturating.ToInt(views * MONETIZATION_COEFICIENT_CLIPZYCOINS)));
        }
        var coins = RandomManager.GetRandomSkill(MIN_BASE_REWARD_COINS, MAX_BASE_REWARD_COINS);
        return Currency.Of(Saturating.Add(coins, Saturating.ToInt(views * MONETIZATION_COEFFICIENT_COINS)), 0);
    }
}
