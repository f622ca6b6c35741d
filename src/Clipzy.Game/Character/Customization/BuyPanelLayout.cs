/*
 * Builds the objects that BuyButtonsController drives and hands them over by filling its public
 * fields. Build runs first and returns that controller; BuildEffects then takes it, finds its
 * "Actions" child and hangs the two coin bursts there. Tap handlers start empty, because the
 * controller installs the real ones each time it sets up an item, and it also chooses which
 * controls are visible. Object names tie the parts together: the refresh clip, BuildEffects and
 * the controller look objects up by name, so a rename must be made on both sides.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.Effects;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using static Clipzy.Game.Character.Customization.CustomizationMetrics;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The buy/equip panel under the stage: the item's name, kind and unlock condition on the left, its
/// price, advert, unlock and wear controls on the right, and the coin bursts a purchase sets off.
/// </summary>
public static class BuyPanelLayout
{
    /// <summary>The purchase bursts' canvas sits over the whole editor.</summary>
    public const int EffectsSortOrder = 500;

    public static BuyButtonsController Build(Transform parent, string name)
    {
        // 1080 less a margin of 40 on each side gives 1000, the figure the column sums below start
        // from.
        var width = 1080f - 2 * 40f;
        var card = Ui.Card(parent, name, new Vector2(width, PanelHeight), Palette.Surface, Metrics.RadiusCard, 1f);
        card.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(width, PanelHeight), new Vector2(0, SheetTop + 12), new Vector2(0.5f, 0));
        var panel = card.AddComponent<BuyButtonsController>();

        var info = Ui.Box(card.Transform, "Info", new Vector2(360, PanelHeight));
        info.RectTransform.Stretch(44, 0, width - 44 - 360, 0);
        panel.ItemName = Ui.Text(info.Transform, "Name", "", TypeScale.Body + 4, Palette.Ink, Alignment.MiddleLeft, bold: true);
        panel.ItemName.Wrap = false;
        panel.ItemName.AutoFit = true;
        // The line starts 44 into the card and ends at 44 + 316 = 360. The coins button starts at
        // 1000 - 30 - 602 = 368, so a long name stops 8 short of it.
        panel.ItemName.RectTransform.Place(new Vector2(0, 1), new Vector2(InfoWidth, 64), new Vector2(0, -30), new Vector2(0, 1));
        panel.ItemKind = Ui.Text(info.Transform, "Kind", "", TypeScale.Caption, Palette.InkSoft, Alignment.MiddleLeft, bold: true);
        panel.ItemKind.RectTransform.Place(new Vector2(0, 1), new Vector2(360, 44), new Vector2(0, -92), new Vector2(0, 1));
        // Has its own line below the kind, so it can stay up while the confirm question replaces
        // "Unlock it early".
        panel.UnlockConditionText = Ui.Text(info.Transform, "UnlockCondition", "", TypeScale.Caption, Palette.Red, Alignment.MiddleLeft, bold: true);
        panel.UnlockConditionText.Wrap = false;
        panel.UnlockConditionText.AutoFit = true;
        panel.UnlockConditionText.RectTransform.Place(new Vector2(0, 1), new Vector2(InfoWidth, 44), new Vector2(0, -136), new Vector2(0, 1));

        // Hangs over the card's top left corner, 14 out to the left and 22 above, clear of the
        // name.
        var locked = ItemButtonLayout.CornerBadge(card.Transform, "Locked", 76f, Palette.Purple, Icon.Lock);
        locked.RectTransform.Place(new Vector2(0, 1), new Vector2(76), new Vector2(-14, 22), new Vector2(0, 1));
        panel.LockedImage = locked;

        // Leaves 1000 - 44 - 360 - 24 - 30 = 542. Three price places take 3 * 190 + 2 * 16 = 602,
        // so the coins place reaches 60 beyond the left edge of this box.
        var actionsWidth = width - 44 - 360 - 24 - 30;
        var actions = Ui.Box(card.Transform, "Actions", new Vector2(actionsWidth, 134));
        actions.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(actionsWidth, 134), new Vector2(-30, -4), new Vector2(1, 0.5f));
        // The row positions just the "Select" button and the "ItemSelected" pill, since prices and
        // bursts opt out of layout. The controller shows at most one of those two, so either one
        // lands at the right end.
        var row = actions.AddComponent<HorizontalLayout>();
        row.Spacing = 16f;
        row.ChildAlignment = Alignment.MiddleRight;

        // Each kind of payment has its own place, counted from the right, whether or not the others
        // are offered: a tap aimed at the coins price never lands on Clipzy coins on the next item.
        (panel.UnlockCoinsButton, panel.UnlockCoinsText) = PriceButton(actions.Transform, "UnlockCoins", Icon.Coin, Palette.Orange, CoinsPlace);
        (panel.UnlockClipzyCoinsButton, panel.UnlockClipzyCoinsText) = PriceButton(actions.Transform, "UnlockClipzyCoins", Icon.ClipzyCoin, Palette.Pink, ClipzyCoinsPlace);
        (panel.BuyCoinsButton, panel.CoinsText) = PriceButton(actions.Transform, "BuyCoins", Icon.Coin, Palette.Orange, CoinsPlace);
        (panel.BuyClipzyCoinsButton, panel.ClipzyCoinsText) = PriceButton(actions.Transform, "BuyClipzyCoins", Icon.ClipzyCoin, Palette.Pink, ClipzyCoinsPlace);
        (panel.GetFreeButton, var freeCaption) = PriceButton(actions.Transform, "GetFree", Icon.Advert, Palette.Green, FreePlace);
        // Replaces the "0" a price button starts with; the controller sets no amount on this one.
        freeCaption.Text = "Free";
        panel.SelectButton = Ui.PrimaryButton(actions.Transform, "Select", "Wear", Icon.Wardrobe, () => { }, new Vector2(300, 128), Palette.Purple);

        var selected = Ui.Pill(actions.Transform, "ItemSelected", "Wearing", Icon.Check, Palette.Tint(Palette.Green), Palette.Green.Darker(0.2f), 110f, 300f);
        panel.ItemSelected = selected;
        panel.SelectedText = selected.Transform.Find("Text")?.SceneObject.GetComponent<Label>();
        panel.SelectedImage = Ui.Box(card.Transform, "SelectedImage", new Vector2(1, 1));

        // Shares the kind's line at -92. Arming a Clipzy coins button hides the kind and "Unlock
        // it early" before showing this, so the texts do not overlap.
        panel.ConfirmText = Ui.Text(info.Transform, "Confirm", "", TypeScale.Caption, Palette.Pink, Alignment.MiddleLeft, bold: true);
        panel.ConfirmText.Wrap = false;
        panel.ConfirmText.AutoFit = true;
        panel.ConfirmText.RectTransform.Place(new Vector2(0, 1), new Vector2(InfoWidth, 44), new Vector2(0, -92), new Vector2(0, 1));
        panel.ConfirmText.SceneObject.SetActive(false);

        // Also on the kind's line: for a locked item the controller hides the kind and shows this
        // instead.
        panel.UnlockNowText = Ui.Text(info.Transform, "UnlockNow", "Unlock it early", TypeScale.Caption, Palette.Purple, Alignment.MiddleLeft, bold: true);
        panel.UnlockNowText.RectTransform.Place(new Vector2(0, 1), new Vector2(360, 44), new Vector2(0, -92), new Vector2(0, 1));

        var clips = card.AddComponent<ClipPlayer>();
        // The targets are the names of the card's two child boxes, and the clip name is the
        // constant the controller plays when the item changes or a button is armed.
        clips.Add(UiClip.Create(BuyButtonsController.RefreshClip)
            .Scale("Actions", 0.9f, 1f, 0f, 0.22f, ClipEase.OutBack)
            .Fade("Actions", 0.3f, 1f, 0f, 0.16f)
            .Fade("Info", 0.3f, 1f, 0f, 0.16f));
        panel.panelClips = clips;
        return panel;
    }

    /// <summary>
    /// The canvas over the editor where purchases burst, and the coin and Clipzy coin bursts under the
    /// panel's controls. Built last, after everything the bursts fly over.
    /// </summary>
    public static Canvas BuildEffects(BuyButtonsController panel)
    {
        // The controller finds this canvas by name when a payment succeeds; without it the
        // purchase still goes through, but no burst plays.
        var layer = Canvas.Create(BuyButtonsController.EffectsLayer, EffectsSortOrder);
        var actions = panel.Transform.Find("Actions")!;
        Effect(actions, BuyButtonsController.CoinsEffect, Icons.Get(Icon.Coin));
        Effect(actions, BuyButtonsController.ClipzyCoinsEffect, Icons.Get(Icon.ClipzyCoin));
        return layer;
    }

    /// <summary>The texts on the left end short of the coins place, the leftmost payment.</summary>
    private const float InfoWidth = 316f;

    private static readonly Vector2 PriceSize = new(190, 128);
    private const float PriceSpacing = 16f;

    /// <summary>The payment places, counted from the right of the actions row.</summary>
    public const int FreePlace = 0, ClipzyCoinsPlace = 1, CoinsPlace = 2;

    /// <summary>
    /// Builds one payment button at a fixed place. Each step left is 190 + 16 = 206, so places 0, 1
    /// and 2 sit at 0, -206 and -412 from the right edge. Buy and unlock buttons of one currency
    /// share a place, which works because an item is offered one or the other.
    /// </summary>
    private static (Button, Label) PriceButton(Transform parent, string name, Icon token, Color colour, int place)
    {
        var size = PriceSize;
        var root = Ui.Box(parent, name, size);
        // Without this the row would pack the visible buttons to the right and the fixed places
        // would be lost.
        root.AddComponent<LayoutElement>().IgnoreLayout = true;
        root.RectTransform.Place(new Vector2(1, 0.5f), size, new Vector2(-place * (size.X + PriceSpacing), 0), new Vector2(1, 0.5f));
        var button = Ui.CandyFace(root, colour, Metrics.RadiusSmall + 8f, 9f, () => { });
        var icon = Ui.Icon(root.Transform, "Token", token, 70f, null);
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(70), new Vector2(16, 4), new Vector2(0, 0.5f));
        var amount = Ui.OnColorText(root.Transform, "Amount", "0", TypeScale.Button);
        amount.RectTransform.Stretch(90, 0, 14, 0);
        amount.Wrap = false;
        amount.AutoFit = true;
        return (button, amount);
    }

    /// <summary>
    /// Prepares a burst without playing it. It waits under the actions row until the controller
    /// first needs it, then is moved to the effects canvas at the same spot and stays there.
    /// </summary>
    private static void Effect(Transform under, string name, Sprite sprite)
    {
        var o = Ui.Box(under, name, new Vector2(10));
        o.AddComponent<LayoutElement>().IgnoreLayout = true;
        var emitter = o.AddComponent<ParticleEmitter>();
        emitter.Sprite = sprite;
        emitter.BurstCount = 26;
        emitter.Lifetime = new Vector2(0.7f, 1.1f);
        emitter.Speed = new Vector2(700f, 1400f);
        emitter.Direction = 90f;
        emitter.Spread = 140f;
        emitter.Gravity = 2600f;
        emitter.Size = new Vector2(56f, 84f);
        emitter.EndScale = 0.6f;
        emitter.EndColor = Color.White.WithAlpha(0f);
    }
}
