namespace Clipzy.Engine.UI;

/// <summary>How an image shows less than all of itself when its fill amount is below 1.</summary>
public enum ImageFill
{
    /// <summary>Always whole; the fill amount is ignored.</summary>
    None,
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
    /// <summary>A pie from the top, clockwise.</summary>
    RadialClockwise,
    /// <summary>A pie from the top, counter-clockwise.</summary>
    RadialCounterClockwise,
}
