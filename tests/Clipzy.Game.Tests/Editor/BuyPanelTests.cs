/*
 * Drives the buy panel of a real editor scene and checks what each tap does to the wallet, the
 * owned items, the outfit and the visible controls. A test builds its own EditorScene, calls
 * Select to open an item's category and tap its tile, then presses a button with TapPanel and
 * reads the result from the player record and from scene paths. Adverts are scripted: the
 * AdServiceScope is entered before the scene is built, and the test then moves the advert on by
 * hand, loading, watching and closing it before one more host step. Stored reads the saved record
 * back, so that saving is tested apart from the live one.
 */
using Clipzy.Engine;
using Clipzy.Engine.Effects;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character;
using Clipzy.Game.Character.Customization;
using Clipzy.Game.Economy;
using Clipzy.Game.Tests.Economy;

namespace Clipzy.Game.Tests.Editor;

/// <summary>The buy/equip panel on the editor: its states, purchases, unlocks, equips and the advert.</summary>
public class BuyPanelTests
{
    /// <summary>
    /// Prefix for visibility checks only. EditorScene.TapPanel spells out the same path itself, so
    /// moving the buttons in the scene means changing both.
    /// </summary>
    private const string Actions = "Canvas/Panel/Actions/";

    /// <summary>
    /// Takes the first headdress priced in coins alone and without an unlock condition, so the
    /// panel has to offer BuyCoins and GetFree but neither BuyClipzyCoins nor an unlock. First
    /// throws when the catalogue holds no such hat.
    /// </summary>
    private static Accessory CoinHat() =>
        EditorScene.FirstItem<Accessory>(a => a.accessoryType == AccessoryType.Headdress && a.IsCostCoins && !a.IsCostClipzyCoins && a.unlockCondition.type == ConditionType.NONE);

    /// <summary>
    /// Tests lean on this costume's catalogue data: it is locked at 3000 subscribers for the
    /// default test player, and the panel shows 250 coins and 5 Clipzy coins for its unlock.
    /// </summary>
    private static Skin LateCostume() => EditorScene.FirstItem<Skin>(s => s.textureIndex == 5);

    [Fact]
    public void BuyingAHatWithExactlyEnoughCoinsEmptiesTheWalletGivesItUnwornAndCelebrates()
    {
        using var e = new EditorScene();
        var hat = CoinHat();
        // The wallet equals the price to the coin, the boundary where a purchase must still
        // succeed, and it makes the expected remainder exactly 0.
        e.User.currency.Coins.Value = hat.price.Coins.Value;
        // Read before the purchase, because the later check that this piece is still worn is what
        // proves buying does not equip.
        var worn = e.User.EquipedItems.GetItem<Accessory>(a => a.accessoryType == AccessoryType.Headdress);
        e.Select(hat);
        Assert.True(e.Shown(Actions + "BuyCoins"));
        Assert.True(e.Shown(Actions + "GetFree"));
        Assert.False(e.Shown(Actions + "BuyClipzyCoins"));
        Assert.Equal(hat.price.Coins.Value.ToString(), e.Panel.CoinsText!.Text);

        e.TapPanel("BuyCoins");

        Assert.Equal(0, e.User.currency.Coins.Value);
        // CountOwned counts references with the hat's id, so 1 rules out a duplicate as well as a
        // missing item.
        Assert.Equal(1, e.CountOwned(hat));
        Assert.False(e.User.IsEquiped(hat.id));
        Assert.True(e.User.IsEquiped(worn.id));
        Assert.True(e.Shown(Actions + "Select"));
        Assert.False(e.Shown(Actions + "BuyCoins"));
        // The coins burst over everything, from the effects layer.
        var blast = SceneObject.Find(BuyButtonsController.CoinsEffect)!;
        Assert.Equal(BuyButtonsController.EffectsLayer, blast.Transform.Parent!.SceneObject.Name);
        Assert.True(blast.GetComponent<ParticleEmitter>()!.IsPlaying);

        var animator = e.Screen.Character!.GetComponent<StateAnimator>()!;
        Assert.True(animator.GetBool(DanceMoves.VictoryBool));
        Assert.False(animator.GetBool(DanceMoves.RelaxBool));
        // The extra 0.05 seconds carries the clock just past the end of the victory dance. The two
        // flags must then have changed places, so the character is not left dancing or without a
        // pose.
        e.Host.StepSeconds(CharacterCustomizationController.VictorySeconds + 0.05);
        Assert.False(animator.GetBool(DanceMoves.VictoryBool));
        Assert.True(animator.GetBool(DanceMoves.RelaxBool));
    }

    [Fact]
    public void AShortWalletOpensTheShopWithThePanelsMessageAndChangesNothing()
    {
        using var e = new EditorScene();
        var hat = CoinHat();
        // One coin under the price is the closest failing case, the counterpart of the exact-price
        // purchase.
        e.User.currency.Coins.Value = hat.price.Coins.Value - 1;
        e.Select(hat);
        // Counted after the selection, so that skipping this many entries leaves only what the tap
        // itself logged.
        var before = e.Game.Logs.Count;
        e.TapPanel("BuyCoins");

        // One tap opens the shop once, with the panel's own line rather than the wallet's.
        Assert.Equal(new[] { "shop: " + BuyButtonsController.NotEnoughCoins }, e.Game.Logs.Skip(before).Select(l => l.Message).Where(m => m.StartsWith("shop: ")));
        Assert.True(ShopController.Instance!.IsShown);
        Assert.Equal(BuyButtonsController.NotEnoughCoins, ShopController.Instance.message!.Text);
        // A refused purchase must be all or nothing: the wallet keeps its price minus one, no
        // reference is added and the buy button stays for another try.
        Assert.Equal(hat.price.Coins.Value - 1, e.User.currency.Coins.Value);
        Assert.Equal(0, e.CountOwned(hat));
        Assert.True(e.Shown(Actions + "BuyCoins"));
    }

    [Theory]
    [InlineData("hat")]
    [InlineData("costume")]
    public void WearingAnOwnedItemSwapsOnlyTheItemOfItsOwnKind(string kind)
    {
        using var e = new EditorScene();
        // The chosen item must differ from the one worn at the start, since the checks below need
        // it equipped and the replaced one not. The hat must also have no unlock condition.
        Item next = kind == "hat"
            ? EditorScene.FirstItem<Accessory>(a => a.accessoryType == AccessoryType.Headdress && a.unlockCondition.type == ConditionType.NONE && a.index > 3)
            : EditorScene.FirstItem<Skin>(s => s.textureIndex == 3);
        // Ownership is written straight into the record, so no purchase takes part and the panel
        // should go directly to its Select button.
        e.User.AddNewItem(new Clipzy.Game.Core.ItemReference(next.id));
        // ToList fixes the outfit as it was before the tap. The loop further down compares against
        // this old list, not against the swapped one.
        var before = e.User.EquipedItems.GetItems().ToList();
        // Accessories of different slots share one class, so the piece to be replaced is found by
        // slot as well. A costume is found by its class alone.
        var replaced = next is Accessory
            ? before.OfType<Accessory>().First(a => a.accessoryType == AccessoryType.Headdress)
            : before.First(i => i is Skin);

        e.Select(next);
        Assert.True(e.Shown(Actions + "Select"));
        e.TapPanel("Select");

        Assert.True(e.User.IsEquiped(next.id));
        Assert.False(e.User.IsEquiped(replaced.id));
        // Comparing every other worn item catches a swap that clears too much, such as a hat
        // change that also removes the hair. The id is passed as the failure message.
        foreach (var other in before.Where(i => i != replaced)) Assert.True(e.User.IsEquiped(other.id), other.id);
        Assert.True(e.Shown(Actions + "ItemSelected"));
        Assert.False(e.Shown(Actions + "Select"));
        // Both tiles are read without reopening the category, so the equipped marks have to move
        // as part of the Select tap.
        Assert.True(e.TileOf(next)!.Equiped!.SceneObject.ActiveSelf);
        Assert.False(e.TileOf(replaced)!.Equiped!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ALockedCostumeOffersOnlyItsUnlockAndUnlockingChargesPricePlusUnlockPrice()
    {
        using var e = new EditorScene();
        var costume = LateCostume();
        // The wallet holds the item's price and its unlock price together. Ending at 0 therefore
        // proves that both were charged, where charging only one would leave the other behind.
        e.User.currency.Coins.Value = costume.price.Coins.Value + costume.unlockCondition.unlockPrice.Coins.Value;
        e.Select(costume);

        Assert.True(e.Shown("Canvas/Panel/Locked"));
        // These three texts are literal catalogue values, so a change to the costume's condition
        // or unlock prices has to be matched here.
        Assert.Equal("Unlocks at : 3000 SUBSCRIBERS", e.Panel.UnlockConditionText!.Text);
        Assert.Equal("250", e.Panel.UnlockCoinsText!.Text);
        Assert.Equal("5", e.Panel.UnlockClipzyCoinsText!.Text);
        Assert.True(e.Shown(Actions + "UnlockCoins") && e.Shown(Actions + "UnlockClipzyCoins"));
        foreach (var hidden in new[] { "BuyCoins", "BuyClipzyCoins", "GetFree", "Select", "ItemSelected" })
            Assert.False(e.Shown(Actions + hidden), hidden);

        // Unlocking is also the purchase: one tap takes the coins, adds the costume and leads to
        // Select, with no separate buy step in between.
        e.TapPanel("UnlockCoins");
        Assert.Equal(0, e.User.currency.Coins.Value);
        Assert.Equal(1, e.CountOwned(costume));
        Assert.True(e.Shown(Actions + "Select"));
        Assert.False(e.Shown("Canvas/Panel/Locked"));
    }

    [Fact]
    public void ThreeThousandSubscribersUnlockTheCostumeForPlainPurchase()
    {
        using var e = new EditorScene();
        var costume = LateCostume();
        // Set to the exact threshold, so reaching the number is enough and exceeding it is not
        // required. It is set after the scene was built, so the lock has to be worked out again
        // when the item is selected.
        e.User.profile.subscribers.Value = costume.unlockCondition.value;
        e.Select(costume);
        Assert.True(e.Shown(Actions + "BuyCoins") && e.Shown(Actions + "BuyClipzyCoins") && e.Shown(Actions + "GetFree"));
        Assert.False(e.Shown("Canvas/Panel/Locked"));
    }

    [Fact]
    public void AnAdvertThatCompletesAfterThePlayerBoughtTheItemMeanwhileAddsNoSecondCopy()
    {
        var ads = new ScriptedAdService();
        // Declared before the scene, so it is in place while the editor is built and is disposed
        // after it, as using declarations are released in reverse order.
        using var scope = new AdServiceScope(ads, "ca-app-pub-0000000000000000/0000000000");
        using var e = new EditorScene(u => u.currency.Coins.Value = 10_000);
        var hat = CoinHat();
        e.Select(hat);
        e.TapPanel("GetFree");
        // The loading overlay shows that the advert was requested and is still pending, which is
        // the gap the direct purchase below falls into.
        Assert.NotNull(SceneObject.Find("LoadingCanvas"));

        // The item is bought while the advert is still coming (another path to the panel's purchase).
        e.Panel.BuyItemCoins(hat);
        // The advert still runs its full course and earns its reward, but by now the hat is owned.
        // The reward has to check ownership when it arrives, not when the button was tapped.
        ads.Latest.FinishLoading();
        ads.Latest.WatchToTheEnd();
        ads.Latest.Close();
        e.Host.Step();

        Assert.Equal(1, e.CountOwned(hat));
        Assert.Null(SceneObject.Find("LoadingCanvas"));
    }

    [Fact]
    public void AnAdvertGivesTheItemWhoseButtonWasTappedAndACancelledOneGivesNothing()
    {
        var ads = new ScriptedAdService();
        using var scope = new AdServiceScope(ads, "ca-app-pub-0000000000000000/0000000000");
        using var e = new EditorScene();
        var hat = CoinHat();
        // A different slot gives this item its own category, and being unlocked and priced in
        // coins makes it a plausible wrong target for the reward.
        var other = EditorScene.FirstItem<Accessory>(a => a.accessoryType == AccessoryType.Hair && !a.unlockCondition.IsLocked && a.IsCostCoins);

        e.Select(hat);
        e.TapPanel("GetFree");
        // This advert is closed without being watched to the end, so it earns nothing, yet the
        // overlay must still be removed or the editor would stay covered.
        ads.Latest.FinishLoading();
        ads.Latest.Close();
        e.Host.Step();
        Assert.Equal(0, e.CountOwned(hat));
        Assert.Null(SceneObject.Find("LoadingCanvas"));

        e.TapPanel("GetFree");
        // The overlay is up; the list behind it still takes a tap made in code.
        e.Screen.SetActiveHair();
        // The selection now changes between the advert's request and its reward. A reward handed
        // to whatever item is shown at the end would go to this one instead of the hat.
        e.TileOf(other)!.TapInCode();
        ads.Latest.FinishLoading();
        ads.Latest.WatchToTheEnd();
        ads.Latest.Close();
        e.Host.Step();
        Assert.Equal(1, e.CountOwned(hat));
        Assert.Equal(0, e.CountOwned(other));
        // The panel has to come back to the rewarded hat, although the other item's tile was the
        // last one tapped.
        Assert.Same(hat, e.Panel.ShownItem);
        Assert.Null(SceneObject.Find("LoadingCanvas"));
    }

    [Fact]
    public void EachKindOfPaymentKeepsItsPlaceWhateverElseTheItemOffers()
    {
        using var e = new EditorScene();
        e.Host.StepSeconds(1); // past the editor's opening slide
        var both = EditorScene.FirstItem<Skin>(s => s.IsCostCoins && s.IsCostClipzyCoins && !s.unlockCondition.IsLocked);
        // Maps a kind of payment to the horizontal centre where it was first seen. It is shared by
        // all the Check calls, so later items are measured against earlier ones.
        var places = new Dictionary<string, float>();
        void Check(Item item, params string[] offered)
        {
            e.Select(item);
            e.Host.StepSeconds(0.3); // past the panel's refresh clip
            foreach (var name in offered)
            {
                Assert.True(e.Shown(Actions + name), $"{item.id} {name}");
                // Buying and unlocking with the same currency must share a place, so the prefix is
                // dropped: BuyCoins and UnlockCoins both become Coins, while GetFree stays as it
                // is.
                var place = name.Replace("Unlock", "").Replace("Buy", "");
                var x = SceneObject.FindByPath(Actions + name)!.RectTransform.CanvasRect.Center.X;
                // The first sighting records the position and later ones must match it. The float
                // argument is a tolerance of one canvas unit, not a number of decimals.
                if (places.TryGetValue(place, out var seen)) Assert.Equal(seen, x, 1f);
                else places[place] = x;
            }
        }
        Check(CoinHat(), "BuyCoins", "GetFree");
        Check(both, "BuyCoins", "BuyClipzyCoins", "GetFree");
        Check(LateCostume(), "UnlockCoins", "UnlockClipzyCoins");
        // The first hat is checked again after items with more buttons and with unlock buttons, so
        // a layout that depends on what was shown before would fail here.
        Check(CoinHat(), "BuyCoins", "GetFree");
        Assert.True(places["Coins"] < places["ClipzyCoins"] && places["ClipzyCoins"] < places["GetFree"]);
    }

    [Fact]
    public void ClipzyCoinsAreSpentOnlyOnASecondTapOfTheSameButton()
    {
        // The balance must cover the costume's Clipzy price, or the final tap could not spend it.
        using var e = new EditorScene(u => u.currency.ClipzyCoins.Value = 10);
        var both = EditorScene.FirstItem<Skin>(s => s.IsCostCoins && s.IsCostClipzyCoins && !s.unlockCondition.IsLocked);
        var price = both.price.ClipzyCoins.Value;
        e.Select(both);

        // The first tap only asks for confirmation: the balance stays at 10 while the caption and
        // the message change.
        e.TapPanel("BuyClipzyCoins");
        Assert.Equal(10, e.User.currency.ClipzyCoins.Value);
        Assert.Equal(BuyButtonsController.ConfirmCaption, e.Panel.ClipzyCoinsText!.Text);
        Assert.True(e.Shown("Canvas/Panel/Info/Confirm"));
        // The text is matched only up to the singular word, so it fits a price of 1 as well as a
        // plural.
        Assert.Contains($"spend {price} Clipzy coin", e.Panel.ConfirmText!.Text);

        // Another item, or a pause, asks again from the start.
        e.Select(CoinHat());
        e.Select(both);
        Assert.False(e.Panel.AwaitingConfirm);
        Assert.Equal(price.ToString(), e.Panel.ClipzyCoinsText!.Text);
        e.TapPanel("BuyClipzyCoins");
        // Waiting 0.2 seconds beyond the limit lets the request lapse. The tap after it therefore
        // counts as a first tap again and buys nothing.
        e.Host.StepSeconds(BuyButtonsController.ConfirmSeconds + 0.2);
        Assert.False(e.Panel.AwaitingConfirm);
        Assert.False(e.Shown("Canvas/Panel/Info/Confirm"));
        e.TapPanel("BuyClipzyCoins");
        Assert.Equal(0, e.CountOwned(both));

        // Only this tap follows another on the same button within the time limit, so it is the one
        // that spends. With a price of 3, for example, the balance would go from 10 to 7.
        e.TapPanel("BuyClipzyCoins");
        Assert.Equal(10 - price, e.User.currency.ClipzyCoins.Value);
        Assert.Equal(1, e.CountOwned(both));
        Assert.True(e.Shown(Actions + "Select"));
    }

    [Theory]
    [InlineData(AccessoryType.Headdress)]
    [InlineData(AccessoryType.Backdress)]
    public void TheNoneTileTakesTheSlotsPieceOffForFreeAndWearingAPieceAgainPutsItBack(AccessoryType slot)
    {
        using var e = new EditorScene();
        var category = slot == AccessoryType.Headdress ? ItemCategory.Hats : ItemCategory.Wings;
        // Both slots must be filled at the start, because the test takes this piece off and later
        // puts it back on.
        var worn = e.User.EquipedItems.GetItem<Accessory>(a => a.accessoryType == slot);
        var others = e.User.EquipedItems.GetItems().Where(i => i != worn).ToList();
        var coins = e.User.currency.Coins.Value;
        e.Open(category);
        e.Host.Step();
        // The None tile leads the list, so index 0 finds it. It is looked up again by index later
        // rather than kept in a variable.
        var none = e.ShownTiles()[0];
        Assert.True(NoneChoice.IsNone(none.myItem!));
        // While a piece is worn, None is not the current choice, so its equipped mark is off. It
        // also carries neither price tag nor lock, since it is never bought.
        Assert.False(none.Equiped!.SceneObject.ActiveSelf);
        Assert.False(none.badge!.priceTag!.ActiveSelf);
        Assert.False(none.badge.lockBadge!.ActiveSelf);

        none.TapInCode();
        e.Host.Step();
        Assert.Equal(NoneChoice.Name, e.Panel.ItemName!.Text);
        Assert.True(e.Shown(Actions + "Select"));
        foreach (var hidden in new[] { "BuyCoins", "BuyClipzyCoins", "GetFree", "UnlockCoins" }) Assert.False(e.Shown(Actions + hidden), hidden);
        e.TapPanel("Select");

        Assert.Empty(e.User.EquipedItems.GetItems<Accessory>(a => a.accessoryType == slot));
        foreach (var other in others) Assert.True(e.User.IsEquiped(other.id), other.id);
        Assert.Equal(coins, e.User.currency.Coins.Value);
        Assert.True(e.Shown(Actions + "ItemSelected"));
        Assert.True(e.ShownTiles()[0].Equiped!.SceneObject.ActiveSelf);
        // None is a choice and not a possession. A reference to it in the record would be saved
        // with the player's owned items.
        Assert.DoesNotContain(e.User.itemReferences, r => r.id.StartsWith("None", StringComparison.Ordinal));
        // The character's attachment points are keyed by the slot's enum name. No children left
        // there means the model is gone as well, not just the entry in the outfit.
        Assert.Equal(0, e.Screen.Character!.Dummies[slot.ToString()].Transform.ChildCount);

        // Taking the piece off did not remove it from the owned items, so its tile leads straight
        // to Select without a second purchase.
        e.TileOf(worn)!.TapInCode();
        e.Host.Step();
        e.TapPanel("Select");
        Assert.True(e.User.IsEquiped(worn.id));
        Assert.False(e.ShownTiles()[0].Equiped!.SceneObject.ActiveSelf);
    }

    /// <summary>The record as it stands in the store, read back as the next launch would.</summary>
    private static Clipzy.Game.Core.User Stored() =>
        Clipzy.Engine.Storage.RecordJson.Read<Clipzy.Game.Core.User>(Clipzy.Engine.Storage.KeyValueStore.GetString(Clipzy.Game.Core.RuntimeDB.USER_KEY));

    [Theory]
    [InlineData("BuyCoins")]
    [InlineData("UnlockCoins")]
    [InlineData("GetFree")]
    public void EveryPurchaseUnlockAndAdvertRewardIsSavedAtOnce(string button)
    {
        var ads = new ScriptedAdService();
        using var scope = new AdServiceScope(ads, "ca-app-pub-0000000000000000/0000000000");
        using var e = new EditorScene(u => u.currency.Coins.Value = 10_000);
        Item item = button == "UnlockCoins" ? LateCostume() : CoinHat();
        e.Select(item);
        // An empty store at this point ties the record read below to the tap, not to the
        // preparation of the scene or the selection.
        Assert.False(Clipzy.Engine.Storage.KeyValueStore.HasKey(Clipzy.Game.Core.RuntimeDB.USER_KEY));
        e.TapPanel(button);
        if (button == "GetFree")
        {
            ads.Latest.FinishLoading();
            ads.Latest.WatchToTheEnd();
            ads.Latest.Close();
            e.Host.Step();
        }

        // Nothing but the panel has saved: quitting now keeps the item and what was paid for it.
        var stored = Stored();
        Assert.Contains(stored.itemReferences, r => r.id == item.id);
        // Equality with the live wallet means the save came after the charge. Saving before it
        // would store the item together with the old balance.
        Assert.Equal(e.User.currency.Coins.Value, stored.currency.Coins.Value);
        // Compares two truths: an advert must leave the 10,000 coins untouched, while buying or
        // unlocking must have changed them. A purchase that was saved without its charge fails
        // here.
        Assert.Equal(button == "GetFree", stored.currency.Coins.Value == 10_000);
    }

    [Fact]
    public void TheUnlockPopUpShowsTheConditionAndItsClipzyPriceAndRunsTheChoosersAction()
    {
        using var e = new EditorScene();
        var costume = LateCostume();
        var o = new SceneObject("UnlockPanel", isUi: true);
        Engine.UI.Label Label(string name) => Engine.UI.UiBuild.Label(name, o.Transform, "");
        // The pop-up is put together by hand, without the editor's own layout, and its labels and
        // button are assigned before the component is added to the object.
        var popup = new UnlockPanelController { unlockValue = Label("Value"), unlockCondition = Label("Condition"), unlockPrice = Label("Price") };
        popup.unlock = Engine.UI.UiBuild.Button("Unlock", o.Transform, "Unlock", Color.White);
        o.AddComponent(popup);
        var unlocked = 0;
        popup.setUnlockValues!(costume);
        // The action is assigned after the component was added, so the button has to look it up
        // when clicked and not when it is wired.
        popup.unlockItem = () => unlocked++;
        popup.unlock.Click();

        Assert.Equal("3000", popup.unlockValue!.Text);
        Assert.Equal("SUBSCRIBERS", popup.unlockCondition!.Text);
        // This is the Clipzy coin price of the unlock. The panel's coin figure for the same
        // costume is 250, so a mix-up of currencies would show.
        Assert.Equal("5", popup.unlockPrice!.Text);
        Assert.Equal(1, unlocked);
    }
}
