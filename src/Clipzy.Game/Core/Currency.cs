using Clipzy.Engine;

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

    /// <summary>
    /// Where a wallet too short for a price reports it, with the line to show the player; the economy sets
    /// it at start-up (it opens the shop with the line). Unset, the refusal is only written to the log.
    /// </summary>
    public static Action<string>? Short { get; set; }

    /// <summary>
    /// Takes <paramref name="amount"/> coins, or changes nothing and reports the wallet short with
    /// <paramref name="shortMessage"/> (the caller's own line), else "Not enough coins!".
    /// </summary>
    public bool WithdrawCoins(long amount, string? shortMessage = null) => Withdraw(Coins, amount, shortMessage ?? "Not enough coins!");

    /// <summary>Takes <paramref name="amount"/> Clipzy coins, or changes nothing and reports the wallet short with the caller's line, else "Not enough Clipzy coins!".</summary>
    public bool WithdrawClipzyCoins(long amount, string? shortMessage = null) => Withdraw(ClipzyCoins, amount, shortMessage ?? "Not enough Clipzy coins!");

    private static bool Withdraw(SmartValue<long> purse, long amount, string shortMessage)
    {
        if (purse.Value < amount)
        {
            if (Short is { } report) report(shortMessage);
            else Log.Info("wallet short: " + shortMessage);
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
