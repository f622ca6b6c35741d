using Clipzy.Engine;

namespace Clipzy.Game.Core;

/// <summary>
/// The handle of one scheduler request. Owners keep it and call <see cref="Kill"/> when they are
/// destroyed, because timers outlive the objects that started them.
/// </summary>
public class Timer
{
    /// <summary>The routine the scheduler runs for this request; stopping it stops the timer.</summary>
    public Routine? timer;

    private Action? onPause;
    private Action? onPauseResume;

    /// <summary>True once the timer has ended by itself or been stopped.</summary>
    public bool IsDone => timer is null || timer.IsDone;

    /// <summary>No further call is made.</summary>
    public void Stop() => timer?.Stop();

    /// <summary>Stops the timer (when the scheduler still exists) and forgets its pause callbacks.</summary>
    public void Kill()
    {
        if (timer is not null && TimeUtility.Instance is not null) timer.Stop();
        onPause = null;
        onPauseResume = null;
    }

    /// <summary>Replaces what <see cref="Pause"/> does.</summary>
    public void OnPause(Action? onPause) => this.onPause = onPause;

    internal void OnPauseResume(Action? onPauseResume) => this.onPauseResume = onPauseResume;

    /// <summary>Runs the pause callback, if any; only delays install one.</summary>
    public Timer Pause()
    {
        onPause?.Invoke();
        return this;
    }

    /// <summary>Runs the resume callback a delay's pause installed, if any.</summary>
    public Timer Resume()
    {
        onPauseResume?.Invoke();
        return this;
    }
}
