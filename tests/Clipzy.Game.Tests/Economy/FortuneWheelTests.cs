/*
 * Plays the fortune wheel from the home screen, from paying for a spin to finding the prize in the
 * stored player record. OpenWheel opens the panel and returns its controller, through which the
 * tests spin, rewrite sections or pay a prize directly. Free spins run through scripted adverts
 * that load, pay and close on command, and their waiting time is kept in the key-value store so
 * that it outlives a restart. Saved reads the record back from that store, which proves a prize
 * was written and not just held in memory. A controller found before Reopen belongs to the old run
 * and must be looked up again.
 */
using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Economy;
using Clipzy.Game.Economy.Wheel;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.Economy;

/// <summary>The fortune wheel opened from the home screen: paid and free spins, the prizes and what is saved.</summary>
public sealed class FortuneWheelTests : IDisposable
{
    /// <summary>
    /// Path prefix of the controls in the panel's scrolling part; the close control sits beside it
    /// under Sheet and is written out in full.
    /// </summary>
    private const string Content = "Canvas/FortuneWheelPanel/Sheet/Content/";
    private readonly GameTestHost _t = new(clockStart: new DateTime(2026, 5, 4, 18, 0, 0));
    private readonly ScriptedAdService _ads = new();
    private readonly AdServiceScope _scope;

    public FortuneWheelTests()
    {
        // The advert service has to be in place before the main scene opens and starts using
        // adverts.
        _scope = new AdServiceScope(_ads, AdSettings.DEFAULT_REWARDED_AD_UNIT_ID);
        _t.OpenMain();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _t.Dispose();
    }

    private FortuneWheelController OpenWheel()
    {
        CanvasController.Instance!.OpenFortuneWheel();
        // Lets the panel open before its controller is looked up; a panel that did not appear
        // would make the returned reference null.
        _t.Host.StepSeconds(0.7);
        return SceneObject.FindComponent<FortuneWheelController>()!;
    }

    /// <summary>
    /// The path must exist and carry a Button; a missing one throws instead of reading as not
    /// clickable.
    /// </summary>
    private static bool Interactable(string path) => SceneObject.FindByPath(path)!.GetComponent<Button>()!.CanClick;

    /// <summary>The player record as saved in the store.</summary>
    private static User Saved() => RecordJson.Read<User>(KeyValueStore.GetString("USER"));

    [Fact]
    public void A_paid_spin_takes_exactly_ten_Clipzy_coins_and_too_few_open_the_shop_instead()
    {
        var wheel = OpenWheel();
        // One coin below the price is the largest balance that must still be refused; the second
        // half of the test uses the exact price.
        _t.User.currency.ClipzyCoins.Value = FortuneWheelController.SPIN_PRICE - 1;
        _t.Host.Tap(Content + "BuyButton");
        Assert.False(wheel.IsSpinning);
        Assert.True(ShopController.Instance!.IsShown);
        Assert.Equal("Not enough Clipzy coins!", ShopController.Instance.message!.Text);
        // The shop is closed and given half a second before the wheel's own button is tapped
        // again.
        ShopController.Instance.ShopActive(false);
        _t.Host.StepSeconds(0.5);

        _t.User.currency.ClipzyCoins.Value = FortuneWheelController.SPIN_PRICE;
        _t.Host.Tap(Content + "BuyButton");
        Assert.True(wheel.IsSpinning);
        // The price is gone as soon as the spin starts, not when the wheel stops.
        Assert.Equal(0L, _t.User.currency.ClipzyCoins.Value);
        Assert.False(Interactable(Content + "BuyButton"));
        Assert.False(Interactable("Canvas/FortuneWheelPanel/Sheet/Close"));
        _t.Host.StepSeconds(0.6); // past a refresh tick: a ready free spin still waits for this spin to end
        Assert.False(Interactable(Content + "FreeSpinButton"));
        // StepUntil reports whether the condition was met, so a wheel that does not stop fails
        // here.
        Assert.True(_t.Host.StepUntil(() => !wheel.IsSpinning));
        Assert.True(Interactable("Canvas/FortuneWheelPanel/Sheet/Close"));
    }

    [Fact]
    public void A_seeded_spin_rests_on_the_drawn_section_and_pays_its_prize_into_the_saved_record()
    {
        var wheel = OpenWheel();
        _t.User.currency.ClipzyCoins.Value = 100;
        (PrizeType Type, int Amount)? paid = null;
        // Subscribed before the spin, so the payout cannot be missed.
        wheel.PrizePaid += (type, amount) => paid = (type, amount);
        wheel.BuySpin();
        Assert.True(_t.Host.StepUntil(() => !wheel.IsSpinning));

        var n = wheel.victoryCornerNum;
        var angle = wheel.wheelDisc!.LocalEulerAngles.Z;
        // The section is worked out again from the disc's resting angle and must match the one the
        // controller drew.
        Assert.Equal(n, WheelSpin.SectionUnderPointer(angle, 16, FortuneWheelController.ANGLE_WINNING_SECTIONS));
        // Sixteen sections of 360 / 16 = 22.5 degrees: section 5 puts the border at 112.5. Mod
        // brings the angle into one turn before comparing.
        Assert.Equal(n * 22.5f, WheelSpin.Mod(wheel.borderColorObject!.Transform.LocalEulerAngles.Z, 360f), 2);
        wheel.fortuneWheelPrizes[n].GetPrize(out var type, out var amount, out var id);
        // An item is reported with amount 1, whatever amount its section holds.
        Assert.Equal((type, type == PrizeType.Item ? 1 : amount), paid);
        var saved = Saved();
        if (type == PrizeType.Item) Assert.Contains(saved.itemReferences, r => r.id == id);
        else Assert.Equal(_t.User.currency.ToString(), saved.currency.ToString());
    }

    [Theory]
    [InlineData(PrizeType.Coin, 40)]
    [InlineData(PrizeType.ClipzyCoin, 3)]
    [InlineData(PrizeType.Item, 1)]
    public void Every_kind_of_prize_is_paid_and_saved(PrizeType type, int amount)
    {
        var wheel = OpenWheel();
        var section = wheel.fortuneWheelPrizes[5];
        var accessory = FortuneWheelPrize.OfferableAccessories(new List<string>())[0];
        (section.prize, section.count, section.itemID) = (type, amount, type == PrizeType.Item ? accessory.id : "");
        var before = (_t.User.currency.Coins.Value, _t.User.currency.ClipzyCoins.Value);

        // Pays without a spin, so the result comes from the payout alone.
        wheel.PayPrize(5);
        var saved = Saved();
        // The amount is added to the one matching currency; an item prize must leave both balances
        // as they were.
        Assert.Equal(before.Item1 + (type == PrizeType.Coin ? amount : 0), saved.currency.Coins.Value);
        Assert.Equal(before.Item2 + (type == PrizeType.ClipzyCoin ? amount : 0), saved.currency.ClipzyCoins.Value);
        Assert.Equal(type == PrizeType.Item, saved.itemReferences.Any(r => r.id == accessory.id));
        if (type != PrizeType.Item) return;

        // The item's pop-up hides both spin buttons, then they come back; its rays settle on one of eight angles.
        Assert.NotNull(SceneObject.FindComponent<FortunePrize>());
        Assert.False(SceneObject.FindByPath(Content + "BuyButton")!.ActiveSelf);
        var rays = SceneObject.FindComponent<spinner>()!;
        _t.Host.StepSeconds(1.1);
        var angle = rays.Colors!.LocalEulerAngles.Z;
        // Compares angles across the 0/360 seam by folding the difference into -180 to 180. For 0
        // against 359.995 it gives 180.005 - 180 = 0.005, which counts as equal.
        Assert.Contains(spinner.Angles, a => Math.Abs(WheelSpin.Mod(a - angle + 180f, 360f) - 180f) < 0.01f);
        _t.Host.StepSeconds(4);
        Assert.Null(SceneObject.FindComponent<FortunePrize>());
        Assert.True(SceneObject.FindByPath(Content + "BuyButton")!.ActiveSelf);
        Assert.True(SceneObject.FindByPath(Content + "FreeSpinButton")!.ActiveSelf);
    }

    /// <summary>
    /// With 5 left, five sections hold different items and the others coins; with 0 left, all fall
    /// back to coins.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    public void Sections_offer_only_accessories_the_player_lacks_each_once_and_coins_when_none_are_left(int left)
    {
        var wheel = OpenWheel();
        var lacking = FortuneWheelPrize.OfferableAccessories(new List<string>());
        // Hands the player everything after the first few accessories, so exactly that number is
        // still lacking.
        foreach (var a in lacking.Skip(left)) a.AddToUser();
        (wheel.coinChance, wheel.clipZyCoinChance, wheel.itemChance) = (0, 0, 100);
        // Emptied before the refill so that ids left in the list do not use up the few accessories
        // still on offer.
        wheel.prizesItemID.Clear();
        foreach (var section in wheel.fortuneWheelPrizes) section.ReplacePrizeItem();

        var items = wheel.fortuneWheelPrizes.Where(s => s.prize == PrizeType.Item).Select(s => s.itemID).ToList();
        Assert.Equal(left, items.Count);
        Assert.Equal(items.Count, items.Distinct().Count());
        Assert.All(items, id => Assert.False(ItemsDB.Items.GetItemById(id)!.ExistInUser));
        Assert.All(wheel.fortuneWheelPrizes.Where(s => s.prize != PrizeType.Item), s => Assert.Equal(PrizeType.Coin, s.prize));
    }

    [Fact]
    public void The_free_spin_follows_its_advert_and_counts_down_across_a_restart_with_the_home_badge()
    {
        var badge = SceneObject.FindByPath("Canvas/Screens/HOME/HomeRail/FortuneWheel/Badge")!;
        _t.Host.StepSeconds(0.6);
        Assert.True(badge.ActiveSelf); // nothing stored: the free spin is ready at once
        var wheel = OpenWheel();

        // Closed early: no spin, and every button (the close too) is usable again.
        _t.Host.Tap(Content + "FreeSpinButton");
        // The paid button is blocked while the advert is pending, so two spins cannot be started
        // together.
        Assert.False(Interactable(Content + "BuyButton"));
        _ads.Latest.FinishLoading();
        _ads.Latest.Close();
        _t.Host.Step();
        Assert.False(wheel.IsSpinning);
        Assert.True(Interactable(Content + "FreeSpinButton"));
        Assert.True(Interactable("Canvas/FortuneWheelPanel/Sheet/Close"));
        // An abandoned advert must not start the waiting time, so nothing is stored yet.
        Assert.False(KeyValueStore.HasKey(FreeSpinTime.PP_KEY));

        _t.Host.Tap(Content + "FreeSpinButton");
        _ads.Latest.FinishLoading();
        _ads.Latest.WatchToTheEnd();
        _ads.Latest.Close();
        _t.Host.Step();
        Assert.True(wheel.IsSpinning);
        Assert.True(_t.Host.StepUntil(() => !wheel.IsSpinning));
        Assert.False(Interactable(Content + "FreeSpinButton"));

        KeyValueStore.Flush();
        // No time is added while closed, so the one-minute wait should still show 50 to 59
        // seconds.
        _t.Reopen(TimeSpan.Zero);
        _t.OpenMain();
        wheel = OpenWheel();
        var label = wheel.freeSpinTimeLeft!;
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Matches(@"^Spin the wheel in 00:00:5\d$", label.Text);
        Assert.False(SceneObject.FindByPath("Canvas/Screens/HOME/HomeRail/FortuneWheel/Badge")!.ActiveSelf);

        // Covers the whole wait at once; the following step lets the label and button refresh.
        _t.Clock.Advance(TimeSpan.FromSeconds(60));
        _t.Host.StepSeconds(0.6);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.True(Interactable(Content + "FreeSpinButton"));
    }

    [Theory]
    [InlineData("tomorrow, probably", "")]
    [InlineData("+1d", "00:01:00")]
    public void An_unreadable_stored_time_leaves_the_free_spin_ready_and_a_clock_set_back_waits_at_most_a_full_wait(string stored, string countdown)
    {
        // "+1d": a time a day ahead, as a clock put back by a day leaves it.
        var text = stored == "+1d" ? DateTimeText.Format(Clock.Now.AddDays(1)) : stored;
        // Stored before the wheel opens, so the controller meets this text when it reads the
        // waiting time.
        KeyValueStore.SetString(FreeSpinTime.PP_KEY, text);
        var wheel = OpenWheel();
        // An empty countdown marks the case in which the spin is expected to be ready.
        if (countdown == "")
        {
            Assert.True(wheel.FreeSpinReady);
            Assert.Contains(_t.Logs, l => l.Message.Contains("cannot be read", StringComparison.Ordinal));
            return;
        }
        Assert.False(wheel.FreeSpinReady);
        // The texts are zero-padded to equal width, so ordinal order is time order: 00:00:59
        // passes against 00:01:00, while 23:59:59 would fail.
        Assert.True(string.CompareOrdinal(wheel.freeSpinTimeLeft!.Text, FortuneWheelController.COUNTDOWN_TEXT + countdown) <= 0);
    }

    [Fact]
    public void Closing_while_the_wheel_turns_pays_the_spin_at_once()
    {
        var wheel = OpenWheel();
        _t.User.currency.ClipzyCoins.Value = 10;
        (PrizeType, int)? paid = null;
        wheel.PrizePaid += (type, amount) => paid = (type, amount);
        wheel.BuySpin();
        // Long enough for the spin to be under way and short enough that the wheel is still
        // turning.
        _t.Host.StepSeconds(0.5);
        Assert.True(BackNavigation.GoBack()); // Escape
        _t.Host.StepSeconds(1);
        Assert.Null(SceneObject.FindComponent<FortuneWheelController>());
        // The panel is already gone, so the prize must have been paid by the closing itself.
        Assert.NotNull(paid);
        Assert.Contains(_t.Logs, l => l.Message.StartsWith("Win ", StringComparison.Ordinal));
        Assert.Equal(CanvasGroupState.HOME, CanvasController.Instance!.FrameState);
    }
}
