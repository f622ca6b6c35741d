using System.Numerics;

namespace Clipzy.Engine.Imaging;

/// <summary>
/// An antialiased 2D painter for generated pictures (icons, thumbnails, panel pieces). Shapes are
/// given in design units (<see cref="DesignWidth"/> across the picture) and composited source-over;
/// edges are smoothed from the shapes' signed distances, so one shape paints crisply at any size.
/// The picture keeps premultiplied colour while painting and hands out a plain RGBA texture.
/// </summary>
public sealed class Painter
{
    private readonly float[] _px; // premultiplied RGBA, rows top to bottom

    /// <param name="width">Picture width in pixels.</param>
    /// <param name="height">Picture height in pixels.</param>
    /// <param name="designWidth">Design units across the picture; defaults to the pixel width.</param>
    public Painter(int width, int height, float? designWidth = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        Width = width;
        Height = height;
        DesignWidth = designWidth ?? width;
        _px = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public float DesignWidth { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale => Width / DesignWidth;

    public float DesignHeight => Height / Scale;

    public void Clear(Color color)
    {
        var (r, g, b, a) = (color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        for (int i = 0; i < _px.Length; i += 4) { _px[i] = r; _px[i + 1] = g; _px[i + 2] = b; _px[i + 3] = a; }
    }

    /// <summary>Paints the shape; <paramref name="softness"/> is the width of its edge in pixels (1 = crisp).</summary>
    public void Fill(Shape shape, Paint paint, float softness = 1f, float opacity = 1f) =>
        Cover(shape, softness, 0f, (i, p, cover) => Blend(i, paint.At(p), cover * opacity));

    /// <summary>A soft drop shadow of the shape, moved by <paramref name="offset"/> design units, blurred over <paramref name="blur"/> design units.</summary>
    public void Shadow(Shape shape, Color color, float blur, Vector2 offset)
    {
        var moved = shape.Translate(offset);
        var blurPx = MathF.Max(1f, blur * Scale);
        Cover(moved, blurPx, blurPx / 2f, (i, _, cover) => Blend(i, color, MathUtil.SmoothStep(cover)));
    }

    /// <summary>A soft glow round the shape that fades out over <paramref name="radius"/> design units.</summary>
    public void Glow(Shape shape, Color color, float radius) => Shadow(shape.Grow(radius / 2f), color, radius, Vector2.Zero);

    /// <summary>Erases the shape from what is painted so far (a hole, a cut-out).</summary>
    public void Cut(Shape shape, float softness = 1f) =>
        Cover(shape, softness, 0f, (i, _, cover) =>
        {
            var keep = 1f - cover;
            _px[i] *= keep; _px[i + 1] *= keep; _px[i + 2] *= keep; _px[i + 3] *= keep;
        });

    /// <summary>Paints the shape only where something is painted already, keeping that coverage (a highlight on a coin).</summary>
    public void FillInside(Shape shape, Paint paint, float softness = 1f, float opacity = 1f) =>
        Cover(shape, softness, 0f, (i, p, cover) =>
        {
            var under = _px[i + 3];
            if (under <= 0f) return;
            var c = paint.At(p);
            var a = c.A * cover * opacity;
            // Mix towards the new colour at the alpha already there, so the outline stays as it was.
            _px[i] += (c.R * under - _px[i]) * a;
            _px[i + 1] += (c.G * under - _px[i + 1]) * a;
            _px[i + 2] += (c.B * under - _px[i + 2]) * a;
        });

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = _px[i + 3];
        return a <= 0f ? Color.Clear : new Color(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    /// <summary>
    /// The picture as a texture. Fully transparent pixels take the colour of their painted
    /// neighbours, so smooth sampling does not pull a dark fringe into the edges.
    /// </summary>
    public Texture2D ToTexture(string name = "")
    {
        var rgba = new byte[Width * Height * 4];
        var known = new bool[Width * Height];
        for (int p = 0, i = 0; p < known.Length; p++, i += 4)
        {
            var a = _px[i + 3];
            if (a <= 1f / 512f) continue;
            known[p] = true;
            rgba[i] = ToByte(_px[i] / a);
            rgba[i + 1] = ToByte(_px[i + 1] / a);
            rgba[i + 2] = ToByte(_px[i + 2] / a);
            rgba[i + 3] = ToByte(a);
        }
        BleedEdges(rgba, known);
        return new Texture2D(Width, Height, rgba) { Name = name };
    }

    // ---- internals ----

    private void Cover(Shape shape, float softness, float reach, Action<int, Vector2, float> apply)
    {
        var s = Scale;
        softness = MathF.Max(softness, 1e-3f);
        var pad = softness + reach + 1f;
        int x0 = Math.Max(0, (int)MathF.Floor(shape.BoundsMin.X * s - pad));
        int y0 = Math.Max(0, (int)MathF.Floor(shape.BoundsMin.Y * s - pad));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(shape.BoundsMax.X * s + pad));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(shape.BoundsMax.Y * s + pad));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2((x + 0.5f) / s, (y + 0.5f) / s);
                var dPx = shape.Distance(p) * s - reach;
                var cover = Math.Clamp(0.5f - dPx / softness, 0f, 1f);
                if (cover <= 0f) continue;
                apply((y * Width + x) * 4, p, cover);
            }
    }

    private void Blend(int i, Color c, float cover)
    {
        var a = c.A * cover;
        if (a <= 0f) return;
        var keep = 1f - a;
        _px[i] = c.R * a + _px[i] * keep;
        _px[i + 1] = c.G * a + _px[i + 1] * keep;
        _px[i + 2] = c.B * a + _px[i + 2] * keep;
        _px[i + 3] = a + _px[i + 3] * keep;
    }

    private void BleedEdges(byte[] rgba, bool[] known)
    {
        // A few rings of spreading are enough for bilinear sampling at any scale we draw.
        var next = new List<int>();
        for (int pass = 0; pass < 3; pass++)
        {
            next.Clear();
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    var p = y * Width + x;
                    if (known[p]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                            var q = ny * Width + nx;
                            if (!known[q]) continue;
                            r += rgba[q * 4]; g += rgba[q * 4 + 1]; b += rgba[q * 4 + 2]; n++;
                        }
                    if (n == 0) continue;
                    rgba[p * 4] = (byte)(r / n); rgba[p * 4 + 1] = (byte)(g / n); rgba[p * 4 + 2] = (byte)(b / n);
                    next.Add(p);
                }
            if (next.Count == 0) break;
            foreach (var p in next) known[p] = true;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
