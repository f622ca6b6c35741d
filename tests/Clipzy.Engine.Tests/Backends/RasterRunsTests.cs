using Clipzy.Engine.Backends.Raylib;

namespace Clipzy.Engine.Tests.Backends;

/// <summary>The live items of a frame go to the rasteriser in a few runs of about equal triangles, never a wasted one.</summary>
public class RasterRunsTests
{
    [Theory]
    // Too few triangles to be worth a second scene.
    [InlineData(new[] { 1200, 700 }, new int[0])]
    // Two runs, handed over once the first half is drawn.
    [InlineData(new[] { 3000, 3000 }, new[] { 0 })]
    [InlineData(new[] { 1000, 1000, 1000, 1000, 1000 }, new[] { 2 })]
    // Many triangles: three runs, over a third and over two thirds.
    [InlineData(new[] { 4000, 4000, 4000, 4000, 4000 }, new[] { 1, 3 })]
    // One big item carries the run past two hand-over points: handed over once, not twice in a row.
    [InlineData(new[] { 500, 14000, 500, 500 }, new[] { 1 })]
    // Never after the last item, which the frame hands over itself.
    [InlineData(new[] { 100, 9000 }, new int[0])]
    public void Hands_over_after_runs_of_about_equal_triangles(int[] items, int[] handedAfter)
    {
        var runs = new RasterRuns(items.Sum());
        var after = new List<int>();
        for (int i = 0; i < items.Length; i++)
            if (runs.HandOverAfter(items[i])) after.Add(i);
        Assert.Equal(handedAfter, after);
    }
}
