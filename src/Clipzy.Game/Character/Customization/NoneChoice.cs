using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The "None" tile at the head of the hat and back piece lists: wearing it takes the slot's piece
/// off. It is no catalogue item and never reaches the player record: free, always owned, and "worn"
/// exactly when nothing of its slot is.
/// </summary>
public static class NoneChoice
{
    public const string Name = "None";

    /// <summary>The slots a player may leave empty; hair and the body always show something.</summary>
    public static readonly IReadOnlyList<AccessoryType> Slots = new[] { AccessoryType.Headdress, AccessoryType.Backdress };

    private static readonly Accessory NoHeaddress = Make(AccessoryType.Headdress);
    private static readonly Accessory NoBackdress = Make(AccessoryType.Backdress);

    private static Accessory Make(AccessoryType slot) => new() { id = "None." + slot, name = Name, accessoryType = slot };

    /// <summary>The None choice of <paramref name="slot"/>, or null where the slot cannot be left empty.</summary>
    public static Accessory? For(AccessoryType slot) => slot switch
    {
        AccessoryType.Headdress => NoHeaddress,
        AccessoryType.Backdress => NoBackdress,
        _ => null,
    };

    public static bool IsNone(Item item) => ReferenceEquals(item, NoHeaddress) || ReferenceEquals(item, NoBackdress);

    /// <summary>The None choice counts as worn while nothing of its slot is in <paramref name="equipped"/>.</summary>
    public static bool IsWorn(Accessory none, ItemStack equipped) =>
        !equipped.GetItems<Accessory>(a => a.accessoryType == none.accessoryType).Any();

    /// <summary>Takes the piece of the None choice's slot off the player; nothing else changes. Does not save.</summary>
    public static void Wear(Accessory none, User user)
    {
        foreach (var worn in user.EquipedItems.GetItems<Accessory>(a => a.accessoryType == none.accessoryType).ToList())
            user.SetEquiped(worn.id, false);
    }

    /// <summary><paramref name="equipped"/> with the None choice's slot left empty, for a try-on.</summary>
    public static ItemStack Without(Accessory none, ItemStack equipped)
    {
        var stack = new ItemStack();
        foreach (var item in equipped.GetItems())
            if (item is not Accessory a || a.accessoryType != none.accessoryType) stack.Add(item);
        return stack;
    }
}
