/*
 * Turns UI fans, rings and glyph runs into triangles and queues them in one RaylibUiBatch, which
 * draws only at End. A frame runs Begin, then clips and shapes in painting order, then End. Each
 * drawing call first opens a batch command for its texture, then adds vertices under the clip set
 * last. Fans and rings add their own fading edge, while glyphs take their shape from a font atlas.
 */
using System.Numerics;
using Clipzy.Engine.UI;
using Raylib_cs;
using EngineColor = Clipzy.Engine.Color;
using EngineTexture = Clipzy.Engine.Texture2D;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Turns the UI's shapes and text into triangles for <see cref="RaylibUiBatch"/>. Shapes get a
/// one-pixel feathered edge of their own, so rounded corners are smooth inside the render texture,
/// where MSAA is not available.
/// </summary>
internal sealed class RaylibUiGraphics : IUiGraphics, IDisposable
{
    private const float Feather = 1f;
    private readonly RaylibFontAtlases _fonts = new();
    private readonly RaylibUiBatch _batch = new();
    /// <summary>
    /// Scratch for OutwardNormals, read back by FillFan straight after. It only grows, so entries
    /// past the current rim's length are leftovers.
    /// </summary>
    private Vector2[] _normals = new Vector2[256];

    public void Begin() => _batch.Begin();

    /// <summary>
    /// The batch flips clip rectangles with this height, and reuses its still picture only when it
    /// equals the frame target's height.
    /// </summary>
    public void End() => _batch.End(Screen.Height);

    void IUiGraphics.SetClip(Rect? r)
    {
        if (r is not { } c) { _batch.SetClip(false, 0, 0, 0, 0); return; }
        // Rounds outwards so partly covered pixels stay visible: X from 10.4 to 20.2 becomes x 10,
        // width 11. An inverted rectangle becomes an empty clip, which hides everything, unlike
        // null, which lifts the clip.
        int x = (int)MathF.Floor(c.X), y = (int)MathF.Floor(c.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(c.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(c.YMax) - y);
        _batch.SetClip(true, x, y, w, h);
    }

    void IUiGraphics.FillFan(UiVertex center, ReadOnlySpan<UiVertex> rim, EngineTexture? texture, EngineColor color)
    {
        int n = rim.Length;
        if (n < 2) return;
        var (r, g, b, a) = color.ToBytes();
        if (a == 0) return;
        OutwardNormals(rim, n);
        // Folds the picture's version and its smooth flag into one number, so a change in either
        // is noticed: version 3 gives 6, or 7 when smooth.
        if (texture is null) _batch.StartCommand(0, null, 0);
        else _batch.StartCommand(RaylibTextures.Get(texture).Id, texture, texture.Version * 2 + (texture.Smooth ? 1 : 0));
        // The clear colour keeps the same red, green and blue, so the edge fades in opacity only
        // and does not darken.
        uint solid = RaylibUiBatch.Pack(r, g, b, a), clear = RaylibUiBatch.Pack(r, g, b, 0);
        for (int i = 0; i < n; i++)
        {
            var p = rim[i];
            var q = rim[(i + 1) % n];
            _batch.Add(center.Position, center.Uv, solid);
            _batch.Add(q.Position, q.Uv, solid);
            _batch.Add(p.Position, p.Uv, solid);
        }
        // The feathered edge: a band from each rim point outwards, fading to nothing.
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var p = rim[i];
            var q = rim[j];
            var po = p.Position + _normals[i] * Feather;
            var qo = q.Position + _normals[j] * Feather;
            // The outer points reuse the rim's texture coordinates, so the fade stretches the
            // picture's edge instead of sampling beyond it. Four rim points give 12 vertices for
            // the fan and 24 for this band.
            _batch.Add(p.Position, p.Uv, solid);
            _batch.Add(po, p.Uv, clear);
            _batch.Add(q.Position, q.Uv, solid);
            _batch.Add(q.Position, q.Uv, solid);
            _batch.Add(po, p.Uv, clear);
            _batch.Add(qo, q.Uv, clear);
        }
    }

    void IUiGraphics.FillRing(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, EngineColor color)
    {
        // Points pair up by index; extras in the longer span are ignored.
        int n = Math.Min(outer.Length, inner.Length);
        if (n < 2) return;
        var (r, g, b, a) = color.ToBytes();
        if (a == 0) return;
        _batch.StartCommand(0, null, 0);
        uint solid = RaylibUiBatch.Pack(r, g, b, a), clear = RaylibUiBatch.Pack(r, g, b, 0);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Vector2 o0 = outer[i], o1 = outer[j], i0 = inner[i], i1 = inner[j];
            Quad(o0, i0, o1, i1, solid, solid);
            // Feather both edges of the band along the direction from the inner to the outer point.
            var d0 = Dir(i0, o0); var d1 = Dir(i1, o1);
            // Where the inner and outer points coincide, Dir returns zero and the fade has no
            // width at that end.
            Quad(o0, o0 + d0 * Feather, o1, o1 + d1 * Feather, solid, clear);
            Quad(i0, i0 - d0 * Feather, i1, i1 - d1 * Feather, solid, clear);
        }
    }

    void IUiGraphics.DrawGlyphs(UiFont font, float fontSize, float pixelScale, ReadOnlySpan<PlacedGlyph> glyphs, in Matrix3x2 toScreen, EngineColor color)
    {
        // Asks for the size in screen pixels: a 16 unit font at scale 1.5 wants 24. If the atlas
        // has just that size, k is 16/24 and k * pixelScale is 1.
        var atlas = _fonts.Get(font, fontSize * pixelScale);
        if (atlas is null) return;
        var (r, g, b, a) = color.ToBytes();
        if (a == 0) return;
        var f = atlas.Font;
        float k = fontSize / atlas.Size; // label units per atlas pixel
        float top = font.Ascent(fontSize);
        float pad = f.GlyphPadding;
        float tw = f.Texture.Width, th = f.Texture.Height;
        bool upright = MathF.Abs(toScreen.M12) < 1e-4f && MathF.Abs(toScreen.M21) < 1e-4f;
        // Snapping needs unrotated text within 2% of atlas size: 24.3 pixels from a 24 pixel atlas
        // passes (1.0125), 25 does not (1.042).
        bool snap = upright && MathF.Abs(k * pixelScale - 1f) < 0.02f;
        uint rgba = RaylibUiBatch.Pack(r, g, b, a);
        _batch.StartCommand(f.Texture.Id, atlas, 0);
        unsafe
        {
            for (int i = 0; i < glyphs.Length; i++)
            {
                var pg = glyphs[i];
                int index = atlas.IndexOf(pg.Codepoint);
                var rec = f.Recs[index];
                var info = f.Glyphs[index];
                // The quad grows by the padding on each side, matching the texture coordinates
                // below; change both together or glyphs shift or stretch.
                float x0 = pg.X + (info.OffsetX - pad) * k;
                float y0 = pg.Baseline - top + (info.OffsetY - pad) * k;
                float w = (rec.Width + 2 * pad) * k, h = (rec.Height + 2 * pad) * k;
                var tl = Vector2.Transform(new Vector2(x0, y0), toScreen);
                Vector2 tr, br, bl;
                if (snap)
                {
                    // Atlas pixels land on screen pixels one to one: align them for the crispest text.
                    tl = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y));
                    // Uses whole atlas sizes instead of w and h, so the small scale difference
                    // allowed above cannot blur the glyph.
                    float sw = rec.Width + 2 * pad, sh = rec.Height + 2 * pad;
                    tr = tl + new Vector2(sw, 0); br = tl + new Vector2(sw, sh); bl = tl + new Vector2(0, sh);
                }
                else
                {
                    tr = Vector2.Transform(new Vector2(x0 + w, y0), toScreen);
                    br = Vector2.Transform(new Vector2(x0 + w, y0 + h), toScreen);
                    bl = Vector2.Transform(new Vector2(x0, y0 + h), toScreen);
                }
                float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
                float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
                _batch.Add(tl, new Vector2(u0, v0), rgba);
                _batch.Add(bl, new Vector2(u0, v1), rgba);
                _batch.Add(br, new Vector2(u1, v1), rgba);
                _batch.Add(tl, new Vector2(u0, v0), rgba);
                _batch.Add(br, new Vector2(u1, v1), rgba);
                _batch.Add(tr, new Vector2(u1, v0), rgba);
            }
        }
    }

    // Two triangles from a0-a1 (colour ca) to b0-b1 (colour cb).
    private void Quad(Vector2 a0, Vector2 b0, Vector2 a1, Vector2 b1, uint ca, uint cb)
    {
        // Texture coordinates can all be zero because FillRing opens its command without a
        // picture, and the batch then uses raylib's plain white texture.
        _batch.Add(a0, Vector2.Zero, ca);
        _batch.Add(b0, Vector2.Zero, cb);
        _batch.Add(a1, Vector2.Zero, ca);
        _batch.Add(a1, Vector2.Zero, ca);
        _batch.Add(b0, Vector2.Zero, cb);
        _batch.Add(b1, Vector2.Zero, cb);
    }

    /// <summary>
    /// Unit direction, or zero for nearly coincident points, where dividing by the length would
    /// give NaN.
    /// </summary>
    private static Vector2 Dir(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var l = d.Length();
        return l > 1e-5f ? d / l : Vector2.Zero;
    }

    // Per-point outward directions (mitred, bounded) whichever way the rim winds.
    private void OutwardNormals(ReadOnlySpan<UiVertex> rim, int n)
    {
        if (_normals.Length < n) Array.Resize(ref _normals, Math.Max(n, _normals.Length * 2));
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            var p = rim[i].Position; var q = rim[(i + 1) % n].Position;
            // Sums twice the signed area, of which only the sign matters. The square (0,0),
            // (10,0), (10,10), (0,10) gives 200, so side is 1 and its top edge's normal is (0,-1),
            // pointing out.
            area += p.X * q.Y - q.X * p.Y;
        }
        float side = area >= 0 ? 1f : -1f;
        for (int i = 0; i < n; i++)
        {
            var prev = rim[(i + n - 1) % n].Position;
            var p = rim[i].Position;
            var next = rim[(i + 1) % n].Position;
            var e0 = Normal(p - prev, side);
            var e1 = Normal(next - p, side);
            var m = e0 + e1;
            var len = m.Length();
            // The two normals cancel where the rim doubles back on itself, leaving no middle
            // direction, so the next edge's normal serves.
            if (len < 1e-4f) { _normals[i] = e1; continue; }
            m /= len;
            var cos = Vector2.Dot(m, e1);
            // Dividing by the cosine keeps the band one pixel wide along both edges: a
            // right-angled corner moves by about 1.41. The 0.5 floor caps the offset at 2, so
            // sharp points do not grow long spikes.
            _normals[i] = m / Math.Max(0.5f, cos);
        }
    }

    private static Vector2 Normal(Vector2 edge, float side)
    {
        var l = edge.Length();
        if (l < 1e-5f) return Vector2.Zero;
        // For a rim of positive signed area the outside of an edge (ex, ey) is (ey, -ex).
        return new Vector2(edge.Y, -edge.X) / l * side;
    }

    /// <summary>
    /// Frees GPU objects, so it must run while the window's GL context still exists. Uploaded
    /// pictures stay with RaylibTextures, which frees them in UnloadAll.
    /// </summary>
    public void Dispose()
    {
        _fonts.Dispose();
        _batch.Dispose();
    }
}
