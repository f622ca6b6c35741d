namespace Clipzy.Game.Character.Designs;

/// <summary>The footwear painted on the shoes and the lower legs.</summary>
public enum ShoeStyle
{
    Sneakers,
    Boots,
    HighTops,
    Flats,
    Sandals,
}
