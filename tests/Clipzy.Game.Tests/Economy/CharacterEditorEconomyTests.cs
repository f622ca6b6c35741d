/*
 * Opens the character editor scene and checks that the coin label and the shop's refusal message
 * work there, without the main screen's energy window.
 */
using Clipzy.Game.Economy;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Tests.Economy;

public sealed class CharacterEditorEconomyTests : IDisposable
{
    private readonly GameTestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void The_character_editor_has_the_wallet_display_and_the_shop_for_refused_prices()
    {
        _t.OpenMain(GameScenes.CharacterCustomization);

        Assert.Equal("300", CashController.Instance!.Coins!.Text);
        // The refused withdrawal itself opens the shop with its message; the test never calls the
        // shop.
        Assert.False(_t.User.currency.WithdrawClipzyCoins(4));
        Assert.True(ShopController.Instance!.IsShown);
        Assert.Equal("Not enough Clipzy coins!", ShopController.Instance.message!.Text);
        Assert.Null(EnergyWindow.Instance); // energy belongs to the main screen
    }
}
