using System.Numerics;

namespace Clipzy.Engine.Tests;

/// <summary>How far a lighter mesh strays from its full one, measured once on the two surfaces.</summary>
public sealed class MeshDeviationTests
{
    private static Mesh Quad(float z, float size = 1f) =>
        new MeshBuilder().Surface(4, 4, (i, j) => new Vector3(i * size / 4, j * size / 4, z)).Build("quad");

    [Fact]
    public void A_coarser_sphere_strays_by_the_sag_of_its_facets()
    {
        var full = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 48, 24).Build("full");
        var light = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 12, 6).Build("light");
        // The middle of a facet 30 by 30 degrees lies about r(1 - cos 15° cos 15°) inside the ball.
        float expected = 0.5f * (1f - MathF.Cos(MathF.PI / 12) * MathF.Cos(MathF.PI / 12));
        float deviation = MeshDeviation.Between(full, light);
        Assert.InRange(deviation, expected * 0.8f, expected * 1.1f);
        Assert.Equal(0f, MeshDeviation.Between(full, full), 5);
        // The quick look at a few points never claims more than the whole measure finds, and is near it here.
        Assert.InRange(MeshDeviation.Floor(full, light), deviation * 0.7f, deviation);
        Assert.True(light.StraysUnder(full, deviation * 1.01f));
        Assert.False(light.StraysUnder(full, deviation * 0.99f));
    }

    [Theory]
    [InlineData("a flat piece moved off itself", 0.01f)]
    [InlineData("one corner pushed out", 0.05f)]
    public void What_strays_is_found_however_small_a_part_of_the_surface(string piece, float by)
    {
        Mesh full, light;
        if (piece == "a flat piece moved off itself")
        {
            full = Quad(0f);
            light = Quad(by); // a box with no depth at all
        }
        else
        {
            full = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 24, 12).Build("full");
            light = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, 24, 12).Build("light");
            light.Positions[40] *= 1f + by / 0.5f;
            light.Apply();
        }
        Assert.Equal(by, MeshDeviation.Between(full, light), 3);
    }

    [Fact]
    public void Each_pair_is_measured_once_and_again_after_a_change_and_nothing_is_measured_without_triangles()
    {
        var full = Quad(0f);
        var light = Quad(0.01f);
        Assert.Equal(0.01f, light.DeviationFrom(full), 4);
        light.Positions[0] = new Vector3(0, 0, 0.03f);
        Assert.Equal(0.01f, light.DeviationFrom(full), 4); // not applied yet: the figure kept
        light.Apply();
        Assert.Equal(0.03f, light.DeviationFrom(full), 4);

        var empty = new MeshBuilder().Build("empty");
        Assert.Equal(float.PositiveInfinity, MeshDeviation.Between(full, empty));
        Assert.Equal(float.PositiveInfinity, MeshDeviation.Between(empty, full));
    }
}
