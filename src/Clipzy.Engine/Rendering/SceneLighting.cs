using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// The scene-wide light besides the sun: a hemisphere ambient (sky colour from above, ground colour
/// from below) and a soft rim light that outlines shapes against the background.
/// </summary>
public static class SceneLighting
{
    public static Color SkyAmbient { get; set; } = new(0.62f, 0.68f, 0.82f);

    public static Color GroundAmbient { get; set; } = new(0.42f, 0.36f, 0.36f);

    public static Color RimColor { get; set; } = new(1f, 0.95f, 1f);

    public static float RimStrength { get; set; } = 0.35f;

    /// <summary>Used when no <see cref="Light"/> is enabled: from the upper front left.</summary>
    public static Vector3 DefaultSunDirection { get; } = Vector3.Normalize(new Vector3(0.45f, -0.75f, -0.5f));

    public static Color DefaultSunColor { get; } = new(1f, 0.96f, 0.9f);

    public static void Reset()
    {
        SkyAmbient = new(0.62f, 0.68f, 0.82f);
        GroundAmbient = new(0.42f, 0.36f, 0.36f);
        RimColor = new(1f, 0.95f, 1f);
        RimStrength = 0.35f;
    }
}
