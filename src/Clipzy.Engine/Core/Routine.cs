/*
 * Runs iterators as cooperative routines that pause at a yield and resume once the yielded object
 * comes due. Starting one runs it at once to its first pause; later the frame, fixed-step and
 * end-of-frame passes each resume the routines whose wait belongs to them. Advance stores the wait
 * with its frame and clock reading in the Routine, and the next pass tests those. Finishing,
 * stopping and throwing only set IsDone, and a pass removes such routines when it ends.
 */
using System.Collections;

namespace Clipzy.Engine;

/// <summary>A frame-stepped routine started with <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    /// <summary>
    /// Nested iterators, innermost on top; only the top one is stepped.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal double WaitStart;
    internal long WaitFrame;

    internal Routine(Component owner) => Owner = owner;

    public Component Owner { get; }

    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}

/// <summary>The things a routine can yield besides null (next frame) and another routine.</summary>
public static class Wait
{
    /// <summary>Resume once at least <paramref name="seconds"/> of game time have passed.</summary>
    public static object Seconds(float seconds) => new WaitSeconds(seconds, Real: false);

    /// <summary>Resume once at least <paramref name="seconds"/> of real time have passed.</summary>
    public static object RealSeconds(float seconds) => new WaitSeconds(seconds, Real: true);

    /// <summary>Resume in the first frame (after the current one) in which the condition holds.</summary>
    public static object Until(Func<bool> condition) => new WaitUntilCondition(condition);

    public static object While(Func<bool> condition) => new WaitUntilCondition(() => !condition());

    /// <summary>Resume after this frame has been drawn.</summary>
    public static readonly object EndOfFrame = new WaitMarker("EndOfFrame");

    /// <summary>Resume after the next fixed physics step.</summary>
    public static readonly object FixedStep = new WaitMarker("FixedStep");

    internal sealed record WaitSeconds(float Seconds, bool Real);

    internal sealed record WaitUntilCondition(Func<bool> Condition);

    internal sealed record WaitMarker(string Name);
}

internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _snapshot = new();

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner);
        // An inactive owner yields an already finished routine, not null, so another routine can
        // still wait on it.
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine cannot start on the inactive object '{owner.SceneObject.Path}'.");
            r.IsDone = true;
            return r;
        }
        r.Stack.Push(body);
        _routines.Add(r);
        Advance(r);
        return r;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    public void Clear() => _routines.Clear();

    /// <summary>
    /// The frame check keeps a routine from resuming in the frame it paused in; waiting on another
    /// routine has no such check. The 1e-6 slack absorbs rounding: ten steps of 0.01f sum to
    /// slightly under 0.1f. Other yielded objects, the two markers included, are not due here.
    /// </summary>
    public void RunFrame() => Run(static (r, frame) => r.Waiting switch
    {
        null => r.WaitFrame < frame,
        Wait.WaitSeconds s => r.WaitFrame < frame && (s.Real ? Time.RealTimeExact : Time.GameTimeExact) - r.WaitStart >= s.Seconds - 1e-6,
        Wait.WaitUntilCondition u => r.WaitFrame < frame && u.Condition(),
        Routine other => other.IsDone,
        _ => false,
    });

    /// <summary>
    /// With no frame check, a routine can resume on several fixed steps within one frame.
    /// </summary>
    public void RunFixed() => Run(static (r, _) => ReferenceEquals(r.Waiting, Wait.FixedStep));

    public void RunEndOfFrame() => Run(static (r, _) => ReferenceEquals(r.Waiting, Wait.EndOfFrame));

    private void Run(Func<Routine, long, bool> due)
    {
        if (_routines.Count == 0) return;
        // Resumed code may start routines, and changing the list while enumerating it would throw;
        // newcomers wait for a later pass.
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        var frame = Time.FrameCount;
        foreach (var r in _snapshot)
        {
            // A routine resumed earlier in this pass may have stopped this one.
            if (r.IsDone) continue;
            bool ready;
            // A throwing condition ends its own routine and lets the others continue.
            try { ready = due(r, frame); }
            catch (Exception e) { GameLoop.Report(e, r.Owner); r.IsDone = true; continue; }
            if (ready) Advance(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    private static void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e) { GameLoop.Report(e, r.Owner); r.IsDone = true; return; }
            // The body may have stopped its own routine during MoveNext, so its yield is ignored.
            if (r.IsDone) return;
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.IsDone = true; return; }
                continue; // the outer routine carries on in the same frame
            }
            var y = top.Current;
            // A nested iterator starts immediately, without costing a frame.
            if (y is IEnumerator nested) { r.Stack.Push(nested); continue; }
            r.Waiting = y;
            r.WaitFrame = Time.FrameCount;
            // Must read the same clock that RunFrame compares against.
            r.WaitStart = y is Wait.WaitSeconds { Real: true } ? Time.RealTimeExact : Time.GameTimeExact;
            return;
        }
    }
}
