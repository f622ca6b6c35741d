/*
 * Picks up to 256 colours for one frame and maps each pixel to one of them. Quantize counts pixels
 * per 15-bit colour cell, splits the occupied cells into boxes, averages each box into a palette
 * entry, then finds the nearest entry once per occupied cell rather than once per pixel. Alpha is
 * never read, and nothing is kept between frames.
 */
namespace Clipzy.Engine.Imaging;

/// <summary>
/// Reduces one RGBA frame to 256 colours: a histogram over 5 bits a channel, median cut on the occupied cells
/// (weighted by how many pixels fall in each), and every cell mapped to its nearest palette colour.
/// </summary>
internal static class GifQuantizer
{
    private const int COLOURS = 256;
    private const int CELLS = 32 * 32 * 32;

    public static (byte[] Palette, byte[] Indices) Quantize(ReadOnlySpan<byte> rgba, int pixels)
    {
        var counts = new int[CELLS];
        var cellOf = new ushort[pixels];
        for (var i = 0; i < pixels; i++)
        {
            // Red takes the top five bits, then green, then blue: (255, 128, 0) becomes 31, 16, 0
            // and so cell 32256.
            var cell = (ushort)(((rgba[i * 4] >> 3) << 10) | ((rgba[i * 4 + 1] >> 3) << 5) | (rgba[i * 4 + 2] >> 3));
            cellOf[i] = cell;
            counts[cell]++;
        }

        var occupied = new List<int>();
        for (var c = 0; c < CELLS; c++)
            if (counts[c] > 0) occupied.Add(c);

        var boxes = new List<List<int>> { occupied };
        while (boxes.Count < COLOURS)
        {
            // The box with the longest single-channel range is split next, however few pixels it
            // holds; on a tie the earlier box wins. If no box has two cells, the palette stays
            // short.
            var widest = -1;
            var widestRange = 0;
            for (var b = 0; b < boxes.Count; b++)
            {
                if (boxes[b].Count < 2) continue;
                var range = Range(boxes[b], out _);
                if (range > widestRange) (widest, widestRange) = (b, range);
            }
            if (widest < 0) break;
            var box = boxes[widest];
            Range(box, out var channel);
            box.Sort((x, y) => Channel(x, channel).CompareTo(Channel(y, channel)));
            // Split where half of the box's pixels lie on each side, so busy colours get more palette entries.
            long total = 0;
            foreach (var c in box) total += counts[c];
            long running = 0;
            var split = 1;
            // The split stays between 1 and Count - 1, so neither half is empty. Counts of 10, 1,
            // 1 split after the first cell, and 1, 1, 10 after the second.
            for (; split < box.Count - 1; split++)
            {
                running += counts[box[split - 1]];
                if (running * 2 >= total) break;
            }
            boxes[widest] = box.GetRange(0, split);
            boxes.Add(box.GetRange(split, box.Count - split));
        }

        var palette = new byte[COLOURS * 3];
        for (var b = 0; b < boxes.Count; b++)
        {
            long r = 0, g = 0, bl = 0, n = 0;
            foreach (var c in boxes[b])
            {
                r += ((c >> 10) & 31) * counts[c];
                g += ((c >> 5) & 31) * counts[c];
                bl += (c & 31) * counts[c];
                n += counts[c];
            }
            // A box is empty only when the frame has no pixels.
            if (n == 0) continue;
            palette[b * 3] = Expand(r / (double)n);
            palette[b * 3 + 1] = Expand(g / (double)n);
            palette[b * 3 + 2] = Expand(bl / (double)n);
        }

        var lookup = new byte[CELLS];
        foreach (var c in occupied) lookup[c] = Nearest(palette, boxes.Count, c);
        var indices = new byte[pixels];
        for (var i = 0; i < pixels; i++) indices[i] = lookup[cellOf[i]];
        return (palette, indices);
    }

    /// <summary>
    /// Channel 0 is red, 1 green and 2 blue, matching the shifts of 10, 5 and 0 that built the
    /// cell.
    /// </summary>
    private static int Channel(int cell, int channel) => (cell >> (10 - 5 * channel)) & 31;

    private static int Range(List<int> box, out int channel)
    {
        Span<int> min = stackalloc int[] { 31, 31, 31 };
        Span<int> max = stackalloc int[] { 0, 0, 0 };
        foreach (var c in box)
            for (var k = 0; k < 3; k++)
            {
                var v = Channel(c, k);
                if (v < min[k]) min[k] = v;
                if (v > max[k]) max[k] = v;
            }
        channel = 0;
        for (var k = 1; k < 3; k++)
            if (max[k] - min[k] > max[channel] - min[channel]) channel = k;
        return max[channel] - min[channel];
    }

    /// <summary>
    /// Scales 0..31 to the full 0..255, so 31 gives 255 and 16 gives 132; box averages arrive here
    /// with their fractions.
    /// </summary>
    private static byte Expand(double fiveBits) => (byte)Math.Clamp(Math.Round(fiveBits * 255 / 31), 0, 255);

    private static byte Nearest(byte[] palette, int used, int cell)
    {
        int r = Expand((cell >> 10) & 31), g = Expand((cell >> 5) & 31), b = Expand(cell & 31);
        var best = 0;
        var bestDistance = int.MaxValue;
        // Only filled entries are searched, as the zeroed rest would pass for black. Green
        // differences weigh most and red least; the lowest index wins a tie.
        for (var p = 0; p < used; p++)
        {
            int dr = palette[p * 3] - r, dg = palette[p * 3 + 1] - g, db = palette[p * 3 + 2] - b;
            var d = 2 * dr * dr + 4 * dg * dg + 3 * db * db;
            if (d < bestDistance) (best, bestDistance) = (p, d);
        }
        return (byte)best;
    }
}
