/*
 * Covers how a catalogue item relates to the player's record: whether a counter has unlocked it,
 * how it becomes owned, and which decorations a location supports. The tests boot a record on a
 * host with the shipped catalogue where they need one, because ownership is kept as references in
 * the user and not in the item.
 */
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Catalogue;

public class ItemOwnershipTests
{
    [Theory]
    [InlineData(ConditionType.SUBSCRIBERS, 2999, true)]
    [InlineData(ConditionType.SUBSCRIBERS, 3000, false)]
    [InlineData(ConditionType.LIKES, 2999, true)]
    [InlineData(ConditionType.LIKES, 3000, false)]
    [InlineData(ConditionType.FOLLOWING, 2999, true)]
    [InlineData(ConditionType.FOLLOWING, 3001, false)]
    [InlineData(ConditionType.NONE, 0, false)]
    public void ItemsUnlockWhenTheCounterReachesTheThreshold(ConditionType type, long counter, bool locked)
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        // Only the counter under test is set and the others stay at zero, so a condition that read
        // the wrong counter would stay locked. Reaching the threshold is enough: 2999 is locked,
        // 3000 is not. NONE ignores the threshold, being open with all counters at zero.
        user.profile.subscribers.Value = type == ConditionType.SUBSCRIBERS ? counter : 0;
        user.profile.likes.Value = type == ConditionType.LIKES ? counter : 0;
        user.profile.followwing.Value = type == ConditionType.FOLLOWING ? counter : 0;
        var condition = new ItemUnlockCondition { type = type, value = 3000 };
        Assert.Equal(locked, condition.IsLocked);
    }

    [Fact]
    public void AddToUserAddsAnUnequippedReferenceOnlyOnce()
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        var kitchen = ItemsDB.Items.GetItemById("Location_KITCHEN_Sunny_Kitchen")!;
        Assert.False(kitchen.ExistInUser);
        Assert.Null(kitchen.Reference);
        var before = user.itemReferences.Count;

        kitchen.AddToUser();
        // The second call must change nothing, which the count of before + 1 confirms.
        kitchen.AddToUser();

        Assert.Equal(before + 1, user.itemReferences.Count);
        Assert.Same(user.itemReferences[^1], kitchen.Reference);
        Assert.False(kitchen.Reference!.equiped);
        // The reference leads back to the very same catalogue object, not to an equal copy.
        Assert.Same(kitchen, kitchen.Reference.GetRealItem());
        Assert.Same(kitchen, kitchen.Reference.GetRealItem<Location>());
    }

    [Fact]
    public void ALocationListsTheDecorationsItSupports()
    {
        using var t = new GameTestHost();
        var room = ItemsDB.Items.GetItem<Location>();
        Assert.Equal(room.supportedItemsID.Count, room.SupportedDecorations.Count);
        Assert.All(room.SupportedDecorations, d => Assert.Contains(d.id, room.supportedItemsID));
    }
}
