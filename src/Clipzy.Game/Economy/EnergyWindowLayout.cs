/*
 * Assembles the refill window's object tree in one pass and hands back the EnergyWindow component
 * that runs it. Build puts that component and one ClipPlayer on the canvas, then stores the pieces
 * that change later in the component's fields. From then on the component's Refresh writes counts,
 * fills and times into those fields, and the row buttons call back into the component. Clips find
 * their targets by a path of object names, so renaming or re-parenting the sheet's content or the
 * bolt means changing the paths too. The sheet is left inactive until EnergyWindowState(true).
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Economy;

/// <summary>
/// Builds the energy refill window: a dim scrim, a sheet with an orange header, a big bolt that
/// fills with the count, the bar and the time to full, and a row for each of the three refills.
/// It opens with a pop ("EnergyWindowShow") and closes with a shrink ("EnergyWindowHide").
/// </summary>
public static class EnergyWindowLayout
{
    public const string OBJECT_NAME = "EnergyWindow";
    /// <summary>
    /// Lower than HouseAdView.SORT_ORDER (1100), so an advert started from the last row plays over
    /// this window.
    /// </summary>
    public const int SORT_ORDER = 30;
    private static readonly Vector2 SheetSize = new(940f, 1330f);

    public static EnergyWindow Build()
    {
        var canvas = Canvas.Create(OBJECT_NAME, SORT_ORDER);
        // The component sits on the canvas and not on the sheet, so hiding the sheet leaves its
        // refresh timer and developer key running.
        var window = canvas.AddComponent<EnergyWindow>();
        var player = canvas.AddComponent<ClipPlayer>();
        // The sheet's own close control goes through EnergyWindowState(false), which also hands
        // the screen state back and switches the sheet off after the hide clip. The clip names are
        // the ones EnergyWindow plays, and all clips share this one player.
        var sheet = Ui.Sheet(canvas.Transform, "EnergyWindowUI", SheetSize, "Energy", Palette.Orange, () => window.EnergyWindowState(false), new SheetStyle
        {
            OpenClip = EnergyWindow.SHOW_CLIP,
            CloseClip = EnergyWindow.HIDE_CLIP,
            Clips = player,
            MoreOnOpen = open => open.Scale("EnergyWindowUI/Sheet/Content/Bolt", 0.5f, 1f, 0.1f, 0.35f, ClipEase.OutElastic),
        });
        var ui = sheet.Root;
        window.energyWindowUI = ui;
        var body = sheet.Content;

        // The bolt: a pale silhouette with the coloured bolt filling it from the bottom.
        var bolt = Ui.Box(body, "Bolt", new Vector2(220f));
        bolt.RectTransform.Place(Anchors.Top, new Vector2(220f), new Vector2(-150f, -10f));
        var glow = Ui.Area(bolt.Transform, "Glow", -30f).AddComponent<Image>();
        glow.Sprite = BrandArt.Glow;
        glow.Color = Palette.Yellow.WithAlpha(0.55f);
        glow.CatchesTaps = false;
        Ui.Icon(bolt.Transform, "Empty", Icon.Energy, 200f, Palette.SurfaceMuted.Darker(0.06f));
        // Same icon and size as the pale one, so the two line up. Refresh sets its fill to count /
        // MAX_ENERGY: at half the maximum the lower half is coloured.
        var lightning = Ui.Icon(bolt.Transform, "EnergyLightningScale", Icon.Energy, 200f, Palette.Orange);
        lightning.Fill = ImageFill.BottomToTop;
        window.energyLightningScale = lightning;

        // The text is a placeholder until the first Refresh that finds a local user. The pivot at
        // the left top keeps the left edge 20 right of the middle, whatever the number's width.
        var count = Ui.Text(body, "CountLightning", "40", TypeScale.Display * 1.35f, Palette.Ink, Alignment.MiddleLeft, bold: true);
        count.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(330f, 200f), new Vector2(20f, -20f), new Vector2(0f, 1f));
        count.Wrap = false;
        count.AutoFit = true;
        window.countLightning = count;
        var outOf = Ui.Text(body, "OutOf", "of 40", TypeScale.Body, Palette.InkSoft, Alignment.MiddleLeft, bold: true);
        outOf.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(330f, 60f), new Vector2(26f, -200f), new Vector2(0f, 1f));
        window.countCaption = outOf;

        // The bar: its fill takes the infinity colour while energy is unlimited.
        var track = Ui.Box(body, "EnergyBar", new Vector2(760f, 56f)).AddComponent<Image>();
        track.RectTransform.Place(Anchors.Top, new Vector2(760f, 56f), new Vector2(0f, -300f));
        track.Color = Palette.SurfaceMuted;
        track.CornerRadius = 28f;
        track.CatchesTaps = false;
        var panel = Ui.Area(track.Transform, "EnergyPanel").AddComponent<Image>();
        panel.CornerRadius = 28f;
        panel.Fill = ImageFill.LeftToRight;
        panel.CatchesTaps = false;
        window.energyPanel = panel.SceneObject;
        // Refresh picks one of these two by IsInfinity, so a new bar colour belongs here and not
        // on the image.
        window.standartColor = Palette.Energy;
        window.infinityColor = Palette.Purple;

        var timerObject = Ui.Box(body, "TimerObject", new Vector2(560f, 70f));
        timerObject.RectTransform.Place(Anchors.Top, new Vector2(560f, 70f), new Vector2(0f, -384f));
        // "Full in" and the time meet in the middle, whatever the caption says.
        var caption = Ui.Text(timerObject.Transform, "Caption", "Full in", TypeScale.Body, Palette.InkSoft, Alignment.MiddleRight, bold: true);
        // The box is 560 wide: the caption gives up 290 on the right and ends at 270, the time
        // gives up 290 on the left and starts there, which leaves a gap of 20 around the middle.
        caption.RectTransform.Stretch(0f, 0f, 290f, 0f);
        caption.Wrap = false;
        var timeLeft = Ui.Text(timerObject.Transform, "TimeLeftTimer", "00:00", TypeScale.Heading, Palette.Ink, Alignment.MiddleLeft, bold: true);
        timeLeft.RectTransform.Stretch(290f, 0f, 0f, 0f);
        timeLeft.Wrap = false;
        window.timerObject = timerObject;
        window.timeLeftTimer = timeLeft;
        window.timerCaption = caption;

        var offers = Ui.Area(body, "Refills");
        // The rows start 480 down, below the timer box, which begins at 384 and is 70 tall (454).
        offers.RectTransform.Stretch(0f, 0f, 0f, 480f);
        var list = offers.AddComponent<VerticalLayout>();
        list.Spacing = Metrics.Gap;
        list.ExpandWidth = true;
        list.ChildAlignment = Alignment.UpperCenter;
        // Prices are read from EnergyRefills, but the amounts in the row texts ("+40", "1 hour",
        // "+10") are written by hand and must be changed together with its constants. The two coin
        // actions return whether the price was paid.
        RefillRow.Build(offers.Transform, "FullRefill", Icon.Energy, Palette.Orange, "+40 energy", "Fill up to the top",
            RefillRow.Price(EnergyRefills.FULL_REFILL_PRICE), Icon.ClipzyCoin, Palette.Primary, window.AddEnergyForClipzyCoins);
        RefillRow.Build(offers.Transform, "Infinity", Icon.Sparkle, Palette.Purple, "Unlimited energy", "Record all you like for 1 hour",
            RefillRow.Price(EnergyRefills.INFINITY_PRICE), Icon.ClipzyCoin, Palette.Primary, window.AddInfinityEnergyForClipzyCoins);
        RefillRow.Build(offers.Transform, "Advert", Icon.Advert, Palette.Green, "+10 energy", "Watch a short video",
            "Watch", Icon.Play, Palette.Green, () =>
            {
                window.AddEnergyForAD();
                return false; // the points come with the advert's result, and the window shows them then
            });

        // Grows the bolt to 1.3 in 0.14 s, then lets it spring back over 0.4 s, 0.54 s in all. It
        // ends at scale 1, as the opening clip does, so the bolt keeps its size between clips.
        player.Add(UiClip.Create(EnergyWindow.REFILL_CLIP)
            .Scale("EnergyWindowUI/Sheet/Content/Bolt", 1f, 1.3f, 0f, 0.14f, ClipEase.OutQuad)
            .Scale("EnergyWindowUI/Sheet/Content/Bolt", 1.3f, 1f, 0.14f, 0.4f, ClipEase.OutElastic));
        window.windowAnim = player;

        // Only the sheet goes off; EnergyWindowState switches it on again.
        ui.SetActive(false);
        return window;
    }
}
