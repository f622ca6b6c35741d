/*
 * Builds the settings pop-up and wires its controls to a SettingsSheet component, which does the
 * work once the sheet is live. LevelRow makes both slider rows, and Build stores the sliders, the
 * mute caption and the mute icon in the component's fields. Nothing here reads the current levels:
 * the component puts them in when it starts and refreshes the mute control on update.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Sound;

/// <summary>The settings pop-up "SettingsSheet": a row each for the music and the sound level, and the mute control under them.</summary>
public static class SettingsSheetLayout
{
    public const string Alias = "SettingsSheet";
    private static readonly Vector2 SheetSize = new(940f, 780f);
    private const float RowWidth = 820f;

    public static SceneObject Build()
    {
        var popup = Ui.Popup(null, Alias, SheetSize, "Settings", Palette.Blue);
        var sheet = popup.SceneObject.AddComponent<SettingsSheet>();
        var content = popup.Content;
        // The sliders get no listeners here. SettingsSheet.OnStart first sets their values without
        // notifying and then listens, so opening the sheet neither saves a level nor plays a tap.
        sheet.music = LevelRow(content, "Music", Icon.Music, Palette.Pink, -20f);
        sheet.sound = LevelRow(content, "Sound", Icon.Sparkle, Palette.Orange, -200f);

        var mute = Ui.SecondaryButton(content, "Mute", "Mute all (M)", Icon.Close, sheet.ToggleMute, new Vector2(RowWidth, Metrics.ButtonHeight - 20f), Palette.Red);
        // The rows cover 20 to 180 and 200 to 360 from the top, so the button at 400 leaves a gap
        // of 40.
        mute.RectTransform.Place(Anchors.Top, new Vector2(RowWidth, Metrics.ButtonHeight - 20f), new Vector2(0f, -400f));
        // The caption and icon are found by child name. If either is missing its field stays null,
        // and SettingsSheet.OnUpdate skips that part.
        sheet.muteCaption = mute.Transform.Find("Text")?.SceneObject.GetComponent<Label>();
        sheet.muteIcon = mute.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
        return popup.SceneObject;
    }

    /// <summary>A caption with its icon over a slider from silent to full.</summary>
    private static Slider LevelRow(Transform parent, string name, Icon icon, Color colour, float y)
    {
        var row = Ui.Box(parent, name, new Vector2(RowWidth, 160f));
        row.RectTransform.Place(Anchors.Top, new Vector2(RowWidth, 160f), new Vector2(0f, y));
        var glyph = Ui.Icon(row.Transform, "Icon", icon, 56f, colour);
        glyph.RectTransform.Place(Anchors.TopLeft, new Vector2(56f), new Vector2(0f, -4f));
        var caption = Ui.Text(row.Transform, "Caption", name, TypeScale.Body, Palette.Ink, Alignment.MiddleLeft, bold: true);
        caption.RectTransform.Place(Anchors.TopLeft, new Vector2(600f, 64f), new Vector2(76f, 0f));
        var slider = UiBuild.Slider("Level", row.Transform, Palette.SurfaceMuted, colour, Color.White, new Vector2(RowWidth, 80f));
        slider.RectTransform.Place(Anchors.Bottom, new Vector2(RowWidth, 80f), new Vector2(0f, 0f));
        return slider;
    }
}
