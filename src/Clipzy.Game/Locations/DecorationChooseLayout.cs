using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Art;
using Clipzy.Game.UI;

namespace Clipzy.Game.Locations;

/// <summary>The furniture chooser's sheet: arrows round the slot's kind and the piece's place in the list, the popularity bar and buy or use.</summary>
public static class DecorationChooseLayout
{
    public const float Height = 560f;

    public static SceneObject Build()
    {
        var (root, sheet) = ChooserLayout.Root(Prefab.DECORATION_CHOOSE, Height);
        var panel = root.AddComponent<LocationDecorationChoose>();
        var s = sheet.Transform;
        ChooserLayout.Arrows(panel, s, -110f, panel.DestroySelf);
        var title = Ui.Title(s, "", TypeScale.Title, Palette.Ink);
        title.SceneObject.Name = "Slot";
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(640f, 90f), new Vector2(0f, -62f), new Vector2(0.5f, 1f));
        panel.slotTitle = title;
        var counter = Ui.Text(s, "Counter", "", TypeScale.Caption, Palette.InkFaint, bold: true);
        counter.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(300f, 44f), new Vector2(0f, -152f), new Vector2(0.5f, 1f));
        panel.counter = counter;
        ChooserLayout.PopularityBar(panel, s, -230f);
        var unlocked = Ui.Area(s, "Unlocked");
        panel.unlockedPanel = unlocked;
        ChooserLayout.BuyAndSelect(panel, unlocked.Transform, new Vector2(0f, 60f), 620f, "Use this");
        return root;
    }
}
