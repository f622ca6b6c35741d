/*
 * Checks that the accessory, costume and dance move tables keep the numbering and names that
 * resource paths are built from. An entry's index must equal its position in its table, so
 * inserting or reordering entries changes which files they point to.
 */
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character;
using Clipzy.Game.Character.Designs;

namespace Clipzy.Game.Tests.Character;

public class DesignTablesTests
{
    [Fact]
    public void Accessory_indices_are_positions_within_their_slot_and_paths_follow_the_scheme()
    {
        foreach (var slot in new[] { AccessoryDesigns.Headdress, AccessoryDesigns.Hair, AccessoryDesigns.Backdress })
            for (int i = 0; i < slot.Count; i++)
            {
                // Numbering starts at zero in each slot, so an index alone is ambiguous and Find
                // needs the slot type as well.
                Assert.Equal(i, slot[i].Index);
                Assert.Same(slot[i], AccessoryDesigns.Find(slot[i].Type, i));
                Assert.False(string.IsNullOrWhiteSpace(slot[i].Description));
            }
        Assert.True(AccessoryDesigns.All.Count >= 110);
        Assert.Equal("Prefabs/Hair/Hair_12", AccessoryDesigns.Hair[12].ModelPath);
        Assert.Equal("Textures/Items/Backdress/Backdress_3", AccessoryDesigns.Backdress[3].IconPath);
        // A type without designs gives null rather than an exception.
        Assert.Null(AccessoryDesigns.Find(AccessoryType.None, 0));
    }

    [Fact]
    public void Costumes_are_numbered_by_position_and_unisex_ones_share_one_texture()
    {
        var all = CostumeDesigns.All;
        Assert.Equal(24, all.Count);
        for (int i = 0; i < all.Count; i++) Assert.Equal(i, all[i].Index);
        Assert.True(all.Count(c => c.IsUnisex) >= 3);
        Assert.Equal("Textures/Cloth/Costume/Sex/Female/Brown/7", all[7].TexturePath("Female", "Brown"));
        // The gender and skin colour passed in leave no trace in a unisex path.
        Assert.Equal("Textures/Cloth/Costume/Sex/Unisex/21", all[21].TexturePath("Male", "White"));
    }

    [Fact]
    public void Every_figure_has_its_own_move_trigger()
    {
        Assert.Equal(10, DanceMoves.Triggers.Distinct().Count());
        Assert.Equal("Move_Twirl", DanceMoves.TriggerOf("Circle"));
        Assert.Equal("Move_Point", DanceMoves.TriggerOf("Arrow"));
        // A name that is no figure has no trigger, and the lookup answers null.
        Assert.Null(DanceMoves.TriggerOf("None"));
    }
}
