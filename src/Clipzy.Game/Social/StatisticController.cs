using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Locations;

namespace Clipzy.Game.Social;

/// <summary>
/// Publishing a saved video: draws its outcome, pays it into the player record (saved at once) and writes the
/// numbers into the video. The results screen only shows what was drawn here.
/// </summary>
public static class StatisticController
{
    /// <summary>
    /// The outcome of <paramref name="video"/>, already appended to the player's videos. The character is not
    /// consulted: the clothes' popularity comes from the record. A missing place falls back to the equipped one,
    /// else the catalogue's first, so a post never fails for want of a set.
    /// </summary>
    public static PostStatistic GenerateStatistic(Location? location, Character.Character? character, Video video)
    {
        var user = RuntimeDB.localUser;
        var statistic = new PostStatistic();
        statistic.Initialize(PopularityOf(location ?? FallbackLocation(user)), user.GetItemsPopularity(), user.profile, video, user.videos);
        GetReward(statistic);
        SetVideoInformation(video, statistic);
        // The reward's save came before the video had its numbers; without this one a restart shows the post
        // with no views. Both saves land in the same end-of-frame write.
        RuntimeDB.SaveUser();
        return statistic;
    }

    /// <summary>Pays subscribers, the profit and likes into the record and saves it; the wallet display follows the new wallet.</summary>
    public static void GetReward(PostStatistic statistic)
    {
        var user = RuntimeDB.localUser;
        user.profile.subscribers.Value = Saturating.Add(user.profile.subscribers.Value, statistic.subscribers);
        user.currency += statistic.profit;
        user.profile.likes.Value = Saturating.Add(user.profile.likes.Value, statistic.likes);
        RuntimeDB.SaveUser();
    }

    public static void SetVideoInformation(Video video, PostStatistic statistic) =>
        video.AddStatistics(statistic.likes, statistic.views, statistic.commentsCount, statistic.isTrend);

    private static float PopularityOf(Location? location) => location?.popularity ?? 0f;

    // The stage's own rule for a missing place: the equipped one, else the catalogue's first.
    private static Location? FallbackLocation(User user)
    {
        Log.Warning("A post was published without its place; counting the place the stage shows instead.");
        return LocationFurnishing.EquipedLocation(user);
    }
}
