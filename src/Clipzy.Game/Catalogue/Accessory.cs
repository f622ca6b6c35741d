namespace Clipzy.Game.Catalogue;

/// <summary>Something worn in a slot; its index numbers its model and icon.</summary>
public class Accessory : Item
{
    public int index;
    public AccessoryType accessoryType;
}
