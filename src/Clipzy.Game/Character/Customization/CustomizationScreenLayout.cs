/*
 * Builds the editor's title and the welcome toast, and wires the flow component that runs the
 * screen. BuildHeader comes first, because Build takes the finished header and panels and writes
 * their names into the arrival clip. The clips are only defined here; CustomizationScreenFlow
 * plays them by the names it declares, the arrival on opening or after the nickname step and the
 * toast once that nickname is confirmed.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Core;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The editor's frame around its panels: the title in the top left, the welcome that greets a new
/// nickname, and the clip that brings the panels in; <see cref="CustomizationScreenFlow"/> runs them.
/// </summary>
public static class CustomizationScreenLayout
{
    public static SceneObject BuildHeader(Transform parent, string name)
    {
        var header = Ui.Box(parent, name, new Vector2(560, Metrics.TopBarHeight));
        header.RectTransform.Place(new Vector2(0, 1), new Vector2(560, Metrics.TopBarHeight), new Vector2(Metrics.Margin, -Metrics.Margin), new Vector2(0, 1));
        var title = Ui.Text(header.Transform, "Title", "Style your star", TypeScale.Heading, Palette.Ink, Alignment.MiddleLeft, bold: true);
        title.Wrap = false;
        title.AutoFit = true;
        // Keeps the bottom 50 units free for the subtitle, which is placed there at that height.
        title.RectTransform.Stretch(0, 50, 0, 0);
        var subtitle = Ui.Text(header.Transform, "Subtitle", "Tap an item to try it on", TypeScale.Caption, Palette.InkSoft, Alignment.MiddleLeft, bold: true);
        subtitle.RectTransform.Place(new Vector2(0, 0), new Vector2(560, 50), new Vector2(2, 4), new Vector2(0, 0));
        return header;
    }

    /// <summary>
    /// The flow on the editor's canvas, with the welcome toast and the panels' arrival clip; built
    /// after the panels the clip moves.
    /// </summary>
    public static CustomizationScreenFlow Build(
        Transform canvas,
        SceneHelper sceneHelper,
        CharacterCustomizationController controller,
        CustomizationTutorialSystem tutorial,
        SceneObject header,
        CategoryColumn categories,
        BuyButtonsController panel,
        ItemSheet sheet,
        Slider turnSlider)
    {
        var flow = canvas.SceneObject.AddComponent<CustomizationScreenFlow>();
        flow.controller = controller;
        flow.tutorial = tutorial;
        flow.sceneHelper = sceneHelper;
        flow.categoryTiles = categories.Tiles;
        flow.heading = sheet.Heading;
        flow.headingCount = sheet.Count;
        // The flow moves this slider itself, turning the preview round when the back pieces are
        // shown.
        flow.turnSlider = turnSlider;
        (flow.welcomeToast, flow.welcomeText) = BuildWelcomeToast(canvas, "Welcome");

        // The panels arriving: the sheet rises, the panel pops, the column and the bar slide in.
        var clips = canvas.SceneObject.AddComponent<ClipPlayer>();
        // Steps find their targets by object name and restate where each one rests, so a panel
        // moved in its own layout must be moved here too; the header's margins, for instance,
        // repeat those in BuildHeader. The starts are staggered, and the last step, the panel's
        // pop, ends at 0.18 + 0.3 = 0.48 seconds.
        clips.Add(UiClip.Create(CustomizationScreenFlow.EditorInClip)
            .SlideIn(sheet.Sheet.Name, new Vector2(0, -Metrics.RadiusPanel), new Vector2(0, -500), 0f, 0.4f)
            .SlideIn(sheet.ApplyBar.Name, Vector2.Zero, new Vector2(0, -220), 0.1f, 0.35f)
            .PopIn(panel.SceneObject.Name, 0.18f, 0.3f)
            .SlideIn(categories.Column.Name, CategoryColumnLayout.Position, new Vector2(-240, 0), 0.12f, 0.35f)
            .SlideIn(header.Name, new Vector2(Metrics.Margin, -Metrics.Margin), new Vector2(0, 120), 0f, 0.35f));
        flow.screenClips = clips;
        return flow;
    }

    /// <summary>
    /// Returns the player and the label together because the flow needs both: it writes the
    /// greeting into the label, activates the toast and then plays the clip.
    /// </summary>
    private static (ClipPlayer, Label) BuildWelcomeToast(Transform parent, string name)
    {
        var toast = Ui.Box(parent, name, new Vector2(900, 120));
        toast.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(900, 120), new Vector2(0, -230), new Vector2(0.5f, 1));
        var card = Ui.Card(toast.Transform, "Card", new Vector2(900, 120), Palette.Surface, 60f, 0.8f);
        card.RectTransform.Stretch();
        var star = Ui.Icon(card.Transform, "Icon", Icon.Sparkle, 64f, Palette.Orange);
        star.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(64), new Vector2(40, 0), new Vector2(0, 0.5f));
        var text = Ui.Text(card.Transform, "Text", "", TypeScale.Body, Palette.Ink, Alignment.MiddleCenter, bold: true);
        text.Wrap = false;
        text.AutoFit = true;
        // The left inset clears the star, which ends at 40 + 64 = 104 units.
        text.RectTransform.Stretch(120, 0, 40, 0);
        var player = toast.AddComponent<ClipPlayer>();
        // The card moves inside the toast, whose own place stays fixed. It arrives by 0.35
        // seconds, rests until 2.6, is gone by 2.9, and the object is switched off at 2.95, just
        // after the slide has ended.
        player.Add(UiClip.Create(CustomizationScreenFlow.ToastClip)
            .SlideIn("Card", Vector2.Zero, new Vector2(0, 160), 0f, 0.35f, ClipEase.OutBack)
            .SlideOut("Card", Vector2.Zero, new Vector2(0, 160), 2.6f, 0.3f)
            .SetActive("", false, 2.95f));
        // Hidden until the flow activates it, so a player who skips the nickname step sees no
        // empty card.
        toast.SetActive(false);
        return (player, text);
    }
}
