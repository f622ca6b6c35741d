/*
 * Builds the card of category tiles and returns its tiles and buttons, both indexed like
 * ItemCategory.All. Build sizes the card from the number of categories, then gives each tile its
 * face, icon, button and CategoryTile in one pass. The order matters outside too, because the
 * controller is wired to the buttons by position.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using static Clipzy.Game.Character.Customization.CustomizationMetrics;

namespace Clipzy.Game.Character.Customization;

/// <summary>The category column on the left of the stage: one round tile per category, in the catalogue's order.</summary>
public static class CategoryColumnLayout
{
    /// <summary>The column's lower-left corner: on the left of the stage, from just over the panel up to under the title.</summary>
    public static readonly Vector2 Position = new(Metrics.Margin - 16, SheetTop + 12 + PanelHeight + 16);

    /// <summary>
    /// Matched to ItemCategory.All by index, so a category added there needs a colour here as well.
    /// </summary>
    private static readonly Color[] CategoryColours = { Palette.Blue, Palette.Orange, Palette.Pink, Palette.Purple, Palette.Green, Palette.Red };

    public static CategoryColumn Build(Transform parent, string name)
    {
        const float tile = 104f, gap = 8f;
        var count = ItemCategory.All.Count;
        // Six tiles give 6 × 104 + 5 × 8 + 28 = 692 units: gaps lie between tiles, and 14 units
        // pad each end.
        var height = count * tile + (count - 1) * gap + 2 * 14f;
        var column = Ui.Box(parent, name, new Vector2(tile + 28, height));
        column.RectTransform.Place(new Vector2(0, 0), new Vector2(tile + 28, height), Position, new Vector2(0, 0));
        var back = Ui.Card(column.Transform, "Back", new Vector2(tile + 28, height), Palette.Surface.WithAlpha(0.9f), (tile + 28) / 2f, 0.6f);
        back.Transform.SetAsFirstSibling();
        back.RectTransform.Stretch();
        var tiles = new List<CategoryTile>();
        var buttons = new Button[count];
        for (int i = 0; i < count; i++)
        {
            var category = ItemCategory.All[i];
            var accent = CategoryColours[i];
            // Named after the category because the controller finds the tile by that name to
            // reopen the category after an equip.
            var o = Ui.Box(column.Transform, category.Name, new Vector2(tile));
            // Tiles hang from the top edge 112 units apart: the first at -14, the second at -126.
            o.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(tile), new Vector2(0, -14 - i * (tile + gap)), new Vector2(0.5f, 1));
            var face = Ui.Area(o.Transform, "Face").AddComponent<Image>();
            face.CornerRadius = tile / 2f;
            face.OutlineWidth = 4f;
            var icon = UiBuild.Image("Icon", o.Transform, accent, new Vector2(tile * 0.5f), 0f, EditorIcons.ForCategory(category));
            icon.PreserveAspect = true;
            icon.CatchesTaps = false;
            var button = o.AddComponent<Button>();
            button.TargetGraphic = face;
            buttons[i] = button;
            var t = o.AddComponent<CategoryTile>();
            t.Category = category;
            t.accent = accent;
            t.face = face;
            t.icon = icon;
            // Comes after face, icon and accent are set, since it paints the resting colours onto
            // them.
            t.SetSelected(false);
            tiles.Add(t);
        }
        return new CategoryColumn(column, tiles, buttons);
    }
}
