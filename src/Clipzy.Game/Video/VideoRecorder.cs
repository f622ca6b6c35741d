using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.Economy;
using Clipzy.Game.UI;

namespace Clipzy.Game.Videos;

/// <summary>
/// Runs one recording from the preparation screen to the choice to keep or drop it: the song, the
/// energy it costs, the seconds counter while the player draws figures, the picture grabbed at the
/// stop, the preview replay, and saving or deleting. Leaving the recording any other way (home,
/// Escape, the scene closing) tears it down: counter, music, capture and pattern stop; the energy
/// spent stays spent.
/// </summary>
public sealed class VideoRecorder : Component
{
    public const int ENERGY_FOR_ONE_VIDEO = 8;

    /// <summary>What the song label says before a song is chosen.</summary>
    public const string NO_SONG_TEXT = "No song: tap to choose";

    /// <summary>Whole seconds recorded so far (the counter's calls); 0 between recordings.</summary>
    public int duration;

    public string? pathPreview;

    public Video? video;

    /// <summary>Plays the chosen song while recording.</summary>
    public AudioSource? AudioSource;

    /// <summary>The one-second counter.</summary>
    public Timer? interval;

    public Button? ReturnToMain, StartRecord, ChooseSong, StopRecord;

    /// <summary>Shows the recorded time.</summary>
    public Label? Timer;

    /// <summary>The bar with the save and delete buttons.</summary>
    public SceneObject? SVBottomPanel;

    public Button? SaveVideo, Delete;

    /// <summary>The character's state machine.</summary>
    public StateAnimator? Animator;

    /// <summary>The replay's play button and full-screen tap area.</summary>
    public SceneObject? StartVideo, StopVideo;

    public Character.Character? character;

    /// <summary>The chosen song; the empty song when none is chosen.</summary>
    public Song song = new();

    /// <summary>Shows the chosen song.</summary>
    public Label? SongName;

    public short maxVideosCount = SavedVideos.MAX_VIDEOS;

    /// <summary>Where the music panel opens: the main canvas, over every screen.</summary>
    public Transform? popupParent;

    /// <summary>What follows a save (the post's outcome and results); none goes straight home.</summary>
    public IPostPublisher? publisher;

    public static VideoRecorder? Instance;

    private CanvasController? _screens;
    private bool _recording;
    private bool _stopping;

    /// <summary>Raised once a video is in the record and saved, before what follows the save.</summary>
    public event Action<Video>? VideoSaved;

    /// <summary>Between the start of a recording and its stop.</summary>
    public bool IsRecording => _recording;

    /// <summary>The counter's text for <paramref name="seconds"/>: "mm:ss", the minutes wrapping each hour.</summary>
    public static string CounterText(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{span.Minutes:00}:{span.Seconds:00}";
    }

    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(ref Instance, this)) return;
        AudioSource ??= GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        AudioSource.IsMusic = true;
        BackNavigation.Closers.Add(LeaveOnBack);
    }

    protected override void OnStart()
    {
        maxVideosCount = SavedVideos.MAX_VIDEOS;
        ReturnToMain?.OnClick.AddListener(ReturnToMainScreen);
        StartRecord?.OnClick.AddListener(StartRecording);
        ChooseSong?.OnClick.AddListener(ChooseMusic);
        StopRecord?.OnClick.AddListener(StopRecording);
        Delete?.OnClick.AddListener(() => { SVBottomPanel?.SetActive(false); DeleteVideo(); });
        SaveVideo?.OnClick.AddListener(() => { SVBottomPanel?.SetActive(false); SaveVideoToDB(); });
        _screens = CanvasController.Instance;
        if (_screens is not null) _screens.StateChanged += OnScreenChanged;
    }

    protected override void OnDestroy()
    {
        TearDownRecording();
        if (_screens is not null) _screens.StateChanged -= OnScreenChanged;
        BackNavigation.Closers.Remove(LeaveOnBack);
        SceneInstance.Release(ref Instance, this);
    }

    /// <summary>A fresh preparation screen: no song chosen, the character's triggers cleared.</summary>
    public void Initialize()
    {
        Animator?.ResetAllTriggers();
        song = new Song();
        if (SongName is not null) SongName.Text = NO_SONG_TEXT;
    }

    /// <summary>Makes <paramref name="chosen"/> the song of the next recording.</summary>
    public void ChooseTrack(Song chosen)
    {
        song = chosen;
        if (SongName is not null) SongName.Text = chosen.artist + " - " + chosen.name;
    }

    /// <summary>Spends the energy and starts recording, or opens the energy window over this screen when there is not enough.</summary>
    public void StartRecording()
    {
        if (_recording || _stopping) return;
        var energy = RuntimeDB.localUser?.energy;
        if (energy is null)
        {
            Log.Warning("VideoRecorder: there is no player record to spend energy from.");
            return;
        }
        energy.UseEnergy(ENERGY_FOR_ONE_VIDEO, Record, EnergyWindow.Open);
    }

    /// <summary>Starts recording without asking for energy (the developer views, which never touch the player's record).</summary>
    internal void BeginRecording()
    {
        if (!_recording && !_stopping) Record();
    }

    private void Record()
    {
        _screens?.EnableCanvasSet(CanvasGroupState.VIDEORECORDING, () => { }, true);
        video = new Video();
        duration = 0;
        if (!song.IsEmpty() && song.music.Asset is { } clip && AudioSource is not null)
        {
            AudioSource.Clip = clip;
            AudioSource.Play();
        }
        SwipeManager.GetInstance()?.SetEnable(true);
        MotionController.Instance?.StartRecord();
        _recording = true;
        ShowCounter();
        interval = TimeUtility.Interval(1f, () =>
        {
            duration++;
            ShowCounter();
        }, false);
    }

    private void ShowCounter()
    {
        if (Timer is not null) Timer.Text = CounterText(duration);
    }

    /// <summary>Stops the recording: the picture is grabbed with the interface hidden, the video is built and offered for replay.</summary>
    public void StopRecording()
    {
        if (!_recording) return;
        _recording = false;
        _stopping = true;
        var user = RuntimeDB.localUser;
        SVBottomPanel?.SetActive(true);
        StartVideo?.SetActive(true);
        StopVideo?.SetActive(false);
        pathPreview = PreviewFiles.NewStem(Clock.Now, SavedVideos.Stems(user));
        _screens?.DisableAllUI();
        SwipeImage.GetInstance()?.Hide();
        if (VideoPreviewTaker.Instance is { } taker) taker.TakePreview(ShowSaveScreen, pathPreview);
        else ShowSaveScreen();

        StopCapture();
        CharacterAnimators.SetEnabled(Animator, false);
        Animator?.StopPlayback();

        var pattern = MotionController.Instance?.motionAnimation ?? new MotionAnimation();
        video ??= new Video();
        var items = user?.GetCurrentEquipedItems() ?? new List<Item>();
        video.CreateVideo(items, pattern, song.IsEmpty() ? Video.EMPTY : song.name, duration, pathPreview);
        if (VideoPlayer.Instance is { } player && StartVideo is not null && StopVideo is not null)
            player.Initialize(video, StartVideo, StopVideo, false);
    }

    private void ShowSaveScreen()
    {
        _stopping = false;
        _screens?.EnableCanvasSet(CanvasGroupState.SAVEVIDEO, () => { }, true);
    }

    // The counter, the pattern, the capture and the music of a recording stop together.
    private void StopCapture()
    {
        interval?.Kill();
        interval = null;
        MotionController.Instance?.EndRecord();
        SwipeManager.GetInstance()?.SetEnable(false);
        AudioSource?.Stop();
    }

    /// <summary>Drops the video: nothing is added to the record, no picture is written, and the energy is not given back.</summary>
    public void DeleteVideo()
    {
        if (VideoPlayer.Instance is { IsPlaying: true } player) player.PauseVideo();
        video = null;
        ReturnToMainScreen();
    }

    /// <summary>
    /// Keeps the video: it joins the record, its picture is written (a picture that cannot be written is
    /// logged and the video is kept without it), what follows a save is handed the video, the oldest video
    /// goes when there are more than the record keeps, and the record is saved.
    /// </summary>
    public void SaveVideoToDB()
    {
        var user = RuntimeDB.localUser;
        if (video is null || user is null)
        {
            Log.Warning("VideoRecorder: there is no recorded video to save.");
            ReturnToMainScreen();
            return;
        }
        if (VideoPlayer.Instance is { } player)
        {
            if (player.IsPlaying) player.PauseVideo();
            player.FinishWathing();
        }
        var saved = video;
        user.videos.Add(saved);
        if (VideoPreviewTaker.Instance?.SaveImage() != true)
            Log.Warning($"VideoRecorder: the video is saved without its picture '{saved.pathPreview}'.");
        publisher?.Publish(saved);
        StartVideo?.SetActive(false);
        StopVideo?.SetActive(false);
        SavedVideos.TrimOldest(user, maxVideosCount);
        RuntimeDB.SaveUser();
        video = null;
        VideoSaved?.Invoke(saved);
        if (publisher is null) ReturnToMainScreen();
    }

    /// <summary>Back to the home screen from preparation, recording or the save screen.</summary>
    public void ReturnToMainScreen()
    {
        TearDownRecording();
        if (VideoTimelineController.Instance is { } timeline) timeline.StopTimeline();
        VideoPlayer.Instance?.FinishWathing();
        if (_screens is { } screens && screens.FrameState != CanvasGroupState.HOME) screens.Home();
        CharacterAnimators.SetEnabled(Animator, true);
        MotionController.Instance?.ReturnIdleState();
        duration = 0;
    }

    public void ChooseMusic() => MusicPopupController.Open(this);

    /// <summary>Switches the character's state machine, and every one below it, on or off.</summary>
    public void ManageAnimator(bool state) => CharacterAnimators.SetEnabled(Animator, state);

    // A recording left by any way but its stop button (another screen, Escape, the scene closing).
    private void TearDownRecording()
    {
        if (!_recording) return;
        _recording = false;
        StopCapture();
        video = null;
        duration = 0;
    }

    private void OnScreenChanged(CanvasGroupState state)
    {
        if (_recording && state != CanvasGroupState.VIDEORECORDING) TearDownRecording();
    }

    private bool LeaveOnBack()
    {
        if (!_recording) return false;
        ReturnToMainScreen();
        return true;
    }
}
