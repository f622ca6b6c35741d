namespace Clipzy.Game.Catalogue;

/// <summary>A hairstyle.</summary>
public class Hair : Accessory
{
}
