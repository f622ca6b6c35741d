using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Content.Catalogue;

/// <summary>
/// A step of the wardrobe's progression: what an item of this step costs, when it unlocks, what
/// unlocking it early costs and how much it adds to the look's popularity.
/// </summary>
/// <remarks>
/// Calibrated on the post payout: a good post pays 25–74 coins plus a coin per hundred views, and a
/// new player's post has a few hundred views, so early posts bring about 50–60 coins, about 50
/// subscribers and 190 likes each, and both grow with the audience (views start from the
/// subscriber count). Step 1 is a post or two away, step 2 about one session (ten posts, a few
/// hundred subscribers), step 3 a second session (thousands), step 4 a long evening's play, step 5
/// the aspirational top of the catalogue. Clipzy coins only come from trends and the wheel, so
/// the Clipzy-coin alternatives stay small.
/// </remarks>
public sealed record PriceTier(int Step, int MinCoins, int MaxCoins, int ClipzyCoins, ConditionType Condition,
    int MinThreshold, int MaxThreshold, int UnlockCoins, int UnlockClipzyCoins, float Popularity)
{
    public static readonly PriceTier Starter = new(0, 0, 0, 0, ConditionType.NONE, 0, 0, 0, 0, 0.3f);
    public static readonly PriceTier Everyday = new(1, 50, 120, 0, ConditionType.NONE, 0, 0, 0, 0, 0.4f);
    public static readonly PriceTier Trendy = new(2, 150, 280, 2, ConditionType.SUBSCRIBERS, 250, 750, 150, 2, 0.55f);
    public static readonly PriceTier Stylish = new(3, 350, 600, 4, ConditionType.SUBSCRIBERS, 2000, 4000, 400, 4, 0.7f);
    public static readonly PriceTier Famous = new(4, 800, 1300, 8, ConditionType.LIKES, 30000, 45000, 900, 8, 0.85f);
    public static readonly PriceTier Legendary = new(5, 1800, 2800, 15, ConditionType.SUBSCRIBERS, 25000, 40000, 2000, 15, 0.97f);

    public static readonly IReadOnlyList<PriceTier> Steps = new[] { Starter, Everyday, Trendy, Stylish, Famous, Legendary };

    /// <summary>Stylish items alternate between a subscriber and a like goal, so both counters matter.</summary>
    private const int LikesPerSubscriber = 3;

    /// <summary>
    /// Fills <paramref name="item"/>'s price, condition and popularity for its place in the step;
    /// <paramref name="variant"/> spreads items of one step across its ranges (the same variant always
    /// gives the same values).
    /// </summary>
    public void Apply(Item item, int variant)
    {
        var spread = (variant * 7919 % 101) / 100f;
        var coins = RoundTo(MinCoins + (MaxCoins - MinCoins) * spread, 10);
        item.price = new Currency(coins, ClipzyCoins);
        var condition = Condition;
        var threshold = RoundTo(MinThreshold + (MaxThreshold - MinThreshold) * spread, 50);
        if (Step == 3 && variant % 2 == 1)
        {
            condition = ConditionType.LIKES;
            threshold *= LikesPerSubscriber;
        }
        item.unlockCondition = new ItemUnlockCondition
        {
            type = condition,
            value = condition == ConditionType.NONE ? 0 : threshold,
            unlockPrice = condition == ConditionType.NONE ? new Currency() : new Currency(UnlockCoins, UnlockClipzyCoins),
        };
        item.popularity = MathF.Round(Popularity + (spread - 0.5f) * 0.06f, 2);
    }

    private static int RoundTo(float value, int step) => (int)MathF.Round(value / step) * step;
}
