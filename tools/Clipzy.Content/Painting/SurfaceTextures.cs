/*
 * Each pixel's colour is computed on its own: Run takes the surfaces from the catalogue, Paint
 * averages sub-pixel samples, and At hands each sample to one pattern method. The pattern methods
 * are pure functions of two colours and a position, so they hold no state and can be called in any
 * order. Variation comes from Hash on cell numbers instead of a random generator, which makes
 * repeated runs give equal pictures. Joints and edges are mostly drawn by measuring the distance
 * to the nearest edge and turning it into a blend weight with Seam.
 */
using Clipzy.Content.Catalogue;
using Clipzy.Engine;

namespace Clipzy.Content.Painting;

/// <summary>
/// Paints the floor and wall coverings: tileable 256-pixel squares (every pattern repeats an exact
/// number of times across the square), antialiased by sampling each pixel nine times.
/// </summary>
public static class SurfaceTextures
{
    /// <summary>
    /// The cell sizes below (8, 32, 64, 128) divide this evenly. Patterns that alternate between
    /// cells or rows also need an even number of them, or two equal ones would meet at the border.
    /// </summary>
    public const int Size = 256;
    private const int Samples = 3;

    public static int Run(string root)
    {
        foreach (var (path, pattern, a, b) in LocationCatalogue.Surfaces())
            PngOutput.WriteBytes(Path.Combine(root, path + ".png"), Paint(pattern, a, b).EncodeToPng());
        return 0;
    }

    public static Texture2D Paint(SurfacePattern pattern, Color a, Color b)
    {
        // Four bytes per pixel in R, G, B, A order, top row first.
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                float r = 0, g = 0, bl = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        // The three offsets per axis are 1/6, 1/2 and 5/6 of a pixel. Samples
                        // therefore stay above 0 and below 256, which is why the patterns can use
                        // a plain int cast as a floor.
                        var c = At(pattern, a, b, x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples);
                        r += c.R; g += c.G; bl += c.B;
                    }
                const float n = Samples * Samples;
                // The colour is the mean of the samples. Alpha is dropped here and written as 255,
                // so coverings come out opaque whatever alpha a and b carry.
                var (R, G, B, _) = new Color(r / n, g / n, bl / n).ToBytes();
                var i = (y * Size + x) * 4;
                rgba[i] = R; rgba[i + 1] = G; rgba[i + 2] = B; rgba[i + 3] = 255;
            }
        }
        return new Texture2D(Size, Size, rgba);
    }

    /// <summary>
    /// A pattern without an arm of its own is painted as Speckle instead of throwing.
    /// </summary>
    private static Color At(SurfacePattern pattern, Color a, Color b, float x, float y) => pattern switch
    {
        SurfacePattern.Planks => Planks(a, b, x, y),
        SurfacePattern.Herringbone => Parquet(a, b, x, y),
        SurfacePattern.Checker => Checker(a, b, x, y),
        SurfacePattern.Tiles => Tiles(a, b, x, y),
        SurfacePattern.Grass => Grass(a, b, x, y),
        SurfacePattern.Stripes => Stripes(a, b, x, y),
        SurfacePattern.Dots => Dots(a, b, x, y),
        SurfacePattern.Bricks => Bricks(a, b, x, y),
        SurfacePattern.Panels => Panels(a, b, x, y),
        SurfacePattern.Zigzag => Zigzag(a, b, x, y),
        SurfacePattern.Hearts => Hearts(a, b, x, y),
        _ => Speckle(a, b, x, y),
    };

    /// <summary>A repeatable value in [0, 1) for a cell.</summary>
    private static float Hash(int i, int j)
    {
        var h = (uint)(i * 73856093) ^ (uint)(j * 19349663) ^ 0x9E3779B9u;
        h ^= h >> 13;
        h *= 0x5BD1E995u;
        h ^= h >> 15;
        // Keeps 24 bits, which a float holds exactly, so the largest result is just under 1 and
        // never rounds up to it.
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>
    /// The remainder takes the sign of v in C#, so the period is added once more: Wrap(-1, 8) gives
    /// 7, not -1.
    /// </summary>
    private static int Wrap(int v, int period) => ((v % period) + period) % period;

    /// <summary>
    /// Blend weight of a joint: with width 1.5 it is 1 up to distance 0.5, 0.5 at distance 1 and 0
    /// from 1.5 on.
    /// </summary>
    private static float Seam(float distance, float width) => Math.Clamp(width - distance, 0f, 1f);

    private static Color Planks(Color a, Color b, float x, float y)
    {
        const int rowHeight = 32, plankLength = 128;
        var row = (int)MathF.Floor(y / rowHeight);
        // Each row slides by its own hashed amount, up to one plank length, so the end joints do
        // not line up from row to row.
        var shift = Hash(Wrap(row, Size / rowHeight), 7) * plankLength;
        var u = x + shift;
        var plank = Wrap((int)MathF.Floor(u / plankLength), Size / plankLength * 2);
        var tone = 0.92f + 0.16f * Hash(plank, Wrap(row, Size / rowHeight));
        // Grain lines run along the plank and are bent by a slower sine in u. That sine has a
        // period of 128, so it fits twice into the square.
        var grain = 0.04f * MathF.Sin((y % rowHeight) * 0.9f + MathF.Sin(u * MathF.Tau / plankLength) * 2f);
        var wood = Scale(a, tone + grain);
        var seamY = MathF.Min(y % rowHeight, rowHeight - y % rowHeight);
        var seamX = MathF.Min(u % plankLength, plankLength - u % plankLength);
        return Color.Lerp(wood, b, MathF.Max(Seam(seamY, 1.5f), Seam(seamX, 1.5f)));
    }

    private static Color Parquet(Color a, Color b, float x, float y)
    {
        const int cell = 64, strip = 16;
        var ci = (int)(x / cell);
        var cj = (int)(y / cell);
        // Neighbouring cells turn their strips by 90 degrees: even cells stack them down the cell,
        // odd ones side by side.
        var across = (ci + cj) % 2 == 0;
        var along = across ? y % cell : x % cell;
        var index = (int)(along / strip);
        // Four strips per cell make ci * 4 + index unique within a row of cells. At x = 100, y =
        // 20 the cell is (1, 0), along is 36, index is 2 and the hash is taken of (6, 0).
        var tone = 0.9f + 0.18f * Hash(ci * 4 + index, cj);
        var inStrip = along % strip;
        var edge = MathF.Min(inStrip, strip - inStrip);
        var cellEdge = MathF.Min(MathF.Min(x % cell, cell - x % cell), MathF.Min(y % cell, cell - y % cell));
        return Color.Lerp(Scale(a, tone), b, MathF.Max(Seam(edge, 1.2f), Seam(cellEdge, 1.5f)));
    }

    private static Color Checker(Color a, Color b, float x, float y)
    {
        const int cell = 64;
        var dark = ((int)(x / cell) + (int)(y / cell)) % 2 == 1;
        var edge = MathF.Min(MathF.Min(x % cell, cell - x % cell), MathF.Min(y % cell, cell - y % cell));
        var c = dark ? b : a;
        // The joint is a darker shade of the square's own colour, so no third colour is needed.
        return Color.Lerp(c, Scale(c, 0.85f), Seam(edge, 1.2f));
    }

    private static Color Tiles(Color a, Color b, float x, float y)
    {
        const int cell = 64;
        var tone = 0.95f + 0.1f * Hash((int)(x / cell), (int)(y / cell));
        var edge = MathF.Min(MathF.Min(x % cell, cell - x % cell), MathF.Min(y % cell, cell - y % cell));
        // Brightens the top of each tile by 0.04, fading to nothing at its bottom edge.
        var shine = 0.04f * (1f - (y % cell) / cell);
        return Color.Lerp(Scale(a, tone + shine), b, Seam(edge, 3f));
    }

    private static Color Speckle(Color a, Color b, float x, float y)
    {
        const int cell = 8;
        var ci = Wrap((int)(x / cell), Size / cell);
        var cj = Wrap((int)(y / cell), Size / cell);
        var h = Hash(ci, cj);
        // The centre lies between 1.6 and 6.4 pixels into the cell and the dot fades out at radius
        // 1.6, so it stays inside its cell and neighbours need no check.
        var px = (Hash(ci, cj + 99) * 0.6f + 0.2f) * cell;
        var py = (Hash(ci + 99, cj) * 0.6f + 0.2f) * cell;
        var d = MathF.Sqrt(Sq(x % cell - px) + Sq(y % cell - py));
        // Two whole waves across and three down, so the soft shading meets itself at the borders.
        var cloud = 0.03f * MathF.Sin(x * MathF.Tau / Size * 2) * MathF.Sin(y * MathF.Tau / Size * 3);
        var baseColour = Scale(a, 1f + cloud);
        // Only cells hashing above 0.55 get a dot, a little under half of them.
        return h > 0.55f ? Color.Lerp(baseColour, b, Seam(d, 1.6f)) : baseColour;
    }

    private static Color Grass(Color a, Color b, float x, float y)
    {
        const int cell = 8;
        var ci = Wrap((int)(x / cell), Size / cell);
        var cj = Wrap((int)(y / cell), Size / cell);
        var h = Hash(ci, cj);
        // Integer division groups 4 by 4 cells into 32-pixel patches that share one shade.
        var baseColour = Scale(a, 0.94f + 0.12f * Hash(ci / 4, cj / 4));
        // One short blade per cell, leaning a little.
        var bx = (0.3f + 0.4f * Hash(ci + 7, cj)) * cell;
        // The same hash sets lean and colour: above 0.5 the blade leans right and takes b,
        // otherwise it leans left in a lighter a.
        var lean = (h - 0.5f) * 0.8f;
        var ly = y % cell;
        // The root at the bottom of the cell stays at bx and the tip moves furthest. With h = 0.75
        // the lean is 0.2 and the tip sits 1.6 pixels to the right.
        var bladeX = bx + lean * (cell - ly);
        var d = MathF.Abs(x % cell - bladeX);
        var blade = Seam(d, 1.1f) * (ly / cell);
        return Color.Lerp(baseColour, h > 0.5f ? b : a.Lighter(0.25f), blade);
    }

    private static Color Stripes(Color a, Color b, float x, float y)
    {
        const int width = 32;
        var band = (int)(x / width) % 2;
        var edge = MathF.Min(x % width, width - x % width);
        var c = band == 0 ? a : b;
        // Both sides of a border fade towards the same midpoint colour, which softens the step.
        return Color.Lerp(c, Color.Lerp(a, b, 0.5f), Seam(edge, 0.8f));
    }

    private static Color Dots(Color a, Color b, float x, float y)
    {
        const int cell = 64;
        var row = (int)(y / (cell / 2));
        var ox = row % 2 == 0 ? 0 : cell / 2;
        var cx = (x + ox) % cell - cell / 2f;
        // Rows are half a cell high, so the centre is 16 pixels down, and the dot, ending at 9.5,
        // fits in its row.
        var cy = y % (cell / 2) - cell / 4f;
        var d = MathF.Sqrt(cx * cx + cy * cy) - 9f;
        return Color.Lerp(a, b, Math.Clamp(0.5f - d, 0f, 1f));
    }

    private static Color Bricks(Color a, Color b, float x, float y)
    {
        const int w = 64, h = 32;
        var row = (int)(y / h);
        var u = x + (row % 2 == 0 ? 0 : w / 2);
        // In shifted rows u reaches 288, so the brick number can be 4. Wrapping it to 0 gives the
        // brick cut by the right border the same tone as its other half on the left.
        var tone = 0.9f + 0.16f * Hash(Wrap((int)(u / w), Size / w), row);
        var edge = MathF.Min(MathF.Min(u % w, w - u % w), MathF.Min(y % h, h - y % h));
        return Color.Lerp(Scale(a, tone), b, Seam(edge, 2.5f));
    }

    private static Color Panels(Color a, Color b, float x, float y)
    {
        const int w = 64;
        var u = x % w;
        // The highlight peaks at 35 percent of the width, about 22 pixels in, and turns slightly
        // dark towards the right edge.
        var shine = 0.08f * MathF.Cos((u / w - 0.35f) * MathF.PI);
        var edge = MathF.Min(u, w - u);
        return Color.Lerp(Scale(a, 0.97f + shine), b, Seam(edge, 2.5f));
    }

    private static Color Zigzag(Color a, Color b, float x, float y)
    {
        const int period = 64;
        // A triangle wave: 32 at the sides of each period, 0 in the middle. It shifts the 32-pixel
        // bands by a whole band, so at y = 0 the colour is b at x = 0 and a at x = 32.
        var t = MathF.Abs((x % period) / period - 0.5f) * period;
        var v = (y + t) % 32;
        var edge = MathF.Min(v, 32 - v);
        var band = (int)((y + t) / 32) % 2;
        var c = band == 0 ? a : b;
        return Color.Lerp(c, Color.Lerp(a, b, 0.5f), Seam(edge, 0.8f));
    }

    private static Color Hearts(Color a, Color b, float x, float y)
    {
        const int cell = 64;
        var row = (int)(y / cell);
        var ox = row % 2 == 0 ? 0 : cell / 2;
        var px = ((x + ox) % cell - cell / 2f) / 14f;
        // Negated because the curve has y pointing up while picture rows run down; the 2 raises
        // the heart slightly in its cell.
        var py = -(y % cell - cell / 2f + 2f) / 14f;
        // The classic heart curve (x² + y² − 1)³ − x²y³ ≤ 0, softened at its edge.
        var q = px * px + py * py - 1f;
        var f = q * q * q - px * px * py * py * py;
        // f is negative inside the heart: from -0.0625 down the colour is fully b, from 0.0625 up
        // fully a.
        return Color.Lerp(a, b, Math.Clamp(0.5f - f * 8f, 0f, 1f));
    }

    private static float Sq(float v) => v * v;

    /// <summary>
    /// Clamped because tones above 1 would push bright colours out of range; alpha is kept.
    /// </summary>
    private static Color Scale(Color c, float k) => new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);
}
