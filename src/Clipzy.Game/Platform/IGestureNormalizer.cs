using System.Numerics;

namespace Clipzy.Game.Platform;

/// <summary>
/// Turns the points of a stroke into the fixed-size form the figure classifier reads: the same number of
/// points every time, spread evenly along the path, scaled and centred so that neither where nor how big
/// the player drew matters.
/// </summary>
public interface IGestureNormalizer
{
    /// <summary>How many points <see cref="Normalize"/> writes.</summary>
    int PointCount { get; }

    /// <summary>
    /// Writes the normalised form of <paramref name="stroke"/> into the first <see cref="PointCount"/> slots of
    /// <paramref name="normalized"/>. Returns false, leaving zeros there, when the stroke has no points.
    /// Never writes NaN or infinity.
    /// </summary>
    bool Normalize(ReadOnlySpan<Vector2> stroke, Span<Vector2> normalized);
}
