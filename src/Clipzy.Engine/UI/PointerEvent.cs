using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>What the event system tells an element about pointer 0. Positions are in canvas units.</summary>
public sealed class PointerEvent
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame (positive: away from the player, i.e. scroll up).</summary>
    public float Wheel { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The element that caught the press (the topmost one that catches taps).</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The element under the pointer now.</summary>
    public SceneObject? Hovered { get; internal set; }
}
