/*
 * Maps codepoints to glyphs and glyphs to advance widths, with the vertical metrics alongside, all
 * in font units. Read is the way in: it calls Parse, which locates the tables, loads metrics and
 * widths, creates the instance and then lets ReadCmap fill its character map from one format 4 or
 * format 12 subtable. Reading past the data throws in the span helpers, and Read turns that into
 * InvalidDataException. Once Read returns, nothing here changes the instance.
 */
using System.Buffers.Binary;

namespace Clipzy.Engine.UI;

/// <summary>
/// The few numbers of a TrueType font that text layout needs (vertical metrics, advance widths,
/// which characters exist), read straight from the file so headless runs lay text out exactly as
/// the window does, without a graphics device.
/// </summary>
internal sealed class TrueTypeMetrics
{
    /// <summary>
    /// Glyph 0, the missing glyph, is never stored, so a key's presence means the font has the
    /// character.
    /// </summary>
    private readonly Dictionary<int, ushort> _glyphOfCodepoint = new();
    /// <summary>
    /// Indexed by glyph and never empty, but may be shorter than the number of glyphs.
    /// </summary>
    private readonly ushort[] _advances;

    private TrueTypeMetrics(int unitsPerEm, int ascender, int descender, int lineGap, ushort[] advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _advances = advances;
    }

    /// <summary>
    /// Above 0 in any instance Read returns, so it can be a divisor when scaling.
    /// </summary>
    public int UnitsPerEm { get; }

    public int Ascender { get; }

    /// <summary>Negative: below the baseline.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public IEnumerable<int> Codepoints => _glyphOfCodepoint.Keys;

    public bool HasGlyph(int codepoint) => _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>Advance width in font units; 0 for characters the font lacks.</summary>
    public int Advance(int codepoint)
    {
        if (!_glyphOfCodepoint.TryGetValue(codepoint, out var glyph)) return 0;
        // Glyphs beyond the list share its last width: with 3 widths, glyph 10 uses entry 2.
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> when it is not a usable TrueType font.</summary>
    public static TrueTypeMetrics Read(byte[] data)
    {
        try
        {
            return Parse(data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or KeyNotFoundException)
        {
            // Parse's own InvalidDataExceptions are not caught, so their more exact messages reach
            // the caller.
            throw new InvalidDataException("The font file is damaged or not a TrueType font.", e);
        }
    }

    private static TrueTypeMetrics Parse(byte[] data)
    {
        var span = data.AsSpan();
        int numTables = U16(span, 4);
        var tables = new Dictionary<string, int>();
        for (int i = 0; i < numTables; i++)
        {
            // Records of 16 bytes follow a 12-byte header, with the table's offset 8 bytes in;
            // record 2 starts at 44.
            int rec = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(rec + 8)..]);
        }
        foreach (var needed in new[] { "head", "hhea", "hmtx", "cmap" })
            if (!tables.ContainsKey(needed)) throw new InvalidDataException($"The font has no '{needed}' table.");

        int head = tables["head"], hhea = tables["hhea"], hmtx = tables["hmtx"];
        int unitsPerEm = U16(span, head + 18);
        int ascender = I16(span, hhea + 4), descender = I16(span, hhea + 6), lineGap = I16(span, hhea + 8);
        int metricsCount = U16(span, hhea + 34);
        // One slot even for a count of 0, so Advance's clamp cannot give index -1.
        var advances = new ushort[Math.Max(1, metricsCount)];
        // Each entry is 4 bytes: the width, then a side bearing that is skipped.
        for (int i = 0; i < metricsCount; i++) advances[i] = (ushort)U16(span, hmtx + i * 4);

        var font = new TrueTypeMetrics(unitsPerEm, ascender, descender, lineGap, advances);
        font.ReadCmap(span, tables["cmap"]);
        if (unitsPerEm <= 0 || ascender - descender <= 0) throw new InvalidDataException("The font has no usable vertical metrics.");
        return font;
    }

    private void ReadCmap(ReadOnlySpan<byte> s, int cmap)
    {
        int count = U16(s, cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(s, rec), encoding = U16(s, rec + 2);
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(s[(rec + 4)..]);
            int format = U16(s, offset);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // Format 12 wins in whatever order they come, as it reaches codepoints above 0xFFFF;
            // format 4 counts only until one is found.
            if (format == 12 || (format == 4 && bestFormat != 12)) { best = offset; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException("The font has no Unicode character map.");
        if (bestFormat == 4) ReadFormat4(s, best);
        else ReadFormat12(s, best);
    }

    private void ReadFormat4(ReadOnlySpan<byte> s, int t)
    {
        int segX2 = U16(s, t + 6);
        // Four parallel arrays of segX2 bytes, with 2 padding bytes after the first. For segX2 = 8
        // they start at t + 14, 24, 32 and 40.
        int ends = t + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int i = 0; i < segX2 / 2; i++)
        {
            int end = U16(s, ends + i * 2), start = U16(s, starts + i * 2);
            int delta = I16(s, deltas + i * 2), rangeOffset = U16(s, ranges + i * 2);
            if (start == 0xFFFF) continue;
            for (int c = start; c <= end; c++)
            {
                int glyph;
                // Wraps modulo 65536: 'A' (65) with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own slot, so that slot's position is
                    // part of the sum.
                    int at = ranges + i * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(s, at);
                    // 0 must stay 0; adding delta would turn a missing character into a glyph.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) _glyphOfCodepoint[c] = (ushort)glyph;
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> s, int t)
    {
        uint groups = BinaryPrimitives.ReadUInt32BigEndian(s[(t + 12)..]);
        for (uint g = 0; g < groups; g++)
        {
            int rec = t + 16 + (int)g * 12;
            uint start = BinaryPrimitives.ReadUInt32BigEndian(s[rec..]);
            uint end = BinaryPrimitives.ReadUInt32BigEndian(s[(rec + 4)..]);
            uint glyph = BinaryPrimitives.ReadUInt32BigEndian(s[(rec + 8)..]);
            // The 0x110000 cap also ends the loop when end is the largest uint. Glyphs count up
            // from the group's first: start 0x1F600 with glyph 500 gives 502 for 0x1F602.
            for (uint c = start; c <= end && c < 0x110000; c++)
                if (glyph + (c - start) is var id and > 0 and < 0x10000) _glyphOfCodepoint[(int)c] = (ushort)id;
        }
    }

    private static int U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s[at..]);

    private static int I16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s[at..]);
}
