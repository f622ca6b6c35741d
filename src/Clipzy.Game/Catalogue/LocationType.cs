namespace Clipzy.Game.Catalogue;

/// <summary>The kind of filming place; the names are part of ids.</summary>
public enum LocationType
{
    LIVINGROOM = 0,
    KITCHEN = 1,
    OUTSIDE = 2,
    SUPERMARKET = 3,
}
