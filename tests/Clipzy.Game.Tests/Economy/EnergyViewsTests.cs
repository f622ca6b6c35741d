/*
 * Drives the energy badge and the refill window through the opened main screen and checks what is
 * visible, written and coloured. The constructor installs a scripted advert service, opens the
 * main scene and picks up both view instances; the tests then change the shared energy state, step
 * the host and read the views. The views catch up with that state over stepped time, so a step
 * belongs between a change and the check of a text or colour. Refills are exercised through the
 * window's own methods, paid for with coins or with an advert the test controls.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Core;
using Clipzy.Game.Economy;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.Economy;

/// <summary>The energy badge and the refill window on the main screen, as the player sees them.</summary>
public sealed class EnergyViewsTests : IDisposable
{
    private readonly GameTestHost _t = new();
    private readonly ScriptedAdService _ads = new();
    private readonly AdServiceScope _scope;
    private readonly EnergyUserUI _badge;
    private readonly EnergyWindow _window;

    public EnergyViewsTests()
    {
        // The advert scope is set up before the main scene opens, and the two instances are read
        // after it, since the scene provides them.
        _scope = new AdServiceScope(_ads, AdSettings.DEFAULT_REWARDED_AD_UNIT_ID);
        _t.OpenMain();
        _badge = EnergyUserUI.Instance!;
        _window = EnergyWindow.Instance!;
    }

    public void Dispose()
    {
        // Undone in reverse order: the advert scope goes before the host it was used with.
        _scope.Dispose();
        _t.Dispose();
    }

    /// <summary>
    /// A missing component counts as not shown, and so does one under an inactive parent. A False
    /// assertion therefore also passes when the reference is null.
    /// </summary>
    private static bool Shown(Component? c) => c is not null && c.SceneObject.ActiveInHierarchy;

    private static bool Shown(SceneObject? o) => o is not null && o.ActiveInHierarchy;

    [Fact]
    public void The_badge_shows_the_count_when_full_and_the_countdown_with_the_refill_control_below_full()
    {
        _t.Host.StepSeconds(0.6);
        Assert.True(Shown(_badge.count));
        Assert.Equal("40", _badge.count!.Text);
        Assert.False(Shown(_badge.timerRecovery));
        Assert.False(Shown(_badge.openEnergyPanel));
        Assert.Equal(1f, _badge.energyScale!.FillAmount);

        _t.Energy.UseEnergy(1);
        // Recovery may start up to half a second after the spend, so between 58.9 and 59.4 s
        // remain; the pattern accepts both 58 and 59.
        _t.Host.StepSeconds(1.1);

        Assert.False(Shown(_badge.count));
        Assert.True(Shown(_badge.timerRecovery));
        Assert.True(Shown(_badge.openEnergyPanel));
        Assert.Matches("^00:5[89]$", _badge.timerRecovery!.Text);
        Assert.Equal(39f / 40f, _badge.energyScale.FillAmount, 3);
    }

    [Fact]
    public void The_badge_stands_on_its_scene_point_and_follows_it_as_the_camera_moves()
    {
        var camera = Camera.Main!;
        // Read once, because the scene point stays put while the camera moves.
        var point = _badge.energyPos!.Position;

        // Both offsets are added to this saved position, so they do not build up from one pass to
        // the next.
        var start = camera.Transform.Position;
        foreach (var x in new[] { 0f, 0.8f })
        {
            camera.Transform.Position = start + new Vector3(x, 0f, 0f);
            // The badge is placed during a frame, so one must run after the camera moves.
            _t.Host.Step();
            var expected = camera.WorldToScreenPoint(point);
            var rect = _badge.energyUserRect!.ScreenRect;
            // The badge is anchored by its horizontal middle and its Y edge: X is compared after
            // adding half the width, Y directly, both to one decimal.
            Assert.Equal(expected.X, rect.X + rect.Width / 2f, 1);
            Assert.Equal(expected.Y, rect.Y, 1);
        }
    }

    [Fact]
    public void On_the_recording_preparation_the_badge_stays_clear_of_the_screens_controls()
    {
        _t.Host.Tap("Canvas/Navigation/Home");
        _t.Host.StepSeconds(1);
        Assert.Equal(CanvasGroupState.VIDEOPREPARING, CanvasController.Instance!.FrameState);
        // Without this check a hidden badge could pass the overlap test below for the wrong
        // reason.
        Assert.True(Shown(_badge.energyUserUI));
        var badge = _badge.energyUserRect!.ScreenRect;
        foreach (var control in new[] { "ChooseSong", "StartRecord", "Back" })
        {
            var rect = SceneObject.FindByPath("Canvas/Screens/VIDEOPREPARING/Prepare/" + control)!.RectTransform.ScreenRect;
            Assert.False(rect.Overlaps(badge), $"badge {badge} lies over {control} {rect}");
        }
    }

    [Fact]
    public void With_infinity_both_views_show_the_infinity_sign_and_the_window_its_colour()
    {
        _t.Energy.SetInfinityEnergy(3600);
        EnergyWindow.Open();
        _t.Host.StepSeconds(1.1);

        Assert.Equal("∞", _badge.count!.Text);
        Assert.Equal("∞", _window.countLightning!.Text);
        Assert.Equal("unlimited", _window.countCaption!.Text);
        Assert.Equal(_window.infinityColor, _window.energyPanelScale!.Color);
        Assert.True(Shown(_window.timerObject));
        Assert.Matches("^59:5[89]$", _window.timeLeftTimer!.Text); // the hour itself is not shown

        // Jumps past the end of the hour without stepping it frame by frame; the step after it
        // lets both views redraw.
        _t.Clock.Advance(TimeSpan.FromHours(1));
        _t.Host.StepSeconds(1.1);
        Assert.Equal("40", _window.countLightning.Text);
        Assert.Equal(_window.standartColor, _window.energyPanelScale.Color);
        Assert.False(Shown(_window.timerObject)); // full: nothing to count down
    }

    [Fact]
    public void The_badges_plus_opens_the_window_over_the_current_screen_and_it_closes_after_its_clip()
    {
        _t.Energy.UseEnergy(1);
        // The plus control appears only below full and after the badge has refreshed, so it cannot
        // be tapped straight after the spend.
        _t.Host.StepSeconds(0.6);
        _t.Host.Tap(_badge.openEnergyPanel!.Path);
        Assert.Equal(CanvasGroupState.ENERGY, CanvasController.Instance!.FrameState);
        Assert.True(Shown(_window.energyWindowUI));
        Assert.Equal(EnergyWindow.SHOW_CLIP, _window.windowAnim!.CurrentClip);

        // Closing starts the hide clip, and the window stays active until that clip has run its
        // length.
        _window.EnergyWindowState(false);
        Assert.True(Shown(_window.energyWindowUI));
        _t.Host.StepSeconds(_window.windowAnim.GetClipLength(EnergyWindow.HIDE_CLIP) + 0.05);
        Assert.False(Shown(_window.energyWindowUI));
        // Back on the home screen: the home button opens the recording preparation at once.
        Assert.Equal(CanvasGroupState.HOME, CanvasController.Instance.FrameState);
        CanvasController.Instance.Home();
        Assert.Equal(CanvasGroupState.VIDEOPREPARING, CanvasController.Instance.FrameState);

        // Opening again while the closing clip plays keeps it open.
        _window.EnergyWindowState(true);
        _window.EnergyWindowState(false);
        _window.EnergyWindowState(true);
        _t.Host.StepSeconds(1);
        Assert.True(Shown(_window.energyWindowUI));
    }

    [Fact]
    public void Refills_for_Clipzy_coins_take_the_price_or_open_the_shop_with_the_wallets_message()
    {
        // The balance traces the prices: 40 - 5 = 35 for a full refill, 35 - 30 = 5 for infinity,
        // 5 - 5 = 0 for a second refill. The last purchase finds 0, takes nothing and opens the
        // shop.
        _t.Energy.UseEnergy(30);
        _t.User.currency.ClipzyCoins.Value = 40;

        _window.AddEnergyForClipzyCoins();
        Assert.Equal((40, 35L), (_t.Energy.count, _t.User.currency.ClipzyCoins.Value));

        _window.AddInfinityEnergyForClipzyCoins();
        Assert.True(_t.Energy.IsInfinity);
        Assert.Equal(5L, _t.User.currency.ClipzyCoins.Value);

        _window.AddEnergyForClipzyCoins(); // full already: the coins are still taken
        Assert.Equal(0L, _t.User.currency.ClipzyCoins.Value);

        _window.AddInfinityEnergyForClipzyCoins();
        _t.Host.Step();
        Assert.Equal(0L, _t.User.currency.ClipzyCoins.Value);
        Assert.True(ShopController.Instance!.IsShown);
        Assert.Equal("Not enough Clipzy coins!", ShopController.Instance.message!.Text);
    }

    [Fact]
    public void A_watched_advert_adds_ten_points_once_and_every_ending_takes_the_overlay_down()
    {
        _t.Energy.UseEnergy(30);
        _window.AddEnergyForAD();
        Assert.NotNull(SceneObject.Find(Prefab.LOADING_CANVAS));
        // The advert has to load before it can be watched, and the reward comes before the close;
        // 10 + 10 gives the 20 points checked below.
        _ads.Latest.FinishLoading();
        _ads.Latest.WatchToTheEnd();
        _ads.Latest.Close();
        _t.Host.Step();
        Assert.Equal(20, _t.Energy.count);
        Assert.Null(SceneObject.Find(Prefab.LOADING_CANVAS));

        // An advert that never loads: the overlay still goes, and nothing is added.
        _window.AddEnergyForAD();
        // FinishLoading is not called for this advert, so the module's timeout is what ends it;
        // the half second is slack.
        _t.Host.StepSeconds(AdsModule.LOAD_TIMEOUT + 0.5);
        Assert.Null(SceneObject.Find(Prefab.LOADING_CANVAS));
        Assert.Equal(20, _t.Energy.count);
    }
}
