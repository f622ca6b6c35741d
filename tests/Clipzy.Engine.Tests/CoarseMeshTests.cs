using System.Numerics;

namespace Clipzy.Engine.Tests;

/// <summary>
/// Lighter meshes for things drawn small: the same shape with fewer triangles, chosen only where they
/// stray under half a pixel of the frame (or where a lighter look was accepted), and posed like the
/// full mesh when skinned.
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
    [InlineData("far: 0.16 px", 0.002f, 10f, 800f, 1f, true)]
    [InlineData("near: 0.8 px", 0.002f, 2f, 800f, 1f, false)]
    [InlineData("just under half a pixel", 0.00249f, 4f, 800f, 1f, true)]
    [InlineData("half a pixel is too much", 0.0025f, 4f, 800f, 1f, false)]
    [InlineData("2x supersampled: 1.6 samples, 0.8 px of the frame", 0.002f, 2f, 1600f, 2f, false)]
    [InlineData("2x supersampled: 0.8 samples, 0.4 px of the frame", 0.002f, 4f, 1600f, 2f, true)]
    [InlineData("the same picture not supersampled: 0.8 px", 0.002f, 4f, 1600f, 1f, false)]
    [InlineData("no coarse variant: its deviation is unknown", float.PositiveInfinity, 100f, 800f, 1f, false)]
    [InlineData("camera inside its bounds", 0f, 0f, 800f, 1f, false)]
    [InlineData("a picture never drawn light", 0.0001f, 10f, float.PositiveInfinity, 1f, false)]
    public void A_light_mesh_is_drawn_only_while_it_strays_under_half_a_pixel_of_the_final_frame(string why, float deviation, float distance,
        float pixelsPerMetreAtOne, float supersample, bool light) =>
        Assert.True(Graphics3D.LightMeshFits(deviation, distance, pixelsPerMetreAtOne, supersample) == light, why);

    [Theory]
    [InlineData(30f, 800f, 0f, true)] // far enough that the light sphere's facets fall within half a pixel
    [InlineData(3f, 800f, 0f, false)] // near: its facets would show
    [InlineData(3f, 800f, 300f, true)] // an accepted trade: 267 px/m at the piece, under 300
    [InlineData(2f, 800f, 300f, false)] // 400 px/m: the trade does not reach, and the facets would show
    public void A_renderer_draws_its_light_mesh_where_it_cannot_be_told_or_where_the_trade_was_accepted(float distance, float pixelsPerMetreAtOne,
        float lightBelow, bool light)
    {
        var full = new MeshBuilder().Sphere(Vector3.Zero, 0.2f).Build("full");
        var coarse = new MeshBuilder { Detail = 0.5f }.Sphere(Vector3.Zero, 0.2f).Build("light");
        var plain = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("plain");
        var piece = new SceneObject("Piece").AddComponent<MeshRenderer>();
        piece.Mesh = full;
        piece.CoarseMesh = coarse;
        piece.LightBelowPixelsPerMetre = lightBelow;
        piece.SharedMaterial = new Material();
        piece.Transform.Position = new Vector3(0, 0, -distance);
        var box = new SceneObject("Box").AddComponent<MeshRenderer>();
        box.Mesh = plain;
        box.SharedMaterial = new Material();
        box.Transform.Position = new Vector3(0, 0, -distance);

        var items = new List<DrawItem>();
        Graphics3D.CollectDrawItems(items, Vector3.Zero, pixelsPerMetreAtOne);

        Assert.Contains(items, i => i.Mesh == (light ? coarse : full));
        Assert.Contains(items, i => i.Mesh == plain); // without a coarse mesh, always the mesh
        Graphics3D.CollectDrawItems(items, Vector3.Zero);
        Assert.Contains(items, i => i.Mesh == full); // a picture with no pixel size (icons, the CPU renderer) is never drawn light
    }

    [Fact]
    public void Scale_and_size_count_where_a_piece_is_drawn_light()
    {
        var full = new MeshBuilder().Sphere(Vector3.Zero, 0.2f).Build("full");
        var coarse = new MeshBuilder { Detail = 0.5f }.Sphere(Vector3.Zero, 0.2f).Build("light");
        var piece = new SceneObject("Piece").AddComponent<MeshRenderer>();
        piece.Mesh = full;
        piece.CoarseMesh = coarse;
        piece.SharedMaterial = new Material();
        piece.Transform.Position = new Vector3(0, 0, -30f);
        var items = new List<DrawItem>();
        Graphics3D.CollectDrawItems(items, Vector3.Zero, 800f);
        Assert.Same(coarse, Assert.Single(items).Mesh);

        // Ten times larger, its facets stray ten times further, and its near side is 2 m closer.
        piece.Transform.LocalScale = new Vector3(10f);
        Graphics3D.CollectDrawItems(items, Vector3.Zero, 800f);
        Assert.Same(full, Assert.Single(items).Mesh);

        // With the camera inside its bounds nothing is far enough to be drawn light.
        piece.Transform.LocalScale = Vector3.One;
        Graphics3D.CollectDrawItems(items, piece.Transform.Position, 1f);
        Assert.Same(full, Assert.Single(items).Mesh);

        // A "lighter" mesh with as many triangles saves nothing, so it is not drawn even where the trade says light.
        piece.CoarseMesh = new MeshBuilder().Sphere(Vector3.Zero, 0.2f).Build("no lighter");
        piece.LightBelowPixelsPerMetre = 300f;
        Graphics3D.CollectDrawItems(items, Vector3.Zero, 1f);
        Assert.Same(full, Assert.Single(items).Mesh);
    }

    [Theory]
    [InlineData("turned and scaled evenly", 2f)]
    [InlineData("scaled unevenly", 3f)]
    [InlineData("turned under a parent's uneven scale", 0f)]
    public void No_length_of_a_mesh_comes_out_longer_in_the_world_than_its_placement_is_taken_to_stretch(string placement, float longestAxis)
    {
        var turn = Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.4f, 0.2f);
        var m = placement switch
        {
            "turned and scaled evenly" => Matrix4x4.CreateScale(2f) * turn,
            "scaled unevenly" => Matrix4x4.CreateScale(1f, 3f, 0.5f) * turn,
            _ => turn * Matrix4x4.CreateScale(1f, 3f, 0.5f), // its axes no longer square to each other
        };
        float stretch = Graphics3D.MaxScale(m);
        // While the axes stay square the longest of them is the answer; otherwise only a bound is.
        if (longestAxis > 0) Assert.Equal(longestAxis, stretch, 4);
        var random = new Random(3);
        for (int i = 0; i < 2000; i++)
        {
            var d = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            Assert.True(Vector3.TransformNormal(d, m).Length() <= stretch * 1.0001f, $"{placement}: {d} comes out {Vector3.TransformNormal(d, m).Length()} long, over {stretch}");
        }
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
        skin.LightBelowPixelsPerMetre = 300f;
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
        // Measured in the pose it was built in, every point counted: a bending mesh hides nothing for sure.
        Assert.InRange(skin.CoarseMesh.DeviationFrom(skin.Mesh), 0.001f, 0.02f);
    }
}
