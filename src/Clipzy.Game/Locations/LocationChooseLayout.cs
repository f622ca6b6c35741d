/*
 * Builds the place chooser's object tree in code and hands its changing parts to a LocationChoose
 * panel. Build gets the panel and its sheet from ChooserLayout.Root, hangs labels, bars and
 * buttons on the sheet's content, and stores in the panel's fields those it must reach later. The
 * texts set here are only starting values or fixed captions. The unlocked and locked views are
 * both built every time, and nothing here picks between them.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.UI;

namespace Clipzy.Game.Locations;

/// <summary>
/// The place chooser's sheet: the place's name in the header, the arrows and its place in the list,
/// the description, the popularity bar, and either the buy / film-here / decorate buttons or the locked
/// view (goal, the player's subscribers, progress and the early unlock).
/// </summary>
public static class LocationChooseLayout
{
    /// <summary>
    /// Upper rows are placed from the top edge and the Decorate and Unlock buttons from the bottom,
    /// so another height changes the gap between the two groups rather than scaling them.
    /// </summary>
    public const float Height = 940f;

    public static SceneObject Build()
    {
        var (panel, sheet) = ChooserLayout.Root<LocationChoose>(Prefab.LOCATION_CHOOSE, Height, "", Palette.Purple);
        var c = sheet.Content;
        // The title is looked up by its object name; if no "Title" with a Label is found, itemName
        // stays null and the one-line setup below is skipped.
        panel.itemName = sheet.Header.Transform.Find("Title")?.SceneObject.GetComponent<Label>();
        if (panel.itemName is not null)
        {
            panel.itemName.Wrap = false;
            panel.itemName.AutoFit = true;
        }
        ChooserLayout.Arrows(panel, c);
        var description = Ui.Text(c, "Description", "", TypeScale.Body, Palette.InkSoft);
        // Hung by its top edge, the text covers 46 to 166 below the top, which leaves 30 before
        // the popularity bar's offset of 196.
        description.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(640f, 120f), new Vector2(0f, -46f), new Vector2(0.5f, 1f));
        panel.itemDescription = description;
        ChooserLayout.PopularityBar(panel, c, -196f);

        var unlocked = Ui.Area(c, "Unlocked");
        panel.unlockedPanel = unlocked;
        ChooserLayout.BuyAndSelect(panel, unlocked.Transform, new Vector2(-200f, 0f), 500f, "Film here");
        var decorate = Ui.SecondaryButton(unlocked.Transform, "Customize", "Decorate", Icon.Sparkle, panel.CustomizeLocation, new Vector2(340f, Metrics.ButtonHeight), Palette.Purple);
        // Centred 270 right of the middle and 340 wide, the button covers 100 to 440; widening it
        // leftwards brings it towards the buy and select controls.
        decorate.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(340f, Metrics.ButtonHeight), new Vector2(270f, 0f), new Vector2(0.5f, 0f));
        panel.customizeRoom = decorate.SceneObject;

        var locked = Ui.Area(c, "Locked");
        panel.lockedPanel = locked;
        var row = Ui.Box(locked.Transform, "Goal", new Vector2(820f, 64f));
        // The row covers 290 to 354 below the top, so the progress row at 370 follows after a gap
        // of 16.
        row.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 64f), new Vector2(0f, -290f), new Vector2(0.5f, 1f));
        var lockIcon = Ui.Icon(row.Transform, "LockIcon", Icon.Lock, 60f, Palette.Purple);
        lockIcon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(60f), new Vector2(40f, 0f), new Vector2(0f, 0.5f));
        var unlocksAt = Ui.Text(row.Transform, "UnlocksAt", "Unlocks at", TypeScale.Body, Palette.Ink, Alignment.MiddleLeft, bold: true);
        unlocksAt.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(250f, 64f), new Vector2(120f, 0f), new Vector2(0f, 0.5f));
        var goal = Ui.Text(row.Transform, "Value", "0", TypeScale.Heading, Palette.Purple, Alignment.MiddleCenter, bold: true);
        // Children of the row are placed by their left edge: the caption runs from 120 to 370, the
        // number from 370 to 570, and "subscribers" starts at 580. A changed width means moving
        // what follows.
        goal.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(200f, 64f), new Vector2(370f, 0f), new Vector2(0f, 0.5f));
        goal.Wrap = false;
        goal.AutoFit = true;
        panel.goal = goal;
        var subs = Ui.Text(row.Transform, "Subscribers", "subscribers", TypeScale.Body, Palette.Ink, Alignment.MiddleLeft, bold: true);
        subs.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(250f, 64f), new Vector2(580f, 0f), new Vector2(0f, 0.5f));

        var progress = Ui.Box(locked.Transform, "Progress", new Vector2(820f, 60f));
        progress.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 60f), new Vector2(0f, -370f), new Vector2(0.5f, 1f));
        panel.locedProgress = progress;
        var (track, fill) = ChooserLayout.Bar(progress.Transform, "Bar", new Vector2(580f, 40f), Palette.Purple);
        // The track takes 0 to 580 of the 820 wide row and the right-aligned count takes 600 to
        // 820, leaving 20 between them.
        track.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(580f, 40f), Vector2.Zero, new Vector2(0f, 0.5f));
        panel.unlockProgress = fill;
        var current = Ui.Text(progress.Transform, "CurrentValue", "0", TypeScale.Label, Palette.InkSoft, Alignment.MiddleRight, bold: true);
        current.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(220f, 60f), Vector2.Zero, new Vector2(1f, 0.5f));
        current.Wrap = false;
        current.AutoFit = true;
        panel.currentValue = current;

        var unlock = Ui.PrimaryButton(locked.Transform, "Unlock", "Unlock now", Icon.ClipzyCoin, panel.UnlockItem, new Vector2(620f, Metrics.ButtonHeight), Palette.Pink);
        unlock.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(620f, Metrics.ButtonHeight), Vector2.Zero, new Vector2(0.5f, 0f));
        // UnlockPanelLayout.Build is passed as a method, not called, so this line itself builds no
        // unlock panel.
        panel.unlockItemPanel = new Template(UnlockPanelLayout.OBJECT_NAME, UnlockPanelLayout.Build);
        return sheet.Root;
    }
}
