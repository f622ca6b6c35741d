using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Locations.Sets;

namespace Clipzy.Game.Tests.Locations;

/// <summary>The geometry of sets, gathered into one mesh per finish.</summary>
public sealed class SetPiecesTests
{
    [Theory]
    [InlineData(Finish.Matte, true)]
    [InlineData(Finish.Glow, true)]
    [InlineData(Finish.Glass, false)] // seen through
    [InlineData(Finish.Halo, false)]
    public void A_knob_sunk_into_a_box_loses_its_hidden_half_except_behind_what_is_seen_through(Finish finish, bool hidden)
    {
        var pieces = new SetPieces();
        pieces[finish].Box(Vector3.Zero, new Vector3(1f, 1f, 1f)).Sphere(new Vector3(0.5f, 0, 0), 0.1f, 16, 8);
        var mesh = Assert.Single(pieces.Meshes()).Mesh;
        int whole = new MeshBuilder().Box(Vector3.Zero, new Vector3(1f, 1f, 1f)).Sphere(new Vector3(0.5f, 0, 0), 0.1f, 16, 8).Build("whole").TriangleCount;
        if (hidden) Assert.InRange(mesh.TriangleCount, whole / 2, whole - 60); // about the half of the knob inside the box
        else Assert.Equal(whole, mesh.TriangleCount);
    }
}
