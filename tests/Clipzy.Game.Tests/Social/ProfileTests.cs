/*
 * Drives the profile screen through the real navigation buttons: opening it, listing the player's
 * videos as tiles, replaying one and sharing a picture. The constructor opens the main scene,
 * after which the controllers are reached through their static instances. Tests add videos to the
 * player's record before opening the profile, because the tiles are built from that list, and then
 * step time so screen changes can finish.
 */
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;
using Clipzy.Game.Platform;
using Clipzy.Game.Social;
using Clipzy.Game.Social.Pictures;
using Clipzy.Game.UI;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Tests.Social;

public sealed class ProfileTests : IDisposable
{
    private const string PROFILE = "Canvas/Screens/PROFILE/" + ProfileLayout.OBJECT_NAME + "/";
    private readonly GameTestHost _t = new();

    public ProfileTests() => _t.OpenMain();

    public void Dispose() => _t.Dispose();

    private static ProfileController Profile => ProfileController.Instance!;

    private static CanvasGroupState Screen => CanvasController.Instance!.FrameState;

    private void OpenProfile()
    {
        _t.Host.Tap("Canvas/Navigation/Profile");
        _t.Host.StepSeconds(0.5);
    }

    /// <summary>
    /// Adds the video directly to the player's record, bypassing publishing, so its view count is
    /// exact and no payment is made.
    /// </summary>
    private Video AddVideo(long views, string? picture = null)
    {
        var video = VideoDeveloperViews.SampleVideo();
        video.AddStatistics(10, views, 3, false);
        video.pathPreview = picture ?? "";
        _t.User.videos.Add(video);
        return video;
    }

    [Fact]
    public void A_new_player_sees_the_invitation_and_no_tiles()
    {
        OpenProfile();
        Assert.Equal(0, Profile.TileCount);
        Assert.True(Profile.noVidesPanel!.ActiveInHierarchy);
        Assert.Equal("@" + _t.User.userName, Profile.userNickName!.Text);
    }

    [Fact]
    public void Tiles_come_newest_first_and_opening_twice_builds_them_once()
    {
        AddVideo(100);
        AddVideo(2_000);
        AddVideo(1_234_567);
        _t.User.profile.subscribers.Value = 1_234_567;

        OpenProfile();
        // Leaving and returning opens the profile a second time; tiles added again would make the
        // count 6.
        _t.Host.Tap("Canvas/Navigation/Home");
        OpenProfile();

        Assert.Equal(3, Profile.TileCount);
        // The videos were added oldest first, so the last one, 1,234,567 views, must be child 0
        // and read "1.23M".
        var views = Enumerable.Range(0, 3).Select(i => Profile.videosParent!.GetChild(i).SceneObject.GetComponent<PreviewImageController>()!.viewsCount!.Text);
        Assert.Equal(new[] { "1.23M", "2.00K", "100" }, views);
        Assert.Equal("1.23M", Profile.subscribersCount!.Text);
        Assert.False(Profile.noVidesPanel!.ActiveInHierarchy);
        // The badge on the hud follows the subscriber count as it changes.
        var badge = SceneObject.FindComponent<UserInfoController>()!;
        Assert.Equal("1.23M", badge.Subscribers!.Text);
        // No frame is stepped before the next check, so the badge has to update from the change
        // itself.
        _t.User.profile.subscribers.Value = 2_500_000;
        Assert.Equal("2.50M", badge.Subscribers.Text);
    }

    [Fact]
    public void A_tile_without_its_picture_still_replays_and_back_returns_to_the_profile()
    {
        AddVideo(50, picture: "../../escape"); // a damaged record's stem is never read
        AddVideo(60, picture: "20990101000000000"); // a picture that is not there
        OpenProfile();
        // Child 0 is the newest video, the one whose picture file does not exist. The image is
        // switched off but the tile must still open its replay.
        var tile = Profile.videosParent!.GetChild(0).SceneObject.GetComponent<PreviewImageController>()!;
        Assert.False(tile.image!.Enabled);

        tile.OpenVideo!.OnClick.Invoke();
        _t.Host.StepSeconds(0.5);
        Assert.Equal(CanvasGroupState.VIDEOPREVIEW, Screen);
        Assert.Equal(VideoState.PAUSE, VideoPlayer.Instance!.CurrentVideoState);
        Assert.Equal("@" + _t.User.userName, VideoPreviewController.Instance!.nickName!.Text);

        _t.Host.PressKey(Key.Escape);
        _t.Host.StepSeconds(0.5);
        Assert.Equal(CanvasGroupState.PROFILE, Screen);
        Assert.Equal(2, Profile.TileCount);
    }

    [Fact]
    public void Sharing_keeps_a_picture_of_the_profile_and_says_where()
    {
        var pictures = Path.Combine(_t.DataDir, "pictures");
        // The sheet is replaced before sharing so the picture lands in the test's data folder.
        Profile.shareSheet = new PicturesFolderShareSheet(new PicturesFolder(n => n == "CLIPZY_PICTURES_DIR" ? pictures : null, _t.DataDir));
        ShareResult? result = null;
        var show = Profile.shared;
        // The existing handler is wrapped and still called, because it shows the saved notice that
        // the last check looks for.
        Profile.shared = r => { result = r; show?.Invoke(r); };
        OpenProfile();

        _t.Host.Tap(PROFILE + ProfileLayout.SHARE);
        _t.Host.StepSeconds(0.5);

        Assert.True(result!.Shared);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(pictures, PicturesFolder.SUBFOLDER)));
        Assert.Matches(@"profile-\d{8}-\d{6}\.png$", file);
        // Decoding the file shows it holds a real image and not just a png name.
        Assert.NotNull(Texture2D.Decode(File.ReadAllBytes(file)));
        Assert.Equal(CanvasGroupState.PROFILE, Screen);
        Assert.True(Profile.share!.SceneObject.ActiveSelf);
        Assert.NotNull(SceneObject.FindByPath("Canvas/" + ProfileLayout.SHARE_SAVED));
    }
}
