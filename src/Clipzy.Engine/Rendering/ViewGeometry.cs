using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// What a perspective view-projection tells about the camera: where its eye is and how many metres one
/// pixel of a <see cref="Width"/> × <see cref="Height"/> picture spans one metre in front of it.
/// </summary>
internal readonly record struct ViewGeometry(Matrix4x4 ViewProjection, Matrix4x4 Inverse, int Width, int Height, Vector3 Eye, float MetresPerPixelAtOne)
{
    public static ViewGeometry From(Matrix4x4 viewProjection, int width, int height)
    {
        // The eye is the one point the projection sends to w = 0 with x and y at the centre.
        Matrix4x4.Invert(viewProjection, out var inverse);
        var eye = Vector4.Transform(new Vector4(0, 0, 1, 0), inverse);
        var at = MathF.Abs(eye.W) > 1e-12f ? new Vector3(eye.X, eye.Y, eye.Z) / eye.W : new Vector3(float.NaN);
        // Clip x and y grow by these lengths per metre sideways, w by one per metre ahead (the view turns
        // without stretching); the wider of the two pixel sizes is kept.
        float sx = new Vector3(viewProjection.M11, viewProjection.M21, viewProjection.M31).Length() * width * 0.5f;
        float sy = new Vector3(viewProjection.M12, viewProjection.M22, viewProjection.M32).Length() * height * 0.5f;
        float ahead = new Vector3(viewProjection.M14, viewProjection.M24, viewProjection.M34).Length();
        float perPixel = sx > 0 && sy > 0 ? ahead / MathF.Min(sx, sy) : float.PositiveInfinity;
        return new ViewGeometry(viewProjection, inverse, width, height, at, perPixel);
    }

    /// <summary>The world point that pixel (<paramref name="x"/>, <paramref name="y"/> up) shows halfway into the depth range.</summary>
    public Vector3 Unproject(Vector2 pixel)
    {
        var p = Vector4.Transform(new Vector4(pixel.X / Width * 2 - 1, pixel.Y / Height * 2 - 1, 0, 1), Inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    /// <summary>Whether the numbers describe a camera at all (a degenerate projection has no eye).</summary>
    public bool Known => float.IsFinite(Eye.X) && float.IsFinite(Eye.Y) && float.IsFinite(Eye.Z) && float.IsFinite(MetresPerPixelAtOne);
}
