namespace Clipzy.Engine.UI;

/// <summary>
/// Clips the drawing and the taps of everything below this object to its rectangle (a scroll
/// view's viewport). Nested clips intersect.
/// </summary>
public sealed class ClipRect : Component
{
}
