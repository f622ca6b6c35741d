/*
 * Hands out one material per finish, created on first request and kept in a static cache, so
 * different sets and furniture wear the same instances. The halo finish also draws on a small
 * texture painted in code once. Changing a returned material therefore changes everything that
 * wears it.
 */
using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets;

/// <summary>The few materials every set and piece of furniture shares: colour comes from the meshes' vertex colours.</summary>
public static class SetMaterials
{
    private static readonly Dictionary<Finish, Material> ByFinish = new();
    private static Texture2D? _halo;

    public static Material Get(Finish finish)
    {
        if (ByFinish.TryGetValue(finish, out var m)) return m;
        // The last arm takes Finish.Halo and any value not named above; the result is cached under
        // the finish that was asked for.
        m = finish switch
        {
            Finish.Matte => new Material("Set Matte") { Gloss = 0.04f, Rim = 0.25f },
            Finish.Satin => new Material("Set Satin") { Gloss = 0.3f, Rim = 0.4f },
            Finish.Shiny => new Material("Set Shiny") { Gloss = 0.75f, Rim = 0.6f },
            Finish.Glow => new Material("Set Glow") { Unlit = true },
            Finish.Glass => new Material("Set Glass") { Transparent = true, Gloss = 0.9f, Rim = 0.8f, DoubleSided = true },
            _ => new Material("Set Halo") { Unlit = true, Transparent = true, Texture = Halo, DoubleSided = true },
        };
        ByFinish[finish] = m;
        return m;
    }

    /// <summary>A round soft spot, opaque in the middle and fading to nothing at the edge.</summary>
    public static Texture2D Halo => _halo ??= PaintHalo(64);

    private static Texture2D PaintHalo(int size)
    {
        var t = new Texture2D(size, size) { Name = "Halo" };
        var p = t.Pixels;
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // For size 64, c is 31.5, so d is about 1 at the middle of an edge and 1.41 in a
                // corner, where the clamp gives alpha 0. Squaring then turns a half-way 0.5 into
                // 0.25, which softens the rim.
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float a = Math.Clamp(1f - d, 0f, 1f);
                a *= a;
                int o = (y * size + x) * 4;
                p[o] = p[o + 1] = p[o + 2] = 255;
                p[o + 3] = (byte)(a * 255);
            }
        return t;
    }
}
