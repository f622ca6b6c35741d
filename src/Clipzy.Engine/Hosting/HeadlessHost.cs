using System.Numerics;

namespace Clipzy.Engine.Hosting;

/// <summary>
/// Runs the frame loop without a window: frames are stepped by hand with a fixed delta, the wall
/// clock is a <see cref="ManualClock"/> that moves with the frames and can be moved further, and
/// pointer 0 is scripted. Tests and the --headless program use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly List<Exception> _errors = new();
    private readonly InputState _input;
    private readonly Action<Exception> _onError;

    public HeadlessHost(HostOptions? options = null, DateTime? clockStart = null)
    {
        Options = options ?? new HostOptions();
        Clock = new ManualClock(clockStart ?? new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));
        HostSetup.Begin(Options, Clock);
        _input = Input.State;
        _onError = e => _errors.Add(e);
        GameLoop.HookFailed += _onError;
    }

    public HostOptions Options { get; }

    public ManualClock Clock { get; }

    /// <summary>Seconds of game time per frame; 1/60 by default.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    /// <summary>When true (the default) an exception thrown by a hook fails the step that ran it.</summary>
    public bool RethrowHookErrors { get; set; } = true;

    /// <summary>Whether the wall clock moves with each frame.</summary>
    public bool ClockFollowsFrames { get; set; } = true;

    public Vector2 PointerPosition => _input.PointerPosition;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (ClockFollowsFrames) Clock.Advance(TimeSpan.FromSeconds(FrameDelta));
            var start = FrameStats.Recording ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
            var gameTime = Time.GameTimeExact;
            GameLoop.Step(FrameDelta, FrameDelta);
            if (FrameStats.Recording) FrameStats.AddStep(gameTime, System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            _input.ClearEdges();
            if (_errors.Count > 0 && RethrowHookErrors)
            {
                var all = _errors.ToArray();
                _errors.Clear();
                throw new AggregateException("A hook failed during the frame.", all);
            }
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameDelta - 1e-6);
        Step(Math.Max(1, frames));
    }

    /// <summary>Steps until the condition holds; false if it still does not after <paramref name="maxSeconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds = 10)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    // ---- pointer 0, in screen pixels with the origin bottom-left ----

    public void PointerDown(Vector2 screen)
    {
        _input.PointerPosition = screen;
        _input.PointerHeld = true;
        _input.PointerPressed = true;
    }

    public void PointerMove(Vector2 screen) => _input.PointerPosition = screen;

    public void PointerUp()
    {
        _input.PointerHeld = false;
        _input.PointerReleased = true;
    }

    /// <summary>Presses and releases at a point, a frame each.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Taps the middle of the UI object at <paramref name="path"/> ("Canvas/Navigation/Home").</summary>
    public void Tap(string path)
    {
        var obj = SceneObject.FindByPath(path) ?? throw new InvalidOperationException($"Nothing at '{path}'.");
        if (!obj.ActiveInHierarchy) throw new InvalidOperationException($"'{path}' is not active.");
        // Lists place their items lazily; settle them so the tap lands where the item is drawn.
        UI.LayoutRebuilder.Settle();
        Tap(obj.RectTransform.ScreenRect.Center);
    }

    /// <summary>Presses at the first point, moves through the others a frame each, releases at the last.</summary>
    public void Drag(IEnumerable<Vector2> points)
    {
        bool first = true;
        foreach (var p in points)
        {
            if (first) { PointerDown(p); first = false; }
            else PointerMove(p);
            Step();
        }
        if (first) return;
        PointerUp();
        Step();
    }

    public void Wheel(float delta)
    {
        _input.Wheel = delta;
        Step();
    }

    /// <summary>Types text over one frame.</summary>
    public void Type(string text)
    {
        _input.Typed = text;
        Step();
    }

    public void PressKey(Key key) => PressKeys(key);

    /// <summary>Presses the keys one after another within one frame, as a fast typist does between two frames.</summary>
    public void PressKeys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            _input.SetKey(key, true, true);
            _input.Strokes.Add(key);
        }
        Step();
        foreach (var key in keys) _input.SetKey(key, false, false);
    }

    /// <summary>Holds <paramref name="modifier"/> (Control, say) while pressing <paramref name="key"/>.</summary>
    public void PressChord(Key modifier, Key key)
    {
        _input.SetKey(modifier, true, false);
        PressKey(key);
        _input.SetKey(modifier, false, false);
    }

    public void Dispose()
    {
        GameLoop.HookFailed -= _onError;
        HostSetup.End();
    }
}
