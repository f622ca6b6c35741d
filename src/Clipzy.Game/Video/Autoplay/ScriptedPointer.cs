using System.Collections;
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Videos.Autoplay;

/// <summary>
/// Plays a script as pointer 0 and the keyboard, one step a frame, through the engine's own input: a
/// tap presses in one frame and releases in the next, a stroke moves a frame per point, so every tap and
/// stroke goes exactly where a player's would. The script is a routine of steps: <c>yield return null</c>
/// ends the frame, a nested routine runs in place.
/// </summary>
public abstract class ScriptedPointer : IInputDriver
{
    private readonly Stack<IEnumerator> _steps = new();
    private Vector2 _position;
    private bool _held, _pressed, _released, _escape;
    private string _typed = "";

    protected ScriptedPointer() => _steps.Push(Script());

    /// <summary>True once the script has run to its end.</summary>
    public bool IsDone => _steps.Count == 0;

    protected abstract IEnumerator Script();

    public void Drive(InputState state)
    {
        _pressed = _released = _escape = false;
        _typed = "";
        Advance();
        state.PointerPosition = _position;
        state.PointerHeld = _held;
        state.PointerPressed = _pressed;
        state.PointerReleased = _released;
        if (_typed.Length > 0) state.Typed = _typed;
        if (_escape) state.SetKey(Key.Escape, true, true);
        // Done: the device has the pointer back from the next frame on.
        if (IsDone && Input.Driver == this) Input.Driver = null;
    }

    private void Advance()
    {
        while (_steps.Count > 0)
        {
            var top = _steps.Peek();
            var more = top.MoveNext();
            if (_steps.Count == 0) return; // the script gave up
            if (!more)
            {
                _steps.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _steps.Push(nested);
                continue;
            }
            return;
        }
    }

    // ---- steps ----

    /// <summary>The middle of the object at <paramref name="path"/> on the screen, or null when it is not there or not shown.</summary>
    protected static Vector2? CentreOf(string path)
    {
        var obj = SceneObject.FindByPath(path);
        if (obj is not { ActiveInHierarchy: true }) return null;
        LayoutRebuilder.Settle();
        return obj.RectTransform.ScreenRect.Center;
    }

    /// <summary>Whether the button at <paramref name="path"/> would take a tap now (shown, faded in, interactable).</summary>
    protected static bool CanTap(string path) =>
        SceneObject.FindByPath(path) is { ActiveInHierarchy: true } obj && obj.GetComponent<Button>() is { CanClick: true } && LayerShown(obj.Transform);

    private static bool LayerShown(Transform? t)
    {
        for (; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<UiLayer>() is { } layer) return layer.IsVisible;
        return true;
    }

    /// <summary>Waits for the button at <paramref name="path"/> to take taps, then taps its middle.</summary>
    protected IEnumerator Tap(string path, double timeout = 15)
    {
        // As a player does: the pointer goes over the button first, and the press waits until nothing
        // (an overlay still fading out, a pop-up) lies over it.
        yield return Until(() =>
        {
            if (!CanTap(path) || CentreOf(path) is not { } centre) return false;
            var over = _position == centre && EventSystem.Hovered is { } hovered && IsWithin(hovered, path);
            _position = centre;
            return over;
        }, timeout, "the button " + path);
        if (CentreOf(path) is { } at) yield return TapAt(at);
    }

    private static bool IsWithin(SceneObject hovered, string path)
    {
        var target = SceneObject.FindByPath(path);
        for (var t = hovered.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == target) return true;
        return false;
    }

    /// <summary>Waits for the object at <paramref name="path"/> (a text field, say) to be shown, then taps its middle.</summary>
    protected IEnumerator TapShown(string path, double timeout = 15)
    {
        yield return Until(() => CentreOf(path) is not null && LayerShown(SceneObject.FindByPath(path)!.Transform), timeout, path);
        if (CentreOf(path) is { } centre) yield return TapAt(centre);
    }

    protected IEnumerator TapAt(Vector2 screen)
    {
        _position = screen;
        _held = _pressed = true;
        yield return null;
        _held = false;
        _released = true;
        yield return null;
    }

    /// <summary>Presses at the first point, moves a frame per point, releases at the last.</summary>
    protected IEnumerator Stroke(IEnumerable<Vector2> screenPoints)
    {
        var first = true;
        foreach (var p in screenPoints)
        {
            _position = p;
            if (first) _held = _pressed = true;
            first = false;
            yield return null;
        }
        _held = false;
        _released = true;
        yield return null;
    }

    protected IEnumerator Type(string text)
    {
        _typed = text;
        yield return null;
    }

    protected IEnumerator PressEscape()
    {
        _escape = true;
        yield return null;
    }

    protected static IEnumerator Seconds(double seconds)
    {
        var until = Time.GameTimeExact + seconds;
        while (Time.GameTimeExact < until) yield return null;
    }

    /// <summary>Waits for <paramref name="condition"/>; past <paramref name="timeout"/> seconds of game time the script gives up (logged).</summary>
    protected IEnumerator Until(Func<bool> condition, double timeout, string what)
    {
        var until = Time.GameTimeExact + timeout;
        while (!condition())
        {
            if (Time.GameTimeExact > until)
            {
                GiveUp($"waited {timeout:0} s for {what}");
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Ends the script at once, with a line in the log saying why.</summary>
    protected void GiveUp(string why)
    {
        Log.Error($"autoplay: gave up: {why}.");
        _steps.Clear();
        _held = false;
    }
}
