using System.Numerics;

namespace Clipzy.Engine.Tests;

/// <summary>
/// Lighter meshes for things drawn small: the same shape with fewer triangles, chosen only where a
/// metre covers few pixels, and posed like the full mesh when skinned.
/// </summary>
public sealed class CoarseMeshTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("sphere and capsule", 0.2f, 0.34f)]
    [InlineData("rounded box", 0.2f, 0.34f)] // a shoe: its rounded edges and corners divided half as finely
    public void A_coarser_build_keeps_the_shape_with_far_fewer_triangles(string piece, float leastShare, float mostShare)
    {
        Mesh Build(float detail)
        {
            var b = new MeshBuilder { Detail = detail };
            _ = piece switch
            {
                "sphere and capsule" => b.Sphere(new Vector3(0, 1, 0), 0.3f, 40, 24).Capsule(Vector3.Zero, new Vector3(0, 0.8f, 0), 0.1f, 0.08f, 20, 5, 6),
                _ => b.RoundedBox(new Vector3(0, 0.06f, 0.05f), new Vector3(0.145f, 0.125f, 0.27f), 0.058f, 4),
            };
            return b.Build(piece);
        }
        var full = Build(1f);
        var coarse = Build(0.5f);

        Assert.InRange(coarse.TriangleCount, full.TriangleCount * leastShare, full.TriangleCount * mostShare);
        Assert.True(Vector3.Distance(full.BoundsMin, coarse.BoundsMin) < 0.01f && Vector3.Distance(full.BoundsMax, coarse.BoundsMax) < 0.01f,
            $"bounds moved: {full.BoundsMin}–{full.BoundsMax} against {coarse.BoundsMin}–{coarse.BoundsMax}");
    }

    [Theory]
    [InlineData(2f, 200f, true)] // a metre covers 100 pixels at the piece: coarse
    [InlineData(2f, 800f, false)] // 400 pixels: full
    [InlineData(0.5f, 200f, false)] // close up: full
    public void The_coarse_mesh_is_drawn_only_where_a_metre_covers_few_pixels(float distance, float pixelsPerMetreAtOne, bool coarse)
    {
        var full = new MeshBuilder().Sphere(Vector3.Zero, 0.2f).Build("full");
        var light = new MeshBuilder { Detail = 0.5f }.Sphere(Vector3.Zero, 0.2f).Build("light");
        var plain = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("plain");
        var piece = new SceneObject("Piece").AddComponent<MeshRenderer>();
        piece.Mesh = full;
        piece.CoarseMesh = light;
        piece.SharedMaterial = new Material();
        piece.Transform.Position = new Vector3(0, 0, -distance);
        var box = new SceneObject("Box").AddComponent<MeshRenderer>();
        box.Mesh = plain;
        box.SharedMaterial = new Material();
        box.Transform.Position = new Vector3(0, 0, -distance);

        var items = new List<DrawItem>();
        Graphics3D.CollectDrawItems(items, Vector3.Zero, pixelsPerMetreAtOne);

        Assert.Contains(items, i => i.Mesh == (coarse ? light : full));
        Assert.Contains(items, i => i.Mesh == plain); // without a coarse mesh, always the mesh
    }

    [Fact]
    public void A_skinned_coarse_mesh_follows_the_bones_as_the_full_one_does()
    {
        static Mesh Arm(float detail) => new MeshBuilder { Detail = detail, Skin = p => p.Y > 0.5f ? (1, 1, 0f) : (0, 0, 0f) }
            .Capsule(Vector3.Zero, new Vector3(0, 1, 0), 0.1f, 0.1f, 20, 5, 6)
            .Build("arm");
        var root = new SceneObject("Arm");
        var lower = new SceneObject("Lower");
        var upper = new SceneObject("Upper");
        lower.Transform.SetParent(root.Transform);
        upper.Transform.SetParent(root.Transform);
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.Mesh = Arm(1f);
        skin.CoarseMesh = Arm(0.5f);
        skin.SharedMaterial = new Material();
        skin.Bones = [lower.Transform, upper.Transform];
        skin.BindToCurrentPose();
        upper.Transform.LocalPosition = new Vector3(0, 0.5f, 0);

        var items = new List<DrawItem>();
        foreach (var ppm in new[] { float.PositiveInfinity, 1f })
        {
            Graphics3D.CollectDrawItems(items, new Vector3(0, 0, 5), ppm);
            var posed = Assert.Single(items).Mesh;
            Assert.Equal(ppm < 10 ? skin.CoarseMesh.TriangleCount : skin.Mesh.TriangleCount, posed.TriangleCount);
            Assert.Equal(1.6f, posed.BoundsMax.Y, 2); // the top cap moved up with its bone
        }
    }
}
