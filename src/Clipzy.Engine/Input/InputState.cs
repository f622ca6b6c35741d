using System.Numerics;

namespace Clipzy.Engine;

/// <summary>What a host reports for one frame: pointer 0, the wheel, typed text and keys.</summary>
public sealed class InputState
{
    internal readonly bool[] Down = new bool[Enum.GetValues<Key>().Length];
    internal readonly bool[] Pressed = new bool[Enum.GetValues<Key>().Length];
    internal readonly bool[] Repeated = new bool[Enum.GetValues<Key>().Length];

    /// <summary>Pointer position in screen pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    public bool PointerPressed { get; set; }

    public bool PointerReleased { get; set; }

    public float Wheel { get; set; }

    public string Typed { get; set; } = "";

    /// <summary>
    /// Every press of this frame in the order it came, one entry a press (and one a key repeat): a fast typist
    /// presses Backspace more often than the frames come, and each press counts.
    /// </summary>
    public List<Key> Strokes { get; } = new();

    public void SetKey(Key key, bool down, bool pressed, bool repeated = false)
    {
        Down[(int)key] = down;
        Pressed[(int)key] = pressed;
        Repeated[(int)key] = repeated;
    }

    /// <summary>Clears the one-frame edges, keeping what is held.</summary>
    public void ClearEdges()
    {
        PointerPressed = PointerReleased = false;
        Wheel = 0;
        Typed = "";
        Strokes.Clear();
        Array.Clear(Pressed);
        Array.Clear(Repeated);
    }
}
