/*
 * Checks the camera's conversions, the winding of built meshes, a picture drawn without a window,
 * and the copying of shared materials. The constructor places one camera at (0.3, 1.4, 4) looking
 * at (0, 0.9, 0), and the tests measure against that view. Screen points count from the bottom
 * left, which matters wherever they meet picture rows.
 */
using System.Numerics;
using Clipzy.Engine;

namespace Clipzy.Engine.Tests;

public sealed class RenderingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host is up when the camera's
    /// scene object is made.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly Camera _camera;

    public RenderingTests()
    {
        var o = new SceneObject("Camera");
        _camera = o.AddComponent<Camera>();
        o.Transform.Position = new Vector3(0.3f, 1.4f, 4f);
        _camera.LookAt(new Vector3(0, 0.9f, 0));
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 0.9f, 0f)]
    [InlineData(-0.7f, 0.1f, -1.5f)]
    [InlineData(1.2f, 2.3f, 1.1f)]
    public void World_and_screen_points_round_trip(float x, float y, float z)
    {
        var world = new Vector3(x, y, z);
        var screen = _camera.WorldToScreenPoint(world);
        // The screen point keeps its third part, the depth; without it the way back would have a
        // whole line of points to choose from.
        var back = _camera.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");

        var ray = _camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // A ray through the point must reach it after exactly the straight distance from its
        // origin, which also demands a direction of length 1.
        var onRay = ray.GetPoint(Vector3.Distance(ray.Origin, world));
        Assert.True(Vector3.Distance(world, onRay) < 1e-3f);
    }

    [Fact]
    public void The_look_at_point_is_the_middle_of_the_screen_with_the_origin_at_the_bottom_left()
    {
        var centre = _camera.WorldToScreenPoint(new Vector3(0, 0.9f, 0));
        Assert.Equal(Screen.Width / 2f, centre.X, 2);
        Assert.Equal(Screen.Height / 2f, centre.Y, 2);
        var above = _camera.WorldToScreenPoint(new Vector3(0, 1.5f, 0));
        Assert.True(above.Y > centre.Y);
    }

    [Fact]
    public void Built_shapes_face_outwards_and_a_headless_picture_shows_them_lit()
    {
        var mesh = new MeshBuilder { Color = new Color(1, 0.2f, 0.3f) }
            .Sphere(new Vector3(0, 0.9f, 0), 0.4f)
            .Capsule(new Vector3(1, 0, 0), new Vector3(1, 1, 0), 0.2f, 0.1f)
            .Build("Shapes");
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            var centre = (a + b + c) / 3;
            // A point inside the shape, nearest to the triangle: on the capsule's axis or at the
            // sphere's middle. x = 0.5 tells them apart, as the sphere ends at 0.4 and the capsule
            // starts at 0.8.
            var inside = centre.X > 0.5f ? new Vector3(1, Math.Clamp(centre.Y, 0, 1), 0) : new Vector3(0, 0.9f, 0);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), centre - inside) > 0, "a triangle faces inwards");
        }

        var o = new SceneObject("Shapes");
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = new Material();
        var picture = _camera.RenderToTexture(54, 96);
        // The point of the sphere nearest +Z: its middle at z = 0 plus the radius of 0.4.
        var p = _camera.WorldToScreenPoint(new Vector3(0, 0.9f, 0.4f));
        // Screen y grows upwards but picture rows are counted downwards, hence 95 minus the scaled
        // row.
        var pixel = picture.GetPixel((int)(p.X / Screen.Width * 54), 95 - (int)(p.Y / Screen.Height * 96));
        Assert.True(pixel.R > 0.6f && pixel.G < 0.5f, $"expected the red sphere, got {pixel}");
    }

    [Fact]
    public void A_renderer_copies_its_shared_material_before_changing_it()
    {
        var shared = new Material("Shared");
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        // Reading Material gives this renderer a copy of its own, which then also takes the place
        // of its SharedMaterial.
        a.Material.Color = Color.Black;
        Assert.Equal(Color.White, b.SharedMaterial!.Color);
        Assert.Same(a.Material, a.SharedMaterial);
    }
}
