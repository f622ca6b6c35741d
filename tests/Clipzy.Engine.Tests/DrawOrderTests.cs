using System.Numerics;

namespace Clipzy.Engine.Tests;

/// <summary>What a camera draws, in the order it must: opaque pieces as they come, then see-through ones far to near.</summary>
public sealed class DrawOrderTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    // Names: O opaque, T see-through; the number is the distance along -z. Expected: the names in draw order.
    [InlineData("T1 O5 T3 O2 T2", "O5 O2 T3 T2 T1")]
    [InlineData("O3 O1 O2", "O3 O1 O2")]
    [InlineData("T2a T4 T2b O1 T2c", "O1 T4 T2a T2b T2c")] // equally far ones keep the order they came in
    // More see-through pieces than a short sort handles by insertion: ties still come as they were added.
    [InlineData("T1a T1b T1c T1d T1e T1f T1g T1h T1i T1j T1k T1l T1m T1n T1o T1p T1q T1r T2 O1 T3",
        "O1 T3 T2 T1a T1b T1c T1d T1e T1f T1g T1h T1i T1j T1k T1l T1m T1n T1o T1p T1q T1r")]
    public void Opaque_pieces_come_first_as_added_and_see_through_ones_after_far_to_near(string scene, string expected)
    {
        var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("box");
        foreach (var name in scene.Split(' '))
        {
            var r = new SceneObject(name).AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.SharedMaterial = new Material(name) { Transparent = name[0] == 'T' };
            r.Transform.Position = new Vector3(0, 0, -(name[1] - '0'));
        }
        var items = new List<DrawItem>();

        Graphics3D.CollectDrawItems(items, Vector3.Zero);

        Assert.Equal(expected, string.Join(' ', items.Select(i => i.Material.Name)));
    }
}
