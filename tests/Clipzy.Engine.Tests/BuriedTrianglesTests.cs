using System.Numerics;

namespace Clipzy.Engine.Tests;

/// <summary>Triangles buried inside another convex piece of the same mesh are left out, and the picture stays the same.</summary>
public sealed class BuriedTrianglesTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Mesh Puffs(bool leaveOutBuried = false) => new MeshBuilder { Color = Color.FromBytes(250, 250, 255), LeaveOutBuried = leaveOutBuried }
        .Sphere(new Vector3(-0.25f, 0, 0), 0.4f, 16, 8)
        .Sphere(new Vector3(0.25f, 0.05f, 0), 0.35f, 16, 8)
        .Sphere(new Vector3(0, -0.1f, 0.05f), 0.12f, 12, 6) // wholly inside the first two between them, but in neither alone
        .Ellipsoid(new Vector3(0, -0.2f, 0), new Vector3(0.7f, 0.15f, 0.3f), 16, 8)
        .Build("puffs");

    [Fact]
    public void Puffs_sunk_into_each_other_lose_their_hidden_triangles_and_look_exactly_the_same_from_all_round()
    {
        var whole = Puffs();
        var light = Puffs(leaveOutBuried: true);
        Assert.InRange(light.TriangleCount, whole.TriangleCount / 3, whole.TriangleCount * 9 / 10);
        Assert.True(light.VertexCount < whole.VertexCount); // vertices only buried triangles used are gone too
        Assert.Equal(0f, light.DeviationFrom(whole), 5); // measured on the whole mesh it came from

        var o = new SceneObject("Puffs").AddComponent<MeshRenderer>();
        o.SharedMaterial = new Material { Unlit = true };
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.Clear = CameraClear.SolidColor;
        cam.ClearColor = Color.FromBytes(20, 20, 40);
        for (int view = 0; view < 6; view++)
        {
            float angle = view * MathF.Tau / 6;
            cam.Transform.Position = new Vector3(3f * MathF.Sin(angle), view % 2 == 0 ? 0.8f : -0.9f, 3f * MathF.Cos(angle));
            cam.LookAt(Vector3.Zero);
            o.Mesh = whole;
            var before = SoftwareRasterizer.Render(cam, 96, 96, supersample: 1).Pixels;
            o.Mesh = light;
            var after = SoftwareRasterizer.Render(cam, 96, 96, supersample: 1).Pixels;
            Assert.Equal(before, after);
        }
    }

    [Fact]
    public void Only_a_closed_convex_piece_buries_what_is_inside_it()
    {
        // A ball in the hole of a ring, and a ball under an open dome: neither is inside a convex solid.
        var ring = new MeshBuilder().Torus(Vector3.Zero, 0.5f, 0.2f).Sphere(Vector3.Zero, 0.1f).Build("ring");
        Assert.Same(ring, BuriedTriangles.Without(ring));
        var dome = new MeshBuilder()
            .Lathe(MeshBuilder.Arc(Vector2.Zero, 0.6f, 0, 90, 8))
            .Sphere(new Vector3(0, 0.1f, 0), 0.1f)
            .Build("dome");
        Assert.Same(dome, BuriedTriangles.Without(dome));
        // The same small ball inside a whole sphere is buried.
        var inside = new MeshBuilder().Sphere(Vector3.Zero, 0.6f).Sphere(new Vector3(0, 0.1f, 0), 0.1f).Build("inside");
        Assert.Equal(new MeshBuilder().Sphere(Vector3.Zero, 0.6f).Build("alone").TriangleCount, BuriedTriangles.Without(inside).TriangleCount);
    }

    [Theory]
    [InlineData("the ball and the box on one bone", true)]
    [InlineData("the ball on another bone", false)] // the bones part, and the ball comes out
    [InlineData("the ball between two bones", false)]
    public void In_a_bending_mesh_only_what_moves_with_the_piece_around_it_stays_buried(string how, bool buried)
    {
        var b = new MeshBuilder { Skin = _ => (1, 1, 0f) };
        b.Box(Vector3.Zero, new Vector3(1f, 1f, 1f));
        int boxVertices = b.VertexCount;
        b.Skin = how switch
        {
            "the ball and the box on one bone" => _ => (1, 1, 0f),
            "the ball on another bone" => _ => (2, 2, 0f),
            _ => _ => (1, 2, 0.5f),
        };
        b.Sphere(new Vector3(0.1f, 0, 0), 0.2f, 12, 6);
        var mesh = b.Build("skinned");
        int ball = mesh.TriangleCount - 12;
        var light = BuriedTriangles.Without(mesh);
        Assert.Equal(buried ? 12 : 12 + ball, light.TriangleCount);
        Assert.NotNull(light.BoneA); // the bones come along with the vertices that stay
        Assert.True(light.BoneA!.Take(Math.Min(boxVertices, light.VertexCount)).All(bone => bone == 1));
    }
}
