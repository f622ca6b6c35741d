/*
 * Checks Currency, a wallet of two amounts, and SmartValue, the observable value that holds each
 * amount. Comparisons take both amounts into account, arithmetic returns new wallets, and a
 * withdrawal either pays and notifies or leaves the balance alone and logs a message.
 */
using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Core;

public class CurrencyTests
{
    /// <summary>
    /// Wallets are only partly ordered. 5/9 against 7/7 is false for all four operators, so "not
    /// greater" does not imply "less or equal". The strict operators need both amounts to differ:
    /// 100/5 is not greater than 100/0, though it is greater or equal.
    /// </summary>
    [Theory]
    // a.coins, a.clipzy, b.coins, b.clipzy, a>b, a<b, a>=b, a<=b
    [InlineData(100, 5, 100, 0, false, false, true, false)]
    [InlineData(5, 9, 7, 7, false, false, false, false)]
    [InlineData(8, 8, 7, 7, true, false, true, false)]
    [InlineData(7, 7, 7, 7, false, false, true, true)]
    [InlineData(-3, 0, 0, 1, false, true, false, true)]
    public void ComparisonsNeedBothAmounts(int ac, int acc, int bc, int bcc, bool gt, bool lt, bool ge, bool le)
    {
        var a = new Currency(ac, acc);
        var b = new Currency(bc, bcc);
        Assert.Equal((gt, lt, ge, le), (a > b, a < b, a >= b, a <= b));
    }

    [Fact]
    public void ArithmeticMakesFreshWalletsWithoutListeners()
    {
        var a = new Currency(100, 5);
        int heard = 0;
        a.Coins.OnValueChange(() => heard++);
        var diff = a - new Currency(100, 0);
        Assert.Equal((0L, 5L), (diff.Coins.Value, diff.ClipzyCoins.Value));
        var sum = a + new Currency(1, 1);
        Assert.Equal((101L, 6L), (sum.Coins.Value, sum.ClipzyCoins.Value));
        // The amounts are long, so four times int.MaxValue comes out as 8589934588 instead of
        // wrapping round.
        var big = new Currency(int.MaxValue, 2) * 4;
        Assert.Equal((int.MaxValue * 4L, 8L), (big.Coins.Value, big.ClipzyCoins.Value));
        // Subtraction does not stop at zero; a wallet can hold negative amounts.
        var negative = new Currency(1, 0) - new Currency(3, 2);
        Assert.Equal((-2L, -2L), (negative.Coins.Value, negative.ClipzyCoins.Value));
        // The listener belongs to a, so changing a wallet derived from it must not be heard.
        diff.Coins.Value = 9;
        Assert.Equal(0, heard);
    }

    /// <summary>
    /// Withdrawing zero counts as paid, even from an empty wallet, and still notifies once. 99
    /// against 100 pays nothing, not a part.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(100, 0, true, 100)]
    [InlineData(0, 0, true, 0)]
    [InlineData(99, 100, false, 99)]
    public void WithdrawingCoinsPaysOrOpensTheShop(long balance, long amount, bool paid, long left)
    {
        using var t = new GameTestHost();
        var wallet = Currency.Of(balance, balance);
        int heard = 0;
        wallet.Coins.OnValueChange(() => heard++);

        Assert.Equal(paid, wallet.WithdrawCoins(amount));
        Assert.Equal(left, wallet.Coins.Value);
        Assert.Equal(paid ? 1 : 0, heard);
        Assert.Equal(!paid, t.Logs.Any(l => l.Message.Contains("Not enough coins!")));

        // The coin withdrawal left the Clipzy coins at their starting balance, so the same
        // expectations hold again.
        Assert.Equal(paid, wallet.WithdrawClipzyCoins(amount));
        Assert.Equal(left, wallet.ClipzyCoins.Value);
        Assert.Equal(!paid, t.Logs.Any(l => l.Message.Contains("Not enough Clipzy coins!")));
    }

    [Fact]
    public void ASmartValueNotifiesItsOneListenerOnEveryAssignment()
    {
        var value = new SmartValue<long>(5);
        var calls = new List<string>();
        value.OnValueChange(() => calls.Add("first"));
        // A second registration replaces the first, so only "second" is ever called.
        value.OnValueChange(() => calls.Add("second"));
        // Assigning the value it already has notifies as well, while SetSilently stores without a
        // call; that makes two calls from three changes.
        value.Value = 5;
        value.Value = 6;
        value.SetSilently(7);
        Assert.Equal(new[] { "second", "second" }, calls);
        Assert.Equal(7L, (long)value);
        Assert.Equal(default, new SmartValue<DateTime>().Value);
    }
}
