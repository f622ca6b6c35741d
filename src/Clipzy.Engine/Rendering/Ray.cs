using System.Numerics;

namespace Clipzy.Engine;

/// <summary>A half-line from <see cref="Origin"/> along the unit <see cref="Direction"/>.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Distance along the ray to the plane through <paramref name="point"/> with <paramref name="normal"/>, or null when it misses.</summary>
    public float? IntersectPlane(Vector3 point, Vector3 normal)
    {
        float d = Vector3.Dot(Direction, normal);
        if (MathF.Abs(d) < 1e-6f) return null;
        float t = Vector3.Dot(point - Origin, normal) / d;
        return t >= 0 ? t : null;
    }
}
