/*
 * Decodes two pictures, optionally cuts the same rectangle from both, then walks them pixel by
 * pixel. That one walk writes the three-panel output and fills a histogram of differences, from
 * which the printed figures are worked out afterwards. The result is the exit code: 2 for a wrong
 * number of arguments, 1 for unreadable or unequal pictures, 0 once the comparison is written,
 * however large the difference.
 */
using Clipzy.Engine;

namespace Clipzy.Bench;

/// <summary>
/// Puts two screenshots side by side with their difference (eight times brighter) and prints how
/// many pixels differ and by how much, to check a rendering change for visible loss.
/// Run with: dotnet run -c Release --project bench/Clipzy.Bench -- compare BEFORE.png AFTER.png SIDE-BY-SIDE.png [X Y W H]
/// </summary>
internal static class PictureCompare
{
    public static int Run(string[] args)
    {
        if (args.Length is not (3 or 7))
        {
            Console.Error.WriteLine("compare needs BEFORE.png AFTER.png OUT.png [X Y W H] (a part to look at closely)");
            return 2;
        }
        var a = Texture2D.Decode(File.ReadAllBytes(args[0]));
        var b = Texture2D.Decode(File.ReadAllBytes(args[1]));
        if (a is not null && b is not null && args.Length == 7)
        {
            var part = args[3..].Select(int.Parse).ToArray();
            (a, b) = (Crop(a, part), Crop(b, part));
        }
        // The size check follows the cropping, so two pictures of different sizes still pass if
        // their cut parts come out equal.
        if (a is null || b is null || a.Width != b.Width || a.Height != b.Height)
        {
            Console.Error.WriteLine("compare needs two readable pictures of the same size");
            return 1;
        }
        int w = a.Width, h = a.Height;
        var side = new Texture2D(w * 3, h);
        var histogram = new int[256];
        double sum = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Both are byte offsets at four bytes a pixel; an output row is three pictures
                // wide. With w = 100, the pixel x = 2, y = 1 is read at 408 and written at 1208,
                // with its AFTER copy 400 bytes further on and its difference 800.
                int i = (y * w + x) * 4, o = (y * w * 3 + x) * 4;
                int d = 0;
                for (int c = 0; c < 3; c++)
                {
                    int pa = a.Pixels[i + c], pb = b.Pixels[i + c];
                    d = Math.Max(d, Math.Abs(pa - pb));
                    side.Pixels[o + c] = (byte)pa;
                    side.Pixels[o + w * 4 + c] = (byte)pb;
                    side.Pixels[o + w * 8 + c] = (byte)Math.Min(255, Math.Abs(pa - pb) * 8);
                }
                side.Pixels[o + 3] = side.Pixels[o + w * 4 + 3] = side.Pixels[o + w * 8 + 3] = 255;
                // A pixel counts once, by its worst colour channel: differences of 10, 3 and 0
                // land in bucket 10. Alpha is not compared.
                histogram[d]++;
                sum += d;
            }
        File.WriteAllBytes(args[2], side.EncodeToPng());
        int n = w * h, over4 = 0, over16 = 0, over48 = 0, max = 0;
        for (int d = 0; d < 256; d++)
        {
            if (histogram[d] == 0) continue;
            // Buckets are visited in rising order, so the last non-empty one leaves the largest
            // difference here.
            max = d;
            if (d > 4) over4 += histogram[d];
            if (d > 16) over16 += histogram[d];
            if (d > 48) over48 += histogram[d];
        }
        Console.WriteLine($"{w}x{h}: mean difference {sum / n:0.00} of 255, largest {max}; pixels off by more than 4: {100.0 * over4 / n:0.00} %, 16: {100.0 * over16 / n:0.00} %, 48: {100.0 * over48 / n:0.000} %");
        return 0;
    }

    /// <summary>
    /// Keeps the rectangle inside the picture and at least one pixel in size: in a picture 100
    /// wide, X 90 with W 50 gives a part 10 wide.
    /// </summary>
    private static Texture2D Crop(Texture2D t, int[] part)
    {
        int x0 = Math.Clamp(part[0], 0, t.Width - 1), y0 = Math.Clamp(part[1], 0, t.Height - 1);
        int w = Math.Clamp(part[2], 1, t.Width - x0), h = Math.Clamp(part[3], 1, t.Height - y0);
        var c = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
            Array.Copy(t.Pixels, ((y0 + y) * t.Width + x0) * 4, c.Pixels, y * w * 4, w * 4);
        return c;
    }
}
