using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using static Clipzy.Game.Character.Customization.CustomizationMetrics;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The white sheet at the bottom of the editor: the open category's title and count over a grid of
/// item tiles that scrolls, and the bar with Done along its foot.
/// </summary>
public static class ItemSheetLayout
{
    /// <summary>The sheet named <paramref name="name"/> and, after it, the bar with Done named <paramref name="barName"/>.</summary>
    public static ItemSheet Build(Transform parent, string name, string barName)
    {
        var sheet = Ui.Area(parent, name);
        sheet.RectTransform.Stretch(0, -Metrics.RadiusPanel, 0, 1920f - SheetTop);
        sheet.RectTransform.AnchorMin = Vector2.Zero;
        sheet.RectTransform.AnchorMax = new Vector2(1, 0);
        sheet.RectTransform.Pivot = new Vector2(0.5f, 0);
        sheet.RectTransform.SizeDelta = new Vector2(0, SheetTop + Metrics.RadiusPanel);
        sheet.RectTransform.AnchoredPosition = new Vector2(0, -Metrics.RadiusPanel);
        Ui.AddShadow(sheet, new Vector2(1080, SheetTop + Metrics.RadiusPanel), Metrics.RadiusPanel, 1f);
        var fill = Ui.Area(sheet.Transform, "Fill").AddComponent<Image>();
        fill.Color = Palette.Background;
        fill.CornerRadius = Metrics.RadiusPanel;

        var scroll = UiBuild.ScrollView("Items", sheet.Transform, out var content, vertical: true, spacing: 0);
        scroll.RectTransform.Stretch(0, ApplyBarHeight + Metrics.RadiusPanel, 0, 0);
        var linear = content.SceneObject.GetComponent<VerticalLayout>()!;
        linear.Enabled = false;
        var grid = content.SceneObject.AddComponent<GridLayout>();
        grid.Columns = 4;
        grid.CellSize = new Vector2(ItemButtonLayout.Size);
        grid.Spacing = new Vector2(20, 34);
        grid.ExpandCells = false;
        grid.ChildAlignment = Alignment.UpperCenter;
        grid.Padding = new RectPadding(40, 40, 108, 40);
        grid.FitToContent = true;

        // The list's first child stays whatever category is open: the category's title over the grid.
        var headingRow = Ui.Box(content, "Heading", new Vector2(1000, 90));
        headingRow.AddComponent<LayoutElement>().IgnoreLayout = true;
        headingRow.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(1000, 90), new Vector2(0, -10), new Vector2(0.5f, 1));
        var heading = Ui.Text(headingRow.Transform, "Title", "", TypeScale.Heading - 4, Palette.Ink, Alignment.MiddleLeft, bold: true);
        heading.RectTransform.Stretch(8, 0, 420, 0);
        var count = Ui.Text(headingRow.Transform, "Count", "", TypeScale.Caption, Palette.InkSoft, Alignment.MiddleRight, bold: true);
        count.RectTransform.Stretch(500, 0, 8, 0);
        var (bar, done) = BuildApplyBar(parent, barName);
        return new ItemSheet(sheet, scroll, content, heading, count, bar, done);
    }

    /// <summary>The bar along the foot of the sheet with the Done button, over a fade so the tiles scroll out under it.</summary>
    private static (SceneObject Bar, Button Done) BuildApplyBar(Transform parent, string name)
    {
        var bar = Ui.Area(parent, name);
        bar.RectTransform.AnchorMin = Vector2.Zero;
        bar.RectTransform.AnchorMax = new Vector2(1, 0);
        bar.RectTransform.Pivot = new Vector2(0.5f, 0);
        bar.RectTransform.SizeDelta = new Vector2(0, ApplyBarHeight);
        bar.RectTransform.AnchoredPosition = Vector2.Zero;
        var fade = Ui.Area(bar.Transform, "Fill").AddComponent<Image>();
        fade.Sprite = UiSprites.Gradient(Palette.Background.WithAlpha(0f), Palette.Background);
        fade.RectTransform.Stretch(0, 0, 0, -40);
        var apply = Ui.PrimaryButton(bar.Transform, "Apply", "Done", Icon.Check, () => { }, new Vector2(760, Metrics.ButtonHeight - 10), Palette.Green);
        apply.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(760, Metrics.ButtonHeight - 10), new Vector2(0, 6), new Vector2(0.5f, 0.5f));
        return (bar, apply);
    }
}
