using System.Numerics;
using Clipzy.Engine.Backends.Raylib;

namespace Clipzy.Engine.Tests;

/// <summary>
/// Which parts of the scene the window may draw once and copy in: only opaque parts that have not
/// changed, and never a picture that is out of date after a change.
/// </summary>
public class StaticLayerTests
{
    private static readonly Mesh Wall = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("Wall");
    private static readonly Mesh Dancer = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("Dancer");
    private static readonly Mesh Glass = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("Glass");

    [Fact]
    public void Unchanged_opaque_parts_join_the_picture_and_any_change_to_them_gives_a_new_one()
    {
        var layer = new RaylibStaticLayer();
        var wall = new Material("Wall");
        var dancerAt = Matrix4x4.Identity;
        List<DrawItem> Frame() =>
        [
            new(Wall, wall, Matrix4x4.Identity),
            new(Dancer, new Material("Dancer"), dancerAt),
            new(Glass, new Material("Glass") { Transparent = true }, Matrix4x4.Identity),
        ];

        long key = 0;
        for (int frame = 0; frame < 6; frame++)
        {
            dancerAt = Matrix4x4.CreateTranslation(0, frame * 0.1f, 0); // the dancer moves every frame
            key = layer.Classify(Frame(), viewKey: 1);
        }
        Assert.NotEqual(0, key);
        Assert.Equal(new[] { true, false, false }, Enumerable.Range(0, 3).Select(layer.IsStatic));

        // Steady frames keep the same picture; a new wall colour or a moved camera never reuses it.
        Assert.Equal(key, layer.Classify(Frame(), viewKey: 1));
        wall.Color = Color.Black;
        Assert.Equal(0, layer.Classify(Frame(), viewKey: 1));
        Assert.False(layer.IsStatic(0));
        long recoloured = 0;
        for (int frame = 0; frame < 4; frame++) recoloured = layer.Classify(Frame(), viewKey: 1);
        Assert.NotEqual(0, recoloured);
        Assert.NotEqual(key, recoloured);
        Assert.Equal(0, layer.Classify(Frame(), viewKey: 2));

        // A part added or removed starts the count again.
        Assert.Equal(0, layer.Classify(Frame().Take(2).ToList(), viewKey: 2));
    }
}
