/*
 * Builds the UI that the benchmarks draw and settle, entirely in code. Build fills one canvas with
 * two grids and keeps its counter label in a static property, so a benchmark can change the text
 * between renders. BuildGrid makes a separate canvas and hands back its layout, which the caller
 * marks dirty to force a fresh arrangement. Callers run both once a host is up.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Bench;

/// <summary>
/// A busy screen of 200 visible UI elements: a header, 40 buttons (image and label each), 60 item
/// tiles with a caption, and a changing counter; plus, separately, a grid of 100 items.
/// </summary>
internal static class UiBenchScreen
{
    /// <summary>
    /// Null until Build has run; another Build points it at the new label.
    /// </summary>
    public static Label Counter { get; private set; } = null!;

    public static void Build()
    {
        var canvas = Canvas.Create("Canvas");
        var root = canvas.Transform;
        UiBuild.Panel("Background", root, Color.FromBytes(246, 242, 255), 0f);
        Counter = UiBuild.Label("Counter", root, "0", 60);
        Counter.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(600, 90), new Vector2(0, -20), new Vector2(0.5f, 1));

        var buttons = UiBuild.Object("Buttons", root);
        buttons.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(1040, 560), new Vector2(0, -120), new Vector2(0.5f, 1));
        // Four cells and three gaps take 4 × 250 + 3 × 12 = 1036 of the 1040 width.
        var bl = buttons.AddComponent<GridLayout>();
        bl.CellSize = new Vector2(250, 100);
        bl.Spacing = new Vector2(12, 12);
        // The float divisor spreads the hues from 0 to 39/40; integer division would give every
        // button hue 0.
        for (int i = 0; i < 40; i++)
            UiBuild.Button("B" + i, buttons.Transform, "Button " + i, Color.FromHsv(i / 40f, 0.7f, 0.95f), null, new Vector2(250, 100), 36);

        var tiles = UiBuild.Object("Tiles", root);
        tiles.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(1040, 1150), new Vector2(0, 20), new Vector2(0.5f, 0));
        // Six cells and five gaps fill the width exactly: 6 × 160 + 5 × 16 = 1040.
        var tl = tiles.AddComponent<GridLayout>();
        tl.CellSize = new Vector2(160, 180);
        tl.Spacing = new Vector2(16, 16);
        for (int i = 0; i < 60; i++)
        {
            var tile = UiBuild.Image("T" + i, tiles.Transform, Color.FromHsv(i / 60f, 0.35f, 1f), new Vector2(160, 180), 28f);
            // Every third tile is outlined, 20 of the 60, so both kinds are drawn.
            tile.OutlineWidth = i % 3 == 0 ? 5 : 0;
            var caption = UiBuild.Label("Caption", tile.Transform, i % 4 == 0 ? "∞ energy" : "Item " + i, 30);
            caption.RectTransform.Stretch(8, 8, 8, 100);
        }
    }

    /// <summary>A grid of 100 item tiles in a container that grows to fit them.</summary>
    public static GridLayout BuildGrid()
    {
        var canvas = Canvas.Create("GridCanvas");
        var grid = UiBuild.Object("Grid", canvas.Transform);
        UiBuild.AnchorTop(grid.RectTransform);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(240, 300);
        layout.Spacing = new Vector2(20, 20);
        layout.Padding = RectPadding.All(20);
        layout.FitToContent = true;
        for (int i = 0; i < 100; i++)
            UiBuild.Image("I" + i, grid.Transform, Color.White, new Vector2(10, 10), 24f);
        return layout;
    }
}
