using System.Numerics;

namespace Clipzy.Engine.Imaging;

/// <summary>What a shape is filled with: one colour or a colour that varies over the picture (design units).</summary>
public sealed class Paint
{
    private readonly Func<Vector2, Color>? _at;
    private readonly Color _solid;

    private Paint(Color solid) => _solid = solid;

    private Paint(Func<Vector2, Color> at) => _at = at;

    public Color At(Vector2 p) => _at?.Invoke(p) ?? _solid;

    public static Paint Solid(Color color) => new(color);

    public static implicit operator Paint(Color color) => new(color);

    /// <summary>From <paramref name="c0"/> at <paramref name="from"/> to <paramref name="c1"/> at <paramref name="to"/>, flat beyond.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color c0, Color c1)
    {
        var axis = to - from;
        var len = axis.LengthSquared();
        return new Paint(p => Color.Lerp(c0, c1, len < 1e-9f ? 0f : Vector2.Dot(p - from, axis) / len));
    }

    /// <summary>Top-to-bottom over the band from y0 to y1.</summary>
    public static Paint Vertical(float y0, float y1, Color top, Color bottom) => Linear(new Vector2(0, y0), new Vector2(0, y1), top, bottom);

    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        new(p => Color.Lerp(inner, outer, Vector2.Distance(p, center) / radius));

    /// <summary>Any rule of the caller's.</summary>
    public static Paint Custom(Func<Vector2, Color> at) => new(at);
}
