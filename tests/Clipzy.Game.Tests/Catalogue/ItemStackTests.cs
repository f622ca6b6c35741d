/*
 * Tests the queries of ItemStack on small hand-made lists, then the combined stack that
 * ItemsDB.Items builds from a database's separate lists. Order matters throughout: results follow
 * the order in which items were added. The last tests touch the static ItemsDB.Instance and the id
 * formatting helpers.
 */
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Catalogue;

public class ItemStackTests
{
    /// <summary>
    /// Shared by the tests and never modified by them, so results can be compared by identity.
    /// </summary>
    private static readonly Accessory Plain = new() { id = "None_A" };
    private static readonly Hair Hair = new() { id = "Hair_B" };
    private static readonly Headdress Hat = new() { id = "Headdress_C" };
    private static readonly Gender Ann = new() { id = "Male_Ann" };

    [Fact]
    public void AnEmptyStackFindsNothing()
    {
        var stack = new ItemStack();
        Assert.Empty(stack.GetItems<Accessory>());
        Assert.False(stack.HasItem<Item>());
        Assert.Null(stack.GetItemById("x"));
        // Lookup by id reports a miss with null, but lookup by kind throws.
        Assert.Throws<InvalidOperationException>(() => stack.GetItem<Skin>());
    }

    [Fact]
    public void KindQueriesTellExactClassFromDerivedOnes()
    {
        var stack = new ItemStack(new List<Item> { Hair, Ann, Plain, Hat });
        // The overload taking a Type matches the exact class, so Hair and Headdress are left out.
        // The generic one also accepts derived classes.
        Assert.Equal(new Item[] { Plain }, stack.GetItems(typeof(Accessory)));
        Assert.Equal(new Accessory[] { Hair, Plain, Hat }, stack.GetItems<Accessory>());
        Assert.Equal(new Accessory[] { Plain, Hat }, stack.GetItems<Accessory>(a => a.id != "Hair_B"));
        Assert.Same(Hair, stack.GetItem<Accessory>());
        Assert.Same(Hat, stack.GetItem<Accessory>(a => a is Headdress));
        Assert.True(stack.HasItem<Gender>(g => g.id == "Male_Ann"));
        Assert.False(stack.HasItem<Skin>());
    }

    [Fact]
    public void IdsMatchExactlyAndTypedLookupRequiresAMatch()
    {
        var stack = new ItemStack(new List<Item> { Ann, Hair });
        Assert.Same(Ann, stack.GetItemById("Male_Ann"));
        Assert.Null(stack.GetItemById("male_Ann"));
        Assert.Same(Hair, stack.GetItemById<Accessory>("Hair_B"));
        // The id exists but belongs to a Gender. A wrong type is treated as a miss and throws,
        // with the id in the message.
        var e = Assert.Throws<InvalidOperationException>(() => stack.GetItemById<Skin>("Male_Ann"));
        Assert.Contains("Male_Ann", e.Message);
    }

    [Fact]
    public void CopiesAreShallowAndRemovalTakesEveryDuplicate()
    {
        var source = new List<Item> { Ann };
        var stack = new ItemStack(source);
        // Added to the source after construction; the stack still holds one item, so the
        // constructor copied the list.
        source.Add(Hair);
        Assert.Single(stack.GetItems());

        stack.Add(Hair).Add(new List<Item> { Hair, Plain });
        stack.GetItems().Add(Hat); // the stack's own list
        // Ann, Hair twice, Plain and Hat make five: duplicates are kept on adding.
        Assert.Equal(5, stack.GetItems().Count);
        // A new object carrying just the same id removes both Hair entries, so removal matches by
        // id and not by instance.
        stack.RemoveItemFromInventory(new Item { id = "Hair_B" });
        Assert.Equal(new Item[] { Ann, Plain, Hat }, stack.GetItems());
    }

    [Fact]
    public void TheAggregateFollowsListOrderAndIsBuiltOnce()
    {
        var db = new ItemsDB();
        // The lists are filled in a different order from the expected result, which shows that the
        // aggregate has its own fixed order. startItems holds plain strings and adds nothing.
        db.swipes.Add(new Swipe { id = "S" });
        db.Genders.Add(new Gender { id = "G" });
        db.Prizes.Add(new Prize { id = "P" });
        db.locations.Add(new Location { id = "L" });
        db.locationDecorations.Add(new LocationDecoration { id = "D" });
        db.Music.Add(new Song { id = "M" });
        db.Accessories.Add(new Hair { id = "A" });
        db.Skins.Add(new Skin { id = "K" });
        db.SkinColors.Add(new SkinColor { id = "C" });
        db.startItems.Add("not an item");
        try
        {
            ItemsDB.Instance = db;
            Assert.Equal(new[] { "G", "C", "K", "A", "D", "L", "M", "P", "S" }, ItemsDB.Items.GetItems().Select(i => i.id));
            // Added after the aggregate was first read, so it stays invisible: the stack is cached
            // and not rebuilt on access.
            db.Genders.Add(new Gender { id = "late" });
            Assert.Same(ItemsDB.Items, ItemsDB.Items);
            Assert.Null(ItemsDB.Items.GetItemById("late"));
        }
        finally
        {
            // Instance is static, so it is cleared even when an assertion fails, or this small
            // database would leak into other tests.
            ItemsDB.Instance = null;
        }
    }

    [Fact]
    public void IdHelpersFormatTheParts()
    {
        Assert.Equal("Skin_3", ItemsDB.SetItemID("Skin", "3"));
        Assert.Equal("Location_KITCHEN_Sunny", ItemsDB.SetItemID("Location", "KITCHEN", "Sunny"));
    }
}
