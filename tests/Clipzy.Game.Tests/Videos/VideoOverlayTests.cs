/*
 * Builds the video overlay on a game host, fills it with values and reads back its texts, tap
 * flags and shared instance. Host.Step runs after each build or destroy, so the scene has taken
 * the change in before it is checked.
 */
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Tests.Videos;

/// <summary>The overlay of a profile video: what it says, that it lets taps through, and that the newest one is the instance.</summary>
public sealed class VideoOverlayTests : IDisposable
{
    private readonly GameTestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void The_overlay_shows_the_videos_numbers_and_the_newest_overlay_is_the_instance()
    {
        var canvas = Canvas.Create("Canvas").Transform;
        var first = VideoPreviewLayout.Build(canvas);
        _t.Host.Step();
        // Video.EMPTY as the song must come out as NO_SONG_TEXT, and the bare nickname must gain
        // its "@".
        first.Init("1.2K", "34", Clipzy.Game.Core.Video.EMPTY, "autoplay", null);

        Assert.Equal(("1.2K", "34", VideoPreviewController.NO_SONG_TEXT, "@autoplay"),
            (first.likesCount!.Text, first.commentsCount!.Text, first.songName!.Text, first.nickName!.Text));
        Assert.All(first.SceneObject.GetComponentsInChildren<Graphic>(), g => Assert.False(g.CatchesTaps, g.SceneObject.Path));

        var second = VideoPreviewLayout.Build(canvas);
        _t.Host.Step();
        Assert.Same(second, VideoPreviewController.Instance);
        SceneObject.Destroy(second.SceneObject);
        _t.Host.Step();
        Assert.Null(VideoPreviewController.Instance);
    }
}
