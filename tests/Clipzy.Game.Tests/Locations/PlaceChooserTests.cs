/*
 * Walks the place chooser by taps and checks that money, ownership, the stored record and the set
 * in the scene agree after each outcome. Every tap-driven test prepares a wallet and a subscriber
 * count, opens the chooser and steps to a place with BrowseTo; the closing theory calls the
 * progress calculation directly. Tests that expect nothing to happen compare the record's full
 * text before and after. The amounts sit right at the limits, so a changed price or goal in the
 * catalogue must be followed here.
 */
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Economy;
using Clipzy.Game.Locations;
using Clipzy.Game.UI;
using static Clipzy.Game.Tests.Locations.PlacesScene;

namespace Clipzy.Game.Tests.Locations;

/// <summary>Choosing, buying and unlocking places in the place chooser, as a player taps through it.</summary>
public sealed class PlaceChooserTests
{
    /// <summary>
    /// Compared with the slots of the kitchen set as a whole, so a slot added to or taken from that
    /// set must be changed here too.
    /// </summary>
    private static readonly LocationDecorationType[] KitchenSlots =
        { LocationDecorationType.FLOOR, LocationDecorationType.WALL, LocationDecorationType.RUG, LocationDecorationType.PAINTING };

    [Fact]
    public void BuyingAPlaceWithExactlyEnoughCoinsEquipsItWithItsFreePiecesAndSavesIt()
    {
        // Both numbers just meet their limit: 400 coins for a price of 400, and 500 subscribers
        // for a goal of 500. Equal must count as enough in both cases.
        using var s = new PlacesScene(u => { u.currency.Coins.Value = 400; u.profile.subscribers.Value = 500; });
        s.OpenPlaces();
        Assert.Equal(CanvasGroupState.CHANGELOCATION, ShownScreen);
        s.BrowseTo(KITCHEN);
        Assert.True(Places!.buyBtn!.ActiveSelf);
        Assert.Equal("400", Places.buyPrice!.Text);

        s.Tap("Canvas/LocationChoose/Sheet/Content/Unlocked/Buy");

        Assert.Equal(0, s.User.currency.Coins.Value);
        // Buying leaves the chooser open with Select in place of Buy, unlike unlocking, which
        // closes it.
        Assert.True(Places!.selectBtn!.ActiveSelf);
        Assert.False(Places.buyBtn!.ActiveSelf);
        // The same checks run on the live player and on the one read back from the store, so a
        // purchase that is not saved fails on the second pass.
        foreach (var user in new[] { s.User, s.Stored() })
        {
            Assert.True(user.IsEquiped(KITCHEN));
            Assert.False(user.IsEquiped(COZY));
            var kitchen = (Location)Item(KITCHEN);
            Assert.All(KitchenSlots, kind => Assert.True(user.IsEquiped(LocationFurnishing.FreePiece(kitchen, kind)!.id)));
        }
        // The set standing in the scene is the kitchen, every slot with its own piece.
        Assert.Equal(KITCHEN, SceneController.GetPreviewingLocationID);
        Assert.Equal(KitchenSlots.OrderBy(k => k), LocationController.Instance!.decorationItemsParents.Select(x => x.itemType).OrderBy(k => k));
    }

    [Fact]
    public void AShortWalletOpensTheShopWithItsMessageAndBuysNothing()
    {
        // One coin short of 400, with the subscriber goal met so that the wallet is the only
        // obstacle.
        using var s = new PlacesScene(u => { u.currency.Coins.Value = 399; u.profile.subscribers.Value = 500; });
        s.OpenPlaces();
        s.BrowseTo(KITCHEN);
        // Taken after browsing, so the comparison covers the refused purchase alone.
        var before = s.Record();

        s.Tap("Canvas/LocationChoose/Sheet/Content/Unlocked/Buy");

        Assert.True(ShopController.Instance!.IsShown);
        Assert.Equal(ChoosePanel.NOT_ENOUGH_COINS, ShopController.Instance.message!.Text);
        Assert.Equal(before, s.Record());
        // The place is still on offer behind the shop, so the player can try again.
        Assert.True(Places!.buyBtn!.ActiveSelf);
    }

    [Fact]
    public void ALockedPlaceShowsGoalAndProgressAndUnlocksForClipzyCoins()
    {
        // Half of the 500 subscribers needed, and exactly the 3 Clipzy coins that unlocking costs,
        // which leaves 0.
        using var s = new PlacesScene(u => { u.profile.subscribers.Value = 250; u.currency.ClipzyCoins.Value = 3; });
        s.OpenPlaces();
        s.BrowseTo(KITCHEN);

        Assert.True(Places!.lockedPanel!.ActiveSelf);
        // Checks the hierarchy and not each button's own flag, because the buttons sit under the
        // Unlocked panel and are hidden along with it.
        Assert.False(Places.buyBtn!.ActiveInHierarchy || Places.selectBtn!.ActiveInHierarchy);
        Assert.Equal(("500", "250"), (Places.goal!.Text, Places.currentValue!.Text));
        // 250 / 500 fills half of the bar.
        Assert.Equal(0.5f, Places.unlockProgress!.FillAmount, 3);

        s.Tap("Canvas/LocationChoose/Sheet/Content/Locked/Unlock");
        Assert.Equal("500", SceneObject.FindByPath("Canvas/UnlockPanel/Sheet/Content/UnlockValue")!.GetComponent<Label>()!.Text);
        s.Tap("Canvas/UnlockPanel/Sheet/Content/Unlock");

        Assert.Equal(0, s.User.currency.ClipzyCoins.Value);
        Assert.True(s.Stored().IsEquiped(KITCHEN));
        // Unlocking ends the whole visit: the pop-up and the chooser both go, and the player is
        // home in the new place.
        Assert.Null(SceneObject.FindByPath("Canvas/UnlockPanel"));
        Assert.Null(Places);
        Assert.Equal(CanvasGroupState.HOME, ShownScreen);
        Assert.Equal(KITCHEN, SceneController.GetPreviewingLocationID);
    }

    [Fact]
    public void TooFewClipzyCoinsToUnlockOpenTheShopAndCloseThePopUp()
    {
        // One Clipzy coin short of the 3 needed, and no subscribers, so the place stays locked.
        using var s = new PlacesScene(u => { u.profile.subscribers.Value = 0; u.currency.ClipzyCoins.Value = 2; });
        s.OpenPlaces();
        s.BrowseTo(KITCHEN);
        var before = s.Record();
        s.Tap("Canvas/LocationChoose/Sheet/Content/Locked/Unlock");
        s.Tap("Canvas/UnlockPanel/Sheet/Content/Unlock");

        Assert.Equal("Not enough Clipzy coins!", ShopController.Instance!.message!.Text);
        Assert.Null(SceneObject.FindByPath("Canvas/UnlockPanel"));
        Assert.Equal(before, s.Record());
    }

    [Fact]
    public void BrowsingUnownedPlacesChangesNothingWhileAnOwnedOneIsEquippedAsItIsShown()
    {
        // Far above the kitchen's goal of 500, so a missing goal is not what keeps the record
        // unchanged there.
        using var s = new PlacesScene(u => u.profile.subscribers.Value = 100000);
        s.OpenPlaces();
        var before = s.Record();
        // The first place is the one the player already owns and stands in, so the walk starts at
        // the second.
        foreach (var place in ItemsDB.Items.GetItems<Location>().Skip(1))
        {
            s.BrowseTo(place.id);
            Assert.Equal(place.id, SceneController.GetPreviewingLocationID);
        }
        Assert.Equal(before, s.Record());
        // An unowned place is shown with the furniture it comes with.
        Assert.All(LocationController.Instance!.decorationItemsParents, slot => Assert.NotNull(slot.locationDecorationItem));
        // Closing on an unowned place must put the equipped one back in the scene.
        s.Tap("Canvas/LocationChoose/Sheet/Close");
        Assert.Equal(COZY, SceneController.GetPreviewingLocationID);

        // Owned, the kitchen is equipped as soon as the chooser shows it, and stays so when the chooser closes.
        Item(KITCHEN).AddToUser();
        // Opened afresh after the kitchen was added, so the chooser meets it as an owned place.
        s.OpenPlaces();
        s.BrowseTo(KITCHEN);
        Assert.True(s.User.IsEquiped(KITCHEN));
        Assert.False(s.User.IsEquiped(COZY));
        s.Tap("Canvas/LocationChoose/Sheet/Close");
        Assert.Equal(CanvasGroupState.HOME, ShownScreen);
        Assert.Equal(KITCHEN, SceneController.GetPreviewingLocationID);
    }

    [Fact]
    public void ArrowsWrapAroundAndWaitUntilTheShownPlaceIsUp()
    {
        using var s = new PlacesScene();
        s.OpenPlaces();
        // The wrap is measured against the catalogue: Prev from index 0 gives count - 1, and Next
        // from there gives 0 again.
        var count = ItemsDB.Items.GetItems<Location>().Count;
        s.Tap("Canvas/LocationChoose/Sheet/Content/Prev");
        Assert.Equal(count - 1, Places!.index);
        s.Tap("Canvas/LocationChoose/Sheet/Content/Next");
        Assert.Equal(0, Places!.index);
        // Tap lets half a second pass after the press, so the arrows are read once the new place
        // is up.
        Assert.True(Places.nextButton!.Interactable && Places.prevButton!.Interactable);
        // Decorating is offered only for a place the player owns.
        Assert.True(Places.customizeRoom!.ActiveSelf);
        // Index 1 is a place that a fresh record does not own.
        s.Tap("Canvas/LocationChoose/Sheet/Content/Next");
        Assert.False(Places!.customizeRoom!.ActiveSelf);
    }

    /// <summary>
    /// The result is have / goal held between 0 and 1: 250 of 500 gives 0.5, and 900 of 500 would
    /// be 1.8 but stops at 1. A goal of 0 counts as reached whatever the player has, even -3, and
    /// so never leads to a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, 1f)]
    [InlineData(-3L, 0L, 1f)]
    [InlineData(250L, 500L, 0.5f)]
    [InlineData(900L, 500L, 1f)]
    [InlineData(0L, 500L, 0f)]
    public void UnlockProgressStaysBetweenEmptyAndFull(long have, long goal, float expected) =>
        Assert.Equal(expected, LocationChoose.UnlockProgress(have, goal), 4);
}
