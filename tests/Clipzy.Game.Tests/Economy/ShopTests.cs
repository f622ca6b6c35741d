/*
 * Exercises the shop panel, its refusal message, the timed offer and the wallet display on the
 * opened main scene. A withdrawal that cannot be paid returns false and opens the shop by itself,
 * so tests can trigger the message through the player's currency. The offer's end time lives in
 * the key-value store under PP_KEY: it is read again after Reopen and OpenMain, and deleted when
 * the offer is bought or runs out. Offer times are measured against Noon, the moment the clock is
 * stepped to.
 */
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.Storage;
using Clipzy.Game.Core;
using Clipzy.Game.Economy;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.Economy;

/// <summary>The shop panel, its message, the temporary offer and the wallet display.</summary>
public sealed class ShopTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// Starts three seconds early, so the main scene can finish opening before noon.
    /// </summary>
    private readonly GameTestHost _t = new(clockStart: Noon.AddSeconds(-3));

    public ShopTests() => _t.OpenMain();

    public void Dispose() => _t.Dispose();

    private static ShopController Shop => ShopController.Instance!;

    /// <summary>
    /// Searches inactive objects too, so a null means that the tile is gone and not merely hidden.
    /// </summary>
    private static TemporaryOffer? Offer => Shop.tempOffersContent!.GetComponentInChildren<TemporaryOffer>(includeInactive: true);

    [Fact]
    public void A_price_that_cannot_be_paid_slides_the_shop_in_with_the_message_and_keeps_the_money()
    {
        _t.User.currency.Coins.Value = 40;
        Assert.False(Shop.IsShown);

        Assert.False(_t.User.currency.WithdrawCoins(50));

        Assert.Equal(40L, _t.User.currency.Coins.Value);
        Assert.True(Shop.IsShown);
        Assert.Equal(ShopController.SHOW_CLIP, Shop.shopAnim!.CurrentClip);
        Assert.True(Shop.message!.SceneObject.ActiveSelf);
        Assert.Equal("Not enough coins!", Shop.message.Text);
    }

    [Fact]
    public void Short_of_coins_the_shop_says_videos_earn_them_and_its_control_goes_to_the_recording()
    {
        _t.Host.StepSeconds(1.5); // past the scene's opening overlay
        // A shortage of Clipzy coins must not offer the earning hint, which belongs to ordinary
        // coins.
        Assert.False(_t.User.currency.WithdrawClipzyCoins(1_000));
        Assert.False(Shop.earnCoins!.ActiveSelf);

        Assert.False(_t.User.currency.WithdrawCoins(1_000));
        _t.Host.StepSeconds(0.5);
        Assert.True(Shop.earnCoins.ActiveInHierarchy);
        _t.Host.Tap("Shop/Sheet/Content/EarnCoins/Record");
        _t.Host.StepSeconds(0.5);
        Assert.False(Shop.IsShown);
        Assert.Equal(CanvasGroupState.VIDEOPREPARING, CanvasController.Instance!.FrameState);
    }

    [Fact]
    public void The_message_is_cleared_whenever_the_shop_is_shown_without_one_or_hidden()
    {
        ShopController.OpenWithMessage("Not enough coins!");
        Shop.ShopActive(false);
        // The shop still counts as shown until its hide clip has run, hence the wait of the clip's
        // length plus a little.
        _t.Host.StepSeconds(Shop.shopAnim!.GetClipLength(ShopController.HIDE_CLIP) + 0.05);
        Assert.False(Shop.IsShown);
        Assert.False(Shop.message!.SceneObject.ActiveSelf);

        ShopController.OpenWithMessage("Not enough Clipzy coins!");
        // The shop is already open here; showing it again without a message must still clear the
        // old one.
        Shop.ShopActive(true);
        Assert.True(Shop.IsShown);
        Assert.Equal("", Shop.message.Text);
        Assert.False(Shop.message.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_refill_bought_in_the_shop_is_answered_at_once_and_one_that_cannot_be_paid_says_why()
    {
        _t.Energy.UseEnergy(30);
        // Enough for one refill at 5: 7 - 5 = 2, and the second attempt is refused with 2 left.
        _t.User.currency.ClipzyCoins.Value = 7;
        Shop.ShopActive(true);
        _t.Host.StepSeconds(0.5);
        var row = SceneObject.FindByPath("Shop/Sheet/Content/FullRefill")!;

        _t.Host.Tap("Shop/Sheet/Content/FullRefill/Buy");
        Assert.Equal((40, 2L), (_t.Energy.count, _t.User.currency.ClipzyCoins.Value));
        Assert.Equal(RefillRow.BOUGHT_CLIP, row.GetComponent<ClipPlayer>()!.CurrentClip);
        _t.Host.StepSeconds(0.15);
        Assert.Equal("2", Shop.walletClipzyCoins!.Text);

        // Lets the bought clip run out, so that the null clip checked below shows the refused
        // purchase did not play it again.
        _t.Host.StepSeconds(1.5);
        _t.Host.Tap("Shop/Sheet/Content/FullRefill/Buy");
        Assert.Equal(2L, _t.User.currency.ClipzyCoins.Value);
        Assert.Null(row.GetComponent<ClipPlayer>()!.CurrentClip);
        Assert.Equal("Not enough Clipzy coins!", Shop.message!.Text);
    }

    [Fact]
    public void Escape_closes_the_shop_and_leaves_the_screen_below_as_it_was()
    {
        var screens = CanvasController.Instance!;
        screens.EnableCanvasSet(CanvasGroupState.GLOBAL, () => { }, true);
        Shop.ShopActive(true);

        // The first Escape is used up by the shop, so the screen below must not change until the
        // second.
        _t.Host.PressKey(Key.Escape);
        _t.Host.StepSeconds(0.5);

        Assert.False(Shop.IsShown);
        Assert.Equal(CanvasGroupState.GLOBAL, screens.FrameState);
        _t.Host.PressKey(Key.Escape); // nothing open now: back to home as usual
        Assert.Equal(CanvasGroupState.HOME, screens.FrameState);
    }

    [Fact]
    public void An_offer_counts_down_survives_a_restart_with_its_end_time_and_removes_itself()
    {
        _t.Host.StepUntil(() => Clock.Now >= Noon);
        Shop.CreateTemporaryOffer();
        _t.Host.StepSeconds(0.5);
        // The offer lasts one minute; about half a second in, 59.5 s is shown rounded down.
        Assert.Equal("Time left  00:00:59", Offer!.offerTimeLeft!.Text);
        Assert.True(Shop.tempOffersContent!.ActiveSelf);
        var end = KeyValueStore.GetString(ShopController.PP_KEY);

        // Turns a target moment into time spent closed. Opening the scene takes up to three more
        // seconds, which is why 27 to 30 s may remain.
        _t.Reopen(Noon.AddSeconds(30) - Clock.Now);
        _t.OpenMain();
        Assert.NotNull(Offer);
        Assert.Equal(end, KeyValueStore.GetString(ShopController.PP_KEY));
        Assert.InRange(Offer!.OfferTimeLeft.TotalSeconds, 27, 30);

        // Stops 0.6 s before the end, where the tile must still exist; the next 1.2 s ends 0.6 s
        // after it.
        _t.Host.StepSeconds((Noon.AddSeconds(60) - Clock.Now).TotalSeconds - 0.6);
        Assert.NotNull(Offer);
        _t.Host.StepSeconds(1.2);
        Assert.Null(Offer);
        Assert.False(KeyValueStore.HasKey(ShopController.PP_KEY));
        Assert.False(Shop.tempOffersContent!.ActiveSelf); // hidden within a tenth of a second of the tile going
    }

    [Fact]
    public void A_stored_offer_already_over_at_start_up_is_deleted_and_shows_no_tile()
    {
        Shop.CreateTemporaryOffer();
        _t.Host.StepSeconds(0.5);

        // Five minutes is well past the one-minute offer, so it ends while the game is closed.
        _t.Reopen(TimeSpan.FromMinutes(5));
        _t.OpenMain();

        Assert.Null(Offer);
        Assert.False(KeyValueStore.HasKey(ShopController.PP_KEY));
        Assert.False(Shop.tempOffersContent!.ActiveSelf);
    }

    [Fact]
    public void Buying_the_offer_gives_an_hour_of_unlimited_energy_and_ends_it()
    {
        // The offer costs 15, which leaves the 5 checked below.
        _t.User.currency.ClipzyCoins.Value = 20;
        Shop.CreateTemporaryOffer();
        _t.Host.StepSeconds(0.5);

        Offer!.Buy();
        _t.Host.StepSeconds(0.2);

        Assert.True(_t.Energy.IsInfinity);
        Assert.Equal(5L, _t.User.currency.ClipzyCoins.Value);
        Assert.Null(Offer);
        Assert.False(KeyValueStore.HasKey(ShopController.PP_KEY));
    }

    [Fact]
    public void The_wallet_display_follows_every_change_also_after_a_payout_replaces_the_wallet()
    {
        var cash = CashController.Instance!;
        _t.User.currency.Coins.Value = 1500;
        // A change of value within the same wallet object shows at once, with no frame in between.
        Assert.Equal(1500L.ToShort(), cash.Coins!.Text);

        // A post payout hands the player a new wallet object...
        _t.User.currency = _t.User.currency + Currency.Of(200, 4);
        _t.Host.Step();
        Assert.Equal(1700L.ToShort(), cash.Coins.Text);
        Assert.Equal(7L.ToShort(), cash.ClipzyCoins!.Text);

        // ...and a later purchase from it still shows.
        Assert.True(_t.User.currency.WithdrawCoins(700));
        // 1700 - 700, shown without a step, proves that the display now listens to the new wallet.
        Assert.Equal(1000L.ToShort(), cash.Coins.Text);
    }
}
