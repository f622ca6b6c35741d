using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>The state of one element during a walk of the UI tree: what its ancestors give it.</summary>
internal struct UiNode
{
    /// <summary>Canvas units (y up) to screen pixels (top-left origin), this element's scale and rotation included.</summary>
    public Matrix3x2 ToScreen;

    /// <summary>The layout rectangle in canvas units, before scale.</summary>
    public Rect Rect;

    public float Opacity;

    public bool BlocksTaps;

    public bool HasClip;

    /// <summary>Clip rectangle in screen pixels, top-left origin.</summary>
    public Rect Clip;
}
