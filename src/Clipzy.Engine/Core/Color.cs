/*
 * Holds colours as float components and converts them from bytes, hex text and hue, and back to
 * bytes. Nothing clamps components on construction, so values outside 0 to 1 survive arithmetic
 * until ToBytes limits them. Every operation returns a new value.
 */
namespace Clipzy.Engine;

/// <summary>An RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex text such as "#FD2B53" or "FD2B53CC".</summary>
    public static Color FromHex(string hex)
    {
        // Digits are read in pairs, so "#FD2B53" gives 253, 43, 83 with alpha 255. Fewer than six
        // digits, or a non-hex one, throws.
        hex = hex.TrimStart('#');
        byte P(int i) => Convert.ToByte(hex.Substring(i, 2), 16);
        return FromBytes(P(0), P(2), P(4), hex.Length >= 8 ? P(6) : (byte)255);
    }

    /// <summary>
    /// Lighter and Darker give their target this colour's own alpha, so mixing leaves opacity
    /// unchanged.
    /// </summary>
    public Color WithAlpha(float a) => this with { A = a };

    public Color Multiply(Color o) => new(R * o.R, G * o.G, B * o.B, A * o.A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = MathUtil.Clamp01(t);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Mixes towards white by <paramref name="t"/>.</summary>
    public Color Lighter(float t) => Lerp(this, White.WithAlpha(A), t);

    /// <summary>Mixes towards black by <paramref name="t"/>.</summary>
    public Color Darker(float t) => Lerp(this, Black.WithAlpha(A), t);

    public static Color FromHsv(float h, float s, float v, float a = 1f)
    {
        // Hue counts in whole turns and wraps, negatives included: -0.25 becomes 0.75, then 4.5,
        // which is sector 4 with f = 0.5.
        h = (h % 1f + 1f) % 1f * 6f;
        int i = (int)h;
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new(v, t, p, a),
            1 => new(q, v, p, a),
            2 => new(p, v, t, a),
            3 => new(p, q, v, a),
            4 => new(t, p, v, a),
            _ => new(v, p, q, a),
        };
    }

    public (byte R, byte G, byte B, byte A) ToBytes() =>
        (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping before the cast stops overflow from wrapping: 1.2 gives 306, stored as 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
