using Clipzy.Engine;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy;

/// <summary>
/// The three ways to refill energy, offered by the energy window and by the shop: 40 points for
/// Clipzy coins, an hour of unlimited energy for Clipzy coins, and 10 points for a watched advert.
/// A price the player cannot pay opens the shop with the wallet's message and adds nothing.
/// </summary>
public static class EnergyRefills
{
    public const int FULL_REFILL_POINTS = 40;
    public const int FULL_REFILL_PRICE = 5;
    public const int INFINITY_SECONDS = 3600;
    public const int INFINITY_PRICE = 30;
    public const int ADVERT_POINTS = 10;

    /// <summary>40 points for Clipzy coins (taken also when already full); false when the price could not be paid.</summary>
    public static bool BuyFullRefill()
    {
        var user = RuntimeDB.localUser;
        if (user is null || !user.currency.WithdrawClipzyCoins(FULL_REFILL_PRICE)) return false;
        user.energy.AddEnergy(FULL_REFILL_POINTS);
        return true;
    }

    /// <summary>An hour of unlimited energy from now (a running hour starts again); false when the price could not be paid.</summary>
    public static bool BuyInfinity() => BuyInfinity(INFINITY_PRICE);

    /// <summary>An hour of unlimited energy at <paramref name="price"/> Clipzy coins (the shop's offer sells it cheaper).</summary>
    public static bool BuyInfinity(int price)
    {
        var user = RuntimeDB.localUser;
        if (user is null || !user.currency.WithdrawClipzyCoins(price)) return false;
        user.energy.SetInfinityEnergy(INFINITY_SECONDS);
        return true;
    }

    /// <summary>Shows a rewarded advert behind the loading overlay; 10 points once it is watched to the end, nothing otherwise.</summary>
    public static void WatchAdvert() =>
        AdsController.ShowBehindLoader(() => RuntimeDB.localUser?.energy.AddEnergy(ADVERT_POINTS));
}
