using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.Social;

namespace Clipzy.Content.Economy;

/// <summary>
/// One simulated player, publishing through the game's own post outcome and payout. The habits are a stated
/// model (see <see cref="Model"/>), drawn from the game's seeded random stream, so a seed gives the same run.
/// </summary>
public sealed class SimulatedPlayer
{
    public const string Model =
        "Each simulated player starts as a new player and posts whenever energy allows (8 points a post, one point a\n" +
        "minute, 40 at most). A video lasts 10-40 s (uniform), holds 2-12 dance moves with 0-2 idle spells between\n" +
        "them, and has a song 80 % of the time. After every fifth post the player buys the cheapest item it can\n" +
        "afford that is unlocked and not owned (coins first, else Clipzy coins) and wears or films in it, replacing\n" +
        "what it had of that kind. Nobody watches adverts, spins the wheel or buys energy.";

    private const int MIN_DURATION = 10, MAX_DURATION = 40, MIN_MOVES = 2, MAX_MOVES = 12, MAX_IDLE = 2;
    private const float SONG_CHANCE = 0.8f;
    private const int BUY_EVERY = 5;
    private const int KEPT_VIDEOS = 30;
    private const int VIDEO_ENERGY = 8;

    private readonly User _user = new();
    private double _minutes;

    public SimulatedPlayer() => _user.energy.count = Energy.MAX_ENERGY;

    public long Coins => _user.currency.Coins.Value;

    public long ClipzyCoins => _user.currency.ClipzyCoins.Value;

    public long Subscribers => _user.profile.subscribers.Value;

    /// <summary>Game time spent so far, waiting for energy included.</summary>
    public double Hours => _minutes / 60;

    public int Purchases { get; private set; }

    public int Trends { get; private set; }

    /// <summary>Waits for energy if needed, records and publishes one video; every fifth post goes shopping.</summary>
    public PostStatistic Post(int postNumber)
    {
        RuntimeDB.localUser = _user;
        var missing = VIDEO_ENERGY - _user.energy.count;
        if (missing > 0)
        {
            _minutes += missing;
            _user.energy.count += missing;
        }
        _user.energy.count -= VIDEO_ENERGY;

        var video = RecordVideo();
        _user.videos.Add(video);
        var statistic = StatisticController.GenerateStatistic(EquippedLocation(), null, video);
        if (statistic.isTrend) Trends++;
        // The game keeps the newest 30 videos; the trend rules look at that list.
        if (_user.videos.Count > KEPT_VIDEOS) _user.videos.RemoveAt(0);
        _minutes += video.duration / 60.0 + 1;
        if (postNumber % BUY_EVERY == 0 && BuyCheapest()) Purchases++;
        return statistic;
    }

    private static Video RecordVideo()
    {
        var pattern = new MotionAnimation();
        var moves = GameRandom.Range(MIN_MOVES, MAX_MOVES + 1);
        var idle = GameRandom.Range(0, MAX_IDLE + 1);
        for (var i = 0; i < moves + idle; i++)
            pattern.AddNode(new AnimationNode(i % 4 == 3 && idle-- > 0 ? MotionAnimation.IDLE_STATE : "Move", 1f));
        return new Video
        {
            duration = GameRandom.Range(MIN_DURATION, MAX_DURATION + 1),
            dancePattern = pattern,
            songName = GameRandom.Value <= SONG_CHANCE ? "Song" : Video.EMPTY,
        };
    }

    private Location? EquippedLocation() => _user.EquipedItems.GetItems<Location>().FirstOrDefault();

    private bool BuyCheapest()
    {
        var wallet = _user.currency;
        // An item priced in both currencies is paid in one of them, as in the buy panel: coins when they reach.
        var offers = ItemsDB.Items.GetItems()
            .Where(i => !i.ExistInUser && !i.unlockCondition.IsLocked)
            .SelectMany(i => new[]
            {
                (Item: i, Cost: Currency.Of(i.price.Coins.Value, 0), Coins: true),
                (Item: i, Cost: Currency.Of(0, i.price.ClipzyCoins.Value), Coins: false),
            })
            .Where(o => (o.Coins ? o.Item.IsCostCoins : o.Item.IsCostClipzyCoins) && o.Cost <= wallet)
            .OrderBy(o => o.Coins ? 0 : 1).ThenBy(o => o.Cost.Coins.Value + o.Cost.ClipzyCoins.Value);
        if (!offers.Any()) return false;
        var (candidate, cost, _) = offers.First();
        _user.currency = wallet - cost;
        foreach (var owned in _user.EquipedItems.GetItems().Where(o => SameKind(o, candidate)).ToList())
            _user.SetEquiped(owned.id, false);
        _user.AddNewItem(new ItemReference(candidate.id) { equiped = true });
        return true;
    }

    private static bool SameKind(Item a, Item b) =>
        a.GetType() == b.GetType() && (a is not Accessory x || b is not Accessory y || x.accessoryType == y.accessoryType);
}
