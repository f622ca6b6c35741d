namespace Clipzy.Engine.UI;

/// <summary>Space kept free inside a layout container's edges, in canvas units.</summary>
public readonly record struct RectPadding(float Left, float Right, float Top, float Bottom)
{
    public static RectPadding All(float v) => new(v, v, v, v);

    public static RectPadding Symmetric(float horizontal, float vertical) => new(horizontal, horizontal, vertical, vertical);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
