using System.Numerics;
using System.Text;

namespace Clipzy.Engine.UI;

/// <summary>
/// Places the characters of a text in a rectangle: hard line breaks, word wrapping (long words are
/// broken where they must), horizontal and vertical alignment. Positions are from the rectangle's
/// top-left, x to the right and the baseline downwards.
/// </summary>
public static class TextLayout
{
    private static readonly List<int> Codepoints = new();
    private static readonly List<(int Start, int End, float Width)> Lines = new();

    /// <summary>Lays the text out into <paramref name="glyphs"/> (cleared first) and returns the size of the text block.</summary>
    public static Vector2 Layout(UiFont font, string text, float size, Vector2 box, bool wrap, Alignment alignment, float lineSpacing, List<PlacedGlyph> glyphs)
    {
        glyphs.Clear();
        Codepoints.Clear();
        foreach (var rune in text.EnumerateRunes()) Codepoints.Add(rune.Value);
        BreakLines(font, size, wrap ? box.X : float.PositiveInfinity);

        float lineHeight = font.LineHeight(size) * lineSpacing;
        float blockHeight = Lines.Count == 0 ? 0f : (Lines.Count - 1) * lineHeight + size;
        float blockWidth = 0f;
        foreach (var l in Lines) blockWidth = Math.Max(blockWidth, l.Width);

        float top = (box.Y - blockHeight) * alignment.Vertical();
        float ascent = font.Ascent(size);
        for (int li = 0; li < Lines.Count; li++)
        {
            var (start, end, width) = Lines[li];
            float x = (box.X - width) * alignment.Horizontal();
            float baseline = top + ascent + li * lineHeight;
            for (int i = start; i < end; i++)
            {
                int c = Codepoints[i];
                if (c != ' ') glyphs.Add(new PlacedGlyph(font.Resolve(c), x, baseline));
                x += font.Advance(c, size);
            }
        }
        return new Vector2(blockWidth, blockHeight);
    }

    /// <summary>The size of the text block without placing it.</summary>
    public static Vector2 Measure(UiFont font, string text, float size, float width, bool wrap, float lineSpacing = 1f)
    {
        var scratch = new List<PlacedGlyph>();
        return Layout(font, text, size, new Vector2(width, 0), wrap, Alignment.UpperLeft, lineSpacing, scratch);
    }

    private static void BreakLines(UiFont font, float size, float maxWidth)
    {
        Lines.Clear();
        int lineStart = 0;
        float width = 0f;
        int lastSpace = -1;
        float widthAtSpace = 0f;
        for (int i = 0; i < Codepoints.Count; i++)
        {
            int c = Codepoints[i];
            if (c == '\n')
            {
                Lines.Add((lineStart, i, width));
                lineStart = i + 1; width = 0f; lastSpace = -1;
                continue;
            }
            if (c == '\r') continue;
            float adv = font.Advance(c, size);
            if (c == ' ') { lastSpace = i; widthAtSpace = width; }
            else if (width + adv > maxWidth + 0.01f && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    // Break at the last space: it belongs to neither line.
                    Lines.Add((lineStart, lastSpace, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = 0f;
                    for (int k = lineStart; k < i; k++) width += font.Advance(Codepoints[k], size);
                }
                else
                {
                    Lines.Add((lineStart, i, width));
                    lineStart = i; width = 0f;
                }
                lastSpace = -1;
            }
            width += adv;
        }
        if (lineStart < Codepoints.Count || Codepoints.Count == 0 || Codepoints[^1] == '\n')
            Lines.Add((lineStart, Codepoints.Count, width));
        // Trailing spaces do not count towards a line's width for alignment.
        for (int l = 0; l < Lines.Count; l++)
        {
            var (s, e, w) = Lines[l];
            while (e > s && Codepoints[e - 1] == ' ') { e--; w -= font.Advance(' ', size); }
            Lines[l] = (s, e, Math.Max(0f, w));
        }
    }

    /// <summary>The text with every character the face lacks replaced by '?', as it will be drawn.</summary>
    public static string AsDrawn(UiFont font, string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            sb.Append(char.ConvertFromUtf32(font.Resolve(rune.Value)));
        return sb.ToString();
    }
}
