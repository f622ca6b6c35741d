using System.Numerics;

namespace Clipzy.Engine.Tests;

/// <summary>
/// Which triangles of a double-sided mesh may be drawn with back faces culled: only pieces that are
/// closed and wound outwards, since any other back face can be the one a player sees.
/// </summary>
public class ClosedSurfacesTests
{
    public static TheoryData<string, Func<Mesh>, bool> Pieces() => new()
    {
        { "sphere (seam and poles welded)", () => new MeshBuilder().Sphere(Vector3.Zero, 0.1f).Build("s"), true },
        { "rounded box", () => new MeshBuilder().RoundedBox(Vector3.Zero, new Vector3(1, 0.5f, 0.3f), 0.1f).Build("b"), true },
        { "capped cylinder", () => new MeshBuilder().Cylinder(Vector3.Zero, 0.2f, 1f).Build("c"), true },
        { "open tube", () => new MeshBuilder().Cylinder(Vector3.Zero, 0.2f, 1f, caps: false).Build("t"), false },
        { "half a torus (a brim's arc)", () => new MeshBuilder().Torus(Vector3.Zero, 1f, 0.1f, sweep: MathF.PI).Build("h"), false },
        { "inside-out sphere", () => Reversed(new MeshBuilder().Sphere(Vector3.Zero, 0.1f).Build("i")), false },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_is_culled_only_when_it_is_closed_and_faces_outwards(string piece, Func<Mesh> build, bool closed)
    {
        var mesh = build();
        var (cull, keep) = ClosedSurfaces.Split(mesh);
        Assert.True((closed ? cull : keep).Length == mesh.Indices.Length, $"{piece}: {cull.Length / 3} culled, {keep.Length / 3} kept of {mesh.TriangleCount}");
    }

    [Fact]
    public void Pieces_of_one_mesh_are_judged_each_on_its_own_and_keep_their_triangles()
    {
        // A hat: a closed crown and an open brim in one mesh, the brim touching nothing.
        var mesh = new MeshBuilder()
            .Sphere(new Vector3(0, 0.3f, 0), 0.2f)
            .Cylinder(new Vector3(0, 0, 0), 0.4f, 0.01f, caps: false)
            .Build("hat");
        var crown = new MeshBuilder().Sphere(new Vector3(0, 0.3f, 0), 0.2f).Build("crown");
        var (cull, keep) = ClosedSurfaces.Split(mesh);

        Assert.Equal(crown.Indices, cull);
        Assert.Equal(mesh.Indices.Skip(crown.Indices.Length), keep);
    }

    private static Mesh Reversed(Mesh m)
    {
        var idx = (ushort[])m.Indices.Clone();
        for (int t = 0; t < idx.Length; t += 3) (idx[t + 1], idx[t + 2]) = (idx[t + 2], idx[t + 1]);
        return new Mesh(m.Name, m.Positions, m.Normals, m.Uvs, m.Colors, idx);
    }
}
