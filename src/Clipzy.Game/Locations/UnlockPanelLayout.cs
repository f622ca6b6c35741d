using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Character.Customization;

namespace Clipzy.Game.Locations;

/// <summary>The pop-up that offers a locked place early: the goal it waits for and the Clipzy-coin price of not waiting.</summary>
public static class UnlockPanelLayout
{
    public const string OBJECT_NAME = "UnlockPanel";
    private static readonly Vector2 Size = new(820f, 760f);

    public static SceneObject Build()
    {
        var root = Ui.Area(null, OBJECT_NAME);
        var controller = new UnlockPanelController();
        Ui.Scrim(root.Transform, () => controller.DestroySelf());
        var sheet = Ui.Card(root.Transform, "Sheet", Size, Palette.Surface, Metrics.RadiusPanel, 1.4f);
        var s = sheet.Transform;
        var close = Ui.CloseButton(s, () => controller.DestroySelf());
        close.RectTransform.Place(new Vector2(1f, 1f), new Vector2(104f), new Vector2(-30f, -30f), new Vector2(1f, 1f));
        var title = Ui.Title(s, "Can't wait?", TypeScale.Title, Palette.Ink);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 90f), new Vector2(0f, -50f), new Vector2(0.5f, 1f));
        Ui.Icon(s, Icon.Lock, 140f, Palette.Purple, "Lock").RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(140f), new Vector2(0f, -160f), new Vector2(0.5f, 1f));
        var caption = Ui.Text(s, "Caption", "This place opens at", TypeScale.Body, Palette.InkSoft, bold: true);
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 60f), new Vector2(0f, -320f), new Vector2(0.5f, 1f));
        var value = Ui.Text(s, "UnlockValue", "0", TypeScale.Display, Palette.Purple, bold: true);
        value.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 110f), new Vector2(0f, -380f), new Vector2(0.5f, 1f));
        var condition = Ui.Text(s, "UnlockCondition", "SUBSCRIBERS", TypeScale.Label, Palette.InkSoft, bold: true);
        condition.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 50f), new Vector2(0f, -490f), new Vector2(0.5f, 1f));
        var unlock = Ui.PrimaryButton(s, "00", Icon.ClipzyCoin, () => { }, new Vector2(560f, Metrics.ButtonHeight), Palette.Pink, "Unlock");
        unlock.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(560f, Metrics.ButtonHeight), new Vector2(0f, 50f), new Vector2(0.5f, 0f));
        unlock.OnClick.RemoveAllListeners();
        controller.unlock = unlock;
        controller.unlockValue = value;
        controller.unlockCondition = condition;
        controller.unlockPrice = unlock.Transform.Find("Text")?.SceneObject.GetComponent<Label>();
        root.AddComponent(controller);
        var clips = root.AddComponent<ClipPlayer>();
        clips.Add(UiClip.Create("UnlockShow").Fade("Scrim", 0f, 1f, 0f, Metrics.OpenSeconds).Scale("Sheet", 0.82f, 1f, 0f, Metrics.OpenSeconds, ClipEase.OutBack));
        clips.DefaultClip = "UnlockShow";
        clips.PlayOnEnable = true;
        return root;
    }
}
