using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// One of the six categories of the customization screen: the name of its category button (also
/// the child of the category row tapped after an equip), what it lists, and how it is shown.
/// </summary>
public sealed record ItemCategory(string Name, string Title, Type? ItemClass, AccessoryType Slot)
{
    public static readonly ItemCategory Gender = new("Gender", "Body", typeof(Gender), AccessoryType.None);
    public static readonly ItemCategory SkinColor = new("SkinColor", "Skin tone", typeof(SkinColor), AccessoryType.None);
    public static readonly ItemCategory Skin = new("Skin", "Outfits", typeof(Skin), AccessoryType.None);
    public static readonly ItemCategory Hair = new("Hair", "Hair", null, AccessoryType.Hair);
    public static readonly ItemCategory Hats = new("Headdress", "Hats", null, AccessoryType.Headdress);
    public static readonly ItemCategory Wings = new("Backdress", "Wings & backs", null, AccessoryType.Backdress);

    /// <summary>In the order of the category row.</summary>
    public static readonly IReadOnlyList<ItemCategory> All = new[] { Gender, SkinColor, Skin, Hair, Hats, Wings };

    /// <summary>The catalogue items this category lists, in catalogue order.</summary>
    public List<Item> ItemsIn(ItemStack catalogue) => ItemClass is { } cls
        ? catalogue.GetItems(cls)
        : catalogue.GetItems<Accessory>(a => a.accessoryType == Slot).Cast<Item>().ToList();

    /// <summary>The category an item is listed under.</summary>
    public static ItemCategory Of(Item item) => item switch
    {
        Accessory a => All.FirstOrDefault(c => c.ItemClass is null && c.Slot == a.accessoryType) ?? Hats,
        _ => All.FirstOrDefault(c => c.ItemClass == item.GetType()) ?? Skin,
    };
}
