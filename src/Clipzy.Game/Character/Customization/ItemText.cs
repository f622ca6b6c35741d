using System.Globalization;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Character.Customization;

/// <summary>How the editor names items to the player.</summary>
public static class ItemText
{
    /// <summary>The catalogue's description ("Red cap") where there is one: the names of costumes and accessories are their numbers.</summary>
    public static string DisplayName(Item item) => item switch
    {
        _ when item.description.Trim().Length > 0 => item.description.Trim().Capitalize(),
        // Players count from one.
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
        Accessory { accessoryType: AccessoryType.Backdress } => "Back piece",
        _ => "Item",
    };
}
