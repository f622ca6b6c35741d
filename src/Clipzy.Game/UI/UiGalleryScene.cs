/*
 * Offers one developer view whose builder puts a whole screen of sample controls under a new
 * canvas. The view list hands out the builder as a callback, and the builder runs from top to
 * bottom: it creates each object, places it, then joins controls to labels, clips and effects
 * through listeners. Those listeners capture the local labels, players and coin count, so each
 * build has its own state and the class holds only constants and colours. The sample picture and
 * the tap sound are computed in code. Clips find their targets by object name, so a renamed object
 * needs its clip path changed too.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.Effects;
using Clipzy.Engine.UI;

namespace Clipzy.Game.UI;

/// <summary>
/// A developer scene showing every UI control at once (--scene UiGallery), for looking at the
/// toolkit in the window: buttons, a slider, a text field, fills, a scrolling list, a panel that
/// slides in and out, and coins that fly to the wallet.
/// </summary>
internal sealed class UiGalleryScene : IDeveloperViews
{
    public const string Name = "UiGallery";

    private static readonly Color Red = Color.FromBytes(253, 43, 83);
    private static readonly Color Orange = Color.FromBytes(253, 174, 2);
    private static readonly Color Yellow = Color.FromBytes(253, 243, 2);
    private static readonly Color Green = Color.FromBytes(77, 178, 101);
    private static readonly Color Blue = Color.FromBytes(0, 111, 255);
    private static readonly Color Purple = Color.FromBytes(120, 93, 255);
    private static readonly Color Pink = Color.FromBytes(251, 34, 170);
    private static readonly Color Ink = Color.FromBytes(56, 48, 86);
    private static readonly Color Soft = Color.FromBytes(246, 242, 255);

    /// <summary>A candy-striped picture made in code, for the raw image.</summary>
    private static Texture2D Stripes()
    {
        var texture = new Texture2D(64, 64);
        // The integer division groups x + y into diagonal bands 8 pixels wide along either axis,
        // and the parity picks the colour: (0, 0) gives band 0, purple, while (5, 3) gives band 1,
        // yellow. One colour cycle is 16 pixels, which divides 64 evenly, so opposite edges would
        // join without a seam.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                texture.SetPixel(x, y, ((x + y) / 8) % 2 == 0 ? Purple : Yellow);
        texture.Apply();
        return texture;
    }

    /// <summary>A short falling "pop" for taps, made here so the gallery needs no sound files.</summary>
    private static AudioClip PopSound()
    {
        const int rate = 44100;
        // The multiplication comes first because 15 / 100 alone would be 0 in integers; 44100 * 15
        // / 100 gives 6615 samples, which is 0.15 seconds.
        var samples = new float[rate * 15 / 100];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            var t = i / (double)rate;
            // The phase is summed sample by sample because the pitch changes, from 900 Hz at the
            // start to about 510 Hz at 0.15 s. Putting the changing pitch straight into
            // sin(2π·f·t) would make the heard pitch fall twice as fast.
            phase += 2 * Math.PI * (900 - 2600 * t) / rate;
            // The decay brings the level from a peak of at most 0.5 down to about 0.006 by the
            // last sample, so the sound ends without an audible click.
            samples[i] = (float)(Math.Sin(phase) * Math.Exp(-t * 30) * 0.5);
        }
        return new AudioClip("Pop", samples, rate, 1);
    }

    public IEnumerable<DeveloperView> Views => [new(Name, "every control of the interface toolkit at once", Build)];

    private static void Build(Scene scene)
    {
        var canvas = Canvas.Create("Canvas");
        var root = canvas.Transform;
        UiBuild.Panel("Background", root, Soft, 0f).CatchesTaps = false;

        // Header with the wallet.
        var header = UiBuild.Image("Header", root, Color.White, new Vector2(0, 200), 0f);
        UiBuild.AnchorTop(header.RectTransform, 200);
        var title = UiBuild.Label("Title", header.Transform, "UI Gallery", 84, Ink, Alignment.MiddleLeft);
        // The right margin of 420 clears the wallet, which takes 330 plus its 50 inset, and leaves
        // a gap of 40.
        title.RectTransform.Stretch(60, 0, 420, 0);
        var wallet = UiBuild.Image("Wallet", header.Transform, Orange.Lighter(0.75f), new Vector2(330, 110), 55f);
        wallet.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(330, 110), new Vector2(-50, 0));
        var coin = UiBuild.Image("Coin", wallet.Transform, Orange, new Vector2(80, 80), 40f);
        coin.OutlineWidth = 8; coin.OutlineColor = Yellow;
        coin.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(15, 0));
        var coins = UiBuild.Label("Amount", wallet.Transform, "300", 58, Ink, Alignment.MiddleRight);
        // The left margin of 100 starts the number just past the coin, which ends at 15 + 80 = 95.
        coins.RectTransform.Stretch(100, 0, 36, 0);

        // Buttons in the palette.
        var row = UiBuild.Object("Buttons", root);
        row.RectTransform.Place(Anchors.Top, new Vector2(960, 150), new Vector2(0, -250));
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 30;
        layout.ExpandWidth = true;
        var shopButton = UiBuild.Button("Shop", row.Transform, "Shop", Pink);
        var coinsButton = UiBuild.Button("Coins", row.Transform, "Coins!", Orange);
        var off = UiBuild.Button("Off", row.Transform, "Locked", Blue);
        off.Interactable = false;

        // Slider with its value.
        var volume = UiBuild.Label("VolumeLabel", root, "Volume 40%", 48, Ink, Alignment.MiddleLeft);
        volume.RectTransform.Place(Anchors.Top, new Vector2(960, 70), new Vector2(0, -450));
        var slider = UiBuild.Slider("Volume", root, Purple.Lighter(0.75f), Purple, Color.White, new Vector2(960, 90));
        slider.RectTransform.Place(Anchors.Top, new Vector2(960, 90), new Vector2(0, -530));
        // Sets the start value without raising the change event, so the label's initial text has
        // to state the same 40% by hand.
        slider.SetValueWithoutNotify(0.4f);
        // Rounds before the cast, which would otherwise cut the fraction off: 0.996 shows as 100%,
        // not 99%.
        slider.OnValueChanged.AddListener(v => volume.Text = $"Volume {(int)MathF.Round(v * 100)}%");

        // Text field echoing what was submitted.
        var input = UiBuild.TextInput("Nickname", root, "Type a nickname…", 16, new Vector2(960, 140));
        input.RectTransform.Place(Anchors.Top, new Vector2(960, 140), new Vector2(0, -650));
        var echo = UiBuild.Label("Echo", root, "Hello, star!", 44, Ink.Lighter(0.35f), Alignment.MiddleLeft);
        echo.RectTransform.Place(Anchors.Top, new Vector2(960, 70), new Vector2(0, -800));
        // Follows the field's value as it changes; an emptied field brings back the starting
        // greeting instead of "Hello, !".
        input.OnValueChanged.AddListener(v => echo.Text = v.Length == 0 ? "Hello, star!" : $"Hello, {v}!");

        // Fills: a growing bar and a radial timer, with symbols the font must draw.
        var bar = UiBuild.Image("Bar", root, Green.Lighter(0.7f), new Vector2(620, 60), 30f);
        bar.RectTransform.Place(Anchors.TopLeft, new Vector2(620, 60), new Vector2(60, -900));
        var barFill = UiBuild.Image("Fill", bar.Transform, Green, Vector2.Zero, 30f);
        barFill.RectTransform.Stretch();
        barFill.Fill = ImageFill.LeftToRight;
        var energy = UiBuild.Label("Energy", bar.Transform, "Energy ∞", 40, Green.Darker(0.45f));
        energy.RectTransform.Stretch();
        var timer = UiBuild.Image("Timer", root, Red.Lighter(0.75f), new Vector2(130, 130), 65f);
        timer.RectTransform.Place(new Vector2(1, 1), new Vector2(130, 130), new Vector2(-125, -945), new Vector2(0.5f, 0.5f));
        var timerFill = UiBuild.Image("Fill", timer.Transform, Red, Vector2.Zero, 55f);
        // An inset of 10 on each side leaves 110 of the 130, so the corner radius of 55 is exactly
        // half and the fill stays a circle.
        timerFill.RectTransform.Stretch(10, 10, 10, 10);
        timerFill.Fill = ImageFill.RadialClockwise;
        var symbols = UiBuild.Label("Symbols", root, "3 × 2 — café … ∞", 44, Ink, Alignment.MiddleLeft);
        symbols.RectTransform.Place(Anchors.TopLeft, new Vector2(700, 70), new Vector2(60, -990));
        var picture = UiBuild.RawImage("Picture", root, Stripes(), new Vector2(130, 130));
        picture.CornerRadius = 30f;
        // The centred pivot lets the looping clip turn the picture about its own middle.
        picture.RectTransform.Place(new Vector2(1, 1), new Vector2(130, 130), new Vector2(-270, -945), new Vector2(0.5f, 0.5f));
        var anim = canvas.SceneObject.AddComponent<ClipPlayer>();
        // Paths start from the canvas object that holds the player, so "Bar/Fill" is the Fill
        // under Bar. Both fills are complete at 2 s and hold for the remaining half second, while
        // the picture turns through the full 2.5 s before the loop restarts.
        anim.Add(UiClip.Create("Fills")
            .FillAmount("Bar/Fill", 0.1f, 1f, 0f, 2f, ClipEase.InOutCubic)
            .FillAmount("Timer/Fill", 0f, 1f, 0f, 2f, ClipEase.Linear)
            .Rotate("Picture", 0f, 360f, 0f, 2.5f, ClipEase.InOutCubic)
            .Length(2.5f).Loop());
        anim.PlayOnEnable = true;

        // A scrolling list of comments.
        var listFrame = UiBuild.Image("ListFrame", root, Color.White, new Vector2(960, 760), 48f);
        listFrame.RectTransform.Place(Anchors.Bottom, new Vector2(960, 760), new Vector2(0, 60));
        var listArea = UiBuild.Stretched("ListArea", listFrame.Transform, 24);
        var scroll = UiBuild.ScrollView("Comments", listArea.Transform, out var content, spacing: 16);
        string[] who = { "Mia", "Leo", "Zoé", "Sam", "Ava", "Noah" };
        Color[] tints = { Red, Orange, Green, Blue, Purple, Pink };
        for (int i = 0; i < 30; i++)
        {
            // Names and tints each wrap by their own array length, so either array can grow alone.
            // With six of both they stay paired: i = 7 gives Leo in orange, numbered 8. Thirty
            // rows of 120 with gaps of 16 come to 4064, far more than the 760 frame, so there is
            // something to scroll.
            var item = UiBuild.Image("Comment" + i, content, tints[i % tints.Length].Lighter(0.85f), new Vector2(0, 120), 36f);
            var avatar = UiBuild.Image("Avatar", item.Transform, tints[i % tints.Length], new Vector2(84, 84), 42f);
            avatar.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(20, 0));
            var text = UiBuild.Label("Text", item.Transform, $"{who[i % who.Length]}: lovely dance #{i + 1}!", 42, Ink, Alignment.MiddleLeft);
            text.RectTransform.Stretch(130, 0, 30, 0);
            text.Wrap = false;
            text.AutoFit = true;
        }
        _ = scroll;

        // Coins burst from the button and fly to the wallet, counting up as they land.
        var effect = UiBuild.Object("CoinsEffect", root);
        // Sits on the middle of the Coins button: the row starts 250 below the top and is 150
        // high, so its centre is at 325, and the second of three equal buttons is centred across.
        // Moving the row means moving this too.
        effect.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(10, 10), new Vector2(0, -325));
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.BurstCount = 18;
        emitter.StartColor = Orange;
        emitter.EndColor = Yellow;
        emitter.Size = new Vector2(54, 70);
        emitter.Target = coin.RectTransform;
        // Must start at the number the wallet label shows. The listener keeps counting in this
        // captured variable, 5 for each arrival, so a full burst of 18 takes 300 to 390.
        int amount = 300;
        emitter.OnParticleArrived.AddListener(() => coins.Text = (amount += 5).ToString());
        coinsButton.OnClick.AddListener(emitter.Play);

        // A shop panel that slides up and fades in, and leaves the same way.
        var shade = UiBuild.Panel("Shade", root, new Color(0.1f, 0.06f, 0.2f, 0.45f), 0f);
        var shop = UiBuild.Image("ShopPanel", shade.Transform, Color.White, new Vector2(900, 900), 64f);
        shop.OutlineWidth = 10; shop.OutlineColor = Pink.Lighter(0.6f);
        var shopTitle = UiBuild.Label("Title", shop.Transform, "Shop", 80, Pink);
        shopTitle.RectTransform.Place(Anchors.Top, new Vector2(800, 120), new Vector2(0, -60));
        var message = UiBuild.Label("Message", shop.Transform, "Not enough coins!", 54, Ink);
        message.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(760, 300), new Vector2(0, 40));
        var close = UiBuild.Button("Close", shop.Transform, "Close", Green, null, new Vector2(420, 150));
        close.RectTransform.Place(Anchors.Bottom, new Vector2(420, 150), new Vector2(0, 80));
        var shopClips = shade.SceneObject.AddComponent<ClipPlayer>();
        shopClips.Add(UiClip.Create("ShopShow").SetActive("", true).Fade("", 0, 1, 0, 0.25f).SlideIn("ShopPanel", Vector2.Zero, new Vector2(0, -500), 0f, 0.35f, ClipEase.OutBack));
        // The switch-off waits until 0.3 s, when the fade and the slide have finished; earlier it
        // would cut them short.
        shopClips.Add(UiClip.Create("ShopHide").Fade("", 1, 0, 0.05f, 0.25f).SlideOut("ShopPanel", Vector2.Zero, new Vector2(0, -500), 0f, 0.3f).SetActive("", false, 0.3f));
        shade.SceneObject.SetActive(false);
        // The sound source is on the canvas, which stays active, rather than on the shade, which
        // is switched off whenever the shop is closed.
        var pop = canvas.SceneObject.AddComponent<AudioSource>();
        pop.Clip = PopSound();
        // The shade is activated before its clip is played because the clip player sits on the
        // shade itself, which starts out inactive.
        shopButton.OnClick.AddListener(() => { pop.Play(); shade.SceneObject.SetActive(true); shopClips.Play("ShopShow"); });
        close.OnClick.AddListener(() => shopClips.Play("ShopHide"));
    }
}
