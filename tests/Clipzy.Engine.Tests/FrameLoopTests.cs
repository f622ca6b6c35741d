/*
 * Pins down when the engine runs component hooks, routines, destruction and scene loads, by
 * stepping a test host frame by frame. Recorder components append their hook calls to one shared
 * list, which the tests that read it clear first and then compare with an expected order. The
 * routine tests count ticks or note the frame number instead, since the frame on which a routine
 * resumes is what they check.
 */
using System.Collections;
using Clipzy.Engine;

namespace Clipzy.Engine.Tests;

public class FrameLoopTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so calls from several recorders land in one list in the order they happened; it
        /// also outlives a test, hence the Clear at the start of each test that reads it.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Label = "";

        protected override void OnCreate() => Calls.Add(Label + ".create");
        protected override void OnEnable() => Calls.Add(Label + ".enable");
        protected override void OnStart() => Calls.Add(Label + ".start");
        protected override void OnUpdate() => Calls.Add(Label + ".update");
        protected override void OnDisable() => Calls.Add(Label + ".disable");
        protected override void OnDestroy() => Calls.Add(Label + ".destroy");
    }

    [Fact]
    public void SceneCreationHooksAllRunBeforeAnyFirstFrameHook()
    {
        using var t = new TestHost();
        Recorder.Calls.Clear();
        SceneManager.Register("S", 0, _ =>
        {
            // The label is set only after AddComponent returns, yet "a.create" is expected with
            // its label, so during a load the creation hooks must wait until this builder has run.
            new SceneObject("a").AddComponent<Recorder>().Label = "a";
            new SceneObject("b").AddComponent<Recorder>().Label = "b";
        });
        SceneManager.Load("S");
        Assert.Equal(new[] { "a.create", "a.enable", "b.create", "b.enable" }, Recorder.Calls);
        t.Host.Step();
        // Starts and updates are two separate passes: b starts before a gets its first update.
        Assert.Equal(new[] { "a.create", "a.enable", "b.create", "b.enable", "a.start", "b.start", "a.update", "b.update" }, Recorder.Calls);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndImmediateDoesNot()
    {
        using var t = new TestHost();
        Recorder.Calls.Clear();
        var a = new SceneObject("a");
        a.AddComponent<Recorder>().Label = "a";
        SceneObject.Destroy(a);
        // Destroy only queues the object, so it is still alive here and goes during the next step.
        Assert.False(a.IsDestroyed);
        t.Host.Step();
        Assert.True(a.IsDestroyed);
        Assert.Contains("a.destroy", Recorder.Calls);

        var b = new SceneObject("b");
        SceneObject.DestroyImmediate(b);
        Assert.True(b.IsDestroyed);
        Assert.Null(SceneObject.Find("b"));
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndStopsTheirRoutines()
    {
        using var t = new TestHost();
        Recorder.Calls.Clear();
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        var rec = child.AddComponent<Recorder>();
        rec.Label = "c";
        int ticks = 0;
        IEnumerator Count() { while (true) { ticks++; yield return null; } }
        rec.StartRoutine(Count());
        t.Host.Step(2);
        // StartRoutine runs the body up to its first yield at once, giving tick 1, and the two
        // steps add one each.
        Assert.Equal(3, ticks);
        parent.SetActive(false);
        Assert.Contains("c.disable", Recorder.Calls);
        t.Host.Step(3);
        Assert.Equal(3, ticks);
        Assert.Equal("p/c", child.Path);
        // An object switched off through its parent is still found by path, while the search by
        // name skips it.
        Assert.Same(child, SceneObject.FindByPath("p/c"));
        Assert.Null(SceneObject.Find("c"));
    }

    [Fact]
    public void SecondsWaitEndsOnTheFirstFrameWithEnoughTimeAndZeroWaitsAFrame()
    {
        using var t = new TestHost();
        var o = new SceneObject("o").AddComponent<Recorder>();
        long doneAt = -1, zeroAt = -1;
        IEnumerator Wait15() { yield return Wait.Seconds(1.5f); doneAt = Time.FrameCount; }
        IEnumerator Wait0() { yield return Wait.Seconds(0); zeroAt = Time.FrameCount; }
        t.Host.Step();
        var start = Time.FrameCount;
        o.StartRoutine(Wait15());
        o.StartRoutine(Wait0());
        Assert.Equal(-1, zeroAt);
        t.Host.Step(100);
        // The host's steps are a sixtieth of a second, so 1.5 s takes 90 frames.
        Assert.Equal(start + 90, doneAt);
        Assert.Equal(start + 1, zeroAt);
    }

    [Fact]
    public void PersistentObjectsSurviveSceneLoads()
    {
        using var t = new TestHost();
        SceneManager.Register("One", 0, _ => { new SceneObject("keep"); new SceneObject("drop"); });
        SceneManager.Register("Two", 1, _ => new SceneObject("two"));
        SceneManager.Load("One");
        SceneObject.Persist(SceneObject.Find("keep")!);
        // Loads by the index given to Register, here "Two". The load takes more than one frame, so
        // the test steps until it reports done.
        var op = SceneManager.LoadAsync(1);
        t.Host.Step();
        Assert.False(op.IsDone);
        t.Host.StepUntil(() => op.IsDone);
        Assert.NotNull(SceneObject.Find("keep"));
        Assert.Null(SceneObject.Find("drop"));
        Assert.NotNull(SceneObject.Find("two"));
    }
}
