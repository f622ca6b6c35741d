/*
 * Checks the export of a dance as an animated GIF: how many frames it has, how large they are, and
 * what is written to disk. The two calculations are tested directly, while whole exports start
 * from the profile controller and finish over several frames, reporting success or failure through
 * a callback. Tests therefore step the host until that callback has set a nullable flag.
 */
using Clipzy.Engine;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.Social;
using Clipzy.Game.Social.Export;
using Clipzy.Game.Videos;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;

namespace Clipzy.Game.Tests.Social;

public sealed class VideoGifExportTests : IDisposable
{
    private readonly GameTestHost _t = new();

    public VideoGifExportTests() => _t.OpenMain();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Frames are seconds times 15, rounded up: 1.01 seconds is 15.15 and becomes 16.
    /// </summary>
    [Theory]
    [InlineData(1f, 15)]
    [InlineData(1.01f, 16)]
    [InlineData(8.4f, 126)]
    [InlineData(0f, 0)]
    public void A_dance_makes_fifteen_frames_a_second_rounded_up(float seconds, int frames)
    {
        var pattern = new MotionAnimation();
        // Zero seconds leaves the pattern without nodes, which must give 0 frames.
        if (seconds > 0) pattern.AddNode(new AnimationNode("Move_Wave", seconds));
        Assert.Equal(frames, VideoGifExport.FrameCount(new Video { dancePattern = pattern }));
    }

    /// <summary>
    /// Both sides end up even. A width of 301 drops to 300, the height scales to about 533.2 and
    /// then drops to 532.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(1080, 1920, 540, 960)]
    [InlineData(301, 535, 300, 532)]
    public void Frames_are_at_most_540_wide_in_the_window_shape(int w, int h, int gw, int gh) =>
        Assert.Equal((gw, gh), VideoGifExport.SizeFor(w, h));

    [Fact]
    public void A_saved_video_becomes_a_looping_gif_with_one_frame_per_fifteenth_of_its_dance()
    {
        var pattern = new MotionAnimation();
        pattern.AddNode(new AnimationNode("Move_Wave", 0.7f));
        // The idle part counts towards the length: 0.7 plus 0.3 seconds make the 15 frames
        // expected below.
        pattern.AddNode(new AnimationNode(MotionAnimation.IDLE_STATE, 0.3f));
        var video = VideoDeveloperViews.SampleVideo();
        video.dancePattern = pattern;
        _t.User.videos.Add(video);
        // The "out" folder is not created here, so the export has to make it.
        var path = Path.Combine(_t.DataDir, "out", "dance.gif");
        bool? written = null;

        // A small width keeps the export quick; the height follows the window shape and gives 192.
        ProfileController.Instance!.gifExport!.maxWidth = 108;
        ProfileController.Instance.ExportToFile(video, path, ok => written = ok);
        Assert.True(_t.Host.StepUntil(() => written is not null, 10));

        Assert.True(written);
        // The temporary file must be gone once the export has finished.
        Assert.False(File.Exists(path + ".part"));
        using var gif = Image.Load(path);
        Assert.Equal(15, gif.Frames.Count);
        // In a GIF a repeat count of 0 means it loops forever.
        Assert.Equal(0, gif.Metadata.GetGifMetadata().RepeatCount);
        Assert.Equal((108, 192), (gif.Width, gif.Height));
    }

    [Fact]
    public void A_file_that_cannot_be_made_is_reported_and_leaves_nothing()
    {
        var video = VideoDeveloperViews.SampleVideo();
        _t.User.videos.Add(video);
        // A plain file stands where the folder should be, so the target path cannot be created.
        var blocked = Path.Combine(_t.DataDir, "file");
        File.WriteAllText(blocked, "");
        bool? written = null;

        ProfileController.Instance!.ExportToFile(video, Path.Combine(blocked, "dance.gif"), ok => written = ok);
        _t.Host.StepUntil(() => written is not null, 5);

        // This also fails if the callback did not come in time, because the flag is then still
        // null.
        Assert.False(written);
        Assert.Contains(_t.Errors, e => e.Contains("could not be"));
    }
}
