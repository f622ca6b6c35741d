namespace Clipzy.Game.Locations.Decorations;

/// <summary>The outline of a rug or mat.</summary>
public enum RugShape
{
    Round,
    Oval,
    Rectangle,
    Runner,
    Star,
}
