/*
 * Builds the pop-up's object tree in code and returns its root. The sheet comes first, then the
 * lock, the three lines of text and the button inside its content, and last the controller, which
 * receives references to the parts it works with. The opening clip is set to play whenever the
 * sheet is enabled.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Character.Customization;

namespace Clipzy.Game.Locations;

/// <summary>The pop-up that offers a locked place early: the goal it waits for and the Clipzy-coin price of not waiting.</summary>
public static class UnlockPanelLayout
{
    public const string OBJECT_NAME = "UnlockPanel";
    private static readonly Vector2 Size = new(820f, 800f);

    public static SceneObject Build()
    {
        // Declared before the sheet because the close handler captures the variable, not its
        // value: the handler sees the controller assigned further down, and a call before that
        // does nothing.
        UnlockPanelController? controller = null;
        var sheet = Ui.Sheet(null, OBJECT_NAME, Size, "Can't wait?", Palette.Pink, () => controller?.DestroySelf());
        var c = sheet.Content;
        Ui.Icon(c, "Lock", Icon.Lock, 130f, Palette.Purple).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(130f), Vector2.Zero, new Vector2(0.5f, 1f));
        var caption = Ui.Text(c, "Caption", "This place opens at", TypeScale.Body, Palette.InkSoft, bold: true);
        // The rows hang from the top edge by hand-set offsets: 0, -140, -196 and -304 for heights
        // of 130, 60, 110 and 50. A taller row means moving those below it.
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 60f), new Vector2(0f, -140f), new Vector2(0.5f, 1f));
        var value = Ui.Text(c, "UnlockValue", "0", TypeScale.Display, Palette.Purple, bold: true);
        value.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 110f), new Vector2(0f, -196f), new Vector2(0.5f, 1f));
        var condition = Ui.Text(c, "UnlockCondition", "SUBSCRIBERS", TypeScale.Label, Palette.InkSoft, bold: true);
        condition.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 50f), new Vector2(0f, -304f), new Vector2(0.5f, 1f));
        var unlock = Ui.PrimaryButton(c, "Unlock", "00", Icon.ClipzyCoin, () => { }, new Vector2(560f, Metrics.ButtonHeight), Palette.Pink);
        unlock.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(560f, Metrics.ButtonHeight), Vector2.Zero, new Vector2(0.5f, 0f));
        // Clears the empty handler given above along with any other listener, so the button leaves
        // here with no click action and the controller gets it through its unlock field.
        unlock.OnClick.RemoveAllListeners();
        // The fields are filled before AddComponent, so they are already in place for any callback
        // that runs on adding. The price label is looked up by the child name "Text" and is null
        // if that child is absent.
        controller = new UnlockPanelController
        {
            unlock = unlock,
            unlockValue = value,
            unlockCondition = condition,
            unlockPrice = unlock.Transform.Find("Text")?.SceneObject.GetComponent<Label>(),
        };
        sheet.Root.AddComponent(controller);
        sheet.Clips.DefaultClip = sheet.OpenClip;
        sheet.Clips.PlayOnEnable = true;
        return sheet.Root;
    }
}
