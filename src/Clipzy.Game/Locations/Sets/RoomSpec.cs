using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets;

/// <summary>
/// The shell of an indoor set: half its width, where the back wall and the open front are, the
/// ceiling height, the openings of the back wall (x, y, width, height from its bottom-left corner)
/// and the colours of the trim, the ceiling and the window frames.
/// </summary>
public sealed record RoomSpec(float HalfWidth, float Back, float Front, float Height, Rect[] Windows, Color Trim, Color Ceiling, Color Frames)
{
    /// <summary>The back wall's x of a point given in the wall's own coordinates.</summary>
    public float WallX(float x) => x - HalfWidth;
}
