using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.UI;

namespace Clipzy.Game.Locations;

/// <summary>
/// The place chooser's sheet: arrows round the place's name and its place in the list, the
/// description, the popularity bar, and either the buy / film-here / decorate buttons or the locked
/// view (goal, the player's subscribers, progress and the early unlock).
/// </summary>
public static class LocationChooseLayout
{
    public const float Height = 820f;

    public static SceneObject Build()
    {
        var (root, sheet) = ChooserLayout.Root(Prefab.LOCATION_CHOOSE, Height);
        var panel = root.AddComponent<LocationChoose>();
        var s = sheet.Transform;
        ChooserLayout.Arrows(panel, s, -110f, panel.DestroySelf);

        var name = Ui.Title(s, "", TypeScale.Title, Palette.Ink);
        name.SceneObject.Name = "Name";
        name.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(640f, 90f), new Vector2(0f, -62f), new Vector2(0.5f, 1f));
        name.Wrap = false;
        name.AutoFit = true;
        panel.itemName = name;
        var counter = Ui.Text(s, "Counter", "", TypeScale.Caption, Palette.InkFaint, bold: true);
        counter.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(300f, 44f), new Vector2(0f, -152f), new Vector2(0.5f, 1f));
        panel.counter = counter;
        var description = Ui.Text(s, "Description", "", TypeScale.Body, Palette.InkSoft);
        description.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 120f), new Vector2(0f, -204f), new Vector2(0.5f, 1f));
        panel.itemDescription = description;
        ChooserLayout.PopularityBar(panel, s, -336f);

        var unlocked = Ui.Area(s, "Unlocked");
        panel.unlockedPanel = unlocked;
        ChooserLayout.BuyAndSelect(panel, unlocked.Transform, new Vector2(-200f, 60f), 500f, "Film here");
        var decorate = Ui.SecondaryButton(unlocked.Transform, "Decorate", Icon.Sparkle, panel.CustomizeLocation, new Vector2(340f, Metrics.ButtonHeight), Palette.Purple, "Customize");
        decorate.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(340f, Metrics.ButtonHeight), new Vector2(270f, 60f), new Vector2(0.5f, 0f));
        panel.customizeRoom = decorate.SceneObject;

        var locked = Ui.Area(s, "Locked");
        panel.lockedPanel = locked;
        var lockIcon = Ui.Icon(locked.Transform, Icon.Lock, 64f, Palette.Purple, "LockIcon");
        lockIcon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(64f), new Vector2(-330f, -440f), new Vector2(0.5f, 1f));
        var unlocksAt = Ui.Text(locked.Transform, "UnlocksAt", "Unlocks at", TypeScale.Body, Palette.Ink, Alignment.MiddleLeft, bold: true);
        unlocksAt.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(260f, 64f), new Vector2(-280f, -440f), new Vector2(0f, 1f));
        var goal = Ui.Text(locked.Transform, "Goal", "0", TypeScale.Heading, Palette.Purple, Alignment.MiddleLeft, bold: true);
        goal.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(220f, 64f), new Vector2(-30f, -440f), new Vector2(0f, 1f));
        goal.Wrap = false;
        goal.AutoFit = true;
        panel.goal = goal;
        var subs = Ui.Text(locked.Transform, "Subscribers", "subscribers", TypeScale.Body, Palette.Ink, Alignment.MiddleLeft, bold: true);
        subs.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(250f, 64f), new Vector2(180f, -440f), new Vector2(0f, 1f));

        var progress = Ui.Box(locked.Transform, "Progress", new Vector2(820f, 70f));
        progress.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820f, 70f), new Vector2(0f, -520f), new Vector2(0.5f, 1f));
        panel.locedProgress = progress;
        var (track, fill) = ChooserLayout.Bar(progress.Transform, "Bar", new Vector2(560f, 40f), Palette.Purple);
        track.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(560f, 40f), Vector2.Zero, new Vector2(0f, 0.5f));
        panel.unlockProgress = fill;
        var current = Ui.Text(progress.Transform, "CurrentValue", "0", TypeScale.Label, Palette.InkSoft, Alignment.MiddleRight, bold: true);
        current.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(240f, 60f), Vector2.Zero, new Vector2(1f, 0.5f));
        current.Wrap = false;
        current.AutoFit = true;
        panel.currentValue = current;

        var unlock = Ui.PrimaryButton(locked.Transform, "Unlock now", Icon.ClipzyCoin, panel.UnlockItem, new Vector2(620f, Metrics.ButtonHeight), Palette.Pink, "Unlock");
        unlock.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(620f, Metrics.ButtonHeight), new Vector2(0f, 60f), new Vector2(0.5f, 0f));
        panel.unlockItemPanel = new Template(UnlockPanelLayout.OBJECT_NAME, UnlockPanelLayout.Build);
        return root;
    }
}
