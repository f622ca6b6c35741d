using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.DanceBook;

namespace Clipzy.Game.Dance;

/// <summary>
/// Makes the character dance to the figures the player draws, and writes the dance down while a video is
/// recorded. A recognised figure is looked up in the figure-to-move table; when the player owns that move
/// its trigger is fired, the figure's picture pops up over the stroke, and the move that was current until
/// then becomes a node of the pattern. A move whose clip does not loop returns to idle when the clip ends.
/// Between <see cref="StartRecord"/> and <see cref="EndRecord"/> the nodes tile the recording without gaps;
/// after <see cref="EndRecord"/> the pattern handed to the video is final.
/// </summary>
public sealed class MotionController : Component
{
    public const string IDLE_STATE = MotionAnimation.IDLE_STATE;

    /// <summary>The state played when the controller starts.</summary>
    public const string HELLO_STATE = "AaHello";

#pragma warning disable IDE1006 // the game's documented name
    /// <summary>The pattern being written; a finished recording hands it to its video.</summary>
    public MotionAnimation motionAnimation { get; set; } = new();
#pragma warning restore IDE1006

    /// <summary>The move that is current now and since when.</summary>
    public AdditionalNodeInfo additionalInfo = new(DateTime.MinValue, IDLE_STATE);

    /// <summary>The character's state machine, taken from this object (or below it) when not set.</summary>
    public StateAnimator? Animator;

    /// <summary>The pending return to idle of the last move whose clip does not loop.</summary>
    public Timer? timer;

    /// <summary>When not empty, the only figure accepted, whether the player owns its move or not.</summary>
    public string curSwipe = "";

    public Dictionary<string, string> animatorTriggers = new(StringComparer.Ordinal);
    public Dictionary<string, AssetRef<Sprite>> swipeImages = new(StringComparer.Ordinal);

    private static MotionController? _instance;

    public static MotionController? Instance => _instance;

    /// <summary>The pending wait for the triggered clip to start.</summary>
    public Timer? t;

    /// <summary>Raised with the figure when the player draws a figure whose move is locked.</summary>
    public event Action<string>? LockedFigureDrawn;

    private bool _recording;

    /// <summary>Whether moves are being written into <see cref="motionAnimation"/>.</summary>
    public bool IsRecording => _recording;

    /// <summary>Begins a new pattern, opening with an idle spell from now until the first move.</summary>
    public void StartRecord()
    {
        motionAnimation = new MotionAnimation();
        additionalInfo = new AdditionalNodeInfo(Clock.Now, IDLE_STATE);
        _recording = true;
    }

    /// <summary>Closes the pattern with the move current now; nothing changes it afterwards.</summary>
    public void EndRecord()
    {
        AddNode(additionalInfo.triggerName);
        _recording = false;
    }

    /// <summary>Puts the character back to idle at once.</summary>
    public void ReturnIdleState()
    {
        if (Animator is null) return;
        Animator.StopPlayback();
        Animator.Play(IDLE_STATE);
        Animator.Enabled = true;
    }

    /// <summary>Makes <paramref name="triggerName"/> the current move: the previous one becomes a node and the trigger fires.</summary>
    public void OnMove(string triggerName)
    {
        var animator = Animator;
        if (animator is null) return;
        AddNode(additionalInfo.triggerName);
        additionalInfo = new AdditionalNodeInfo(Clock.Now, triggerName);
        animator.StopPlayback();
        animator.SetTrigger(triggerName);

        // A wait still pending belongs to a move that never got to play (this one replaced its trigger);
        // left running it would poll for ever and fire should that move come round again.
        t?.Kill();
        t = TimeUtility.WaitUntil(
            () => animator.GetCurrentClipInfo() is { } clip && clip.Name.Contains(triggerName, StringComparison.Ordinal),
            () =>
            {
                if (animator.GetCurrentClipInfo() is not { } clip || clip.Loop) return;
                // An earlier move's idle return is left to run: it ends on time even if this move is playing.
                timer = TimeUtility.Delay(clip.Length, () => OnMove(IDLE_STATE));
            });
    }

    /// <summary>Appends a node for <paramref name="triggerName"/> lasting from when the current move began until now.</summary>
    public void AddNode(string triggerName)
    {
        if (!_recording) return;
        var duration = (float)(Clock.Now - additionalInfo.playedAnimationTime).TotalSeconds;
        motionAnimation.AddNode(new AnimationNode(triggerName, duration));
    }

    /// <summary>The figure handler: a recognised figure dances its move when the player may use it.</summary>
    public void OnFigure(SwipeFigure f)
    {
        var n = f.name;
        if (!animatorTriggers.TryGetValue(n, out var trigger)) return;
        if (curSwipe.Length == 0)
        {
            if (!OwnsMoveFor(n))
            {
                // The move does not play, but the player sees the figure was understood and where to get it.
                // Only the dance book waits for one figure; there the way to unlock it is right below.
                var inBook = SwipeManager.GetInstance()?.IsWaitingForSwipe == true;
                if (swipeImages.TryGetValue(n, out var locked))
                    SwipeImage.GetInstance()?.SetLockedFigureImage(locked.Asset, f.rectangle, inBook ? SwipeImage.LOCKED_IN_BOOK_TEXT : SwipeImage.LOCKED_TEXT);
                LockedFigureDrawn?.Invoke(n);
                return;
            }
        }
        else if (n != curSwipe)
        {
            return;
        }
        OnMove(trigger);
        Sound.SoundEffects.Play(Sound.SoundEffect.MoveRecognised);
        if (!swipeImages.TryGetValue(n, out var picture))
        {
            // The tables disagree: the move dances, but there is nothing to show for it.
            Log.Error($"The figure '{n}' has a move but no picture.");
            return;
        }
        SwipeImage.GetInstance()?.SetFigureImage(picture.Asset, f.rectangle);
    }

    /// <summary>
    /// Whether the player may dance the catalogue's move drawn with the figure <paramref name="figureName"/>:
    /// it is owned, or on the dance book's trial while that lasts. Everything that asks whether a move can be
    /// danced (the dance itself, the recording, the practice corner's locks) asks here.
    /// </summary>
    public static bool OwnsMoveFor(string figureName)
    {
        var catalogue = ItemsDB.Instance;
        if (catalogue is null) return false;
        var hasMove = false;
        foreach (var move in catalogue.swipes)
        {
            if (move.triggerName != figureName) continue;
            if (move.ExistInUser) return true;
            hasMove = true;
        }
        return hasMove && TemporarySwipe.IsOnTrial(figureName, Clock.Now);
    }

    protected override void OnCreate()
    {
        SceneInstance.Claim(ref _instance, this);
    }

    protected override void OnStart()
    {
        motionAnimation = new MotionAnimation();
        additionalInfo = new AdditionalNodeInfo(Clock.Now, IDLE_STATE);
        Animator ??= GetComponent<StateAnimator>() ?? GetComponentInChildren<StateAnimator>();
        animatorTriggers = AnimatorTriggersDB.Instance is { } triggers ? AuthoredTable.FirstWins(triggers.CustomDict) : new(StringComparer.Ordinal);
        swipeImages = SwipeImagesDB.Instance is { } pictures ? AuthoredTable.FirstWins(pictures.CustomDict) : new(StringComparer.Ordinal);
        if (AnimatorTriggersDB.Instance is null) Log.Error("MotionController: no figure-to-move table is published, so no figure can dance.");
        Animator?.Play(HELLO_STATE);
        SwipeManager.GetInstance()?.OnSwipe(OnFigure);
    }

    protected override void OnDestroy()
    {
        t?.Kill();
        // The scene is going: an idle return due later would only reach a character that is gone.
        timer?.Kill();
        SceneInstance.Release(ref _instance, this);
    }
}
