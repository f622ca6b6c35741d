using System.Numerics;
using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets;

/// <summary>Flat pieces sets are made of: tiled panels, walls with openings, halos, and boxes by their corners.</summary>
public static class SetShapes
{
    /// <summary>
    /// A rectangle from <paramref name="corner"/> along <paramref name="right"/> and <paramref name="up"/>,
    /// facing along right × up. Texture coordinates are in units of <paramref name="tile"/> metres measured
    /// from <paramref name="uvOrigin"/>, so neighbouring panels continue one pattern.
    /// </summary>
    public static MeshBuilder Panel(this MeshBuilder b, Vector3 corner, Vector3 right, Vector3 up, float tile = 1f, Vector2 uvOrigin = default)
    {
        float w = right.Length(), h = up.Length();
        var saved = b.UvRect;
        b.UvRect = new Rect(uvOrigin.X / tile, -(uvOrigin.Y + h) / tile, w / tile, h / tile);
        var normal = Vector3.Normalize(Vector3.Cross(right, up));
        b.Surface(1, 1, (i, j) => corner + right * i + up * j, (_, _) => normal);
        b.UvRect = saved;
        return b;
    }

    /// <summary>
    /// A wall in the plane through <paramref name="corner"/> spanned by <paramref name="along"/> (unit, the
    /// wall's width direction) and up, <paramref name="width"/> × <paramref name="height"/>, with rectangular
    /// openings (x, y, width, height in the wall's own metres from its bottom-left).
    /// </summary>
    public static MeshBuilder Wall(this MeshBuilder b, Vector3 corner, Vector3 along, float width, float height, IReadOnlyList<Rect>? openings = null, float tile = 1f)
    {
        openings ??= Array.Empty<Rect>();
        var xs = new SortedSet<float> { 0f, width };
        foreach (var o in openings) { xs.Add(Math.Clamp(o.X, 0, width)); xs.Add(Math.Clamp(o.X + o.Width, 0, width)); }
        var cuts = xs.ToArray();
        for (int k = 0; k + 1 < cuts.Length; k++)
        {
            float x0 = cuts[k], x1 = cuts[k + 1];
            if (x1 - x0 < 1e-4f) continue;
            float mid = (x0 + x1) / 2;
            var gaps = openings.Where(o => mid > o.X && mid < o.X + o.Width).OrderBy(o => o.Y).ToList();
            float y = 0f;
            foreach (var g in gaps)
            {
                if (g.Y > y) Strip(y, g.Y);
                y = MathF.Max(y, g.Y + g.Height);
            }
            if (y < height) Strip(y, height);

            void Strip(float y0, float y1) =>
                b.Panel(corner + along * x0 + Vector3.UnitY * y0, along * (x1 - x0), Vector3.UnitY * (y1 - y0), tile, new Vector2(x0, y0));
        }
        return b;
    }

    /// <summary>A box between two opposite corners.</summary>
    public static MeshBuilder Block(this MeshBuilder b, Vector3 min, Vector3 max, float radius = 0f) =>
        radius > 0 ? b.RoundedBox((min + max) / 2, Vector3.Abs(max - min), radius, 2) : b.Box((min + max) / 2, Vector3.Abs(max - min));

    /// <summary>A soft round light facing +Z (or along <paramref name="normal"/>) of <paramref name="size"/> metres; use the halo finish.</summary>
    public static MeshBuilder HaloDisc(this MeshBuilder b, Vector3 centre, float size, Color colour, Vector3? normal = null)
    {
        var n = Vector3.Normalize(normal ?? Vector3.UnitZ);
        var right = MathF.Abs(n.Y) > 0.9f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n));
        var up = Vector3.Cross(n, right);
        var saved = b.Color;
        b.Color = colour;
        b.Surface(1, 1, (i, j) => centre + right * size * (i - 0.5f) + up * size * (j - 0.5f), (_, _) => n);
        b.Color = saved;
        return b;
    }

    /// <summary>Sets the colour and returns the builder, so a piece reads as one line.</summary>
    public static MeshBuilder Paint(this MeshBuilder b, Color colour)
    {
        b.Color = colour;
        return b;
    }

    /// <summary>Places the following pieces by a turn about Y (degrees) and a shift; <see cref="Place"/> with no arguments resets.</summary>
    public static MeshBuilder Place(this MeshBuilder b, Vector3 at = default, float yawDeg = 0f, float scale = 1f)
    {
        b.Matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDeg * MathUtil.Deg2Rad) * Matrix4x4.CreateTranslation(at);
        return b;
    }
}
