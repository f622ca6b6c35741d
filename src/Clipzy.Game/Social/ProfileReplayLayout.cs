using System.Numerics;
using Clipzy.Engine;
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

        var tapArea = Ui.Area(root.Transform, "StopVideo");
        var hit = tapArea.AddComponent<Image>();
        hit.Color = Color.Clear;
        tapArea.AddComponent<Button>().TargetGraphic = hit;

        var play = Ui.IconButton(root.Transform, "StartVideo", Icon.Play, () => { }, Palette.Pink, 220f);
        play.RectTransform.Place(Anchors.Center, new Vector2(220f), Vector2.Zero);

        var back = Ui.BackButton(root.Transform, () => { });
        back.RectTransform.Place(Anchors.TopLeft, new Vector2(112f), new Vector2(Metrics.Margin, -Metrics.Margin));
        var gif = Ui.Pill(root.Transform, "SaveGif", "Save as GIF", Icon.Camera, Palette.Ink.WithAlpha(0.7f), null, 104f, 380f);
        gif.RectTransform.Place(Anchors.TopRight, new Vector2(380f, 104f), new Vector2(-Metrics.Margin, -Metrics.Margin - 4f));
        var gifButton = gif.AddComponent<Button>();
        gifButton.TargetGraphic = gif.Transform.Find("Fill")?.SceneObject.GetComponent<Image>();

        // The post's frame: the author, the song, likes and comments, as the replay overlay shows every post.
        var preview = VideoPreviewLayout.Build(root.Transform);

        return new Parts(play.SceneObject, tapArea, back, gifButton, preview);
    }
}
