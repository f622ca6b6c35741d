/*
 * Builds the sheet in code as a tree: a layer holding a card, whose content area carries the
 * badge, texts, input row, preview line, Continue button and warning bubble. Rows hang from the
 * top of the content by fixed offsets, so changing one row's height means moving those below it.
 * Once the tree stands, Build adds the tutorial component and hands it the controls, then adds the
 * clip that slides the card in. Clips and the label lookup find their targets by child name, so
 * renaming a child breaks them.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using static Clipzy.Game.Character.Customization.CustomizationMetrics;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The first run's nickname sheet over the lower half of the editor: a welcome, the nickname field
/// with its dice for a random name, Continue, and the bubble that says a nickname is still missing.
/// </summary>
public static class NicknameSheetLayout
{
    /// <param name="hideWhileOpen">The editor's panels, switched off while the sheet is up.</param>
    public static CustomizationTutorialSystem Build(Transform parent, string name, List<SceneObject> hideWhileOpen)
    {
        var layerObj = Ui.Area(parent, name);
        var layer = layerObj.AddComponent<UiLayer>();
        var height = SheetTop + PanelHeight - 20f;
        var card = Ui.Card(layerObj.Transform, "Card", new Vector2(1080, height + Metrics.RadiusPanel), Palette.Surface, Metrics.RadiusPanel, 1.4f);
        // The card is taller than its visible height by one corner radius and placed that far
        // below the bottom edge, so its lower rounded corners fall out of view and the sheet looks
        // joined to the edge.
        card.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(1080, height + Metrics.RadiusPanel), new Vector2(0, -Metrics.RadiusPanel), new Vector2(0.5f, 0));
        var content = Ui.Area(card.Transform, "Content");
        // The second inset includes RadiusPanel to make up for the strip of card that hangs below
        // the edge; without it the content would reach into that hidden part.
        content.RectTransform.Stretch(Metrics.Margin + 20, Metrics.RadiusPanel + 40, Metrics.Margin + 20, 60);

        var wave = Ui.Box(content.Transform, "Badge", new Vector2(150));
        wave.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(150), new Vector2(0, 10), new Vector2(0.5f, 1));
        var waveFill = Ui.Area(wave.Transform, "Fill").AddComponent<Image>();
        waveFill.Sprite = UiSprites.Gradient(Palette.Pink.Lighter(0.2f), Palette.Purple);
        // Half of the 150-unit badge, which makes the square a circle; change both together.
        waveFill.CornerRadius = 75f;
        waveFill.OutlineWidth = 8f;
        waveFill.OutlineColor = Color.White;
        Ui.Icon(wave.Transform, "Icon", Icon.Star, 80f);

        var title = Ui.Title(content.Transform, "Title", "Welcome, new star!", TypeScale.Title);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(900, 100), new Vector2(0, -150), new Vector2(0.5f, 1));
        var blurb = Ui.Text(content.Transform, "Blurb", "What should your fans call you? Pick a nickname for your Clipzy profile.", TypeScale.Body, Palette.InkSoft);
        blurb.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(860, 130), new Vector2(0, -255), new Vector2(0.5f, 1));

        // The row's 900 units hold the 740-wide field on the left and the 140-wide dice on the
        // right, leaving a gap of 20.
        var inputRow = Ui.Box(content.Transform, "InputRow", new Vector2(900, 140));
        inputRow.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(900, 140), new Vector2(0, -420), new Vector2(0.5f, 1));
        var input = UiBuild.TextInput("InputField", inputRow.Transform, "Your nickname", CustomizationTutorialSystem.NICKNAME_MAX_LENGTH, new Vector2(740, 140), TypeScale.Body + 4);
        input.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(740, 140), Vector2.Zero, new Vector2(0, 0.5f));
        // Relies on the text input having its background Image on its own object; without one, the
        // next line fails on null.
        var inputBg = input.SceneObject.GetComponent<Image>()!;
        inputBg.Color = Palette.SurfaceMuted;
        inputBg.OutlineColor = Palette.Tint(Palette.Purple).Darker(0.06f);
        inputBg.OutlineWidth = 6f;
        var attention = input.SceneObject.AddComponent<ClipPlayer>();
        // The field swells to 1.045 and back in 0.9 seconds, then rests for 0.7 until the
        // 1.6-second loop starts again.
        attention.Add(UiClip.Create("Attention").Loop()
            .Scale("", 1f, 1.045f, 0f, 0.45f, ClipEase.InOutQuad)
            .Scale("", 1.045f, 1f, 0.45f, 0.45f, ClipEase.InOutQuad)
            .Length(1.6f));
        attention.PlayOnEnable = true;

        var dice = Ui.Box(inputRow.Transform, "RandomName", new Vector2(140));
        dice.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(140), Vector2.Zero, new Vector2(1, 0.5f));
        var diceButton = Ui.CandyFace(dice, Palette.Orange, 40f, 9f, () => { });
        var diceIcon = UiBuild.Image("Icon", dice.Transform, Color.White, new Vector2(76), 0f, EditorIcons.Get(EditorGlyph.Dice));
        // The icon lies over the dice face, so it must let taps through to the button beneath.
        diceIcon.CatchesTaps = false;
        diceIcon.PreserveAspect = true;

        // Under the field, as the player types: the name as it will appear, and the count.
        var preview = Ui.Box(content.Transform, "Preview", new Vector2(900, 56));
        // The input row ends at 420 + 140 = 560, so this line starts 12 below it and ends at 628,
        // which leaves 22 before Continue at 650.
        preview.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(900, 56), new Vector2(0, -572), new Vector2(0.5f, 1));
        var shownAs = Ui.Text(preview.Transform, "ShownAs", "", TypeScale.Caption, Palette.Purple, Alignment.MiddleLeft, bold: true);
        shownAs.Wrap = false;
        shownAs.AutoFit = true;
        // Insets of 24 and 360 leave the name 516 of the 900 units, ending at 540, where the count
        // begins.
        shownAs.RectTransform.Stretch(24, 0, 360, 0);
        var count = Ui.Text(preview.Transform, "Count", "", TypeScale.Caption, Palette.InkSoft, Alignment.MiddleRight, bold: true);
        // The count spans 540 to 716, so its right edge sits 24 inside the 740-wide field,
        // matching the name's inset on the left.
        count.RectTransform.Stretch(540, 0, 184, 0);

        var cont = Ui.PrimaryButton(content.Transform, "Continue", "Continue", Icon.Next, () => { }, new Vector2(900, Metrics.ButtonHeight), Palette.Pink);
        cont.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(900, Metrics.ButtonHeight), new Vector2(0, -650), new Vector2(0.5f, 1));

        var wrong = BuildWrongNicknamePopup(content.Transform, "WrongNicknamePopup");

        var tutorial = layerObj.AddComponent<CustomizationTutorialSystem>();
        tutorial.debugEnabled = true;
        tutorial.ContinueButton = cont;
        tutorial.RandomNameButton = diceButton;
        tutorial.InputField = input;
        tutorial.TutorialCanvas = layer;
        tutorial.WrongNicknamePopup = wrong;
        // Depends on the pill naming its label "Text"; if the path is not found, the text
        // reference is silently null.
        tutorial.WrongNicknameText = wrong.Transform.Find("Pill/Text")?.SceneObject.GetComponent<Label>();
        tutorial.PreviewText = shownAs;
        tutorial.CountText = count;
        tutorial.DisableOnTutorial = hideWhileOpen;

        var clips = layerObj.AddComponent<ClipPlayer>();
        // The first position repeats the card's placement above, so a change to one must be made
        // to the other.
        clips.Add(UiClip.Create("TutorialIn").SlideIn("Card", new Vector2(0, -Metrics.RadiusPanel), new Vector2(0, -700), 0f, 0.45f));
        clips.PlayOnEnable = true;
        return tutorial;
    }

    /// <summary>A red bubble under Continue that pops in, shakes and fades: "Type a nickname first!" or which characters to use.</summary>
    private static SceneObject BuildWrongNicknamePopup(Transform parent, string name)
    {
        var bubble = Ui.Box(parent, name, new Vector2(900, 90));
        bubble.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(900, 90), new Vector2(0, -820), new Vector2(0.5f, 1));
        var pill = Ui.Pill(bubble.Transform, "Pill", NicknamePreview.NoNickname, Icon.Info, Palette.Red, null, 90f, 900f);
        pill.RectTransform.Stretch();
        // The player sits on the bubble, which stays active, and animates the pill inside it. The
        // pill pops in by 0.25 seconds, shakes through 18, 12 and 0 units until 0.46, fades from
        // 2.2 and is switched off at 2.5, when the fade ends.
        var player = bubble.AddComponent<ClipPlayer>();
        player.Add(UiClip.Create("Wrong")
            .SetActive("Pill", true, 0f)
            .PopIn("Pill", 0f, 0.25f)
            .Move("Pill", new Vector2(-18, 0), new Vector2(18, 0), 0.25f, 0.07f, ClipEase.InOutQuad)
            .Move("Pill", new Vector2(18, 0), new Vector2(-12, 0), 0.32f, 0.07f, ClipEase.InOutQuad)
            .Move("Pill", new Vector2(-12, 0), Vector2.Zero, 0.39f, 0.07f, ClipEase.InOutQuad)
            .Fade("Pill", 1f, 0f, 2.2f, 0.3f)
            .SetActive("Pill", false, 2.5f));
        // Hidden from the start; the clip's first step switches the pill on when it is played.
        pill.SetActive(false);
        return bubble;
    }
}
