/*
 * Checks the places and sizes that vertical, horizontal and grid layouts give their children, and
 * how the containers grow. A layout is brought up to date either at once by LayoutRebuilder or by
 * the next host step, and the rectangles are read after that. The y axis points up, so positions
 * in a stack are counted down from the container's YMax. The last test adds items and taps them
 * without a step between, to show that hit-testing sees the new layout.
 */
using System.Numerics;
using Clipzy.Engine.UI;
using static Clipzy.Engine.Tests.UI.UiTestScene;

namespace Clipzy.Engine.Tests.UI;

public class UiLayoutTests
{
    /// <summary>
    /// Makes a child of a known size with an Image on it. The size is only a wish: a layout that
    /// expands its children or uses fixed cells overrides it.
    /// </summary>
    private static RectTransform Item(Transform parent, string name, float w, float h)
    {
        var o = UiBuild.Object(name, parent);
        o.RectTransform.SizeDelta = new Vector2(w, h);
        o.AddComponent<Image>();
        return o.RectTransform;
    }

    [Fact]
    public void VerticalLayoutStacksFromTheTopWithPaddingSpacingAndFitsItsContent()
    {
        using var t = new TestHost();
        var canvas = Canvas();
        var list = UiBuild.Object("List", canvas.Transform);
        list.RectTransform.Place(new Vector2(0, 1), new Vector2(600, 100), Vector2.Zero);
        var layout = list.AddComponent<VerticalLayout>();
        // As the sums below show, the order is left 10, right 20, top 30, bottom 40. The
        // children's inner width is therefore 600 - 10 - 20 = 570.
        layout.Padding = new RectPadding(10, 20, 30, 40);
        layout.Spacing = 5;
        layout.FitToContent = true;
        var a = Item(list.Transform, "A", 100, 50);
        var b = Item(list.Transform, "B", 100, 70);
        var hidden = Item(list.Transform, "Hidden", 100, 500);
        hidden.SceneObject.SetActive(false);
        // This child stays active and is 500 high, so it would show in the total if IgnoreLayout
        // did not take it out. Hidden is left out for being inactive.
        Item(list.Transform, "Ignored", 100, 500).SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        LayoutRebuilder.ForceRebuildNow(list.RectTransform);

        // Read after the list has grown from 100 to 195. It is used again after the next change,
        // which works because the list keeps its top edge and grows downwards.
        var top = list.RectTransform.LayoutRect.YMax;
        Assert.Equal(30 + 50 + 5 + 70 + 40, list.RectTransform.LayoutRect.Height, 3);
        Assert.Equal(top - 30, a.LayoutRect.YMax, 3);
        Assert.Equal(top - 30 - 50 - 5, b.LayoutRect.YMax, 3);
        Assert.Equal(10, a.LayoutRect.X, 3);
        Assert.Equal(570, b.LayoutRect.Width, 3); // children take the inner width

        // Lazily: a new child is placed before the next frame is hit-tested or drawn.
        var c = Item(list.Transform, "C", 100, 20);
        hidden.SceneObject.SetActive(true);
        t.Host.Step();
        // Hidden is active now and comes before C among the children, so C starts 665 below the
        // top. With its own 20 and the bottom padding of 40, the list is 725 high.
        Assert.Equal(top - 30 - 50 - 5 - 70 - 5 - 500 - 5, c.LayoutRect.YMax, 3);
        Assert.Equal(30 + 50 + 5 + 70 + 5 + 500 + 5 + 20 + 40, list.RectTransform.LayoutRect.Height, 3);
    }

    [Fact]
    public void HorizontalLayoutSharesTheWidthAndAlignsItsBlock()
    {
        using var t = new TestHost();
        var row = UiBuild.Object("Row", Canvas().Transform);
        row.RectTransform.Place(Vector2.Zero, new Vector2(1000, 200), Vector2.Zero);
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 20;
        layout.ExpandWidth = true;
        var items = Enumerable.Range(0, 4).Select(i => Item(row.Transform, "I" + i, 10, 10)).ToArray();
        LayoutRebuilder.ForceRebuildNow(row.RectTransform);
        // Three gaps of 20 leave 940 for four children, 235 each, so the fourth starts at 3 × (235
        // + 20) = 765. The full height of 200 comes without asking, so ExpandHeight is on unless
        // switched off.
        Assert.All(items, i => Assert.Equal(235, i.LayoutRect.Width, 3));
        Assert.Equal(3 * 255, items[3].LayoutRect.X, 3);
        Assert.All(items, i => Assert.Equal(200, i.LayoutRect.Height, 3));

        layout.ExpandWidth = false;
        layout.ExpandHeight = false;
        layout.ChildAlignment = Alignment.MiddleCenter;
        // With expanding off, the children keep their own sizes. The block is 460 wide, which
        // leaves (1000 - 460) / 2 = 270 on the left and (200 - 50) / 2 = 75 below.
        foreach (var i in items) i.SizeDelta = new Vector2(100, 50);
        LayoutRebuilder.ForceRebuildNow(row.RectTransform);
        Assert.Equal((1000 - (4 * 100 + 3 * 20)) / 2f, items[0].LayoutRect.X, 3);
        Assert.Equal(75, items[0].LayoutRect.Y, 3);
    }

    [Fact]
    public void GridOfAHundredItemsFillsRowsAndGrowsDownwards()
    {
        using var t = new TestHost();
        var grid = UiBuild.Object("Grid", Canvas().Transform);
        UiBuild.AnchorTop(grid.RectTransform);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(240, 300);
        layout.Spacing = new Vector2(20, 30);
        layout.Padding = RectPadding.All(20);
        layout.FitToContent = true;
        var items = Enumerable.Range(0, 100).Select(i => Item(grid.Transform, "I" + i, 1, 1)).ToArray();
        t.Host.Step();

        // One spacing is added to the inner width because the last column needs no gap after it:
        // 1060 / 260 is 4.07, rounded down to 4.
        Assert.Equal(4, layout.ColumnCount); // (1080 - 40 + 20) / 260
        Assert.Equal(25 * 300 + 24 * 30 + 40, grid.RectTransform.LayoutRect.Height, 2);
        var top = grid.RectTransform.LayoutRect.YMax;
        // Item 5 is in the second row and second column, so it is moved by one cell and one gap
        // each way: 240 + 20 across and 300 + 30 down.
        Assert.Equal(20 + 260 * 1, items[5].LayoutRect.X, 2);
        Assert.Equal(top - 20 - 330, items[5].LayoutRect.YMax, 2);
        Assert.Equal(new Vector2(240, 300), items[99].LayoutRect.Size);

        // A set column count replaces the computed one. 100 items in 3 columns need 34 rows, the
        // last holding one item, and each cell widens to 1000 / 3 after padding and two gaps.
        layout.Columns = 3;
        layout.ExpandCells = true;
        t.Host.Step();
        Assert.Equal((1080 - 40 - 40) / 3f, items[0].LayoutRect.Width, 2);
        Assert.Equal(34 * 300 + 33 * 30 + 40, grid.RectTransform.LayoutRect.Height, 2);
    }

    [Fact]
    public void TapAfterAddingItemsHitsThemWhereTheyAreDrawn()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var canvas = Canvas();
        var list = UiBuild.Stretched("List", canvas.Transform);
        var layout = list.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        t.Host.Step();
        for (int i = 0; i < 3; i++)
        {
            var b = UiBuild.Button("B" + i, list.Transform, "B" + i, Color.White, () => log.Add("tap"), new Vector2(300, 200));
            // Each handler needs its own copy, since i is already 3 when the taps come. This
            // listener is added after the one given to the builder, so "tap" is logged before the
            // name.
            var n = i;
            b.OnClick.AddListener(() => log.Add("B" + n));
        }
        // No step runs between adding the buttons and this tap, so the tap itself must cause the
        // pending layout to be done. Otherwise the three buttons would not yet be in their rows.
        t.Host.Tap("Canvas/List/B2");
        t.Host.Tap(Screen(540, 1920 - 210 - 100)); // the second row
        Assert.Equal(new[] { "tap", "B2", "tap", "B1" }, log);
    }
}
