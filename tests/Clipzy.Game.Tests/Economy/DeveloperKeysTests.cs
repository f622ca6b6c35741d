/*
 * Presses the economy's developer keys on an open main screen, in a game started with the dev
 * option and in one without it, then checks the energy count, the shop and the temporary offer.
 * Each test opens its own game through Open and disposes it with using.
 */
using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Game.Economy;

namespace Clipzy.Game.Tests.Economy;

/// <summary>The developer keys on the main screen: live with --dev, dead for a player.</summary>
public sealed class DeveloperKeysTests
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    private static GameTestHost Open(bool dev)
    {
        var t = new GameTestHost(clockStart: Noon.AddSeconds(-3), commandLine: dev ? CommandLine.Empty.With(GameOptions.Dev) : null);
        t.OpenMain();
        return t;
    }

    /// <summary>
    /// Inactive children are included, so an offer that exists but is hidden still counts.
    /// </summary>
    private static TemporaryOffer? Offer => ShopController.Instance!.tempOffersContent!.GetComponentInChildren<TemporaryOffer>(includeInactive: true);

    [Fact]
    public void The_developer_keys_add_one_and_spend_one_and_ten()
    {
        using var t = Open(dev: true);
        t.Host.PressKey(EconomyDeveloperKeys.USE_TEN_ENERGY);
        t.Host.PressKey(EconomyDeveloperKeys.USE_ONE_ENERGY);
        t.Host.PressKey(EconomyDeveloperKeys.ADD_ONE_ENERGY);
        // The keys add up to -10 - 1 + 1 = -10, so 30 means the count began at 40.
        Assert.Equal(30, t.Energy.count);
    }

    [Fact]
    public void The_developer_keys_open_the_shop_and_start_and_end_the_offer()
    {
        using var t = Open(dev: true);
        t.Host.PressKey(EconomyDeveloperKeys.SHOP_WITH_MESSAGE);
        Assert.True(ShopController.Instance!.IsShown);
        t.Host.PressKey(EconomyDeveloperKeys.CREATE_TEMPORARY_OFFER);
        Assert.NotNull(Offer);
        t.Host.PressKey(EconomyDeveloperKeys.DESTROY_TEMPORARY_OFFER);
        // The offer is looked for only after another frame has run.
        t.Host.Step();
        Assert.Null(Offer);
    }

    [Fact]
    public void Without_dev_the_function_keys_do_nothing_and_F11_spends_no_energy()
    {
        using var t = Open(dev: false);
        // Read before the keys are pressed, so the check does not depend on the starting count.
        var energy = t.Energy.count;
        foreach (var key in new[] { Key.F5, Key.F6, Key.F8, Key.F9, Key.F10, Key.F11, Key.F12 })
            t.Host.PressKey(key);
        t.Host.Step();
        Assert.Equal(energy, t.Energy.count);
        Assert.False(ShopController.Instance!.IsShown);
        Assert.Null(Offer);
        Assert.False(EnergyWindow.Instance!.IsOpen);
    }
}
