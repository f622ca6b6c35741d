namespace Clipzy.Game.Catalogue;

/// <summary>A hat or other headwear.</summary>
public class Headdress : Accessory
{
}
