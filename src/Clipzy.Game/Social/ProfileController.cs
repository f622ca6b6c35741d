using System.Globalization;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.Platform;
using Clipzy.Game.Social.Export;
using Clipzy.Game.Social.Pictures;
using Clipzy.Game.UI;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Social;

/// <summary>
/// The player's own page on Clipzy: avatar, "@nickname", the totals, and the saved videos newest first; a tile
/// replays its video, and Share keeps a picture of the page (the pictures folder on the desktop) and says where.
/// Rebuilt each time the profile opens.
/// </summary>
public sealed class ProfileController : Component
{
    public const string SHARE_TITLE = "Enter the Clipzyer";
    public const string SHARE_TEXT = "Check out my profile. Can u beat me?";
    public const string SHARE_FILE = "Image.png";
    public const float SHARE_SETTLE_SECONDS = 0.4f;

    public RawImage? userAvatar;
    public Label? userNickName;
    public Label? followersCount;
    public Label? subscribersCount;
    public Label? likesCount;
    public Label? videosCount;
    public RectTransform? videosParent;
    public Button? share;
    public SceneObject? noVidesPanel;
    public SceneObject? StopVideo;
    public SceneObject? StartVideo;
    public Button? EndVideo;
    public Func<Transform, int, PreviewImageController>? videoPreview;
    public VideoPreviewController? preview;
    public Button? SaveGif;

    /// <summary>The nickname on the banner that the shared picture carries.</summary>
    public Label? shareBanner;
    public VideoGifExport? gifExport;
    public PicturesFolder pictures = new();

    /// <summary>Where a shared picture goes; the desktop keeps it in the pictures folder.</summary>
    public IShareSheet shareSheet = new PicturesFolderShareSheet();

    /// <summary>Told where a shared picture went (or why not), to show the player.</summary>
    public Action<ShareResult>? shared;

    public static ProfileController? Instance;

    private CanvasController? _screens;
    private bool _watching;
    private Video? _current;

    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(ref Instance, this)) return;
        share?.OnClick.AddListener(Share);
        SaveGif?.OnClick.AddListener(SaveCurrentAsGif);
        BackNavigation.Closers.Add(EndOnBack);
    }

    protected override void OnStart()
    {
        _screens = CanvasController.Instance;
        if (_screens is not null) _screens.StateChanged += LeftReplay;
    }

    protected override void OnDestroy()
    {
        if (_screens is not null) _screens.StateChanged -= LeftReplay;
        BackNavigation.Closers.Remove(EndOnBack);
        SceneInstance.Release(ref Instance, this);
    }

    public int TileCount => videosParent?.ChildCount ?? 0;

    /// <summary>Rebuilds the whole screen from the record: the avatar, the totals and a tile per video, newest first.</summary>
    public void SetUserInfo()
    {
        var user = RuntimeDB.localUser;
        if (user is null) return;
        UserAvatar.Show(userAvatar, user);
        if (userNickName is not null) userNickName.Text = "@" + user.userName;
        Set(followersCount, user.profile.followwing.Value.ToShort());
        Set(subscribersCount, user.profile.subscribers.Value.ToShort());
        Set(likesCount, user.profile.likes.Value.ToShort());
        Set(videosCount, ((long)user.videos.Count).ToShort());

        if (EndVideo is not null)
        {
            EndVideo.OnClick.RemoveAllListeners();
            EndVideo.OnClick.AddListener(EndWatching);
        }
        if (videosParent is not null)
        {
            for (var i = videosParent.ChildCount - 1; i >= 0; i--) SceneObject.DestroyImmediate(videosParent.GetChild(i).SceneObject);
            for (var i = user.videos.Count - 1; i >= 0; i--)
            {
                var video = user.videos[i];
                var tile = videoPreview?.Invoke(videosParent, user.videos.Count - 1 - i);
                // A picture that is missing, cut short or not ours to read leaves the placeholder; the video still plays.
                tile?.Initialize(PreviewFiles.Read(video.pathPreview), video, Open);
            }
            LayoutRebuilder.ForceRebuildNow(videosParent);
        }
        noVidesPanel?.SetActive(user.videos.Count == 0);
    }

    /// <summary>Replays <paramref name="video"/> in the post's frame.</summary>
    public void Open(Video video)
    {
        if (VideoPlayer.Instance is not { } player || StartVideo is null || StopVideo is null) return;
        var user = RuntimeDB.localUser;
        player.Initialize(video, StartVideo, StopVideo, true);
        _watching = true;
        _current = video;
        CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.VIDEOPREVIEW, () => preview?.Init(
            video.likesCount.ToString(CultureInfo.InvariantCulture), video.commentsCount.ToString(CultureInfo.InvariantCulture),
            video.songName ?? Video.EMPTY, user?.userName ?? "", UserAvatar.Sprite(user)), true);
        player.PlayVideo();
    }

    /// <summary>Ends the replay, puts the player's look and place back, and returns to the profile.</summary>
    public void EndWatching()
    {
        StopWatching();
        CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.PROFILE, SetUserInfo, true);
    }

    /// <summary>Keeps a picture of the profile (without the share button) through the share sheet, then shows where it went.</summary>
    public void Share() => StartRoutine(Sharing());

    private System.Collections.IEnumerator Sharing()
    {
        // The share screen shows the profile with its Clipzy banner instead of the navigation bar.
        CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.SHAREPROFILE, () => { }, true);
        share?.SceneObject.SetActive(false);
        if (shareBanner is not null && RuntimeDB.localUser is { } user) shareBanner.Text = "@" + user.userName;
        // The banner's layer fades in first; the picture is the screen as it then stands.
        yield return Wait.RealSeconds(SHARE_SETTLE_SECONDS);
        var capture = FrameReadback.Request();
        yield return Wait.EndOfFrame;
        var png = capture.Picture?.EncodeToPng();
        CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.PROFILE, () => { }, true);
        share?.SceneObject.SetActive(true);
        if (png is null)
        {
            shared?.Invoke(ShareResult.Failed("The picture could not be taken."));
            yield break;
        }
        shareSheet.SharePicture(SHARE_TITLE, SHARE_TEXT, png, SHARE_FILE, result => shared?.Invoke(result));
    }

    /// <summary>"Save as GIF" on the replay: the whole dance into the pictures folder, then where it went.</summary>
    public void SaveCurrentAsGif()
    {
        if (_current is not { } video || gifExport is null || gifExport.Busy) return;
        string path;
        try
        {
            path = pictures.NewFile("video", "gif", Clock.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Keeping a video: the pictures folder cannot be used: {e.Message}");
            shared?.Invoke(ShareResult.Failed("Your pictures folder could not be used."));
            return;
        }
        ExportToFile(video, path, written => shared?.Invoke(written ? ShareResult.To(path) : ShareResult.Failed("The GIF could not be saved.")));
    }

    /// <summary>Replays <paramref name="video"/> from its start, with the controls out of the picture, and keeps it as a GIF at <paramref name="path"/>.</summary>
    public void ExportToFile(Video video, string path, Action<bool> done)
    {
        if (gifExport is null || VideoPlayer.Instance is not { } player || StartVideo is null || StopVideo is null)
        {
            done(false);
            return;
        }
        if (!_watching) Open(video);
        SetControls(false);
        gifExport.Export(video, path, () =>
        {
            player.EndVideo();
            player.PlayVideo();
            StartVideo.SetActive(false);
        }, written =>
        {
            SetControls(true);
            player.EndVideo();
            done(written);
        });
    }

    private void SetControls(bool shown)
    {
        EndVideo?.SceneObject.SetActive(shown);
        SaveGif?.SceneObject.SetActive(shown);
        if (StopVideo?.GetComponent<Button>() is { } tapArea) tapArea.Interactable = shown;
    }

    private void StopWatching()
    {
        if (!_watching) return;
        _watching = false;
        if (VideoPlayer.Instance is { } player)
        {
            player.EndVideo();
            player.FinishWathing();
            player.RenderEquipedItems();
        }
        MotionController.Instance?.ReturnIdleState();
    }

    // Leaving the replay any other way (another screen, the scene going) ends it too.
    private void LeftReplay(CanvasGroupState state)
    {
        if (state != CanvasGroupState.VIDEOPREVIEW) StopWatching();
    }

    private bool EndOnBack()
    {
        if (!_watching || CanvasController.Instance?.FrameState != CanvasGroupState.VIDEOPREVIEW) return false;
        EndWatching();
        return true;
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
