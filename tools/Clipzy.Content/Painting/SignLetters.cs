/*
 * Turns short words into a single vector shape without a font. Strokes holds the pen lines of each
 * supported character on a small grid, and Text scales them, sets them side by side round a centre
 * point and unites them. The caller then fills, grows or glows the result like any other shape, as
 * the posters and neon signs do.
 */
using System.Numerics;
using Clipzy.Engine.Imaging;

namespace Clipzy.Content.Painting;

/// <summary>
/// Capital letters, digits and a few marks drawn as rounded strokes on a 4 × 6 grid, for the words on
/// posters, boards and signs (a painted picture has no font to hand).
/// </summary>
public static class SignLetters
{
    /// <summary>
    /// Each inner array is one pen stroke, written as x, y pairs with x from 0 to 4 and y from 0 at
    /// the top to 6 at the bottom. 'L' is 0,0 then 0,6 then 4,6: down the left side and along the
    /// base. The array length must be even. Lower case letters have no entry, so words are passed
    /// in capitals.
    /// </summary>
    private static readonly Dictionary<char, float[][]> Strokes = new()
    {
        ['A'] = new[] { new float[] { 0, 6, 2, 0, 4, 6 }, new float[] { 0.7f, 4, 3.3f, 4 } },
        ['B'] = new[] { new float[] { 0, 0, 0, 6, 3, 6, 4, 5, 4, 4, 3, 3, 0, 3 }, new float[] { 0, 0, 3, 0, 3.7f, 0.8f, 3.7f, 2.2f, 3, 3 } },
        ['C'] = new[] { new float[] { 4, 0.5f, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5.5f } },
        ['D'] = new[] { new float[] { 0, 0, 0, 6, 2.5f, 6, 4, 4.5f, 4, 1.5f, 2.5f, 0, 0, 0 } },
        ['E'] = new[] { new float[] { 4, 0, 0, 0, 0, 6, 4, 6 }, new float[] { 0, 3, 3, 3 } },
        ['F'] = new[] { new float[] { 4, 0, 0, 0, 0, 6 }, new float[] { 0, 3, 3, 3 } },
        ['G'] = new[] { new float[] { 4, 0.5f, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 3.5f, 2.3f, 3.5f } },
        ['H'] = new[] { new float[] { 0, 0, 0, 6 }, new float[] { 4, 0, 4, 6 }, new float[] { 0, 3, 4, 3 } },
        ['I'] = new[] { new float[] { 2, 0, 2, 6 }, new float[] { 1, 0, 3, 0 }, new float[] { 1, 6, 3, 6 } },
        ['K'] = new[] { new float[] { 0, 0, 0, 6 }, new float[] { 4, 0, 0, 3.5f }, new float[] { 1.3f, 2.6f, 4, 6 } },
        ['L'] = new[] { new float[] { 0, 0, 0, 6, 4, 6 } },
        ['M'] = new[] { new float[] { 0, 6, 0, 0, 2, 3.5f, 4, 0, 4, 6 } },
        ['N'] = new[] { new float[] { 0, 6, 0, 0, 4, 6, 4, 0 } },
        ['O'] = new[] { new float[] { 1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0 } },
        ['P'] = new[] { new float[] { 0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3 } },
        ['R'] = new[] { new float[] { 0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3 }, new float[] { 2, 3, 4, 6 } },
        ['S'] = new[] { new float[] { 4, 0.8f, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5.2f } },
        ['T'] = new[] { new float[] { 0, 0, 4, 0 }, new float[] { 2, 0, 2, 6 } },
        ['U'] = new[] { new float[] { 0, 0, 0, 5, 1, 6, 3, 6, 4, 5, 4, 0 } },
        ['V'] = new[] { new float[] { 0, 0, 2, 6, 4, 0 } },
        ['W'] = new[] { new float[] { 0, 0, 1, 6, 2, 2.5f, 3, 6, 4, 0 } },
        ['Y'] = new[] { new float[] { 0, 0, 2, 3, 4, 0 }, new float[] { 2, 3, 2, 6 } },
        ['Z'] = new[] { new float[] { 0, 0, 4, 0, 0, 6, 4, 6 } },
        ['0'] = new[] { new float[] { 1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0 } },
        ['5'] = new[] { new float[] { 4, 0, 0, 0, 0, 2.8f, 3, 2.8f, 4, 3.8f, 4, 5, 3, 6, 0, 6 } },
        ['!'] = new[] { new float[] { 2, 0, 2, 4 }, new float[] { 2, 5.8f, 2, 6 } },
        ['%'] = new[] { new float[] { 4, 0, 0, 6 }, new float[] { 0.5f, 0.5f, 1, 0.5f, 1, 1.5f, 0.5f, 1.5f, 0.5f, 0.5f }, new float[] { 3, 4.5f, 3.5f, 4.5f, 3.5f, 5.5f, 3, 5.5f, 3, 4.5f } },
    };

    /// <summary>The strokes of <paramref name="text"/> centred on <paramref name="centre"/>, letters <paramref name="height"/> tall, strokes <paramref name="weight"/> wide.</summary>
    public static Shape Text(string text, Vector2 centre, float height, float weight)
    {
        // A letter is 4 units wide with a gap of 1.4, which gives the advance of 5.4 units, or 0.9
        // of the height. DecorationPictures relies on that 0.9 when it fits words to a width, so
        // the two must change together.
        float unit = height / 6f, advance = unit * 5.4f;
        // The gap after the last letter is taken off so that the word is truly centred. For "SALE"
        // at height 60 the unit is 10 and the advance 54, so the width is 4 * 54 - 14 = 202.
        float width = text.Length * advance - unit * 1.4f;
        var origin = centre - new Vector2(width / 2, height / 2);
        var shapes = new List<Shape>();
        for (int i = 0; i < text.Length; i++)
        {
            // An unknown character draws nothing but still takes up its advance, because the
            // position comes from i. That is how the space in "BIG SALE" works, and also why a
            // missing letter shows as a gap rather than an error.
            if (!Strokes.TryGetValue(text[i], out var strokes)) continue;
            var at = origin + new Vector2(i * advance, 0);
            foreach (var s in strokes)
            {
                var pts = new Vector2[s.Length / 2];
                // Converts pair k from grid units to canvas positions, relative to the letter's
                // top left corner.
                for (int k = 0; k < pts.Length; k++) pts[k] = at + new Vector2(s[2 * k], s[2 * k + 1]) * unit;
                // A stroke of one point has no length to draw as a line, so it becomes a dot.
                shapes.Add(pts.Length == 1 ? Shape.Circle(pts[0], weight) : Shape.Polyline(weight, pts));
            }
        }
        // One united shape keeps overlapping strokes from being painted twice, which would show
        // with a half transparent colour.
        return Shape.Union(shapes.ToArray());
    }
}
