using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Economy;

/// <summary>
/// Builds the energy badge: a white pill with a bolt token at its left end, the count or the
/// countdown to the next point over a thin fill bar, and a green plus that opens the refill window.
/// Its pivot is its bottom middle, so it stands on the scene point it follows.
/// </summary>
public static class EnergyBadgeLayout
{
    public const string OBJECT_NAME = "EnergyUser";
    public static readonly Vector2 Size = new(340f, 100f);

    public static EnergyUserUI Build(Transform parent, Transform? energyPos)
    {
        var holder = Ui.Area(parent, "EnergyUserUI");
        var badge = Ui.Box(holder.Transform, OBJECT_NAME, Size);
        badge.RectTransform.Place(Vector2.Zero, Size, new Vector2(CanvasSpace.ReferenceWidth / 2f, 1100f), new Vector2(0.5f, 0f));

        Ui.AddShadow(badge, Size, Size.Y / 2f, 0.5f);
        var fill = Ui.Area(badge.Transform, "Fill").AddComponent<Image>();
        fill.Color = Palette.Surface.WithAlpha(0.96f);
        fill.CornerRadius = Size.Y / 2f;
        fill.OutlineWidth = 4f;
        fill.OutlineColor = Palette.Divider;

        var token = Ui.Box(badge.Transform, "Token", new Vector2(112f));
        token.RectTransform.Place(Anchors.Left, new Vector2(112f), new Vector2(-24f, 0f));
        var disc = Ui.Area(token.Transform, "Disc").AddComponent<Image>();
        disc.Sprite = UiSprites.Gradient(Palette.Yellow, Palette.Orange);
        disc.CornerRadius = 56f;
        disc.OutlineWidth = 6f;
        disc.OutlineColor = Color.White;
        disc.CatchesTaps = false;
        Ui.Icon(token.Transform, "Bolt", Icon.Energy, 64f, Color.White);

        // The text sits in the upper part of the pill and the bar along its bottom.
        var track = Ui.Box(badge.Transform, "Track", new Vector2(0f, 14f)).AddComponent<Image>();
        track.RectTransform.AnchorMin = new Vector2(0f, 0f);
        track.RectTransform.AnchorMax = new Vector2(1f, 0f);
        track.RectTransform.OffsetMin = new Vector2(104f, 16f);
        track.RectTransform.OffsetMax = new Vector2(-96f, 30f);
        track.Color = Palette.SurfaceMuted;
        track.CornerRadius = 7f;
        track.CatchesTaps = false;
        var scale = Ui.Area(track.Transform, "Scale").AddComponent<Image>();
        scale.Sprite = UiSprites.Gradient(Palette.Yellow, Palette.Orange, horizontal: true);
        scale.CornerRadius = 7f;
        scale.Fill = ImageFill.LeftToRight;
        scale.CatchesTaps = false;

        var count = Ui.Text(badge.Transform, "Count", "40", TypeScale.Heading, Palette.Ink, Alignment.MiddleCenter, bold: true);
        count.RectTransform.Stretch(96f, 30f, 24f, 4f);
        count.Wrap = false;
        count.AutoFit = true;

        var countdown = Ui.Text(badge.Transform, "TimerRecovery", "01:00", TypeScale.Body, Palette.Ink, Alignment.MiddleCenter, bold: true);
        countdown.RectTransform.Stretch(96f, 30f, 96f, 4f);
        countdown.Wrap = false;
        countdown.AutoFit = true;

        var plus = Ui.IconButton(badge.Transform, "OpenEnergyPanel", Icon.Plus, EnergyWindow.Open, Palette.Green, 76f);
        plus.RectTransform.Place(Anchors.Right, new Vector2(76f), new Vector2(-12f, 0f));

        // Full until the first refresh says otherwise.
        countdown.SceneObject.SetActive(false);
        plus.SceneObject.SetActive(false);

        var player = badge.AddComponent<ClipPlayer>();
        player.Add(UiClip.Create("EnergyUserShow").PopIn(""));
        player.PlayOnEnable = true;

        var ui = holder.AddComponent<EnergyUserUI>();
        ui.energyUserUI = badge;
        ui.count = count;
        ui.timerRecovery = countdown;
        ui.energyScale = scale;
        ui.openEnergyPanel = plus.SceneObject;
        ui.energyPos = energyPos;
        return ui;
    }
}
