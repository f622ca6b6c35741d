using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>A point of a UI shape in screen pixels (top-left origin) with its texture coordinate.</summary>
internal struct UiVertex
{
    public Vector2 Position;
    public Vector2 Uv;

    public UiVertex(Vector2 position, Vector2 uv)
    {
        Position = position;
        Uv = uv;
    }
}
