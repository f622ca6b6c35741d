using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// The game's lighting model on the CPU, the same as the GPU shader's: a soft wrapped sun, a sky/ground
/// hemisphere ambient, a gentle highlight and a rim light, computed in linear light and returned in sRGB.
/// </summary>
public static class LitShading
{
    public const float Wrap = 0.35f;

    public static float ToLinear(float c) => MathF.Pow(MathF.Max(c, 0f), 2.2f);

    public static float ToSrgb(float c) => MathF.Pow(Math.Clamp(c, 0f, 1f), 1f / 2.2f);

    public static Vector3 ToLinear(Color c) => new(ToLinear(c.R), ToLinear(c.G), ToLinear(c.B));

    /// <summary>
    /// The lit colour of a surface. <paramref name="albedo"/> is linear; <paramref name="normal"/> and
    /// <paramref name="toEye"/> are unit vectors; <paramref name="sunDirection"/> is the way the light travels.
    /// </summary>
    public static Vector3 Shade(Vector3 albedo, Vector3 normal, Vector3 toEye, Vector3 sunDirection, Vector3 sunColor,
        Vector3 sky, Vector3 ground, Vector3 rimColor, float rimStrength, float gloss)
    {
        var l = -sunDirection;
        float ndl = Vector3.Dot(normal, l);
        float diffuse = MathF.Max(0f, (ndl + Wrap) / (1f + Wrap));
        var hemi = Vector3.Lerp(ground, sky, normal.Y * 0.5f + 0.5f);
        var h = Vector3.Normalize(l + toEye);
        float shine = MathF.Pow(MathF.Max(Vector3.Dot(normal, h), 0f), 8f + 56f * gloss) * gloss * 0.5f * (ndl > 0 ? 1 : 0);
        float rim = MathF.Pow(1f - MathF.Max(Vector3.Dot(normal, toEye), 0f), 3f) * rimStrength;
        return albedo * (sunColor * diffuse + hemi) + sunColor * shine + rimColor * rim;
    }
}
