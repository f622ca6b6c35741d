/*
 * Builds one tile as a stack of layers, where later children cover earlier ones: placeholder, play
 * mark, picture, shade, then the view count. The returned controller holds the picture, label and
 * button, and its Initialize must still supply the video, the count and the tap action.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Social;

/// <summary>Builds a profile tile: a portrait card with the preview picture over a play-mark placeholder, and the views in its corner.</summary>
public static class PreviewImageLayout
{
    public static readonly Vector2 Size = new(312f, 520f);

    public static PreviewImageController Build(Transform parent, string name)
    {
        var tile = Ui.Box(parent, name, Size);
        var controller = tile.AddComponent<PreviewImageController>();
        var placeholder = Ui.Area(tile.Transform, "Placeholder").AddComponent<Image>();
        placeholder.Sprite = UiSprites.Gradient(Palette.Purple.Lighter(0.35f), Palette.Pink.Lighter(0.2f));
        placeholder.CornerRadius = Metrics.RadiusSmall;
        var play = Ui.Icon(tile.Transform, "PlayMark", Icon.Play, 110f, Palette.OnColor.WithAlpha(0.85f));
        _ = play;
        var picture = Ui.Area(tile.Transform, "Picture").AddComponent<RawImage>();
        picture.CornerRadius = Metrics.RadiusSmall;
        picture.CatchesTaps = false;
        // Stays off until Initialize gets a texture; without one, the gradient and play mark
        // remain visible.
        picture.Enabled = false;
        controller.image = picture;

        // The count sits on a soft dark fade at the foot of the picture, readable on any colours.
        var shade = Ui.Box(tile.Transform, "Shade", new Vector2(Size.X, 110f)).AddComponent<Image>();
        shade.RectTransform.Place(Anchors.Bottom, new Vector2(Size.X, 110f), Vector2.Zero);
        shade.Sprite = UiSprites.Gradient(Palette.Ink.WithAlpha(0f), Palette.Ink.WithAlpha(0.55f));
        shade.CornerRadius = Metrics.RadiusSmall;
        shade.CatchesTaps = false;
        var eye = Ui.Icon(tile.Transform, "Eye", Icon.Eye, 44f, Palette.OnColor);
        eye.RectTransform.Place(Anchors.BottomLeft, new Vector2(44f), new Vector2(18f, 20f));
        var views = Ui.Text(tile.Transform, "Views", "0", TypeScale.Label, Palette.OnColor, Alignment.MiddleLeft, bold: true);
        // The eye ends at 18 + 44 = 62, so the text at 72 leaves a gap of 10 and ends at 302,
        // inside the 312 tile.
        views.RectTransform.Place(Anchors.BottomLeft, new Vector2(230f, 60f), new Vector2(72f, 12f));
        views.Wrap = false;
        views.AutoFit = true;
        controller.viewsCount = views;

        var button = tile.AddComponent<Button>();
        // The picture and shade above don't catch taps, so they don't block the placeholder, which
        // is the button's target graphic.
        button.TargetGraphic = placeholder;
        controller.OpenVideo = button;
        return controller;
    }
}
