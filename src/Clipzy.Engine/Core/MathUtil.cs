/*
 * Converts Euler angles in degrees to and from quaternions, and remaps interpolation fractions
 * with stateless float functions that callers can chain, for example by passing an eased fraction
 * to Lerp.
 */
using System.Numerics;

namespace Clipzy.Engine;

/// <summary>Small helpers the engine and game share for angles, easing and interpolation.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotation from Euler angles in degrees, applied roll (Z), then pitch (X), then yaw (Y).</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll (Y-X-Z order).
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine just past ±1, where Asin would return NaN, so pitch is pinned
        // to ±90° there.
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(pitch * Rad2Deg, yaw * Rad2Deg, roll * Rad2Deg);
    }

    /// <summary>
    /// Not clamped: t = 1.5 between 0 and 10 gives 15, so an overshooting ease carries through.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    /// <summary>
    /// Equal ends return 0 instead of dividing by zero; reversed ends work, as 2.5 between 10 and 0
    /// gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    public static float SmoothStep(float t) { t = Clamp01(t); return t * t * (3f - 2f * t); }

    /// <summary>
    /// Rises past 1 before settling: 0 gives 0, 0.5 about 1.088 and 1 gives 1. Unlike its
    /// neighbours it does not clamp t.
    /// </summary>
    public static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    public static float EaseOutCubic(float t) { var u = 1f - Clamp01(t); return 1f - u * u * u; }

    public static float EaseInOutCubic(float t)
    {
        t = Clamp01(t);
        // Both halves give 0.5 at t = 0.5, so the curve has no jump.
        return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
    }
}
