namespace Clipzy.Game.UI;

/// <summary>
/// The main camera's vertical field of view for each screen shape: narrower screens see more
/// vertically so the character and the set stay framed the same way.
/// </summary>
public static class FieldOfViewTable
{
    /// <summary>How close an aspect has to be to one of the table's shapes.</summary>
    public const double Tolerance = 0.005;

    /// <summary>The field of view for <paramref name="aspect"/> (width ÷ height), or <paramref name="current"/> for an unlisted shape.</summary>
    public static float For(float aspect, float current)
    {
        if (aspect == 1f) return 40f;
        if (Near(0.6666667f, aspect)) return 50f;
        if (Near(0.75f, aspect) || Near(0.8f, aspect)) return 46f;
        if (Near(0.6f, aspect) || Near(0.625f, aspect)) return 55f;
        if (Near(0.5555556f, aspect) || Near(0.5625f, aspect)) return 60f;
        if (Near(0.5f, aspect)) return 65f;
        return current;
    }

    // The difference is taken in single precision, as the camera reports it, and only then compared.
    private static bool Near(float c, float aspect) => Math.Abs((double)(c - aspect)) < Tolerance;
}
