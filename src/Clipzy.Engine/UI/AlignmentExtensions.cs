namespace Clipzy.Engine.UI;

/// <summary>Reads an alignment as fractions: 0 left/top, 0.5 centre, 1 right/bottom.</summary>
public static class AlignmentExtensions
{
    public static float Horizontal(this Alignment a) => (int)a % 3 * 0.5f;

    /// <summary>0 for the upper row, 0.5 middle, 1 lower (measured downwards from the top).</summary>
    public static float Vertical(this Alignment a) => (int)a / 3 * 0.5f;
}
