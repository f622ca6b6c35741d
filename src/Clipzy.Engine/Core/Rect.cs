using System.Numerics;

namespace Clipzy.Engine;

/// <summary>An axis-aligned rectangle, origin at its bottom-left corner, y growing upwards.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public Vector2 Min => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public bool Overlaps(Rect o) => o.X < XMax && o.XMax > X && o.Y < YMax && o.YMax > Y;

    /// <summary>Whether <paramref name="o"/> lies wholly inside this rectangle (edges may touch).</summary>
    public bool Contains(Rect o) => o.X >= X && o.Y >= Y && o.XMax <= XMax && o.YMax <= YMax;

    /// <summary>The smallest rectangle holding both.</summary>
    public Rect Union(Rect o) => FromMinMax(Vector2.Min(Min, o.Min), new Vector2(MathF.Max(XMax, o.XMax), MathF.Max(YMax, o.YMax)));

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
