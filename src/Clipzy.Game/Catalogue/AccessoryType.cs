namespace Clipzy.Game.Catalogue;

/// <summary>The slot an accessory is worn in; the names are used as text in item ids and resource paths.</summary>
public enum AccessoryType
{
    Headdress = 0,
    Hair = 1,
    Backdress = 2,
    None = 3,
}
