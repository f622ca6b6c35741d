using System.Collections;
using Clipzy.Engine;

namespace Clipzy.Game.Core;

/// <summary>
/// The one scheduler: every delay, interval and wait of the game runs as a routine on this
/// component's persistent object, so timers carry on across scene changes until they end or are
/// stopped. The first step of each request runs inside the creating call, up to its first wait:
/// an interval's first call happens at once, while delays and waits make none. Times are game time.
/// </summary>
public class TimeUtility : Component
{
    private static TimeUtility? _instance;

    public static TimeUtility? Instance => _instance;

    protected override void OnCreate()
    {
        // The first scheduler keeps running every timer; a second copy removes itself.
        SceneInstance.Claim(ref _instance, this);
    }

    protected override void OnStart()
    {
        if (IsDestroyed || (_instance is not null && _instance != this)) return;
        SceneInstance.Replace(ref _instance, this);
        SceneObject.Persist(SceneObject);
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref _instance, this);
    }

    /// <summary>Calls <paramref name="onTimerComplete"/> once after <paramref name="time"/> seconds; a zero or negative time ends on the next frame.</summary>
    public static Timer Delay(float time, Action onTimerComplete)
    {
        var handle = new Timer();
        Run(handle, DelayRoutine(handle, time, onTimerComplete), nameof(Delay));
        return handle;
    }

    /// <summary>Calls <paramref name="onInterval"/> at once, then every <paramref name="time"/> seconds until stopped.</summary>
    public static Timer Interval(float time, Action onInterval, bool onStart) =>
        Interval(time, _ => onInterval(), onStart);

    /// <summary>
    /// Calls at once with 0 (<paramref name="onStart"/> true) or 1 (false), then after the k-th wait with k, until stopped.
    /// </summary>
    public static Timer Interval(float time, Action<int> onInterval, bool onStart)
    {
        var handle = new Timer();
        Run(handle, IntervalRoutine(time, null, onInterval, onStart), nameof(Interval));
        return handle;
    }

    /// <summary>As the counted interval, ending after the call that passes <paramref name="iterations"/>.</summary>
    public static Timer Interval(float time, int iterations, Action<int> onInterval, bool onStart)
    {
        var handle = new Timer();
        Run(handle, IntervalRoutine(time, iterations, onInterval, onStart), nameof(Interval));
        return handle;
    }

    /// <summary>Calls <paramref name="onInterval"/> after each <paramref name="time"/> seconds (none at once), until stopped.</summary>
    public static Timer LateInterval(float time, Action onInterval)
    {
        var handle = new Timer();
        Run(handle, LateIntervalRoutine(time, onInterval), nameof(LateInterval));
        return handle;
    }

    /// <summary>Tests <paramref name="condition"/> once a frame from the next frame on and calls <paramref name="onUntil"/> once when it holds.</summary>
    public static Timer WaitUntil(Func<bool> condition, Action onUntil)
    {
        var handle = new Timer();
        Run(handle, WaitUntilRoutine(condition, onUntil), nameof(WaitUntil));
        return handle;
    }

    /// <summary>Stops every timer the scheduler runs.</summary>
    public static void StopAllDelays() => Instance?.StopAllRoutines();

    private static void Run(Timer handle, IEnumerator body, string what)
    {
        var scheduler = Instance;
        if (scheduler is null || scheduler.IsDestroyed)
        {
            // Nothing can run it; say so rather than fail the caller.
            Log.Error($"TimeUtility.{what}: no scheduler exists, so the timer was not started.");
            return;
        }
        handle.timer = scheduler.StartRoutine(body);
    }

    private static IEnumerator DelayRoutine(Timer handle, float time, Action onTimerComplete)
    {
        var start = Clock.Now;
        handle.OnPause(() =>
        {
            handle.Stop();
            var remaining = time - (float)(Clock.Now - start).TotalSeconds;
            handle.OnPauseResume(() => Delay(remaining, onTimerComplete));
        });
        yield return Wait.Seconds(time);
        onTimerComplete();
    }

    private static IEnumerator IntervalRoutine(float time, int? iterations, Action<int> onInterval, bool onStart)
    {
        int k = 1;
        if (onStart)
        {
            onInterval(0);
            if (iterations is { } limit && k > limit) yield break;
        }
        else
        {
            onInterval(1);
        }
        while (true)
        {
            yield return Wait.Seconds(time);
            onInterval(k);
            k++;
            if (iterations is { } limit && k > limit) yield break;
        }
    }

    private static IEnumerator LateIntervalRoutine(float time, Action onInterval)
    {
        while (true)
        {
            yield return Wait.Seconds(time);
            onInterval();
        }
    }

    private static IEnumerator WaitUntilRoutine(Func<bool> condition, Action onUntil)
    {
        yield return Wait.Until(condition);
        onUntil();
    }
}
