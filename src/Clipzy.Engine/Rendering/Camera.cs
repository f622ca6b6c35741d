using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// A perspective camera looking along its object's forward (−Z) direction. Screen points are the
/// engine's screen pixels: origin at the bottom-left, y upwards, over <see cref="Screen"/>'s size.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 200f;

    /// <summary>Width over height; 0 follows the screen.</summary>
    public float AspectOverride { get; set; }

    public float Aspect => AspectOverride > 0 ? AspectOverride : Screen.Aspect;

    public CameraClear Clear { get; set; } = CameraClear.SkyGradient;

    public Color ClearColor { get; set; } = new(0.93f, 0.94f, 0.98f);

    public Color SkyTop { get; set; } = new(0.62f, 0.8f, 1f);

    public Color SkyBottom { get; set; } = new(1f, 0.93f, 0.96f);

    /// <summary>Cameras draw in increasing depth order; the lowest also clears the frame.</summary>
    public float Depth { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in Graphics3D.AllCameras)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.SceneObject.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Turns the camera to look at <paramref name="target"/> with +Y up.</summary>
    public void LookAt(Vector3 target)
    {
        var pos = Transform.Position;
        var view = Matrix4x4.CreateLookAt(pos, target, Vector3.UnitY);
        Matrix4x4.Invert(view, out var world);
        Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(world));
    }

    /// <summary>World to camera space (no scale).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>How many pixels of a picture <paramref name="height"/> pixels tall a metre covers one metre in front of the camera.</summary>
    public float PixelsPerMetreAtOne(int height) => height / (2f * MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f));

    /// <summary>OpenGL-style projection (depth −1..1) for row vectors.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float f = 1f / MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
        float n = NearClip, fa = FarClip;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (fa + n) / (n - fa), -1,
            0, 0, 2 * fa * n / (n - fa), 0);
    }

    /// <summary>Screen pixels (x, y) of a world point and its distance in front of the camera (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, Screen.Width, Screen.Height);

    public Vector3 WorldToScreenPoint(Vector3 world, int width, int height)
    {
        var viewPos = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(viewPos, 1), ProjectionMatrix((float)width / height));
        if (MathF.Abs(clip.W) < 1e-9f) return new Vector3(float.NaN, float.NaN, -viewPos.Z);
        float x = (clip.X / clip.W * 0.5f + 0.5f) * width;
        float y = (clip.Y / clip.W * 0.5f + 0.5f) * height;
        return new Vector3(x, y, -viewPos.Z);
    }

    /// <summary>The world point at screen pixel (x, y), <paramref name="distance"/> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(float x, float y, float distance)
    {
        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
        float nx = 2f * x / Screen.Width - 1f, ny = 2f * y / Screen.Height - 1f;
        var view = new Vector3(nx * tan * Aspect, ny * tan, -1f) * distance;
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>The same with the screen point's z as the distance.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ScreenToWorldPoint(screen.X, screen.Y, screen.Z);

    /// <summary>The ray from the camera through screen pixel <paramref name="screen"/>.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = Transform.Position;
        var through = ScreenToWorldPoint(screen.X, screen.Y, 1f);
        return new Ray(origin, Vector3.Normalize(through - origin));
    }

    /// <summary>
    /// A picture of what this camera sees, <paramref name="width"/> × <paramref name="height"/> pixels
    /// (rows top to bottom): drawn on the GPU when a window exists, else by the software rasteriser.
    /// </summary>
    public Texture2D RenderToTexture(int width, int height)
    {
        var backend = Graphics3D.Backend;
        if (backend is { IsAvailable: true }) return backend.RenderToTexture(this, width, height);
        return SoftwareRasterizer.Render(this, width, height);
    }

    protected override void OnEnable() => Graphics3D.AddCamera(this);

    protected override void OnDisable() => Graphics3D.RemoveCamera(this);
}
