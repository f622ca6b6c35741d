using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>
/// Builds the outlines of flat UI shapes (rectangles with rounded corners, pies for radial fills) in
/// canvas units and maps them to the screen, into buffers reused every frame.
/// </summary>
internal static class UiShapes
{
    private static Vector2[] _outline = new Vector2[256];
    private static Vector2[] _inner = new Vector2[256];
    private static UiVertex[] _rim = new UiVertex[512];

    /// <summary>Points around a rounded rectangle, counter-clockwise from the right edge's bottom end (canvas units, y up).</summary>
    public static int RoundedRect(Rect r, float radius, float pixelScale, ref Vector2[] buffer)
    {
        radius = Math.Clamp(radius, 0f, Math.Min(r.Width, r.Height) / 2f);
        if (radius * pixelScale < 0.5f)
        {
            Ensure(ref buffer, 4);
            buffer[0] = new Vector2(r.XMax, r.Y);
            buffer[1] = new Vector2(r.XMax, r.YMax);
            buffer[2] = new Vector2(r.X, r.YMax);
            buffer[3] = new Vector2(r.X, r.Y);
            return 4;
        }
        // Enough segments that a corner looks round at its size on screen.
        int seg = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(radius * pixelScale) * 1.25f), 2, CornerDirections.MaxSegments);
        Ensure(ref buffer, (seg + 1) * 4);
        int n = 0;
        Corner(buffer, ref n, new Vector2(r.XMax - radius, r.Y + radius), radius, 0, seg);
        Corner(buffer, ref n, new Vector2(r.XMax - radius, r.YMax - radius), radius, 1, seg);
        Corner(buffer, ref n, new Vector2(r.X + radius, r.YMax - radius), radius, 2, seg);
        Corner(buffer, ref n, new Vector2(r.X + radius, r.Y + radius), radius, 3, seg);
        return n;
    }

    private static void Corner(Vector2[] buffer, ref int n, Vector2 center, float radius, int corner, int seg)
    {
        var directions = CornerDirections.For(corner, seg);
        for (int i = 0; i <= seg; i++) buffer[n++] = center + directions[i] * radius;
    }

    /// <summary>Fills a rounded rectangle, optionally textured (<paramref name="uvRect"/> maps the full rectangle, v from the top).</summary>
    public static void Fill(in UiDrawContext ctx, Rect shape, Rect mapped, float radius, Texture2D? texture, Rect uvRect, Color color)
    {
        if (shape.Width <= 0f || shape.Height <= 0f || color.A <= 0f) return;
        int n = RoundedRect(shape, radius, ctx.PixelScale, ref _outline);
        Ensure(ref _rim, n);
        for (int i = 0; i < n; i++) _rim[i] = Vertex(ctx, _outline[i], mapped, uvRect);
        var center = Vertex(ctx, shape.Center, mapped, uvRect);
        ctx.Graphics.FillFan(center, _rim.AsSpan(0, n), texture, color);
    }

    /// <summary>An outline of <paramref name="width"/> inside the edge of a rounded rectangle.</summary>
    public static void Outline(in UiDrawContext ctx, Rect shape, float radius, float width, Color color)
    {
        if (width <= 0f || color.A <= 0f) return;
        width = Math.Min(width, Math.Min(shape.Width, shape.Height) / 2f);
        radius = Math.Clamp(radius, 0f, Math.Min(shape.Width, shape.Height) / 2f);
        int n = RoundedRect(shape, radius, ctx.PixelScale, ref _outline);
        var inner = new Rect(shape.X + width, shape.Y + width, shape.Width - 2 * width, shape.Height - 2 * width);
        // The inner outline has the same point count so the band pairs points one to one.
        Ensure(ref _inner, n);
        var innerRadius = Math.Max(0f, radius - width);
        for (int i = 0; i < n; i++)
        {
            var p = _outline[i];
            if (radius > 0f)
            {
                var c = ClosestCornerCenter(shape, radius, p);
                var dir = p - c;
                var len = dir.Length();
                var innerCenter = new Vector2(Between(c.X, inner.X + innerRadius, inner.XMax - innerRadius), Between(c.Y, inner.Y + innerRadius, inner.YMax - innerRadius));
                _inner[i] = len > 0 ? innerCenter + dir / len * innerRadius : innerCenter;
            }
            else
            {
                _inner[i] = new Vector2(p.X < shape.Center.X ? inner.X : inner.XMax, p.Y < shape.Center.Y ? inner.Y : inner.YMax);
            }
        }
        for (int i = 0; i < n; i++)
        {
            _outline[i] = Vector2.Transform(_outline[i], ctx.ToScreen);
            _inner[i] = Vector2.Transform(_inner[i], ctx.ToScreen);
        }
        ctx.Graphics.FillRing(_outline.AsSpan(0, n), _inner.AsSpan(0, n), color);
    }

    private static Vector2 ClosestCornerCenter(Rect r, float radius, Vector2 p) =>
        new(Between(p.X, r.X + radius, r.XMax - radius), Between(p.Y, r.Y + radius, r.YMax - radius));

    // For a circle the two ends meet in the middle, and rounding can leave them a hair the wrong way round.
    private static float Between(float v, float lo, float hi) => lo > hi ? (lo + hi) / 2f : Math.Clamp(v, lo, hi);

    /// <summary>
    /// A pie of a rounded rectangle for radial fills: from the top, clockwise (or counter-clockwise),
    /// over <paramref name="amount"/> of a full turn.
    /// </summary>
    public static void Pie(in UiDrawContext ctx, Rect shape, float radius, float amount, bool clockwise, Texture2D? texture, Rect uvRect, Color color)
    {
        if (amount <= 0f || color.A <= 0f) return;
        if (amount >= 1f) { Fill(ctx, shape, shape, radius, texture, uvRect, color); return; }
        int n = RoundedRect(shape, radius, ctx.PixelScale, ref _outline);
        var c = shape.Center;
        // Angles measured from the top, growing in the fill direction.
        float Angle(Vector2 p)
        {
            var d = p - c;
            var a = MathF.Atan2(d.X, d.Y); // 0 at the top, positive clockwise
            if (!clockwise) a = -a;
            return a < 0 ? a + MathF.Tau : a;
        }
        float end = amount * MathF.Tau;
        Ensure(ref _rim, n + 4);
        int m = 0;
        _rim[m++] = Vertex(ctx, c, shape, uvRect);
        _rim[m++] = Vertex(ctx, RayHit(shape, c, 0f, clockwise, n), shape, uvRect);
        // Outline points in the order of their angle from the top.
        int startIndex = 0;
        float best = float.MaxValue;
        for (int i = 0; i < n; i++) { var a = Angle(_outline[i]); if (a < best) { best = a; startIndex = i; } }
        int step = clockwise ? -1 : 1; // the outline runs counter-clockwise
        for (int k = 0; k < n; k++)
        {
            var p = _outline[((startIndex + step * k) % n + n) % n];
            if (Angle(p) >= end) break;
            _rim[m++] = Vertex(ctx, p, shape, uvRect);
        }
        _rim[m++] = Vertex(ctx, RayHit(shape, c, end, clockwise, n), shape, uvRect);
        var center = Vertex(ctx, c, shape, uvRect);
        ctx.Graphics.FillFan(center, _rim.AsSpan(0, m), texture, color);
    }

    // Where a ray from the centre at an angle (from the top, in the fill direction) leaves the outline.
    private static Vector2 RayHit(Rect shape, Vector2 c, float angle, bool clockwise, int n)
    {
        var dir = new Vector2(MathF.Sin(clockwise ? angle : -angle), MathF.Cos(angle));
        float bestT = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var a = _outline[i] - c;
            var b = _outline[(i + 1) % n] - c;
            var e = b - a;
            float den = dir.X * e.Y - dir.Y * e.X;
            if (MathF.Abs(den) < 1e-9f) continue;
            float t = (a.X * e.Y - a.Y * e.X) / den;
            float u = (a.X * dir.Y - a.Y * dir.X) / den;
            if (t >= 0 && u >= -1e-4f && u <= 1 + 1e-4f && t < bestT) bestT = t;
        }
        if (bestT == float.MaxValue) bestT = Math.Min(shape.Width, shape.Height) / 2f;
        return c + dir * bestT;
    }

    private static UiVertex Vertex(in UiDrawContext ctx, Vector2 p, Rect mapped, Rect uvRect)
    {
        float u = mapped.Width <= 0 ? 0 : (p.X - mapped.X) / mapped.Width;
        float v = mapped.Height <= 0 ? 0 : 1f - (p.Y - mapped.Y) / mapped.Height;
        return new UiVertex(Vector2.Transform(p, ctx.ToScreen), new Vector2(uvRect.X + u * uvRect.Width, uvRect.Y + v * uvRect.Height));
    }

    private static void Ensure<T>(ref T[] buffer, int n)
    {
        if (buffer.Length < n) Array.Resize(ref buffer, Math.Max(n, buffer.Length * 2));
    }
}
