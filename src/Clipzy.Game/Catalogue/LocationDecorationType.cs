namespace Clipzy.Game.Catalogue;

/// <summary>The slot a decoration fits; the names are part of ids and name the slot icons.</summary>
public enum LocationDecorationType
{
    SOFA = 0,
    FLOOR = 1,
    RUG = 2,
    WALL = 3,
    FIREPLACE = 4,
    PAINTING = 5,
}
