using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Reads the mouse, wheel, typed text and keys into the engine's input once a frame. The mouse is
/// mapped from the window (top-left origin, letterboxed) to the game's frame with the origin at the
/// bottom-left.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
        Enum.GetValues<Key>().Select(k => (k, Enum.Parse<KeyboardKey>(k.ToString()))).ToArray();

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Keys.ToDictionary(k => k.Raylib, k => k.Key);

    private readonly StringBuilder _typed = new();

    public void Read(InputState state, Rect gameArea, int gameWidth, int gameHeight)
    {
        var mouse = Raylib_cs.Raylib.GetMousePosition();
        var k = gameArea.Width / gameWidth;
        var inGame = (mouse - new Vector2(gameArea.X, gameArea.Y)) / k;
        state.PointerPosition = new Vector2(inGame.X, gameHeight - inGame.Y);
        state.PointerPressed = Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left);
        state.PointerReleased = Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left);
        state.PointerHeld = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        state.Wheel = Raylib_cs.Raylib.GetMouseWheelMove();

        _typed.Clear();
        for (int c = Raylib_cs.Raylib.GetCharPressed(); c != 0; c = Raylib_cs.Raylib.GetCharPressed())
            if (c >= 32 && Rune.IsValid(c)) _typed.Append(char.ConvertFromUtf32(c));
        state.Typed = _typed.Length == 0 ? "" : _typed.ToString();

        // The press queue keeps every press since the last frame, where "pressed this frame" would fold two into one.
        state.Strokes.Clear();
        for (var code = Raylib_cs.Raylib.GetKeyPressed(); code != 0; code = Raylib_cs.Raylib.GetKeyPressed())
            if (ByRaylib.TryGetValue((KeyboardKey)code, out var pressed)) state.Strokes.Add(pressed);
        foreach (var (key, rl) in Keys)
        {
            var repeated = Raylib_cs.Raylib.IsKeyPressedRepeat(rl);
            state.SetKey(key, Raylib_cs.Raylib.IsKeyDown(rl), Raylib_cs.Raylib.IsKeyPressed(rl), repeated);
            if (repeated) state.Strokes.Add(key);
        }
    }
}
