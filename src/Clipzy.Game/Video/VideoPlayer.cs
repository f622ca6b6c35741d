using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.Economy;

namespace Clipzy.Game.Videos;

/// <summary>
/// Plays a video back: a video is not a film but a record of the look, the place, the song and the
/// dance, so playing it dresses the character and the place as they were, starts the song and the
/// camera's zoom, and has the timeline fire the dance's moves at their times. Taps on the tap area go
/// play → pause → resume → pause …, and the end of the dance shows the play button again.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>The camera clip while a video plays (zooming in).</summary>
    public const string ZOOM_ANIMATION = "VideoPlaying";

    /// <summary>The camera clip when it stops (zooming back out).</summary>
    public const string UNZOOM_ANIMATION = "VideoStop";

    public Video? video;

    /// <summary>The catalogue track of the video, or none.</summary>
    public Song? song;

    public AudioSource? AudioSource;

    /// <summary>The character's state machine.</summary>
    public StateAnimator? Animator;

    public Button? StartVideo;

    /// <summary>The full-screen tap area.</summary>
    public Button? screenButton;

    /// <summary>The camera's clips (zoom in and out).</summary>
    public ClipPlayer? CameraAnimation;

    public Character.Character? Character;

    public VideoState CurrentVideoState;

    /// <summary>Where the video's place is put up; none keeps the place standing in the scene.</summary>
    public IRecordedPlace? place;

    public static VideoPlayer? Instance;

    private VideoTimelineController? _timeline;

    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(ref Instance, this)) return;
        AudioSource ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        AudioSource.IsMusic = true;
    }

    protected override void OnDestroy()
    {
        if (_timeline is not null) _timeline.Ended -= OnTimelineEnded;
        SceneInstance.Release(ref Instance, this);
    }

    private VideoTimelineController? Timeline
    {
        get
        {
            var now = VideoTimelineController.Instance;
            if (now == _timeline) return now;
            if (_timeline is not null) _timeline.Ended -= OnTimelineEnded;
            _timeline = now;
            if (now is not null) now.Ended += OnTimelineEnded;
            return now;
        }
    }

    /// <summary>Whether a video is playing now (a tap would pause it).</summary>
    public bool IsPlaying => CurrentVideoState == VideoState.PAUSE;

    /// <summary>Gets <paramref name="video"/> ready to play with the given play button and tap area; nothing moves yet.</summary>
    public void Initialize(Video video, SceneObject startVideo, SceneObject stopVideo, bool isProfile)
    {
        _ = isProfile;
        ManageAnimator(false);
        this.video = video;
        screenButton = stopVideo.GetComponent<Button>();
        StartVideo = startVideo.GetComponent<Button>();
        startVideo.SetActive(true);
        stopVideo.SetActive(true);
        SetPlayButton(PlayVideo);
        ManageScreenButton(VideoState.PLAY);
    }

    /// <summary>Plays the video from its start.</summary>
    public void PlayVideo()
    {
        if (video is null)
        {
            Log.Warning("VideoPlayer: there is no video to play.");
            return;
        }
        MotionController.Instance?.ReturnIdleState();
        var items = ItemsOf(video);
        place?.ShowRecordedPlace(items.HasItem<Location>() ? items.GetItem<Location>() : null,
            items.GetItems<LocationDecoration>().Select(d => d.id).ToList());
        Character?.Render(items);

        SetPlayButton(ResumeVideo);
        StartVideo?.SceneObject.SetActive(false);
        ManageScreenButton(VideoState.PAUSE);
        ManageAnimator(true);
        CameraAnimation?.Play(ZOOM_ANIMATION);

        song = SongNamed(video.songName);
        AudioSource?.Stop();
        if (song?.music.Asset is { } clip && AudioSource is not null)
        {
            AudioSource.Clip = clip;
            AudioSource.Play();
        }
        Timeline?.PlayVideo(video.dancePattern, Animator);
    }

    public void PauseVideo()
    {
        if (Timeline is { } timeline) timeline.PauseVideo();
        CameraAnimation?.Play(UNZOOM_ANIMATION);
        ManageAnimator(false);
        Animator?.StopPlayback();
        ManageScreenButton(VideoState.RESUME);
        StartVideo?.SceneObject.SetActive(true);
        if (song is not null) AudioSource?.Pause();
    }

    public void ResumeVideo()
    {
        if (CurrentVideoState != VideoState.RESUME) return;
        Timeline?.ResumeVideo();
        StartVideo?.SceneObject.SetActive(false);
        ManageScreenButton(VideoState.PAUSE);
        if (song is not null) AudioSource?.Resume();
        CameraAnimation?.Play(ZOOM_ANIMATION);
        ManageAnimator(true);
    }

    public void EndVideo()
    {
        Timeline?.StopTimeline();
        CameraAnimation?.Play(UNZOOM_ANIMATION);
        SetPlayButton(PlayVideo);
        ManageAnimator(false);
        Animator?.StopPlayback();
        ManageScreenButton(VideoState.PLAY);
        StartVideo?.SceneObject.SetActive(true);
        AudioSource?.Stop();
    }

    /// <summary>Leaves the replay: the song pauses, the triggers are cleared and the character stands still.</summary>
    public void FinishWathing()
    {
        if (song is not null) AudioSource?.Pause();
        Animator?.StopPlayback();
        Animator?.ResetAllTriggers();
        ManageAnimator(false);
    }

    /// <summary>Puts the player's own place and look back after a video filmed in another.</summary>
    public void RenderEquipedItems()
    {
        place?.ShowEquippedPlace();
        if (RuntimeDB.localUser is { } user) Character?.Render(user.EquipedItems);
    }

    /// <summary>Switches the character's state machine, and every one below it, on or off.</summary>
    public void ManageAnimator(bool state) => CharacterAnimators.SetEnabled(Animator, state);

    /// <summary>Makes the tap area do what <paramref name="state"/> names next.</summary>
    public void ManageScreenButton(VideoState state)
    {
        CurrentVideoState = state;
        if (screenButton is null) return;
        screenButton.OnClick.RemoveAllListeners();
        screenButton.OnClick.AddListener(state switch
        {
            VideoState.PLAY => PlayVideo,
            VideoState.RESUME => ResumeVideo,
            _ => PauseVideo,
        });
    }

    private void SetPlayButton(Action action)
    {
        if (StartVideo is null) return;
        StartVideo.OnClick.RemoveAllListeners();
        StartVideo.OnClick.AddListener(action);
    }

    private void OnTimelineEnded()
    {
        EndVideo();
        FinishWathing();
    }

    /// <summary>The catalogue items a video was filmed with; ids the catalogue no longer has are left out.</summary>
    public static ItemStack ItemsOf(Video video)
    {
        var stack = new ItemStack();
        foreach (var id in video.itemReferencesIds)
            if (new ItemReference(id).GetRealItem() is { } item) stack.Add(item);
        return stack;
    }

    /// <summary>The first catalogue song named <paramref name="name"/>; none for "EMPTY" or a song the catalogue lacks.</summary>
    public static Song? SongNamed(string? name) =>
        name is null or Video.EMPTY ? null : ItemsDB.Instance?.Music.FirstOrDefault(s => s.name == name);
}
