/*
 * Keeps one opaque RGBA buffer that the drawing methods change through Blend, so later calls paint
 * over earlier ones. Dot is a one-point Polyline, and EncodePng turns the current state into PNG
 * bytes. Coordinates are in pixels from the top left, and drawing past the border is clipped.
 */
using Clipzy.Engine;

namespace Clipzy.StrokeCheck;

/// <summary>A plain RGBA picture to draw the sheet on: filled boxes, soft round-ended lines, dots and scaled pictures.</summary>
internal sealed class Canvas
{
    private readonly byte[] _rgba;

    public Canvas(int width, int height, (byte R, byte G, byte B) background)
    {
        Width = width;
        Height = height;
        _rgba = new byte[width * height * 4];
        // Must come after the size and buffer are set, since Fill reads them. It also makes every
        // pixel opaque, which Blend relies on by mixing colour only.
        Fill(0, 0, width, height, background);
    }

    public int Width { get; }

    public int Height { get; }

    public void Fill(int x, int y, int w, int h, (byte R, byte G, byte B) c)
    {
        for (var j = Math.Max(0, y); j < Math.Min(Height, y + h); j++)
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + w); i++) Blend(i, j, c, 1.0);
    }

    /// <summary>
    /// A line through the points with the given radius and round ends, its edge smoothed over one pixel.
    /// The cover of all segments is gathered first, so the joints of a polyline do not darken.
    /// </summary>
    public void Polyline(IReadOnlyList<(double X, double Y)> points, double radius, (byte R, byte G, byte B) c)
    {
        if (points.Count == 0) return;
        // Best cover so far per pixel, keyed by row * Width + column.
        var cover = new Dictionary<int, double>();
        for (var i = 0; i < points.Count; i++)
        {
            // The first point is paired with itself, giving a zero-length segment; this is how a
            // single point still draws a disc.
            var a = points[Math.Max(0, i - 1)];
            var b = points[i];
            // Only the segment's box, widened by the radius and a pixel for the soft edge, is
            // visited. Clamping it to the picture also keeps every key valid.
            var x0 = Math.Max(0, (int)Math.Floor(Math.Min(a.X, b.X) - radius - 1));
            var x1 = Math.Min(Width - 1, (int)Math.Ceiling(Math.Max(a.X, b.X) + radius + 1));
            var y0 = Math.Max(0, (int)Math.Floor(Math.Min(a.Y, b.Y) - radius - 1));
            var y1 = Math.Min(Height - 1, (int)Math.Ceiling(Math.Max(a.Y, b.Y) + radius + 1));
            double dx = b.X - a.X, dy = b.Y - a.Y, len2 = dx * dx + dy * dy;
            for (var j = y0; j <= y1; j++)
            {
                for (var k = x0; k <= x1; k++)
                {
                    double px = k + 0.5 - a.X, py = j + 0.5 - a.Y;
                    // Position of the closest point along the segment. Clamping to 0..1 produces
                    // the round ends, and the zero-length case avoids dividing by 0.
                    var t = len2 > 0 ? Math.Clamp((px * dx + py * dy) / len2, 0, 1) : 0;
                    double ex = px - t * dx, ey = py - t * dy;
                    // With radius 3 the cover is 1 up to distance 2.5, 0.5 at 3 and 0 from 3.5 on.
                    var coverage = Math.Clamp(radius + 0.5 - Math.Sqrt(ex * ex + ey * ey), 0, 1);
                    var key = j * Width + k;
                    if (coverage > 0 && (!cover.TryGetValue(key, out var had) || had < coverage)) cover[key] = coverage;
                }
            }
        }
        foreach (var (key, coverage) in cover) Blend(key % Width, key / Width, c, coverage);
    }

    public void Dot(double x, double y, double radius, (byte R, byte G, byte B) c) => Polyline(new[] { (x, y) }, radius, c);

    /// <summary>Draws <paramref name="picture"/> scaled into the box (bilinear, alpha blended).</summary>
    public void Picture(Texture2D picture, int x, int y, int size)
    {
        for (var j = 0; j < size; j++)
        {
            for (var i = 0; i < size; i++)
            {
                // Maps pixel centres to pixel centres. Shrinking a picture 4 wide to size 2 puts i
                // = 0 at u = 0.5, midway between columns 0 and 1.
                var u = (i + 0.5) / size * picture.Width - 0.5;
                var v = (j + 0.5) / size * picture.Height - 0.5;
                int u0 = Math.Clamp((int)Math.Floor(u), 0, picture.Width - 1), v0 = Math.Clamp((int)Math.Floor(v), 0, picture.Height - 1);
                int u1 = Math.Min(u0 + 1, picture.Width - 1), v1 = Math.Min(v0 + 1, picture.Height - 1);
                double fu = Math.Clamp(u - u0, 0, 1), fv = Math.Clamp(v - v0, 0, 1);
                double r = 0, g = 0, b = 0, a = 0;
                foreach (var (pu, pv, wgt) in new[] { (u0, v0, (1 - fu) * (1 - fv)), (u1, v0, fu * (1 - fv)), (u0, v1, (1 - fu) * fv), (u1, v1, fu * fv) })
                {
                    var k = (pv * picture.Width + pu) * 4;
                    // Colours are weighted by alpha as well as distance, so transparent neighbours
                    // do not tint the edges; dividing by a afterwards restores the plain colour.
                    var pa = picture.Pixels[k + 3] / 255.0 * wgt;
                    r += picture.Pixels[k] * pa; g += picture.Pixels[k + 1] * pa; b += picture.Pixels[k + 2] * pa; a += pa;
                }
                if (a > 0) Blend(x + i, y + j, ((byte)(r / a), (byte)(g / a), (byte)(b / a)), a);
            }
        }
    }

    public byte[] EncodePng() => new Texture2D(Width, Height, _rgba).EncodeToPng();

    private void Blend(int x, int y, (byte R, byte G, byte B) c, double alpha)
    {
        // Picture does no clipping of its own and depends on this check.
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        var k = (y * Width + x) * 4;
        _rgba[k] = (byte)Math.Round(_rgba[k] + (c.R - _rgba[k]) * alpha);
        _rgba[k + 1] = (byte)Math.Round(_rgba[k + 1] + (c.G - _rgba[k + 1]) * alpha);
        _rgba[k + 2] = (byte)Math.Round(_rgba[k + 2] + (c.B - _rgba[k + 2]) * alpha);
        _rgba[k + 3] = 255;
    }
}
