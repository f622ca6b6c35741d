using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Where a box lands in a picture: the screen rectangle every pixel of its triangles lies in (so two
/// items whose rectangles do not meet share no pixel) and the range of depths they can have there.
/// </summary>
/// <param name="Rect">Pixels (y up, as clip space), widened by a pixel against rounding.</param>
/// <param name="Near">The least depth (−1 at the near plane, 1 at the far one).</param>
/// <param name="Far">The greatest depth.</param>
internal readonly record struct ProjectedBounds(Rect Rect, float Near, float Far)
{
    /// <summary>
    /// The box of <paramref name="mesh"/> placed by <paramref name="world"/>; null when it covers no pixel
    /// of a <paramref name="width"/> × <paramref name="height"/> picture.
    /// </summary>
    public static ProjectedBounds? Of(Mesh mesh, Matrix4x4 world, Matrix4x4 viewProjection, int width, int height) =>
        Of(mesh.BoundsMin, mesh.BoundsMax, world * viewProjection, width, height);

    /// <summary>
    /// The box from <paramref name="lo"/> to <paramref name="hi"/> taken to clip space by
    /// <paramref name="toClip"/>; null when it covers no pixel (behind the camera or off the picture). A
    /// box that reaches behind the camera gets the whole picture and every depth: its projection has no
    /// bound there.
    /// </summary>
    public static ProjectedBounds? Of(Vector3 lo, Vector3 hi, Matrix4x4 toClip, int width, int height)
    {
        float minX = float.MaxValue, minY = float.MaxValue, minZ = float.MaxValue;
        float maxX = float.MinValue, maxY = float.MinValue, maxZ = float.MinValue;
        int behind = 0;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = Corner(lo, hi, corner);
            var clip = Vector4.Transform(new Vector4(p, 1), toClip);
            // Near the camera plane the division blows up; GL clips those triangles at the near plane,
            // which lies in front of this threshold, so treating them as unbounded is safe.
            if (clip.W <= 1e-5f) { behind++; continue; }
            // The corners' projections bound the whole box's: a point inside it projects to a weighted
            // mean of theirs (all in front of the camera), position and depth alike.
            float x = clip.X / clip.W, y = clip.Y / clip.W, z = clip.Z / clip.W;
            minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
            minZ = MathF.Min(minZ, z); maxZ = MathF.Max(maxZ, z);
        }
        if (behind == 8) return null;
        if (behind > 0) return new ProjectedBounds(new Rect(0, 0, width, height), float.NegativeInfinity, float.PositiveInfinity);
        const float Margin = 1f;
        float x0 = MathF.Max(0, (minX * 0.5f + 0.5f) * width - Margin), x1 = MathF.Min(width, (maxX * 0.5f + 0.5f) * width + Margin);
        float y0 = MathF.Max(0, (minY * 0.5f + 0.5f) * height - Margin), y1 = MathF.Min(height, (maxY * 0.5f + 0.5f) * height + Margin);
        return x1 > x0 && y1 > y0 ? new ProjectedBounds(new Rect(x0, y0, x1 - x0, y1 - y0), minZ, maxZ) : null;
    }

    /// <summary>Corner <paramref name="k"/> (0 to 7, one bit an axis: 0 the low side, 1 the high) of the box from <paramref name="lo"/> to <paramref name="hi"/>.</summary>
    public static Vector3 Corner(Vector3 lo, Vector3 hi, int k) =>
        new((k & 1) == 0 ? lo.X : hi.X, (k & 2) == 0 ? lo.Y : hi.Y, (k & 4) == 0 ? lo.Z : hi.Z);
}
