using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Videos;

/// <summary>
/// Builds the overlay of a profile video ("VideoOverlay"), over the replay and out of its way: the avatar
/// with the likes and comments down the right edge, the nickname and the song along the bottom left.
/// Nothing in it catches taps, so taps reach the replay's tap area below.
/// </summary>
public static class VideoPreviewLayout
{
    public const string OBJECT_NAME = "VideoOverlay";

    public static VideoPreviewController Build(Transform parent)
    {
        var overlay = Ui.Area(parent, OBJECT_NAME);
        var controller = overlay.AddComponent<VideoPreviewController>();

        var column = Ui.Box(overlay.Transform, "Counts", new Vector2(170f, 560f));
        column.RectTransform.Place(new Vector2(1f, 0f), new Vector2(170f, 560f), new Vector2(-Metrics.Margin + 10f, 420f), new Vector2(1f, 0f));
        var ring = Ui.Box(column.Transform, "Avatar", new Vector2(150f)).AddComponent<Image>();
        ring.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(150f), Vector2.Zero, new Vector2(0.5f, 1f));
        ring.Color = Palette.Surface;
        ring.CornerRadius = 75f;
        ring.CatchesTaps = false;
        var avatar = Ui.Area(ring.Transform, "Picture", 8f).AddComponent<Image>();
        // Until the profile hands its picture over: the profile sign on the brand's purple.
        avatar.Sprite = UiSprites.Gradient(Palette.Purple.Lighter(0.2f), Palette.Purple);
        avatar.CornerRadius = 67f;
        avatar.CatchesTaps = false;
        Ui.Icon(avatar.Transform, "Sign", Icon.Profile, 80f, Palette.OnColor);
        controller.avatar = avatar;
        controller.likesCount = Count(column.Transform, "Likes", Icon.Heart, Palette.Red, -200f);
        controller.commentsCount = Count(column.Transform, "Comments", Icon.Comment, Palette.Blue, -390f);

        var caption = Ui.Box(overlay.Transform, "Caption", new Vector2(760f, 150f));
        caption.RectTransform.Place(new Vector2(0f, 0f), new Vector2(760f, 150f), new Vector2(Metrics.Margin, 420f), new Vector2(0f, 0f));
        var nick = Ui.OnColorText(caption.Transform, "NickName", "", TypeScale.Heading);
        nick.Alignment = Alignment.MiddleLeft;
        nick.RectTransform.Stretch(0f, 75f, 0f, 0f);
        controller.nickName = nick;
        var note = Ui.Icon(caption.Transform, "Icon", Icon.Music, 48f, Palette.OnColor);
        note.RectTransform.Place(new Vector2(0f, 0f), new Vector2(48f), new Vector2(0f, 14f), new Vector2(0f, 0f));
        var song = Ui.OnColorText(caption.Transform, "SongName", "", TypeScale.Body);
        song.Alignment = Alignment.MiddleLeft;
        song.RectTransform.Stretch(64f, 0f, 0f, 75f);
        controller.songName = song;
        foreach (var graphic in overlay.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.CatchesTaps = false;
        return controller;
    }

    // An icon in a dark disc with its count under it, in white with a shadow so it reads over any scene.
    private static Label Count(Transform column, string name, Icon icon, Color colour, float top)
    {
        var disc = Ui.Box(column, name, new Vector2(120f)).AddComponent<Image>();
        disc.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(120f), new Vector2(0f, top), new Vector2(0.5f, 1f));
        disc.Color = Palette.Ink.WithAlpha(0.45f);
        disc.CornerRadius = 60f;
        disc.CatchesTaps = false;
        Ui.Icon(disc.Transform, "Icon", icon, 70f, colour.Lighter(0.15f));
        var count = Ui.OnColorText(column, name + "Count", "0", TypeScale.Label);
        count.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(170f, 56f), new Vector2(0f, top - 124f), new Vector2(0.5f, 1f));
        return count;
    }
}
