/*
 * Builds a big, fully filled player record for tests that save and load it. The values are chosen
 * to differ from the defaults and from one another, so that a lost or swapped field shows. It
 * reads ids from the item catalogue, so ItemsDB.Instance must exist before the call.
 */
using Clipzy.Game.Core;
using Clipzy.Game.Dance;

namespace Clipzy.Game.Tests.Core;

/// <summary>Records of a long-time player: many videos with long dances and a big inventory.</summary>
public static class RecordFixtures
{
    public static User LargeUser(int videos = 30, int nodes = 50, int items = 300)
    {
        var user = new User
        {
            userName = "dancer_ünïcode \"quoted\" \\ back",
            currency = Currency.Of(123_456_789_012, 42),
        };
        user.profile.subscribers.Value = 98_765;
        user.profile.likes.Value = 1_234_567;
        user.profile.followwing.Value = 17;
        user.tutorialsStatus.customizationPassed = true;
        user.energy.count = 13;
        user.energy.IsInfinity = true;
        user.energy.TimePassedSecondsToRecover = 35;
        user.energy.DateLastRecoveryTime = "6/1/2026 12:00:00 PM";
        user.energy.DateInfinityEndTime = "6/1/2026 1:00:00 PM";
        // A look the character can wear (a gender, a skin colour and a costume), then a long tail of other items.
        var db = Clipzy.Game.Catalogue.ItemsDB.Instance!;
        // Drops whatever inventory the constructor gave, so that the total below is exact.
        user.itemReferences.Clear();
        foreach (var id in new[] { db.Genders[0].id, db.SkinColors[0].id, db.Skins[0].id })
            user.itemReferences.Add(new ItemReference(id) { equiped = true });
        // Counting starts after the three worn items, so the parameter is the total: 300 means 3
        // plus 297.
        for (int i = user.itemReferences.Count; i < items; i++)
            user.itemReferences.Add(new ItemReference($"Headdress_Item {i}") { equiped = i % 3 == 0 });
        for (int v = 0; v < videos; v++)
        {
            var pattern = new MotionAnimation();
            for (int n = 0; n < nodes; n++)
                pattern.AddNode(new AnimationNode(n % 2 == 0 ? MotionAnimation.IDLE_STATE : "Dance" + n, 0.1f + n * 0.037f + v * 0.001f));
            var video = new Video
            {
                itemReferencesIds = Enumerable.Range(0, 12).Select(k => $"Hair_Look {v}-{k}").ToList(),
                dancePattern = pattern,
                duration = 15 + v,
                songName = v % 4 == 0 ? Video.EMPTY : "Song " + v,
                pathPreview = "preview_" + v,
                isTrend = v % 5 == 0,
                likesCount = 1000 * v,
                commentsCount = 7 * v,
                viewsCount = 10_000_000_000L + v,
            };
            user.videos.Add(video);
        }
        return user;
    }
}
