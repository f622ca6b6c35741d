/*
 * Builds the object trees of the wheel panel and of the won-item pop-up, and connects them to the
 * components that run them. Build puts the controller on the panel early, so that the buttons can
 * take its methods as handlers, then fills its fields; BuildWheel draws the stage and calls
 * BuildSection for each section. The controller itself turns the disc, flicks the pointer and
 * colours the lights, while clips move other parts by object path. Names, nesting and some child
 * order therefore matter: renaming an object means changing the paths and lookups that use it.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy.Wheel;

/// <summary>
/// Builds the fortune wheel pop-up: the glossy wheel in its gold rim with the lights round it and the
/// pointer on top, the countdown to the free spin, and the paid and free spin buttons under it.
/// </summary>
public static class FortuneWheelLayout
{
    public const float WHEEL_SIZE = 820f;
    /// <summary>
    /// A multiple of four, because the spinning chase lights every fourth lamp: 24 gives six lit at
    /// a time with no seam where the last lamp meets the first. The resting glow alternates odd and
    /// even lamps, so it needs an even count too.
    /// </summary>
    public const int RIM_LIGHTS = 24;
    private static readonly Vector2 SheetSize = new(980f, 1580f);

    /// <summary>
    /// The controller's OnCreate gives every listed section its prize and reads the highlight
    /// frame, so both have to be in place before it runs.
    /// </summary>
    public static FortuneWheelController Build()
    {
        var popup = Ui.Popup(null, Prefab.FORTUNE_WHEEL_PANEL, SheetSize, "Fortune wheel", Palette.Orange);
        var content = popup.Content;
        var wheel = popup.SceneObject.AddComponent<FortuneWheelController>();

        var stage = Ui.Box(content, "Wheel", new Vector2(WHEEL_SIZE));
        stage.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(WHEEL_SIZE), new Vector2(0, -40f), new Vector2(0.5f, 1f));
        BuildWheel(stage.Transform, wheel);

        var countdown = Ui.Text(content, "FreeSpinTimeLeft", FortuneWheelController.COUNTDOWN_TEXT + "00:00:00", TypeScale.Body, Palette.InkSoft, Alignment.MiddleCenter, bold: true);
        countdown.Wrap = false;
        // Stacked from the bottom edge: the paid button sits one gap up, the free button one gap
        // above that, and its top is at two button heights plus two gaps. The countdown starts 10
        // above that, so a change to either button's position has to be carried into this sum.
        countdown.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(820f, 70f), new Vector2(0, 2 * Metrics.ButtonHeight + Metrics.Gap * 2 + 10f), new Vector2(0.5f, 0f));
        wheel.freeSpinTimeLeft = countdown;

        var buttonSize = new Vector2(820f, Metrics.ButtonHeight);
        var free = Ui.PrimaryButton(content, "FreeSpinButton", "Free spin", Icon.Advert, wheel.FreeSpin, buttonSize, Palette.Green);
        free.RectTransform.Place(new Vector2(0.5f, 0f), buttonSize, new Vector2(0, Metrics.ButtonHeight + Metrics.Gap * 2), new Vector2(0.5f, 0f));
        wheel.freeSpinButton = free;
        var buy = Ui.PrimaryButton(content, "BuyButton", "Spin for " + FortuneWheelController.SPIN_PRICE, Icon.ClipzyCoin, wheel.BuySpin, buttonSize, Palette.Primary);
        buy.RectTransform.Place(new Vector2(0.5f, 0f), buttonSize, new Vector2(0, Metrics.Gap), new Vector2(0.5f, 0f));
        wheel.buyButton = buy.SceneObject;

        // The amount won, popped over the hub as the wheel comes to rest on coins.
        var win = Ui.Pill(stage.Transform, "Win", "", null, Palette.Surface, Palette.Ink, 120f, 340f);
        win.RectTransform.AnchoredPosition = new Vector2(0, -40f);
        var token = Ui.Icon(win.Transform, "Token", Icon.Coin, 96f, null);
        token.RectTransform.AnchoredPosition = new Vector2(-100f, 0f);
        var amount = Ui.Text(win.Transform, "Amount", "+0", TypeScale.Title, Palette.Ink, Alignment.MiddleLeft, bold: true);
        amount.Wrap = false;
        amount.AutoFit = true;
        amount.RectTransform.Stretch(130f, 0f, 20f, 0f);
        Ui.AddShadow(win, new Vector2(340f, 120f), 60f, 1.2f);
        // Zero scale keeps the pill out of sight until the win clip grows it; that clip also ends
        // at zero, which hides it again.
        win.Transform.LocalScale = Vector3.Zero;
        wheel.winAmount = amount;
        wheel.winToken = token;
        wheel.coinToken = Icons.Get(Icon.Coin);
        wheel.clipzyCoinToken = Icons.Get(Icon.ClipzyCoin);

        // Hung on the sheet rather than its content; the controller instantiates the won-item
        // pop-up under it.
        var prizes = Ui.Area(popup.Transform.Find("Sheet")!, "PrizePanel");
        wheel.prizePanel = prizes.Transform;

        // Closing goes through the wheel, so a spin still turning is paid before the panel goes; while it
        // turns the close controls are locked with the spin buttons.
        var close = popup.Transform.Find("Sheet/Close")!.SceneObject.GetComponent<Button>()!;
        var scrim = popup.Transform.Find("Scrim")!.SceneObject.GetComponent<Button>()!;
        foreach (var b in new[] { close, scrim })
        {
            // The listeners already on the buttons are dropped first, so a tap reaches only
            // wheel.Close. That pays any running spin and then raises Closed, which is what closes
            // the panel.
            b.OnClick.RemoveAllListeners();
            b.OnClick.AddListener(wheel.Close);
        }
        wheel.Closed += popup.Close;
        wheel.SectionPassed += () => Sound.SoundEffects.Play(Sound.SoundEffect.WheelTick);
        wheel.PrizePaid += (_, _) => Sound.SoundEffects.Play(Sound.SoundEffect.Prize);
        // The same list is locked while an advert for the free spin is awaited. Unlocking enables
        // the free button as well, even during its countdown, so the controller follows it with
        // Refresh to set that button's real state.
        wheel.lockButtons.AddRange(new[] { free, buy, close, scrim });

        // The controller takes the length of the spin clip as the length of the spin, so changing
        // that clip's Length changes how long the disc turns. Below 1.5 s it has no effect, as the
        // controller keeps half a second after the draw at 1 s.
        var clips = popup.SceneObject.GetComponent<ClipPlayer>()!;
        clips.Add(UiClip.Create(PopupPanel.OpenClip)
            .Fade("Scrim", 0f, 1f, 0f, Metrics.OpenSeconds)
            .Fade("Sheet", 0f, 1f, 0f, Metrics.OpenSeconds * 0.6f)
            .Scale("Sheet", 0.82f, 1f, 0f, Metrics.OpenSeconds, ClipEase.OutBack)
            .Rotate("Sheet/Content/Wheel/Disc", -90f, 0f, 0.05f, 0.6f, ClipEase.OutBack)
            .Scale("Sheet/Content/Wheel/Pointer", 0f, 1f, 0.25f, 0.3f, ClipEase.OutBack));
        // The hub pulses while the wheel turns; the disc itself is turned by the wheel.
        clips.Add(UiClip.Create(FortuneWheelController.SPIN_CLIP)
            .Scale("Sheet/Content/Wheel/Hub", 1f, 1.12f, 0f, 0.2f, ClipEase.OutQuad)
            .Scale("Sheet/Content/Wheel/Hub", 1.12f, 1f, 0.2f, 0.5f, ClipEase.OutBack)
            .Scale("Sheet/Content/Wheel/Glow", 1f, 1.08f, 0f, 1f, ClipEase.InOutQuad)
            .Scale("Sheet/Content/Wheel/Glow", 1.08f, 1f, 3.5f, 1f, ClipEase.InOutQuad)
            .Length(FortuneWheelController.DEFAULT_SPIN_SECONDS));
        // Grows in by 0.35 s, holds, and shrinks away from 1.8 s to 2.05 s. It shares the player
        // with the spin clip, which the controller stops before it pays the prize and plays this
        // one.
        clips.Add(UiClip.Create(FortuneWheelController.WIN_CLIP)
            .Scale("Sheet/Content/Wheel/Win", 0f, 1f, 0f, 0.35f, ClipEase.OutBack)
            .Scale("Sheet/Content/Wheel/Win/Token", 0.6f, 1f, 0.1f, 0.4f, ClipEase.OutElastic)
            .Scale("Sheet/Content/Wheel/Win", 1f, 0f, 1.8f, 0.25f, ClipEase.InCubic));
        wheel.wheelSpinAnimation = clips;
        return wheel;
    }

    private static void BuildWheel(Transform stage, FortuneWheelController wheel)
    {
        var glow = Ui.Area(stage, "Glow", -70f).AddComponent<Image>();
        glow.Sprite = BrandArt.Glow;
        glow.Color = Palette.Yellow.WithAlpha(0.7f);
        glow.CatchesTaps = false;

        var rim = Ui.Area(stage, "Rim").AddComponent<Image>();
        rim.Sprite = WheelArt.Rim;
        rim.CatchesTaps = false;

        var discSize = WHEEL_SIZE * WheelArt.DiscShare;
        var disc = Ui.Box(stage, "Disc", new Vector2(discSize));
        var discImage = Ui.Area(disc.Transform, "Face").AddComponent<Image>();
        discImage.Sprite = WheelArt.Disc;
        discImage.CatchesTaps = false;
        wheel.wheelDisc = disc.Transform;

        // The list index must equal the section number, because the controller uses the drawn
        // number both to look up the prize and to work out the angle. Sixteen sections of 22.5
        // degrees fill the circle.
        for (int n = 0; n < FortuneWheelController.COUNT_WINNING_SECTIONS; n++)
            wheel.fortuneWheelPrizes.Add(BuildSection(disc.Transform, n, discSize / 2f));

        // A child of the disc, so it turns with the sections. The controller sets its local angle
        // to the winner's number times 22.5, the same angle BuildSection gives that section:
        // number 5 sits at 112.5 degrees.
        var frame = Ui.Area(disc.Transform, "BorderColorObject").AddComponent<Image>();
        frame.Sprite = WheelArt.Winner;
        frame.CatchesTaps = false;
        // Must stay the frame's first child, since the controller takes child 0 as the place where
        // coin effects start.
        var burst = Ui.Box(frame.Transform, "Burst", new Vector2(10f));
        burst.RectTransform.AnchoredPosition = new Vector2(0, discSize * 0.3f);
        wheel.borderColorObject = frame.SceneObject;

        // On the stage, not the disc, so the shine stays still while the sections turn beneath it.
        var gloss = Ui.Box(stage, "Gloss", new Vector2(discSize)).AddComponent<Image>();
        gloss.Sprite = WheelArt.Gloss;
        gloss.CatchesTaps = false;

        var lightRadius = WHEEL_SIZE * 0.46f;
        var lights = Ui.Area(stage, "Lights");
        for (int i = 0; i < RIM_LIGHTS; i++)
        {
            var light = Ui.Box(lights.Transform, "Light" + i, new Vector2(44f)).AddComponent<Image>();
            // Sine for x and cosine for y start the ring at the top and run clockwise: lamp 0 is
            // at the top and lamp 6, at a quarter turn, is on the right. The list keeps this
            // order, which the chase relies on.
            var a = i * MathF.PI * 2f / RIM_LIGHTS;
            light.RectTransform.AnchoredPosition = new Vector2(MathF.Sin(a), MathF.Cos(a)) * lightRadius;
            light.Sprite = WheelArt.Light;
            light.CatchesTaps = false;
            wheel.rimLights.Add(light);
        }
        wheel.lightOn = Color.FromBytes(255, 252, 214);
        wheel.lightOff = Color.FromBytes(255, 196, 70).WithAlpha(0.55f);

        var hub = Ui.Box(stage, "Hub", new Vector2(150f));
        var hubFace = Ui.Area(hub.Transform, "Face").AddComponent<Image>();
        hubFace.Sprite = UiSprites.Gradient(Palette.Pink.Lighter(0.3f), Palette.Purple);
        hubFace.CornerRadius = 75f;
        hubFace.OutlineWidth = 10f;
        hubFace.OutlineColor = Color.White;
        hubFace.CatchesTaps = false;
        Ui.Icon(hub.Transform, "Icon", Icon.Star, 80f, Palette.Yellow);

        var pointer = Ui.Box(stage, "Pointer", new Vector2(132f));
        // The pivot at 0.78 of the height makes the pointer swing from its upper part, so the
        // lower end moves most when the controller tilts it by up to 14 degrees.
        pointer.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(132f), new Vector2(0, 40f), new Vector2(0.5f, 0.78f));
        var pointerImage = Ui.Area(pointer.Transform, "Face").AddComponent<Image>();
        pointerImage.Sprite = WheelArt.Pointer;
        pointerImage.CatchesTaps = false;
        wheel.pointer = pointer.Transform;
    }

    /// <summary>Section <paramref name="n"/>: its prize icon near the rim and its amount towards the hub, read outwards.</summary>
    private static FortuneWheelPrize BuildSection(Transform disc, int n, float radius)
    {
        // As large as the disc and centred on it, so turning the box swings the icon and label
        // round the hub; both can then be placed straight up, as if for section 0.
        var section = Ui.Box(disc, "Section" + n, new Vector2(2f * radius));
        section.Transform.LocalEulerAngles = new Vector3(0, 0, n * FortuneWheelController.ANGLE_WINNING_SECTIONS);
        var prize = section.AddComponent<FortuneWheelPrize>();

        var icon = Ui.Box(section.Transform, "Icon", new Vector2(84f)).AddComponent<RawImage>();
        icon.RectTransform.AnchoredPosition = new Vector2(0, radius * 0.74f);
        icon.CatchesTaps = false;
        prize.iconPrize = icon;

        var label = Ui.Text(section.Transform, "Label", "", TypeScale.Label, Color.White, Alignment.MiddleCenter, bold: true);
        label.Wrap = false;
        label.AutoFit = true;
        label.MinFontSize = 14f;
        // Once turned by 90 degrees this width lies along the radius. Centred at 0.42 of it and
        // half a radius long, the label reaches from 0.17 to 0.67, short of the icon's centre at
        // 0.74.
        label.RectTransform.SizeDelta = new Vector2(radius * 0.5f, 56f);
        label.RectTransform.AnchoredPosition = new Vector2(0, radius * 0.42f);
        label.Transform.LocalEulerAngles = new Vector3(0, 0, 90f);
        prize.labelPrize = label;
        return prize;
    }

    /// <summary>The pop-up for an item won: the item on a turning burst of colour, its name, and "You won!".</summary>
    public static SceneObject BuildPrizePopup()
    {
        var root = Ui.Area(null, Prefab.FORTUNE_WHEEL_PRIZE);
        var dim = Ui.Area(root.Transform, "Dim").AddComponent<Image>();
        dim.Color = Palette.Scrim;
        dim.CornerRadius = Metrics.RadiusPanel;
        var card = Ui.Card(root.Transform, "Card", new Vector2(680f, 760f), Palette.Surface, Metrics.RadiusPanel, 1.4f);
        var burst = Ui.Box(card.Transform, "Burst", new Vector2(440f));
        burst.RectTransform.AnchoredPosition = new Vector2(0, -20f);
        var rays = Ui.Area(burst.Transform, "Colors").AddComponent<Image>();
        rays.Sprite = WheelArt.Disc;
        rays.Color = Color.White.WithAlpha(0.35f);
        rays.CatchesTaps = false;
        // The rays turn a full turn and settle; their sixteen-fold pattern hides the spinner's snap.
        var turn = burst.AddComponent<ClipPlayer>();
        // The path is relative to the burst, which has its own player, apart from the one on the
        // root that times the pop-up.
        turn.Add(UiClip.Create("RaysTurn").Rotate("Colors", 0f, -360f, 0f, 1f, ClipEase.OutCubic));
        turn.DefaultClip = "RaysTurn";
        var shimmer = burst.AddComponent<spinner>();
        shimmer.Colors = rays.Transform;
        shimmer.animation = turn;
        // FortunePrize puts the item's texture on the RawImage it finds among the children, so a
        // second one added here could receive it instead.
        var picture = Ui.Box(card.Transform, "Picture", new Vector2(340f)).AddComponent<RawImage>();
        picture.RectTransform.AnchoredPosition = new Vector2(0, -20f);
        picture.CatchesTaps = false;
        var title = Ui.Title(card.Transform, "Title", "You won!", TypeScale.Title, Palette.Primary);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 100f), new Vector2(0, -30f), new Vector2(0.5f, 1f));
        // Beside the card rather than in it, so the pop-up finds it by name.
        var caption = Ui.Text(root.Transform, "Caption", "", TypeScale.Heading, Palette.Ink, Alignment.MiddleCenter, bold: true);
        caption.AutoFit = true;
        caption.Wrap = false;
        caption.RectTransform.SizeDelta = new Vector2(600f, 90f);
        caption.RectTransform.AnchoredPosition = new Vector2(0, -300f);

        var clips = root.AddComponent<ClipPlayer>();
        // The exit tweens start at 2.3 s and end at 2.6 s. FortunePrize waits for this clip's
        // length before it runs the follow-up and destroys the pop-up, so a longer clip also
        // delays the return of the spin buttons.
        clips.Add(UiClip.Create(FortunePrize.RECEIVE_CLIP)
            .Fade("Dim", 0f, 1f, 0f, 0.25f)
            .PopIn("Card", 0f, 0.4f)
            .PopIn("Caption", 0.1f, 0.4f)
            .Scale("Card/Picture", 0.3f, 1f, 0.15f, 0.5f, ClipEase.OutElastic)
            .Fade("Dim", 1f, 0f, 2.3f, 0.3f)
            .PopOut("Card", 2.3f, 0.3f)
            .PopOut("Caption", 2.3f, 0.3f));
        root.AddComponent<FortunePrize>().animation = clips;
        return root;
    }
}
