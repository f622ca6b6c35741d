namespace Clipzy.Game.Locations.Decorations;

/// <summary>How a picture hangs on the wall.</summary>
public enum PaintingStyle
{
    /// <summary>A canvas in a moulded frame.</summary>
    Framed,

    /// <summary>A paper poster held up by tape.</summary>
    Poster,

    /// <summary>A chalkboard in a wooden frame.</summary>
    Board,

    /// <summary>Glowing tubes on a dark backing plate.</summary>
    Neon,

    /// <summary>A lit screen in a slim black bezel.</summary>
    Screen,

    /// <summary>A sign ringed with bulbs.</summary>
    Marquee,
}
