/*
 * Numbers the keys so that each value serves as an index into InputState's per-key arrays.
 */
namespace Clipzy.Engine;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    /// <summary>
    /// Values must run from zero without gaps, because those arrays are only as long as the member
    /// count.
    /// </summary>
    Escape, Backspace, Enter, Tab, Delete, Left, Right, Up, Down, Home, End, Space,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
}
