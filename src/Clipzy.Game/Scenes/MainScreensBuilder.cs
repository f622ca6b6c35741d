using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.UI;

namespace Clipzy.Game.Scenes;

/// <summary>The contents the shell itself gives the main scene's screen layers: home and titled stand-ins.</summary>
public static class MainScreensBuilder
{
    /// <summary>The home screen's own controls; the character stands in the 3D scene behind them.</summary>
    public static void BuildHome(Transform layer, HomeRail rail)
    {
        // The fortune wheel heads the side buttons on the right edge, below the wallet and the energy badge.
        var wheel = rail.AddButton("FortuneWheel", Icon.Wheel, "Spin", Palette.Orange, InstallOrder.RailFortuneWheel, () => CanvasController.Instance?.OpenFortuneWheel());
        var free = Ui.Badge(wheel.Transform, "Badge", "!", Palette.Red, 54f);
        free.RectTransform.Place(Anchors.TopRight, new Vector2(8, 8));

        // A friendly nudge above the record button, bobbing gently.
        var hint = Ui.Box(layer, "RecordHint", new Vector2(640, 120));
        hint.RectTransform.Place(Anchors.Bottom, new Vector2(640, 120), new Vector2(0, Metrics.NavigationHeight + 90));
        var bubble = Ui.Card(hint.Transform, "Bubble", new Vector2(640, 110), Palette.Surface, 55f, 0.6f);
        var tail = Ui.Box(bubble.Transform, "Tail", new Vector2(40, 40));
        tail.RectTransform.Place(Anchors.Bottom, new Vector2(40, 40), new Vector2(0, -16));
        tail.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var tailFill = Ui.Area(tail.Transform, "Fill").AddComponent<Image>();
        tailFill.Color = Palette.Surface;
        tailFill.CornerRadius = 8f;
        tailFill.CatchesTaps = false;
        var text = Ui.Text(bubble.Transform, "Text", "Tap record and dance!", TypeScale.Body, Palette.Ink, Alignment.MiddleCenter, bold: true);
        text.Wrap = false;
        text.AutoFit = true;
        text.RectTransform.Stretch(90, 0, 40, 0);
        var note = Ui.Icon(bubble.Transform, "Icon", Icon.Music, 56f, Palette.Pink);
        note.RectTransform.Place(Anchors.Left, new Vector2(56), new Vector2(44, 0));
        // It pops up each time the home screen opens, bobs for a few seconds and then gets out of the way.
        var player = hint.AddComponent<ClipPlayer>();
        player.Add(UiClip.Create(HomeHint.Clip)
            .Fade("Bubble", 0f, 1f, 0.3f, 0.2f)
            .Scale("Bubble", 0.6f, 1f, 0.3f, 0.35f, ClipEase.OutBack)
            .Move("Bubble", Vector2.Zero, new Vector2(0, 14), 0.9f, 0.8f, ClipEase.InOutQuad)
            .Move("Bubble", new Vector2(0, 14), Vector2.Zero, 1.7f, 0.8f, ClipEase.InOutQuad)
            .Move("Bubble", Vector2.Zero, new Vector2(0, 14), 2.5f, 0.8f, ClipEase.InOutQuad)
            .Move("Bubble", new Vector2(0, 14), Vector2.Zero, 3.3f, 0.8f, ClipEase.InOutQuad)
            .Fade("Bubble", 1f, 0f, 4.4f, 0.4f));
        hint.AddComponent<HomeHint>();
    }

    /// <summary>
    /// A titled stand-in for a screen another subsystem delivers: the feature's badge, its name and
    /// a way home. It removes itself as soon as the real screen is put into the same layer.
    /// </summary>
    public static void BuildStandIn(Transform layer, string title, Icon icon, Color accent, string blurb, bool withBack)
    {
        var screen = Ui.Area(layer, "StandIn");
        screen.AddComponent<ScreenPlaceholder>();
        Ui.Backdrop(screen.Transform);
        var card = Ui.Card(screen.Transform, "Card", new Vector2(860, 760), Palette.Surface, Metrics.RadiusPanel, 1f);
        // Below the energy badge, which stays up on the recording preparation beside the character's head.
        card.RectTransform.AnchoredPosition = new Vector2(0, -120);
        var disc = Ui.Box(card.Transform, "Disc", new Vector2(240));
        disc.RectTransform.Place(Anchors.Top, new Vector2(240), new Vector2(0, -70));
        var face = Ui.Area(disc.Transform, "Fill").AddComponent<Image>();
        face.Sprite = UiSprites.Gradient(accent.Lighter(0.2f), accent);
        face.CornerRadius = 120f;
        face.CatchesTaps = false;
        Ui.Icon(disc.Transform, "Icon", icon, 130f);
        var heading = Ui.Title(card.Transform, "Title", title, TypeScale.Title);
        heading.RectTransform.Place(Anchors.Top, new Vector2(760, 100), new Vector2(0, -350));
        var text = Ui.Text(card.Transform, "Blurb", blurb, TypeScale.Body);
        text.RectTransform.Place(Anchors.Top, new Vector2(720, 150), new Vector2(0, -460));
        var soon = Ui.Pill(card.Transform, "Soon", "Coming soon", Icon.Sparkle, Palette.Tint(accent), accent.Darker(0.15f), 84f, 380f);
        soon.RectTransform.Place(Anchors.Bottom, new Vector2(380, 84), new Vector2(0, 60));
        if (withBack)
        {
            var back = Ui.BackButton(screen.Transform, () => CanvasController.Instance?.GoHome());
            back.RectTransform.Place(Anchors.TopLeft, new Vector2(112), new Vector2(Metrics.Margin, -Metrics.Margin));
        }
    }
}
