namespace Clipzy.Engine.UI;

/// <summary>
/// One shape or run of text as the interface drew it: its vertices (<paramref name="Start"/>, <paramref name="Count"/>
/// in the frame's vertex list), its state, and the screen pixels it can touch (top-left origin, clip applied).
/// </summary>
internal readonly record struct UiDrawCommand(int Start, int Count, UiDrawState State, Rect Bounds);
