using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Social;

/// <summary>
/// Builds the replay screen of a profile video: a full-screen tap area (play, pause, resume), the round play
/// button, a back button that ends the video, and the post's frame — author, song, likes and comments.
/// </summary>
public static class ProfileReplayLayout
{
    public const string OBJECT_NAME = "ProfileReplay";

    public sealed record Parts(SceneObject StartVideo, SceneObject StopVideo, Button EndVideo, Button? SaveGif, VideoPreviewController Preview);

    public static Parts Build(Transform layer)
    {
        var root = Ui.Area(layer, OBJECT_NAME);
        var preview = root.AddComponent<VideoPreviewController>();

        var tapArea = Ui.Area(root.Transform, "StopVideo");
        var hit = tapArea.AddComponent<Image>();
        hit.Color = Color.Clear;
        tapArea.AddComponent<Button>().TargetGraphic = hit;

        var play = Ui.IconButton(root.Transform, Icon.Play, () => { }, Palette.Pink, 220f, "StartVideo");
        play.RectTransform.Place(Anchors.Center, new Vector2(220f), Vector2.Zero);

        var back = Ui.BackButton(root.Transform, () => { });
        back.RectTransform.Place(Anchors.TopLeft, new Vector2(112f), new Vector2(Metrics.Margin, -Metrics.Margin));
        var gif = Ui.Pill(root.Transform, "SaveGif", "Save as GIF", Icon.Camera, Palette.Ink.WithAlpha(0.7f), null, 104f, 380f);
        gif.RectTransform.Place(Anchors.TopRight, new Vector2(380f, 104f), new Vector2(-Metrics.Margin, -Metrics.Margin - 4f));
        var gifButton = gif.AddComponent<Button>();
        gifButton.TargetGraphic = gif.Transform.Find("Fill")?.SceneObject.GetComponent<Image>();

        // Likes and comments down the right edge, as on a post.
        preview.likesCount = SideCount(root.Transform, "Likes", Icon.Heart, Palette.Red, 0);
        preview.commentsCount = SideCount(root.Transform, "Comments", Icon.Comment, Palette.OnColor, 1);

        var author = Ui.Box(root.Transform, "Author", new Vector2(760f, 230f));
        author.RectTransform.Place(Anchors.BottomLeft, new Vector2(760f, 230f), new Vector2(Metrics.Margin, 70f));
        var shade = Ui.Area(author.Transform, "Shade").AddComponent<Image>();
        shade.Color = Palette.Ink.WithAlpha(0.45f);
        shade.CornerRadius = Metrics.RadiusCard;
        shade.CatchesTaps = false;
        var avatar = AvatarLayout.Build(author.Transform, "Avatar", 120f);
        avatar.Frame.RectTransform.Place(Anchors.TopLeft, new Vector2(120f), new Vector2(24f, -20f));
        preview.avatar = avatar.Face;
        var nick = Ui.Text(author.Transform, "NickName", "@", TypeScale.Body, Palette.OnColor, Alignment.MiddleLeft, bold: true);
        nick.RectTransform.Place(Anchors.TopLeft, new Vector2(580f, 80f), new Vector2(164f, -40f));
        nick.Wrap = false;
        nick.AutoFit = true;
        preview.nickName = nick;
        var note = Ui.Icon(author.Transform, Icon.Music, 48f, Palette.Yellow, "Note");
        note.RectTransform.Place(Anchors.BottomLeft, new Vector2(48f), new Vector2(30f, 28f));
        var song = Ui.Text(author.Transform, "Song", "", TypeScale.Label, Palette.OnColor, Alignment.MiddleLeft, bold: true);
        song.RectTransform.Place(Anchors.BottomLeft, new Vector2(660f, 60f), new Vector2(92f, 22f));
        song.Wrap = false;
        song.AutoFit = true;
        preview.songName = song;

        var player = root.AddComponent<ClipPlayer>();
        player.Add(UiClip.Create("ReplayIn").Fade("Author", 0f, 1f, 0.1f, 0.3f).SlideIn("Author", new Vector2(Metrics.Margin, 70f), new Vector2(0f, -80f), 0.1f, 0.3f));
        player.DefaultClip = "ReplayIn";
        player.PlayOnEnable = true;
        return new Parts(play.SceneObject, tapArea, back, gifButton, preview);
    }

    private static Label SideCount(Transform root, string name, Icon icon, Color colour, int row)
    {
        var cell = Ui.Box(root, name, new Vector2(150f, 190f));
        cell.RectTransform.Place(Anchors.Right, new Vector2(150f, 190f), new Vector2(-Metrics.Margin, 40f - row * 220f));
        var disc = Ui.Box(cell.Transform, "Disc", new Vector2(120f)).AddComponent<Image>();
        disc.RectTransform.Place(Anchors.Top, new Vector2(120f), Vector2.Zero);
        disc.Color = Palette.Ink.WithAlpha(0.45f);
        disc.CornerRadius = 60f;
        disc.CatchesTaps = false;
        Ui.Icon(disc.Transform, icon, 70f, colour);
        var count = Ui.Text(cell.Transform, "Count", "0", TypeScale.Label, Palette.OnColor, Alignment.MiddleCenter, bold: true);
        count.RectTransform.Place(Anchors.Bottom, new Vector2(150f, 60f), Vector2.Zero);
        count.Wrap = false;
        count.AutoFit = true;
        count.ShadowOffset = new Vector2(0f, -3f);
        count.ShadowColor = Palette.Ink.WithAlpha(0.5f);
        return count;
    }
}
