namespace Clipzy.Game.Character.Designs;

/// <summary>A repeating pattern printed over a garment's colour.</summary>
public enum FabricPattern
{
    Plain,
    Stripes,
    Dots,
    Checks,
    Stars,
    Hearts,
    Camo,
    Zigzag,
    Flowers,
}
