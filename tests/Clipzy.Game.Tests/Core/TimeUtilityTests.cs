/*
 * Tests the timers that TimeUtility hands out: intervals, delays, counted calls and waits for a
 * condition. Each test opens a GameTestHost and moves time on itself with Step and StepSeconds, so
 * callbacks happen at known moments. Many steps run 0.01 seconds past a whole number, so that the
 * frame due at that moment is surely included. The later tests cover pausing, stopping, loss of
 * the scheduler, scene changes and a second scheduler.
 */
using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Core;

public class TimeUtilityTests
{
    /// <summary>Game-time moments (rounded to a frame) at which a callback ran.</summary>
    private sealed class Calls
    {
        /// <summary>
        /// Tick stores -1 as its count because that kind of callback receives none. Times are
        /// rounded to two decimals so that they can be compared exactly.
        /// </summary>
        public readonly List<(double At, int Count)> Seen = new();

        public void Tick() => Seen.Add((Math.Round(Time.GameTimeExact, 2), -1));

        public void Count(int count) => Seen.Add((Math.Round(Time.GameTimeExact, 2), count));

        public IEnumerable<double> Times => Seen.Select(s => s.At);

        public IEnumerable<int> Counts => Seen.Select(s => s.Count);
    }

    [Fact]
    public void AnIntervalCallsAtOnceThenEverySpacingUntilKilled()
    {
        using var t = new GameTestHost();
        var calls = new Calls();
        var timer = TimeUtility.Interval(1f, calls.Tick, false);
        Assert.Single(calls.Seen); // inside the call
        t.Host.StepSeconds(3.01);
        // The call at 0.0 was made inside Interval itself; the others followed at one-second
        // spacing. After Kill the count stays at these four.
        Assert.Equal(new[] { 0.0, 1.0, 2.0, 3.0 }, calls.Times);
        timer.Kill();
        t.Host.StepSeconds(3);
        Assert.Equal(4, calls.Seen.Count);
        Assert.True(timer.IsDone);
    }

    [Fact]
    public void ALateIntervalWaitsOneSpacingBeforeItsFirstCall()
    {
        using var t = new GameTestHost();
        var calls = new Calls();
        TimeUtility.LateInterval(1f, calls.Tick);
        Assert.Empty(calls.Seen);
        t.Host.StepSeconds(2.01);
        Assert.Equal(new[] { 1.0, 2.0 }, calls.Times);
    }

    /// <summary>
    /// Even with no time to wait the callback does not run inside Delay but on the next frame, and
    /// only once, so the caller can finish its own work first.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AZeroOrNegativeDelayEndsOnTheNextFrame(float time)
    {
        using var t = new GameTestHost();
        int calls = 0;
        TimeUtility.Delay(time, () => calls++);
        Assert.Equal(0, calls);
        t.Host.Step();
        Assert.Equal(1, calls);
        t.Host.StepSeconds(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ADelayEndsOnTheFirstFrameItsTimeHasPassed()
    {
        using var t = new GameTestHost();
        var calls = new Calls();
        TimeUtility.Delay(1.5f, calls.Tick);
        t.Host.StepSeconds(1.4);
        Assert.Empty(calls.Seen);
        t.Host.StepSeconds(0.2);
        Assert.Equal(new[] { 1.5 }, calls.Times);
    }

    /// <summary>
    /// The flag chooses the first number passed: 0 when true, 1 when false. That first call happens
    /// at once and the calls after the waits count from 1, so three iterations give 0, 1, 2, 3 or
    /// 1, 1, 2, 3. With no iterations, true ends after the first call, while false still makes one
    /// more.
    /// </summary>
    [Theory]
    [InlineData(3, true, new[] { 0, 1, 2, 3 })]
    [InlineData(3, false, new[] { 1, 1, 2, 3 })]
    [InlineData(0, true, new[] { 0 })]
    [InlineData(0, false, new[] { 1, 1 })]
    [InlineData(1, false, new[] { 1, 1 })]
    public void TheIterationFormPassesItsCountsAndEnds(int iterations, bool onStart, int[] expected)
    {
        using var t = new GameTestHost();
        var calls = new Calls();
        var timer = TimeUtility.Interval(0.5f, iterations, calls.Count, onStart);
        t.Host.StepSeconds(5);
        Assert.Equal(expected, calls.Counts);
        Assert.True(timer.IsDone);
        // The last call comes after as many waits as there are iterations (one at least when counting from 1).
        Assert.Equal(0.5 * Math.Max(iterations, onStart ? 0 : 1), calls.Times.Last(), 2);
    }

    /// <summary>
    /// The form without an iteration limit starts its counts in the same way; 2.01 seconds leave
    /// room for the calls at 0, 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0, 1, 2 })]
    [InlineData(false, new[] { 1, 1, 2 })]
    public void TheCountedFormPassesCountsForever(bool onStart, int[] expected)
    {
        using var t = new GameTestHost();
        var calls = new Calls();
        TimeUtility.Interval(1f, calls.Count, onStart);
        t.Host.StepSeconds(2.01);
        Assert.Equal(expected, calls.Counts);
    }

    [Fact]
    public void WaitUntilTestsFromTheNextFrameAndCallsOnce()
    {
        using var t = new GameTestHost();
        int calls = 0;
        // A condition that already holds still waits for the next frame and does not call back
        // from inside WaitUntil.
        TimeUtility.WaitUntil(() => true, () => calls++);
        Assert.Equal(0, calls);
        t.Host.Step();
        Assert.Equal(1, calls);
        t.Host.Step(5);
        Assert.Equal(1, calls);

        bool ready = false;
        int later = 0;
        TimeUtility.WaitUntil(() => ready, () => later++);
        t.Host.Step(10);
        // Changed between frames, so the very next frame must see it.
        ready = true;
        t.Host.Step();
        Assert.Equal(1, later);
    }

    [Fact]
    public void APausedDelayResumesWithTheWallClockTimeThatWasLeft()
    {
        using var t = new GameTestHost();
        int done = 0;
        var timer = TimeUtility.Delay(10f, () => done++);
        // Four of the ten seconds pass before the pause, leaving six; the twenty paused seconds do
        // not count. After resuming, 5.9 seconds are too few and 6.1 are enough.
        t.Host.StepSeconds(4); // the wall clock moves with the frames
        timer.Pause();
        t.Host.StepSeconds(20);
        Assert.Equal(0, done);

        timer.Resume();
        t.Host.StepSeconds(5.9);
        Assert.Equal(0, done);
        t.Host.StepSeconds(0.2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void PausingMeasuresTheWallClockNotGameTime()
    {
        using var t = new GameTestHost();
        int done = 0;
        var timer = TimeUtility.Delay(10f, () => done++);
        // Moves the wall clock without running frames, so game time still stands at zero. The
        // pause counts these seven seconds as elapsed and leaves three: nothing after 2.9 seconds,
        // done after 3.1.
        t.Host.Clock.Advance(TimeSpan.FromSeconds(7)); // seven seconds away from the game
        timer.Pause().Resume();
        t.Host.StepSeconds(2.9);
        Assert.Equal(0, done);
        t.Host.StepSeconds(0.2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void PauseOnAnIntervalDoesNothing()
    {
        using var t = new GameTestHost();
        var calls = new Calls();
        var timer = TimeUtility.Interval(1f, calls.Tick, true);
        timer.Pause();
        timer.Resume();
        t.Host.StepSeconds(2.01);
        // The calls at 0, 1 and 2 seconds all arrive, so neither Pause nor Resume stopped or
        // restarted the interval.
        Assert.Equal(3, calls.Seen.Count);
    }

    [Fact]
    public void StopAllDelaysStopsEveryTimer()
    {
        using var t = new GameTestHost();
        int calls = 0;
        TimeUtility.Delay(1f, () => calls++);
        TimeUtility.LateInterval(0.5f, () => calls++);
        TimeUtility.StopAllDelays();
        t.Host.StepSeconds(3);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void KillAfterTheSchedulerIsGoneForgetsQuietly()
    {
        using var t = new GameTestHost();
        int resumed = 0;
        var timer = TimeUtility.Delay(5f, () => resumed++);
        // Adding 100 makes a pause callback that runs by mistake distinguishable from the delay's
        // own 1.
        timer.OnPause(() => resumed += 100);
        // Destroying the services object takes the scheduler with it. The calls on the old timer
        // must then neither throw nor run a callback.
        SceneObject.DestroyImmediate(t.Services);
        Assert.Null(TimeUtility.Instance);
        timer.Kill();
        timer.Pause();
        timer.Resume();
        Assert.Equal(0, resumed);

        // Without a scheduler a delay still returns a timer and not null, but one that is already
        // done, and the problem is logged as an error.
        var orphan = TimeUtility.Delay(1f, () => resumed++);
        Assert.True(orphan.IsDone);
        Assert.Contains(t.Errors, e => e.Contains("no scheduler"));
    }

    [Fact]
    public void TimersCarryOnAcrossSceneChanges()
    {
        using var t = new GameTestHost();
        SceneManager.Register("First", 10, _ => new SceneObject("InFirst"));
        SceneManager.Register("Second", 11, _ => new SceneObject("InSecond"));
        t.Host.Step(); // the scheduler makes itself persistent on its first frame
        SceneManager.Load("First");
        int calls = 0;
        // Started while "First" is loaded and due only after "Second" has replaced it, so both
        // calls depend on the scheduler outliving the change.
        TimeUtility.LateInterval(1f, () => calls++);
        SceneManager.Load("Second");
        t.Host.StepSeconds(2.01);
        Assert.Equal(2, calls);
        Assert.NotNull(TimeUtility.Instance);
    }

    [Fact]
    public void ASecondSchedulerRemovesItself()
    {
        using var t = new GameTestHost();
        var second = new SceneObject("Other").AddComponent<TimeUtility>();
        // The second scheduler is removed once a frame has run, and the first one stays the shared
        // Instance.
        t.Host.Step();
        Assert.Same(t.Scheduler, TimeUtility.Instance);
        Assert.True(second.IsDestroyed);
    }
}
