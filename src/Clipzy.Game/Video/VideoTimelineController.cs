using System.Collections;
using Clipzy.Engine;
using Clipzy.Game.Dance;
using Clipzy.Game.Core;

namespace Clipzy.Game.Videos;

/// <summary>
/// Replays a recorded dance on the fixed physics step: each node's trigger is fired once the replay's
/// clock reaches the node's time code, at most one a step, so the timing does not depend on the frame
/// rate. Only one replay routine is ever current: pausing ends it, resuming starts the next from the
/// same place, and a new <see cref="PlayVideo"/> makes any older one stop at its next step.
/// </summary>
public sealed class VideoTimelineController : Component
{
    /// <summary>Seconds of replay so far.</summary>
    public float timeCode;

    public bool isPause;

    /// <summary>Index of the next node to fire.</summary>
    public int nodeCounter;

    public bool isFinish;

    /// <summary>The pattern being replayed; a video without one replays as an empty dance.</summary>
    public MotionAnimation motionAnimation = new();

    public StateAnimator? Animator;

    /// <summary>The current replay routine.</summary>
    public Routine? ITimeline;

    public static VideoTimelineController? Instance;

    /// <summary>Raised when a replay reaches the end of its pattern (not when it is paused or stopped).</summary>
    public event Action? Ended;

    protected override void OnCreate() => SceneInstance.Claim(ref Instance, this);

    protected override void OnDestroy() => SceneInstance.Release(ref Instance, this);

    /// <summary>Whether a replay is running now (started and neither paused nor finished).</summary>
    public bool IsRunning => ITimeline is { IsDone: false } && !isPause && !isFinish;

    public void PlayVideo(MotionAnimation? pattern, StateAnimator? animator)
    {
        timeCode = 0f;
        nodeCounter = 0;
        isPause = false;
        isFinish = false;
        motionAnimation = pattern ?? new MotionAnimation();
        Animator = animator;
        StartReplay();
    }

    public void PauseVideo() => isPause = true;

    /// <summary>Carries on from where the pause left off; does nothing unless the replay is paused.</summary>
    public void ResumeVideo()
    {
        if (!isPause || isFinish) return;
        isPause = false;
        StartReplay();
    }

    public void StopTimeline()
    {
        ITimeline?.Stop();
        ITimeline = null;
        isFinish = true;
    }

    private void StartReplay()
    {
        ITimeline?.Stop();
        if (!SceneObject.ActiveInHierarchy)
        {
            Log.Warning("The replay cannot run: its timeline is switched off.");
            return;
        }
        ITimeline = StartRoutine(Replay());
    }

    private IEnumerator Replay()
    {
        var length = motionAnimation.GetDuration();
        var nodes = motionAnimation.nodes;
        for (var first = true; ; first = false)
        {
            // A pause or a stop ends this routine where it stands, before the clock moves on, so the
            // routine that resumes starts from exactly the same time and node.
            if (isPause || isFinish) yield break;
            if (!first) timeCode += Time.FixedDeltaTime;
            if (timeCode >= length) break;
            if (nodeCounter < nodes.Count && nodes[nodeCounter].timeCode <= timeCode)
            {
                Animator?.ResetAllTriggers();
                Animator?.SetTrigger(nodes[nodeCounter].triggerName);
                nodeCounter++;
            }
            yield return Wait.FixedStep;
        }
        ITimeline = null;
        Ended?.Invoke();
    }
}
