using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Pointer 0 (the mouse or the first finger), the wheel, typed text and keys as of this frame.
/// Game code reads input only here.
/// </summary>
public static class Input
{
    internal static InputState State { get; set; } = new();

    /// <summary>
    /// A scripted player (a demo, the autoplay option) that writes each frame's input after the host has
    /// read the device, so it goes through exactly the path a real pointer takes. None by default.
    /// </summary>
    public static IInputDriver? Driver { get; set; }

    /// <summary>Pointer 0 in screen pixels, origin bottom-left, y up.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Pointer 0 on the 1080×1920 reference canvas.</summary>
    public static Vector2 PointerCanvasPosition => CanvasSpace.ScreenToCanvas(State.PointerPosition);

    public static bool PointerHeld => State.PointerHeld;

    /// <summary>Pointer 0 went down this frame.</summary>
    public static bool PointerPressed => State.PointerPressed;

    /// <summary>Pointer 0 went up this frame.</summary>
    public static bool PointerReleased => State.PointerReleased;

    public static float WheelDelta => State.Wheel;

    /// <summary>Text typed this frame (Unicode), in order.</summary>
    public static string TypedText => State.Typed;

    public static bool IsKeyDown(Key key) => State.Down[(int)key];

    public static bool IsKeyPressed(Key key) => State.Pressed[(int)key];

    /// <summary>The presses of this frame in order, each press and each repeat once (text editing reads these, so no press is lost between frames).</summary>
    public static IReadOnlyList<Key> KeyStrokes => State.Strokes;

    /// <summary>Either Control key is held.</summary>
    public static bool ControlHeld => IsKeyDown(Key.LeftControl) || IsKeyDown(Key.RightControl);

    /// <summary>Pressed this frame, or repeating while held (for Backspace and arrows).</summary>
    public static bool IsKeyPressedOrRepeated(Key key) => State.Pressed[(int)key] || State.Repeated[(int)key];
}
