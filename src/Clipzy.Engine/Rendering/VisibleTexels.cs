using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Where in its texture coordinates a texture can show at all: outside an eight-sided region, every
/// sample is so nearly clear that the lit shader discards it, so a piece drawn with the texture leaves
/// those pixels as they were. A halo's round spot fills its square to the middles of the edges, but its
/// corners and a rim along the edge are clear; a box cannot know that, this can. Samples blend texels
/// of a mipmap level and its neighbours, and smaller levels spread the spot, so the region is kept per
/// level: each holds every level up to it. Worked out once per texture version.
/// </summary>
internal sealed class VisibleTexels
{
    /// <summary>
    /// Alpha bytes up to this are discarded whatever they are filtered with: a filtered texel lies between
    /// the texels it blends, and the shader drops anything under 0.02 (5.1 in bytes) once multiplied by
    /// colours that are at most 1.
    /// </summary>
    public const byte ClearAlpha = 4;

    /// <summary>How far (in texels) beyond its own square a texel can show in filtered samples.</summary>
    private const float Reach = 0.75f;

    private readonly int _version;
    private readonly Octagon?[] _byLevel;

    private VisibleTexels(int version, Octagon?[] byLevel)
    {
        _version = version;
        _byLevel = byLevel;
    }

    /// <summary>
    /// The region samples from levels 0 to <paramref name="level"/> can show in; null when it reaches an
    /// edge of the texture (a repeating texture wraps there, so no region in one tile holds it).
    /// </summary>
    public Octagon? UpToLevel(int level) => _byLevel[Math.Clamp(level, 0, _byLevel.Length - 1)];

    public static VisibleTexels Of(Texture2D texture)
    {
        if (texture.Visible is { } known && known._version == texture.Version) return known;
        return texture.Visible = Find(texture);
    }

    private static VisibleTexels Find(Texture2D texture)
    {
        int w = texture.Width, h = texture.Height;
        var pixels = texture.Pixels;
        var alpha = new byte[w * h];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = pixels[i * 4 + 3];
        var levels = new List<Octagon?>();
        var region = Octagon.Empty;
        bool wraps = false;
        while (true)
        {
            // A sample blends the texels whose centres lie within one texel of it, so a texel can show up
            // to half a texel beyond its own square; a quarter more is kept for rounding in the filter.
            for (int y = 0; y < h && !wraps; y++)
                for (int x = 0; x < w; x++)
                {
                    if (alpha[y * w + x] <= ClearAlpha) continue;
                    if (x < 1 || y < 1 || x >= w - 1 || y >= h - 1) { wraps = true; break; }
                    float x0 = (x - Reach) / w, x1 = (x + 1 + Reach) / w, y0 = (y - Reach) / h, y1 = (y + 1 + Reach) / h;
                    region.Grow(new Vector2(x0, y0)); region.Grow(new Vector2(x1, y1));
                    region.Grow(new Vector2(x0, y1)); region.Grow(new Vector2(x1, y0));
                }
            levels.Add(wraps ? null : region.Copy());
            if (w == 1 && h == 1) break;
            (alpha, w, h) = Smaller(alpha, w, h);
        }
        return new VisibleTexels(texture.Version, levels.ToArray());
    }

    /// <summary>
    /// The next mipmap level as most alpha it can hold: each of its texels filters texels of the level
    /// above within a texel of its own area (a box filter takes the four under it; an odd size shifts that).
    /// </summary>
    private static (byte[] Alpha, int Width, int Height) Smaller(byte[] alpha, int w, int h)
    {
        int sw = Math.Max(1, w / 2), sh = Math.Max(1, h / 2);
        var next = new byte[sw * sh];
        for (int y = 0; y < sh; y++)
            for (int x = 0; x < sw; x++)
            {
                byte most = 0;
                for (int yy = Math.Max(0, 2 * y - 1); yy <= Math.Min(h - 1, 2 * y + 2); yy++)
                    for (int xx = Math.Max(0, 2 * x - 1); xx <= Math.Min(w - 1, 2 * x + 2); xx++)
                        most = Math.Max(most, alpha[yy * w + xx]);
                next[y * sw + x] = most;
            }
        return (next, sw, sh);
    }
}
