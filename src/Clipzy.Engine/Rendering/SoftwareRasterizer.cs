/*
 * Turns draw items into a texture in three stages: fill an enlarged colour and depth buffer with
 * the background, rasterise each item's triangles into it in list order, then average each block
 * of samples down to one output pixel. The render overloads all end in the one that takes a pixel
 * filter. Both buffers are created per call and passed down, and the class itself has no fields,
 * so nothing carries over between renders. Buffer rows run top to bottom, while the filter counts
 * rows from the bottom.
 */
using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Draws the 3D scene on the CPU with the game's lighting, into a picture. Used where there is no GPU:
/// headless runs and the content builder's icons. Supersampled for smooth edges; a transparent clear
/// colour gives a transparent background.
/// </summary>
public static class SoftwareRasterizer
{
    /// <summary>Renders what <paramref name="camera"/> sees at <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static Texture2D Render(Camera camera, int width, int height, int supersample = 2)
    {
        var items = new List<DrawItem>();
        Graphics3D.CollectDrawItems(items, camera.Transform.Position);
        return Render(camera, items, width, height, supersample);
    }

    public static Texture2D Render(Camera camera, IReadOnlyList<DrawItem> items, int width, int height, int supersample = 2) =>
        Render(camera, items, width, height, supersample, keep: null);

    /// <param name="keep">
    /// Per item (its place in <paramref name="items"/>) and pixel (column, and row counted up from the bottom
    /// as GL counts them): whether the item may change that pixel, as a scissor would allow; null allows all.
    /// </param>
    public static Texture2D Render(Camera camera, IReadOnlyList<DrawItem> items, int width, int height, int supersample, Func<int, int, int, bool>? keep)
    {
        // A factor below 1 counts as 1, so the buffers and the averaging below get at least one
        // sample per pixel.
        int ss = Math.Max(1, supersample);
        int w = width * ss, h = height * ss;
        var color = new Vector4[w * h];
        var depth = new float[w * h];
        // Smaller depths are nearer, so starting at the largest float lets the first surface drawn
        // on a sample pass the depth test.
        Array.Fill(depth, float.MaxValue);
        ClearBackground(camera, color, w, h);

        var view = camera.ViewMatrix;
        var proj = camera.ProjectionMatrix((float)width / height);
        var eye = camera.Transform.Position;
        var (sunDir, sunCol) = Graphics3D.Sun();
        var light = new Lighting(sunDir, LitShading.ToLinear(sunCol), LitShading.ToLinear(SceneLighting.SkyAmbient),
            LitShading.ToLinear(SceneLighting.GroundAmbient), LitShading.ToLinear(SceneLighting.RimColor), SceneLighting.RimStrength);

        for (int i = 0; i < items.Count; i++)
        {
            // Closures made in a for loop share its variable, so each filter captures its own copy
            // of the item number.
            int index = i;
            // Maps a sample to its output pixel and flips the row. With 4 output rows and a factor
            // of 2, h is 8: sample row 0 gives (8 - 1 - 0) / 2 = 3, the top row counted from the
            // bottom, and row 7 gives 0.
            Func<int, int, bool>? allowed = keep is null ? null : (x, y) => keep(index, x / ss, (h - 1 - y) / ss);
            DrawMesh(items[i], view * proj, eye, light, color, depth, w, h, allowed);
        }

        var tex = new Texture2D(width, height);
        var px = tex.Pixels;
        float inv = 1f / (ss * ss);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < ss; sy++)
                    for (int sx = 0; sx < ss; sx++)
                    {
                        var c = color[(y * ss + sy) * w + x * ss + sx];
                        // Colours are weighted by alpha while summing and divided by the total
                        // alpha afterwards, so clear samples do not tint an edge. One opaque white
                        // sample among three clear ones sums to 0.25 in each channel after
                        // scaling; dividing gives white again, with alpha 0.25 stored as 64.
                        sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
                    }
                sum *= inv;
                var a = sum.W;
                // Output rows run top to bottom; the buffer's row 0 is the top as well.
                int o = (y * width + x) * 4;
                px[o] = ToByte(a > 0 ? sum.X / a : 0);
                px[o + 1] = ToByte(a > 0 ? sum.Y / a : 0);
                px[o + 2] = ToByte(a > 0 ? sum.Z / a : 0);
                px[o + 3] = ToByte(a);
            }
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// The light values shared by a whole render, with colours already converted to linear so this
    /// is not repeated per pixel.
    /// </summary>
    private readonly record struct Lighting(Vector3 SunDir, Vector3 SunColor, Vector3 Sky, Vector3 Ground, Vector3 Rim, float RimStrength);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void ClearBackground(Camera camera, Vector4[] color, int w, int h)
    {
        for (int y = 0; y < h; y++)
        {
            // Row 0 is the top, so it gets SkyTop and the last row SkyBottom. The divisor is kept
            // at 1 or more because a one-row buffer would otherwise divide zero by zero.
            var c = camera.Clear switch
            {
                CameraClear.SkyGradient => Color.Lerp(camera.SkyTop, camera.SkyBottom, (float)y / Math.Max(1, h - 1)),
                CameraClear.SolidColor => camera.ClearColor,
                _ => Color.Clear,
            };
            var v = new Vector4(c.R, c.G, c.B, c.A);
            Array.Fill(color, v, y * w, w);
        }
    }

    private static void DrawMesh(DrawItem item, Matrix4x4 viewProj, Vector3 eye, Lighting light, Vector4[] color, float[] depth, int w, int h, Func<int, int, bool>? allowed)
    {
        var mesh = item.Mesh;
        var mat = item.Material;
        var world = item.World;
        Matrix4x4.Invert(world, out var inv);
        // Normals need the inverse transpose to stay perpendicular to a surface scaled unevenly:
        // doubling X halves a normal's X part. Lengths change too, so normals are normalised after
        // interpolation.
        var normalMatrix = Matrix4x4.Transpose(inv);
        var mvp = world * viewProj;
        int n = mesh.VertexCount;
        var clip = new Vector4[n];
        var wpos = new Vector3[n];
        var wnrm = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            clip[i] = Vector4.Transform(new Vector4(mesh.Positions[i], 1), mvp);
            wpos[i] = Vector3.Transform(mesh.Positions[i], world);
            wnrm[i] = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
        }
        var tint = mat.Color;
        var tex = mat.Texture;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            var ca = clip[a]; var cb = clip[b]; var cc = clip[c];
            // Nothing is clipped here: a triangle with any corner at or behind the camera plane is
            // left out whole, since dividing by its W would give a meaningless position.
            if (ca.W <= 1e-4f || cb.W <= 1e-4f || cc.W <= 1e-4f) continue;
            var sa = ToScreen(ca, w, h); var sb = ToScreen(cb, w, h); var sc = ToScreen(cc, w, h);
            float area = Edge(sa, sb, sc);
            // Screen y grows downwards here, so a front face has negative area.
            bool front = area < 0;
            if (!front && !mat.DoubleSided) continue;
            // Must come before the weights below, which divide by this area.
            if (MathF.Abs(area) < 1e-9f) continue;
            // The triangle's bounding box cut to the buffer; for a triangle wholly outside, the
            // minimum exceeds the maximum and the loops do not run.
            int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(sa.X, MathF.Min(sb.X, sc.X))));
            int maxX = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(sa.X, MathF.Max(sb.X, sc.X))));
            int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(sa.Y, MathF.Min(sb.Y, sc.Y))));
            int maxY = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(sa.Y, MathF.Max(sb.Y, sc.Y))));
            float iwa = 1f / ca.W, iwb = 1f / cb.W, iwc = 1f / cc.W;
            for (int y = minY; y <= maxY; y++)
                for (int x = minX; x <= maxX; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    // Dividing by the signed area makes all three weights positive inside the
                    // triangle for either winding, and they sum to 1. Samples are taken at pixel
                    // centres.
                    float w0 = Edge(sb, sc, p) / area, w1 = Edge(sc, sa, p) / area, w2 = Edge(sa, sb, p) / area;
                    if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                    // Tested before colour and depth are touched, so a refused pixel cannot hide
                    // later items.
                    if (allowed is not null && !allowed(x, y)) continue;
                    // Depth after the W division is linear across the screen, so it uses the plain
                    // weights, unlike the attributes below.
                    float z = w0 * sa.Z + w1 * sb.Z + w2 * sc.Z;
                    int o = y * w + x;
                    // On equal depth the earlier surface stays. Depths under -1 lie in front of
                    // the near plane.
                    if (z >= depth[o] || z < -1f) continue;
                    // Perspective-correct weights.
                    float pa = w0 * iwa, pb = w1 * iwb, pc = w2 * iwc, ps = pa + pb + pc;
                    // With plain weights of 0.5 and 0.5 on corners whose W is 1 and 3, the scaled
                    // values 0.5 and 0.167 become 0.75 and 0.25: the nearer corner counts for
                    // more.
                    pa /= ps; pb /= ps; pc /= ps;
                    var uv = mesh.Uvs[a] * pa + mesh.Uvs[b] * pb + mesh.Uvs[c] * pc;
                    var vc = VertexColor(mesh, a) * pa + VertexColor(mesh, b) * pb + VertexColor(mesh, c) * pc;
                    var texel = tex is null ? Vector4.One : Sample(tex, uv);
                    var baseColor = new Vector4(tint.R, tint.G, tint.B, tint.A) * vc * texel;
                    // Leaves before depth is written, so clear texels are holes through which
                    // later items show, even in opaque materials.
                    if (baseColor.W < 0.02f) continue;
                    Vector3 rgb;
                    var albedo = new Vector3(LitShading.ToLinear(baseColor.X), LitShading.ToLinear(baseColor.Y), LitShading.ToLinear(baseColor.Z));
                    if (mat.Unlit) rgb = albedo;
                    else
                    {
                        var nrm = Vector3.Normalize(wnrm[a] * pa + wnrm[b] * pb + wnrm[c] * pc);
                        // Back faces get this far only on double-sided materials; the flipped
                        // normal lights the side being seen.
                        if (!front) nrm = -nrm;
                        var pos = wpos[a] * pa + wpos[b] * pb + wpos[c] * pc;
                        var toEye = Vector3.Normalize(eye - pos);
                        rgb = LitShading.Shade(albedo, nrm, toEye, light.SunDir, light.SunColor, light.Sky, light.Ground, light.Rim,
                            light.RimStrength * mat.Rim, mat.Gloss);
                    }
                    var outColor = new Vector4(LitShading.ToSrgb(rgb.X), LitShading.ToSrgb(rgb.Y), LitShading.ToSrgb(rgb.Z), baseColor.W);
                    if (mat.Transparent)
                    {
                        // Blends over what is already there and leaves depth alone, so the result
                        // depends on item order: an opaque item drawn later but lying behind would
                        // paint over this one.
                        var dst = color[o];
                        float al = outColor.W;
                        color[o] = new Vector4(
                            outColor.X * al + dst.X * (1 - al), outColor.Y * al + dst.Y * (1 - al), outColor.Z * al + dst.Z * (1 - al),
                            al + dst.W * (1 - al));
                    }
                    else
                    {
                        // Opaque materials store full alpha, whatever alpha passed the cut-off
                        // above.
                        color[o] = outColor with { W = 1f };
                        depth[o] = z;
                    }
                }
        }
    }

    private static Vector3 ToScreen(Vector4 clip, int w, int h)
    {
        float x = clip.X / clip.W, y = clip.Y / clip.W, z = clip.Z / clip.W;
        // Maps -1..1 to buffer pixels with y flipped: in a 200 × 100 buffer, (0, 0) lands at (100,
        // 50) and y = 1 on the top edge. Depth keeps its -1..1 scale.
        return new Vector3((x * 0.5f + 0.5f) * w, (1f - (y * 0.5f + 0.5f)) * h, z);
    }

    /// <summary>
    /// Twice the signed area of the triangle; the sign tells the winding. With y down, (0, 10),
    /// (10, 10), (0, 0) gives -100, a front face.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static float Edge(Vector3 a, Vector3 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static Vector4 VertexColor(Mesh m, int i) =>
        new(m.Colors[i * 4] / 255f, m.Colors[i * 4 + 1] / 255f, m.Colors[i * 4 + 2] / 255f, m.Colors[i * 4 + 3] / 255f);

    private static Vector4 Sample(Texture2D tex, Vector2 uv)
    {
        int tw = tex.Width, th = tex.Height;
        // Coordinates beyond the texture repeat it, as on the GPU: floors and walls tile their surface.
        float u = uv.X is < 0f or > 1f ? uv.X - MathF.Floor(uv.X) : uv.X;
        // Only values outside 0..1 wrap: 1.25 becomes 0.25 and -0.25 becomes 0.75. Exactly 1 is
        // kept, so the clamp below picks the last texel instead of jumping to the first.
        float v = uv.Y is < 0f or > 1f ? uv.Y - MathF.Floor(uv.Y) : uv.Y;
        // Takes the single texel the coordinate falls in, without blending neighbours.
        int x = Math.Clamp((int)(u * tw), 0, tw - 1);
        int y = Math.Clamp((int)(v * th), 0, th - 1);
        var p = tex.Pixels;
        int o = (y * tw + x) * 4;
        return new Vector4(p[o] / 255f, p[o + 1] / 255f, p[o + 2] / 255f, p[o + 3] / 255f);
    }
}
