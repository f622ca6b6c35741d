using Clipzy.Game.Economy;

namespace Clipzy.Game.Core;

/// <summary>
/// A wallet of coins and Clipzy coins; also the price of a catalogue item. Comparisons hold only
/// when both amounts satisfy them, so two wallets can be neither smaller nor at least as large as
/// each other. There is deliberately no equality operator.
/// </summary>
public class Currency
{
    public SmartValue<long> Coins;
    public SmartValue<long> ClipzyCoins;

    public Currency()
        : this(0, 0)
    {
    }

    public Currency(int coinsValue, int clipzyCoinsValue)
    {
        Coins = new SmartValue<long>(coinsValue);
        ClipzyCoins = new SmartValue<long>(clipzyCoinsValue);
    }

    /// <summary>A fresh wallet with 64-bit amounts (the arithmetic results use it).</summary>
    public static Currency Of(long coins, long clipzyCoins)
    {
        var c = new Currency();
        c.Coins.SetSilently(coins);
        c.ClipzyCoins.SetSilently(clipzyCoins);
        return c;
    }

    /// <summary>Takes <paramref name="amount"/> coins, or opens the shop with a message and changes nothing.</summary>
    public bool WithdrawCoins(long amount) => Withdraw(Coins, amount, "Not enough coins!");

    /// <summary>Takes <paramref name="amount"/> Clipzy coins, or opens the shop with a message and changes nothing.</summary>
    public bool WithdrawClipzyCoins(long amount) => Withdraw(ClipzyCoins, amount, "Not enough Clipzy coins!");

    private static bool Withdraw(SmartValue<long> purse, long amount, string shortMessage)
    {
        if (purse.Value < amount)
        {
            ShopController.OpenWithMessage(shortMessage);
            return false;
        }
        purse.Value = purse.Value - amount;
        return true;
    }

    // Sums and products stop at the limits: a payout into a nearly full wallet must not wrap it negative.
    public static Currency operator +(Currency a, Currency b) =>
        Of(Saturating.Add(a.Coins.Value, b.Coins.Value), Saturating.Add(a.ClipzyCoins.Value, b.ClipzyCoins.Value));

    public static Currency operator -(Currency a, Currency b) =>
        Of(Saturating.Subtract(a.Coins.Value, b.Coins.Value), Saturating.Subtract(a.ClipzyCoins.Value, b.ClipzyCoins.Value));

    public static Currency operator *(Currency a, int k) => Of(Saturating.Multiply(a.Coins.Value, k), Saturating.Multiply(a.ClipzyCoins.Value, k));

    public static bool operator >(Currency a, Currency b) => a.Coins.Value > b.Coins.Value && a.ClipzyCoins.Value > b.ClipzyCoins.Value;

    public static bool operator <(Currency a, Currency b) => a.Coins.Value < b.Coins.Value && a.ClipzyCoins.Value < b.ClipzyCoins.Value;

    public static bool operator >=(Currency a, Currency b) => a.Coins.Value >= b.Coins.Value && a.ClipzyCoins.Value >= b.ClipzyCoins.Value;

    public static bool operator <=(Currency a, Currency b) => a.Coins.Value <= b.Coins.Value && a.ClipzyCoins.Value <= b.ClipzyCoins.Value;

    public override string ToString() => $"{Coins.Value} coins, {ClipzyCoins.Value} Clipzy coins";
}
