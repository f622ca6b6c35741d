using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Art;
using Clipzy.Game.UI;

namespace Clipzy.Game.Locations;

/// <summary>The furniture chooser's sheet: the slot's kind in the header, the arrows and the piece's place in the list, the popularity bar and buy or use.</summary>
public static class DecorationChooseLayout
{
    public const float Height = 760f;

    public static SceneObject Build()
    {
        var (panel, sheet) = ChooserLayout.Root<LocationDecorationChoose>(Prefab.DECORATION_CHOOSE, Height, "", Palette.Green);
        var c = sheet.Content;
        panel.slotTitle = sheet.Header.Transform.Find("Title")?.SceneObject.GetComponent<Engine.UI.Label>();
        ChooserLayout.Arrows(panel, c);
        ChooserLayout.PopularityBar(panel, c, -150f);
        var unlocked = Ui.Area(c, "Unlocked");
        panel.unlockedPanel = unlocked;
        ChooserLayout.BuyAndSelect(panel, unlocked.Transform, Vector2.Zero, 620f, "Use this");
        return sheet.Root;
    }
}
