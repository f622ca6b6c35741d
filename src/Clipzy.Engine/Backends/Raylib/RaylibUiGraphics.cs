using System.Numerics;
using Clipzy.Engine.UI;
using Raylib_cs;
using EngineColor = Clipzy.Engine.Color;
using EngineTexture = Clipzy.Engine.Texture2D;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Draws the UI's shapes and text through rlgl's immediate mode. Shapes get a one-pixel feathered
/// edge of their own, so rounded corners are smooth inside the render texture, where MSAA is not
/// available.
/// </summary>
internal sealed class RaylibUiGraphics : IUiGraphics, IDisposable
{
    private const float Feather = 1f;
    private readonly RaylibFontAtlases _fonts = new();
    private Vector2[] _normals = new Vector2[256];

    void IUiGraphics.SetClip(Rect? r)
    {
        if (r is not { } c) { Raylib_cs.Raylib.EndScissorMode(); return; }
        int x = (int)MathF.Floor(c.X), y = (int)MathF.Floor(c.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(c.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(c.YMax) - y);
        Raylib_cs.Raylib.BeginScissorMode(x, y, w, h);
    }

    void IUiGraphics.FillFan(UiVertex center, ReadOnlySpan<UiVertex> rim, EngineTexture? texture, EngineColor color)
    {
        int n = rim.Length;
        if (n < 2) return;
        var (r, g, b, a) = color.ToBytes();
        if (a == 0) return;
        OutwardNormals(rim, n);
        Rlgl.CheckRenderBatchLimit(n * 9);
        bool textured = texture is not null;
        BeginBatch(DrawMode.Triangles, textured ? RaylibTextures.Get(texture!).Id : Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(r, g, b, a);
        for (int i = 0; i < n; i++)
        {
            var p = rim[i];
            var q = rim[(i + 1) % n];
            V(center, textured); V(q, textured); V(p, textured);
        }
        // The feathered edge: a band from each rim point outwards, fading to nothing.
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var p = rim[i];
            var q = rim[j];
            var po = new UiVertex(p.Position + _normals[i] * Feather, p.Uv);
            var qo = new UiVertex(q.Position + _normals[j] * Feather, q.Uv);
            Rlgl.Color4ub(r, g, b, a); V(p, textured);
            Rlgl.Color4ub(r, g, b, 0); V(po, textured);
            Rlgl.Color4ub(r, g, b, a); V(q, textured);
            V(q, textured);
            Rlgl.Color4ub(r, g, b, 0); V(po, textured); V(qo, textured);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void IUiGraphics.FillRing(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, EngineColor color)
    {
        int n = Math.Min(outer.Length, inner.Length);
        if (n < 2) return;
        var (r, g, b, a) = color.ToBytes();
        if (a == 0) return;
        Rlgl.CheckRenderBatchLimit(n * 18);
        BeginBatch(DrawMode.Triangles, Rlgl.GetTextureIdDefault());
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Vector2 o0 = outer[i], o1 = outer[j], i0 = inner[i], i1 = inner[j];
            Rlgl.Color4ub(r, g, b, a);
            P(o0); P(i0); P(o1);
            P(o1); P(i0); P(i1);
            // Feather both edges of the band along the direction from the inner to the outer point.
            var d0 = Dir(i0, o0); var d1 = Dir(i1, o1);
            Band(o0, o1, o0 + d0 * Feather, o1 + d1 * Feather, r, g, b, a);
            Band(i0, i1, i0 - d0 * Feather, i1 - d1 * Feather, r, g, b, a);
        }
        Rlgl.End();
    }

    void IUiGraphics.DrawGlyphs(UiFont font, float fontSize, float pixelScale, ReadOnlySpan<PlacedGlyph> glyphs, in Matrix3x2 toScreen, EngineColor color)
    {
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
        bool snap = upright && MathF.Abs(k * pixelScale - 1f) < 0.02f;
        Rlgl.CheckRenderBatchLimit(glyphs.Length * 4);
        BeginBatch(DrawMode.Quads, f.Texture.Id);
        Rlgl.Color4ub(r, g, b, a);
        unsafe
        {
            for (int i = 0; i < glyphs.Length; i++)
            {
                var pg = glyphs[i];
                int index = atlas.IndexOf(pg.Codepoint);
                var rec = f.Recs[index];
                var info = f.Glyphs[index];
                float x0 = pg.X + (info.OffsetX - pad) * k;
                float y0 = pg.Baseline - top + (info.OffsetY - pad) * k;
                float w = (rec.Width + 2 * pad) * k, h = (rec.Height + 2 * pad) * k;
                var tl = Vector2.Transform(new Vector2(x0, y0), toScreen);
                Vector2 tr, br, bl;
                if (snap)
                {
                    // Atlas pixels land on screen pixels one to one: align them for the crispest text.
                    tl = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y));
                    float sw = (rec.Width + 2 * pad), sh = (rec.Height + 2 * pad);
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
                Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
                Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
                Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
                Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Plain shapes sample the default white texture, whatever the coordinate: skip it.
    // rlgl keeps one texture and one mode per draw call: a texture change opens a call that has not
    // been given a mode yet, and a mode change opens a call on the default texture. Setting the
    // texture on both sides of Begin leaves the open call with this mode and this texture, so a
    // picture, a plain fill and the text never borrow each other's texture.
    private static void BeginBatch(DrawMode mode, uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)mode);
        Rlgl.SetTexture(textureId);
    }

    private static void V(in UiVertex v, bool textured)
    {
        if (textured) Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private static void P(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);

    private static Vector2 Dir(Vector2 from, Vector2 to)
    {
        var d = to - from;
        var l = d.Length();
        return l > 1e-5f ? d / l : Vector2.Zero;
    }

    private static void Band(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1, byte r, byte g, byte b, byte a)
    {
        Rlgl.Color4ub(r, g, b, a); P(a0);
        Rlgl.Color4ub(r, g, b, 0); P(b0);
        Rlgl.Color4ub(r, g, b, a); P(a1);
        P(a1);
        Rlgl.Color4ub(r, g, b, 0); P(b0); P(b1);
    }

    // Per-point outward directions (mitred, bounded) whichever way the rim winds.
    private void OutwardNormals(ReadOnlySpan<UiVertex> rim, int n)
    {
        if (_normals.Length < n) Array.Resize(ref _normals, Math.Max(n, _normals.Length * 2));
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            var p = rim[i].Position; var q = rim[(i + 1) % n].Position;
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
            if (len < 1e-4f) { _normals[i] = e1; continue; }
            m /= len;
            var cos = Vector2.Dot(m, e1);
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

    public void Dispose() => _fonts.Dispose();
}
