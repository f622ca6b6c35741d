namespace Clipzy.Game.Locations.Decorations;

/// <summary>What is woven into a rug.</summary>
public enum RugPattern
{
    Rings,
    Stripes,
    Checks,
    Border,
    Dots,
    Bands,
    Rays,
    Diamonds,
    Fluffy,
}
