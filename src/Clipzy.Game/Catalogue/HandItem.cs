namespace Clipzy.Game.Catalogue;

/// <summary>Something held in the hand.</summary>
public class HandItem : Accessory
{
}
