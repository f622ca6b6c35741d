using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Scenes;

/// <summary>
/// The boot scene's picture: the play-bubble mark breathing on a bright backdrop while the game
/// loads, then the intro — the word mark pops in letter by letter and the backdrop's bubbles burst
/// outwards — in the 0.7 s before the first playable scene opens.
/// </summary>
public static class BootIntro
{
    public const string IntroClip = "Intro";
    public const string BackdropClip = "IntroBackdrop";
    public const string BreatheClip = "Breathe";
    public const string Tagline = "Dance it. Post it. Go viral!";

    private static readonly (Vector2 Anchor, float Size, Color Colour)[] Bubbles =
    {
        (new(0.12f, 0.86f), 260, Palette.Pink), (new(0.88f, 0.78f), 340, Palette.Blue), (new(0.18f, 0.22f), 300, Palette.Orange),
        (new(0.84f, 0.16f), 240, Palette.Green), (new(0.55f, 0.93f), 150, Palette.Yellow), (new(0.06f, 0.52f), 170, Palette.Purple),
        (new(0.95f, 0.48f), 190, Palette.Red),
    };

    /// <summary>Builds the intro and returns its two players: the canvas (logo) and the "camera" (backdrop).</summary>
    public static (ClipPlayer Canvas, ClipPlayer Camera) Build()
    {
        var canvas = Canvas.Create("IntroCanvas");
        var root = canvas.Transform;

        var backdrop = Ui.Area(root, "Backdrop");
        var sky = backdrop.AddComponent<Image>();
        sky.Sprite = UiSprites.Gradient(Palette.Background, Palette.BackgroundCool);
        sky.CatchesTaps = false;
        var bubbles = Ui.Area(backdrop.Transform, "Bubbles");
        for (int i = 0; i < Bubbles.Length; i++)
        {
            var (anchor, size, colour) = Bubbles[i];
            var b = UiBuild.Image("Bubble" + i, bubbles.Transform, colour.WithAlpha(0.16f), new Vector2(size), size / 2f);
            b.CatchesTaps = false;
            b.RectTransform.Place(anchor, new Vector2(size), Vector2.Zero, new Vector2(0.5f));
        }

        var centre = Ui.Box(root, "Centre", new Vector2(900, 600));
        centre.RectTransform.Place(new Vector2(0.5f, 0.55f), new Vector2(900, 600), Vector2.Zero, new Vector2(0.5f));
        var logo = ClipzyLogo.Create(centre.Transform, 150f);
        logo.RectTransform.Place(new Vector2(0.5f), logo.RectTransform.SizeDelta, Vector2.Zero, new Vector2(0.5f));
        var tagline = Ui.Text(centre.Transform, "Tagline", Tagline, TypeScale.Heading, Palette.InkSoft, bold: true);
        tagline.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(900, 90), new Vector2(0, 20), new Vector2(0.5f, 0f));

        // Until the intro, only the mark shows, breathing gently in the middle of the screen; the intro slides
        // it to its place beside the word as the letters pop in.
        tagline.SceneObject.AddComponent<FadeGroup>().Opacity = 0f;
        var intro = centre.AddComponent<ClipPlayer>();
        var letters = ClipzyLogo.Word.Select(c => "ClipzyLogo/Word/" + c).ToArray();
        var markRect = (RectTransform)logo.Transform.Find("Mark")!;
        var markHome = markRect.AnchoredPosition;
        var markCentred = markHome + new Vector2((logo.RectTransform.SizeDelta.X - markRect.SizeDelta.X) / 2f, 0f);
        markRect.AnchoredPosition = markCentred;
        var breathe = UiClip.Create(BreatheClip).Loop()
            .Move("ClipzyLogo/Mark", markCentred, markCentred, 0f, 0f)
            .Scale("ClipzyLogo/Mark", 1f, 1.08f, 0f, 0.6f, ClipEase.InOutQuad)
            .Scale("ClipzyLogo/Mark", 1.08f, 1f, 0.6f, 0.6f, ClipEase.InOutQuad);
        foreach (var l in letters) breathe.Scale(l, 0f, 0f, 0f, 0f);
        var pop = UiClip.Create(IntroClip);
        for (int i = 0; i < letters.Length; i++)
            pop.Scale(letters[i], 0f, 1f, 0.1f + 0.05f * i, 0.28f, ClipEase.OutBack);
        pop.Move("ClipzyLogo/Mark", markCentred, markHome, 0f, 0.3f, ClipEase.OutCubic);
        pop.Scale("ClipzyLogo/Mark", 1.2f, 1f, 0f, 0.35f, ClipEase.OutBack);
        pop.Fade("Tagline", 0f, 1f, 0.3f, 0.3f);
        intro.Add(pop);
        intro.Add(breathe);
        intro.DefaultClip = IntroClip;
        intro.Play(BreatheClip);


        var camera = backdrop.AddComponent<ClipPlayer>();
        var burst = UiClip.Create(BackdropClip);
        for (int i = 0; i < Bubbles.Length; i++)
            burst.Scale("Bubbles/Bubble" + i, 1f, 1.6f + 0.1f * i, 0.02f * i, 0.6f, ClipEase.OutCubic);
        camera.Add(burst);
        return (intro, camera);
    }

    /// <summary>A calm screen that tells the player the game's data is damaged, instead of a crash.</summary>
    public static void BuildDamagedDataNotice(string message)
    {
        var canvas = Canvas.Create("DamagedData");
        var root = canvas.Transform;
        Ui.Backdrop(root);
        var card = Ui.Card(root, "Card", new Vector2(900, 620));
        card.RectTransform.Place(new Vector2(0.5f), new Vector2(900, 620), Vector2.Zero, new Vector2(0.5f));
        var title = Ui.Title(card.Transform, "Title", "Clipzy can't start");
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(820, 110), new Vector2(0, -50), new Vector2(0.5f, 1f));
        var body = Ui.Text(card.Transform, "Message",
            "Some of the game's own files are missing or damaged. Your saved progress is safe. Please reinstall the game.\n\n" + message,
            TypeScale.Label, Palette.InkSoft);
        body.Wrap = true;
        body.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(800, 420), new Vector2(0, 40), new Vector2(0.5f, 0f));
    }
}
