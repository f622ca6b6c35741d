namespace Clipzy.Game.Locations.Decorations;

/// <summary>The kinds of fire a place can have.</summary>
public enum FireplaceStyle
{
    Stone,
    Modern,
    Grand,
    FirePit,
    Barbecue,
    PizzaOven,
}
