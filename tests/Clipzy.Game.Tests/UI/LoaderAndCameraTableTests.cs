/*
 * Tests two small pieces of the interface on their own: the loader's child swap and the table from
 * screen shape to field of view. The swap is run on a hand-built object with three children, while
 * the table is a plain function of the aspect and the current value.
 */
using Clipzy.Engine;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.UI;

public sealed class LoaderAndCameraTableTests : IDisposable
{
    private readonly GameTestHost _t = new(catalogue: false, services: false);

    public void Dispose() => _t.Dispose();

    [Fact]
    public void SwapChildsSwapsTheFirstTwo()
    {
        var root = new SceneObject("Loader");
        var addon = root.AddComponent<LoaderAddon>();
        foreach (var n in new[] { "A", "B", "C" }) new SceneObject(n).Transform.SetParent(root.Transform);
        addon.SwapChilds();
        Assert.Equal(new[] { "B", "A", "C" }, root.Transform.Children.Select(c => c.SceneObject.Name));
        addon.SwapChilds();
        Assert.Equal(new[] { "A", "B", "C" }, root.Transform.Children.Select(c => c.SceneObject.Name));
    }

    /// <summary>
    /// 33 is passed as the current value and comes back when no entry matches. Around 9:16 (0.5625)
    /// an aspect 0.004 wider still gives 60, but 0.006 wider falls through to 33.
    /// </summary>
    [Theory]
    [InlineData(1f, 40f)]
    [InlineData(2f / 3f, 50f)]
    [InlineData(0.75f, 46f)]
    [InlineData(0.8f, 46f)]
    [InlineData(0.6f, 55f)]
    [InlineData(0.625f, 55f)]
    [InlineData(5f / 9f, 60f)]
    [InlineData(9f / 16f, 60f)]
    [InlineData(0.5625f + 0.004f, 60f)]
    [InlineData(0.5625f + 0.006f, 33f)]
    [InlineData(0.5f, 65f)]
    [InlineData(9f / 19.5f, 33f)]
    [InlineData(16f / 9f, 33f)]
    public void FieldOfViewFollowsTheScreenShape(float aspect, float expected) =>
        Assert.Equal(expected, FieldOfViewTable.For(aspect, current: 33f));
}
