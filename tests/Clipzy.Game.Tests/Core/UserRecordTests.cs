/*
 * Checks the player record against a live item catalogue: what a new record holds, how the
 * equipped look is put together, and how the inventory is queried. A GameTestHost comes first in
 * each test, because the User constructor reads the catalogue published in ItemsDB.Instance. The
 * inventory is a list of references that hold only an id and an equipped flag, so each query has
 * to resolve ids through the catalogue. Order matters throughout: the first reference of a kind
 * wins, and several tests rely on the positions of the start inventory.
 */
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Core;

public class UserRecordTests
{
    [Fact]
    public void ANewPlayerGetsTheStartRecordAndInventory()
    {
        using var t = new GameTestHost();
        var db = ItemsDB.Instance!;
        var user = new User();

        Assert.Equal((300L, 3L), (user.currency.Coins.Value, user.currency.ClipzyCoins.Value));
        Assert.Equal("Test", user.userName);
        Assert.Equal((0L, 0L, 0L), (user.profile.subscribers.Value, user.profile.likes.Value, user.profile.followwing.Value));
        Assert.Empty(user.videos);
        Assert.Equal(Energy.MAX_ENERGY, user.energy.Count);
        Assert.False(user.tutorialsStatus.customizationPassed);

        // The start inventory in its exact order, which other tests here index into. Of each group
        // of accessories only the ones found from number 0 are worn, and one gender, one colour
        // and one costume are worn.
        var expected = new List<(string Id, bool Equiped)>
        {
            (db.Genders[0].id, true), (db.Genders[1].id, false),
            (db.SkinColors[0].id, true), (db.SkinColors[1].id, false), (db.SkinColors[2].id, false),
            (db.Skins[0].id, true), (db.Skins[1].id, false), (db.Skins[2].id, false),
            (db.FirstAccessoryFrom(AccessoryType.Headdress, 51)!.id, false),
            (db.FirstAccessoryFrom(AccessoryType.Hair, 101)!.id, false),
            (db.FirstAccessoryFrom(AccessoryType.Backdress, 2)!.id, false),
            (db.FirstAccessoryFrom(AccessoryType.Headdress, 52)!.id, false),
            (db.FirstAccessoryFrom(AccessoryType.Hair, 102)!.id, false),
            (db.FirstAccessoryFrom(AccessoryType.Backdress, 1)!.id, false),
            (db.FirstAccessoryFrom(AccessoryType.Headdress, 0)!.id, true),
            (db.FirstAccessoryFrom(AccessoryType.Hair, 0)!.id, true),
            (db.FirstAccessoryFrom(AccessoryType.Backdress, 0)!.id, true),
            (db.swipes[0].id, false), (db.swipes[1].id, false), (db.swipes[2].id, false),
        };
        // Start items come last and are all equipped.
        expected.AddRange(db.startItems.Select(id => (id, true)));
        Assert.Equal(expected, user.itemReferences.Select(r => (r.id, r.equiped)));
        // 20 is 2 genders, 3 colours, 3 costumes, 9 accessories and 3 swipes.
        Assert.Equal(20 + db.startItems.Count, user.itemReferences.Count);
    }

    [Fact]
    public void TheEquippedLookListsCostumeColourGenderLocationThenAccessoriesAndFittingDecorations()
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        var db = ItemsDB.Instance!;
        // A decoration of another location, equipped, does not belong to this set.
        var foreign = new LocationDecoration { id = "LocationDecoration_SOFA_Elsewhere" };
        // The decoration must be in the catalogue as well as in the inventory. Otherwise it would
        // be left out as an unknown id, and the test would not show that the location check
        // excludes it.
        db.locationDecorations.Add(foreign);
        ItemsDB.Instance = null;
        ItemsDB.Instance = db;
        user.AddNewItem(new ItemReference(foreign.id) { equiped = true });

        var look = user.GetCurrentEquipedItems();
        Assert.IsType<Skin>(look[0]);
        Assert.IsType<SkinColor>(look[1]);
        Assert.IsType<Gender>(look[2]);
        var room = Assert.IsType<Location>(look[3]);
        // Stops at the first item that is not an accessory, so an accessory placed after a
        // decoration would land in the second list and fail the checks on it.
        var accessories = look.Skip(4).TakeWhile(i => i is Accessory).ToList();
        Assert.Equal(3, accessories.Count);
        var decorations = look.Skip(4 + accessories.Count).ToList();
        // One decoration per supported type, however many decorations of that type the room
        // supports.
        Assert.Equal(room.SupportedDecorations.Select(d => d.decorationType).Distinct().Count(), decorations.Count);
        Assert.All(decorations, d => Assert.Contains(d.id, room.supportedItemsID));
        Assert.DoesNotContain(foreign, look);
    }

    [Fact]
    public void TheEquippedLookTakesTheFirstOfEachKindWhereverItStandsAndKeepsInventoryOrderAfter()
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        // A scrambled inventory: groups out of order, a second worn costume and location, an unworn
        // accessory and a worn decoration of another location.
        user.itemReferences.Clear();
        foreach (var (id, worn) in new[]
        {
            ("Hair_1", true), ("LocationDecoration_RUG_Round_Rug", true), ("Headdress_0", false), ("Skin_2", true),
            ("LocationDecoration_FLOOR_Kitchen_Tiles", true), ("Location_LIVINGROOM_Cozy_Room", true), ("Backdress_14", true),
            ("Female_Girl", true), ("Skin_0", true), ("LocationDecoration_SOFA_Grey_Couch", true), ("Brown_Tan", true),
            ("Location_KITCHEN_Sunny_Kitchen", true), ("Hair_0", true),
        })
            user.AddNewItem(new ItemReference(id) { equiped = worn });

        // Skin_2 and the living room win because they stand before Skin_0 and the kitchen.
        // Headdress_0 is dropped as unworn and the kitchen tiles as not fitting the living room.
        // Accessories are not cut to one per kind, so Hair_1 and Hair_0 both stay, with
        // Backdress_14 between them as in the inventory.
        Assert.Equal(new[]
        {
            "Skin_2", "Brown_Tan", "Female_Girl", "Location_LIVINGROOM_Cozy_Room",
            "Hair_1", "Backdress_14", "Hair_0",
            "LocationDecoration_RUG_Round_Rug", "LocationDecoration_SOFA_Grey_Couch",
        }, user.GetCurrentEquipedItems().Select(i => i.id));
    }

    [Fact]
    public void EquipFlagsSeeTheFirstReferenceAndUnknownIdsAreSkipped()
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        // Index 8 follows 2 genders, 3 colours and 3 costumes, so it is the first accessory, which
        // starts unworn.
        var hat = user.itemReferences[8];
        Assert.False(user.IsEquiped(hat.id));
        user.SetEquiped(hat.id, true);
        Assert.True(user.IsEquiped(hat.id));
        Assert.False(user.IsEquiped("not owned"));
        // Equipping an id that is not owned must pass quietly; an exception here would fail the
        // test.
        user.SetEquiped("not owned", true);

        user.AddNewItem(new ItemReference("Gone_From_Catalogue") { equiped = true });
        Assert.DoesNotContain(user.Items.GetItems(), i => i is null);
        // Exactly one reference is missing from the resolved items: the id the catalogue does not
        // know. It is left out and not returned as null.
        Assert.Equal(user.itemReferences.Count - 1, user.Items.GetItems().Count);
        Assert.Contains(ItemsDB.Items.GetItemById(hat.id), user.EquipedItems.GetItems());
    }

    [Fact]
    public void ReferencesByKindAreTheInventorysOwnObjects()
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        var accessories = user.GetItemReferences<Accessory>();
        // Three headdresses, three hairs and three backdresses: the generic form also accepts
        // types derived from Accessory.
        Assert.Equal(9, accessories.Count);
        Assert.All(accessories, r => Assert.Contains(r, user.itemReferences));
        // The Type form matches the item's exact type. No item is a plain Accessory, so this is
        // empty, while Hair finds its three.
        Assert.Empty(user.GetItemReferences(typeof(Accessory)));
        Assert.Equal(3, user.GetItemReferences(typeof(Hair)).Count);
    }

    [Fact]
    public void PopularityIsTheMeanOverEquippedItems()
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        var equiped = user.EquipedItems.GetItems();
        Assert.Equal(equiped.Sum(i => i.popularity) / equiped.Count, user.GetItemsPopularity(), 5);
        foreach (var r in user.itemReferences) r.equiped = false;
        // With nothing equipped the mean would divide zero by zero, so the answer has to be 0 and
        // not NaN.
        Assert.Equal(0f, user.GetItemsPopularity());
    }

    [Fact]
    public void WithoutACatalogueANewRecordStillBuildsAndSaysWhy()
    {
        using var t = new GameTestHost(catalogue: false);
        var user = new User();
        // The constructor must not throw without a catalogue. It leaves the inventory empty and
        // logs the reason, which the host collects in Errors.
        Assert.Empty(user.itemReferences);
        Assert.Contains(t.Errors, e => e.Contains("no item catalogue"));
    }
}
