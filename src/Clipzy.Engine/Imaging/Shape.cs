using System.Numerics;

namespace Clipzy.Engine.Imaging;

/// <summary>
/// A filled region given by its signed distance: negative inside, positive outside, in design units.
/// Distances make antialiasing, outlines, rounding and soft shadows one operation each.
/// <see cref="Bounds"/> is a box (min, max) outside which the shape has no pixels, so painting skips the rest.
/// </summary>
public sealed class Shape
{
    private readonly Func<Vector2, float> _distance;

    public Shape(Func<Vector2, float> distance, Vector2 boundsMin, Vector2 boundsMax)
    {
        _distance = distance;
        BoundsMin = boundsMin;
        BoundsMax = boundsMax;
    }

    public Vector2 BoundsMin { get; }

    public Vector2 BoundsMax { get; }

    public float Distance(Vector2 p) => _distance(p);

    // ---- primitives ----

    public static Shape Circle(Vector2 center, float radius) =>
        new(p => Vector2.Distance(p, center) - radius, center - new Vector2(radius), center + new Vector2(radius));

    public static Shape Circle(float cx, float cy, float radius) => Circle(new Vector2(cx, cy), radius);

    /// <summary>An ellipse; the distance is approximate away from the edge, exact enough for antialiasing.</summary>
    public static Shape Ellipse(Vector2 center, float rx, float ry)
    {
        var r = new Vector2(rx, ry);
        return new Shape(p =>
        {
            var q = p - center;
            var k0 = (q / r).Length();
            var k1 = (q / (r * r)).Length();
            return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
        }, center - r, center + r);
    }

    /// <summary>A rectangle from its top-left corner and size, with rounded corners.</summary>
    public static Shape RoundedRect(float x, float y, float width, float height, float radius)
    {
        var half = new Vector2(width, height) / 2f;
        var center = new Vector2(x, y) + half;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return new Shape(p =>
        {
            var q = Vector2.Abs(p - center) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, new Vector2(x, y), new Vector2(x + width, y + height));
    }

    public static Shape Rect(float x, float y, float width, float height) => RoundedRect(x, y, width, height, 0f);

    /// <summary>A straight stroke with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float halfWidth) =>
        new(p => SegmentDistance(p, a, b) - halfWidth, Vector2.Min(a, b) - new Vector2(halfWidth), Vector2.Max(a, b) + new Vector2(halfWidth));

    /// <summary>A filled polygon (any simple outline, either winding).</summary>
    public static Shape Polygon(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs three points.");
        var v = points.ToArray();
        return new Shape(p =>
        {
            var d = Vector2.DistanceSquared(p, v[0]);
            var s = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        }, Min(v), Max(v));
    }

    /// <summary>An open stroke through the points with round joins and ends.</summary>
    public static Shape Polyline(float halfWidth, params Vector2[] points)
    {
        if (points.Length < 2) throw new ArgumentException("A stroke needs two points.");
        var v = points.ToArray();
        return new Shape(p =>
        {
            var d = float.MaxValue;
            for (int i = 1; i < v.Length; i++) d = MathF.Min(d, SegmentDistance(p, v[i - 1], v[i]));
            return d - halfWidth;
        }, Min(v) - new Vector2(halfWidth), Max(v) + new Vector2(halfWidth));
    }

    /// <summary>A circular stroke.</summary>
    public static Shape Ring(Vector2 center, float radius, float halfWidth) =>
        new(p => MathF.Abs(Vector2.Distance(p, center) - radius) - halfWidth,
            center - new Vector2(radius + halfWidth), center + new Vector2(radius + halfWidth));

    /// <summary>
    /// A stroke along a circle from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>,
    /// counter-clockwise on screen (angles from +x towards −y, since picture y grows downwards), round ends.
    /// </summary>
    public static Shape Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, float halfWidth)
    {
        var a0 = fromDegrees * MathUtil.Deg2Rad;
        var sweep = (toDegrees - fromDegrees) * MathUtil.Deg2Rad;
        var end0 = center + radius * new Vector2(MathF.Cos(a0), -MathF.Sin(a0));
        var end1 = center + radius * new Vector2(MathF.Cos(a0 + sweep), -MathF.Sin(a0 + sweep));
        return new Shape(p =>
        {
            var q = p - center;
            var angle = MathF.Atan2(-q.Y, q.X) - a0;
            angle = ((angle % MathF.Tau) + MathF.Tau) % MathF.Tau;
            var onArc = angle <= sweep ? MathF.Abs(q.Length() - radius) : float.MaxValue;
            var ends = MathF.Min(Vector2.Distance(p, end0), Vector2.Distance(p, end1));
            return MathF.Min(onArc, ends) - halfWidth;
        }, center - new Vector2(radius + halfWidth), center + new Vector2(radius + halfWidth));
    }

    /// <summary>A regular star with <paramref name="points"/> tips.</summary>
    public static Shape Star(Vector2 center, float outer, float inner, int points = 5, float rotationDegrees = 0f)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            var a = (rotationDegrees - 90f + i * 180f / points) * MathUtil.Deg2Rad;
            var r = i % 2 == 0 ? outer : inner;
            v[i] = center + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return Polygon(v);
    }

    /// <summary>A regular polygon with <paramref name="sides"/> sides, the first corner straight up.</summary>
    public static Shape RegularPolygon(Vector2 center, float radius, int sides, float rotationDegrees = 0f)
    {
        var v = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            var a = (rotationDegrees - 90f + i * 360f / sides) * MathUtil.Deg2Rad;
            v[i] = center + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return Polygon(v);
    }

    // ---- combinations ----

    public Shape Union(Shape other) =>
        new(p => MathF.Min(Distance(p), other.Distance(p)), Vector2.Min(BoundsMin, other.BoundsMin), Vector2.Max(BoundsMax, other.BoundsMax));

    public static Shape Union(params Shape[] shapes)
    {
        var all = shapes.ToArray();
        var min = all[0].BoundsMin;
        var max = all[0].BoundsMax;
        foreach (var s in all) { min = Vector2.Min(min, s.BoundsMin); max = Vector2.Max(max, s.BoundsMax); }
        return new Shape(p =>
        {
            var d = float.MaxValue;
            foreach (var s in all) d = MathF.Min(d, s.Distance(p));
            return d;
        }, min, max);
    }

    /// <summary>This shape with <paramref name="hole"/> cut out of it.</summary>
    public Shape Subtract(Shape hole) => new(p => MathF.Max(Distance(p), -hole.Distance(p)), BoundsMin, BoundsMax);

    public Shape Intersect(Shape other) =>
        new(p => MathF.Max(Distance(p), other.Distance(p)), Vector2.Max(BoundsMin, other.BoundsMin), Vector2.Min(BoundsMax, other.BoundsMax));

    /// <summary>Grows the shape by <paramref name="amount"/> (shrinks when negative), rounding its corners.</summary>
    public Shape Grow(float amount) =>
        new(p => Distance(p) - amount, BoundsMin - new Vector2(MathF.Max(0, amount)), BoundsMax + new Vector2(MathF.Max(0, amount)));

    /// <summary>Only the rim of the shape, <paramref name="halfWidth"/> either side of its edge.</summary>
    public Shape Outline(float halfWidth) =>
        new(p => MathF.Abs(Distance(p)) - halfWidth, BoundsMin - new Vector2(halfWidth), BoundsMax + new Vector2(halfWidth));

    public Shape Translate(Vector2 by) => new(p => Distance(p - by), BoundsMin + by, BoundsMax + by);

    /// <summary>Turns the shape about <paramref name="pivot"/>, clockwise on screen for positive degrees.</summary>
    public Shape Rotate(float degrees, Vector2 pivot)
    {
        var a = degrees * MathUtil.Deg2Rad;
        var (sin, cos) = MathF.SinCos(a);
        Vector2 Back(Vector2 p) { var q = p - pivot; return pivot + new Vector2(q.X * cos + q.Y * sin, -q.X * sin + q.Y * cos); }
        var reach = MathF.Max(Vector2.Distance(BoundsMin, pivot), MathF.Max(Vector2.Distance(BoundsMax, pivot),
            MathF.Max(Vector2.Distance(new Vector2(BoundsMin.X, BoundsMax.Y), pivot), Vector2.Distance(new Vector2(BoundsMax.X, BoundsMin.Y), pivot))));
        return new Shape(p => Distance(Back(p)), pivot - new Vector2(reach), pivot + new Vector2(reach));
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        var len = Vector2.Dot(ba, ba);
        var h = len < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / len, 0f, 1f);
        return (pa - ba * h).Length();
    }

    private static Vector2 Min(Vector2[] v) { var m = v[0]; foreach (var p in v) m = Vector2.Min(m, p); return m; }

    private static Vector2 Max(Vector2[] v) { var m = v[0]; foreach (var p in v) m = Vector2.Max(m, p); return m; }
}
