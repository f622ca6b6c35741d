using System.Globalization;
using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Character.Customization;

/// <summary>How the editor names items to the player.</summary>
public static class ItemText
{
    public static string DisplayName(Item item) => item switch
    {
        // A costume's name is its number in the catalogue; players count from one.
        Skin s => "Outfit " + (s.textureIndex + 1).ToString(CultureInfo.InvariantCulture),
        _ when item.name.Length > 0 => item.name,
        _ => item.id,
    };

    public static string KindName(Item item) => item switch
    {
        Gender => "Body",
        SkinColor => "Skin tone",
        Skin { isUnisex: true } => "Outfit for everyone",
        Skin => "Outfit",
        Accessory { accessoryType: AccessoryType.Headdress } => "Hat",
        Accessory { accessoryType: AccessoryType.Hair } => "Hairstyle",
        Accessory { accessoryType: AccessoryType.Backdress } => "Wings",
        _ => "Item",
    };
}
