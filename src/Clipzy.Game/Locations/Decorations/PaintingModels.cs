/*
 * Builds a wall picture in two halves that meet only through the design: Frame adds the solid
 * parts and halos to the shared builders of SetPieces, and Hang adds a child object that carries
 * the picture quad. The two may be called in either order, but need the same PaintingDesign, or
 * the quad will not fit its frame. Depth ties them together, because it puts the quad in front of
 * the parts that Frame builds for that style. Hang takes its mesh and material from two static
 * caches, so pictures of equal size or equal name can share them.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Locations.Sets;

namespace Clipzy.Game.Locations.Decorations;

/// <summary>
/// Pictures, posters, boards and signs. A model's origin is the middle of its back on the wall; it
/// stands out towards +Z. The picture itself is painted by the content builder and shown on its own
/// quad: lit like paint, or glowing for neon, screens and light signs.
/// </summary>
public static class PaintingModels
{
    public const string PICTURE_FOLDER = "Textures/Decorations/PAINTING/";

    private static readonly Dictionary<string, Material> Pictures = new(StringComparer.Ordinal);

    /// <summary>The frame or backing of <paramref name="d"/>.</summary>
    public static void Frame(SetPieces p, PaintingDesign d)
    {
        float hw = d.Width / 2, hh = d.Height / 2;
        switch (d.Style)
        {
            case PaintingStyle.Framed:
            case PaintingStyle.Board:
                {
                    float f = d.Style == PaintingStyle.Board ? 0.07f : 0.06f;
                    var b = p.Satin.Paint(d.Frame);
                    // The bottom and top rails run through the corners and the side rails fit
                    // between them, so the rails do not overlap: a framed picture 1.0 wide has its
                    // 0.06 border reaching from -0.56 to 0.56.
                    b.Block(new Vector3(-hw - f, -hh - f, 0), new Vector3(hw + f, -hh, 0.05f), 0.01f);
                    b.Block(new Vector3(-hw - f, hh, 0), new Vector3(hw + f, hh + f, 0.05f), 0.01f);
                    b.Block(new Vector3(-hw - f, -hh, 0), new Vector3(-hw, hh, 0.05f), 0.01f);
                    b.Block(new Vector3(hw, -hh, 0), new Vector3(hw + f, hh, 0.05f), 0.01f);
                    p.Matte.Paint(d.Frame.Darker(0.3f)).Block(new Vector3(-hw, -hh, 0), new Vector3(hw, hh, 0.02f));
                    // The ledge hangs below the bottom rail and reaches 0.09 from the wall, past
                    // the rail's 0.05, so it stands out as a shelf.
                    if (d.Style == PaintingStyle.Board)
                        p.Satin.Paint(d.Frame).Block(new Vector3(-hw, -hh - f - 0.04f, 0), new Vector3(hw, -hh - f, 0.09f), 0.01f);
                    break;
                }
            case PaintingStyle.Poster:
                p.Matte.Paint(Color.FromBytes(250, 250, 245)).Block(new Vector3(-hw - 0.02f, -hh - 0.02f, 0), new Vector3(hw + 0.02f, hh + 0.02f, 0.012f));
                // The tape lies from 0.012 to 0.016 off the wall, so it passes over the picture
                // quad at 0.014 and covers its top 2 cm.
                foreach (var sx in new[] { -1f, 1f })
                    p.Glass.Paint(Color.FromBytes(255, 250, 220, 170)).Block(new Vector3(sx * hw - 0.06f, hh - 0.02f, 0.012f), new Vector3(sx * hw + 0.06f, hh + 0.05f, 0.016f));
                break;
            case PaintingStyle.Neon:
                // The tubes stand off the wall on four little posts.
                foreach (var (x, y) in new[] { (-hw * 0.8f, -hh * 0.6f), (hw * 0.8f, -hh * 0.6f), (-hw * 0.8f, hh * 0.6f), (hw * 0.8f, hh * 0.6f) })
                    p.Shiny.Paint(Color.FromBytes(200, 200, 210)).Sphere(new Vector3(x, y, 0.015f), 0.015f, 6, 4);
                // For this style the frame colour is used only to tint the glow; the posts have a
                // fixed grey.
                p.Halo.HaloDisc(new Vector3(0, 0, 0.01f), MathF.Max(d.Width, d.Height) * 1.6f, d.Frame.WithAlpha(0.5f));
                break;
            case PaintingStyle.Screen:
                p.Shiny.Paint(Color.FromBytes(30, 30, 36)).Block(new Vector3(-hw - 0.04f, -hh - 0.04f, 0), new Vector3(hw + 0.04f, hh + 0.04f, 0.06f), 0.015f);
                p.Halo.HaloDisc(new Vector3(0, 0, 0.01f), MathF.Max(d.Width, d.Height) * 1.5f, d.Frame.WithAlpha(0.35f));
                break;
            case PaintingStyle.Marquee:
                {
                    p.Satin.Paint(d.Frame).Block(new Vector3(-hw - 0.12f, -hh - 0.12f, 0), new Vector3(hw + 0.12f, hh + 0.12f, 0.06f), 0.03f);
                    // Counts whole gaps of 0.16 along a side, then spreads the bulbs evenly: a
                    // width of 1.0 gives 6 gaps, so 7 bulbs about 0.167 apart in the top and
                    // bottom rows.
                    int nx = (int)(d.Width / 0.16f), ny = (int)(d.Height / 0.16f);
                    for (int i = 0; i <= nx; i++)
                        foreach (var y in new[] { -hh - 0.06f, hh + 0.06f })
                            p.Glow.Paint(Color.FromBytes(255, 240, 190)).Sphere(new Vector3(-hw + i * d.Width / nx, y, 0.07f), 0.025f, 8, 6);
                    // Both ends are left out, since the top and bottom rows already put bulbs
                    // beside the corners.
                    for (int j = 1; j < ny; j++)
                        foreach (var x in new[] { -hw - 0.06f, hw + 0.06f })
                            p.Glow.Paint(Color.FromBytes(255, 240, 190)).Sphere(new Vector3(x, -hh + j * d.Height / ny, 0.07f), 0.025f, 8, 6);
                    p.Halo.HaloDisc(new Vector3(0, 0, 0.02f), MathF.Max(d.Width, d.Height) * 1.7f, Color.FromBytes(255, 220, 150, 90));
                    break;
                }
        }
    }

    /// <summary>Hangs the picture painted for <paramref name="name"/> into the frame of <paramref name="d"/>.</summary>
    public static void Hang(SceneObject root, string name, PaintingDesign d)
    {
        var o = new SceneObject("Picture");
        o.Transform.SetParent(root.Transform);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = PictureMesh(d);
        r.SharedMaterial = PictureMaterial(name, d.Style);
    }

    private static readonly Dictionary<(float, float, float), Mesh> Quads = new();

    private static Mesh PictureMesh(PaintingDesign d)
    {
        // Depth is part of the key because equal sizes in different styles stand at different
        // distances from the wall; Framed and Board share 0.024 and so can share a quad.
        var key = (d.Width, d.Height, Depth(d));
        if (Quads.TryGetValue(key, out var mesh)) return mesh;
        var b = new MeshBuilder();
        // One picture over the whole quad: the texture's top row at the top.
        b.UvRect = new Rect(0, 0, 1, 1);
        b.Surface(1, 1, (i, j) => new Vector3(-d.Width / 2 + d.Width * i, -d.Height / 2 + d.Height * j, Depth(d)), (_, _) => Vector3.UnitZ);
        mesh = b.Build("Picture");
        Quads[key] = mesh;
        return mesh;
    }

    /// <summary>
    /// These must stay beyond the fronts built in Frame: 0.02 for the Framed and Board backing,
    /// 0.012 for the Poster paper, 0.06 for the Screen and Marquee boxes. A quad level with its
    /// backing would flicker, and one behind it would be hidden.
    /// </summary>
    private static float Depth(PaintingDesign d) => d.Style switch
    {
        PaintingStyle.Poster => 0.014f,
        PaintingStyle.Neon => 0.03f,
        PaintingStyle.Screen => 0.062f,
        PaintingStyle.Marquee => 0.062f,
        _ => 0.024f,
    };

    private static Material PictureMaterial(string name, PaintingStyle style)
    {
        var path = PICTURE_FOLDER + name.Replace(' ', '_');
        if (Pictures.TryGetValue(path, out var cached)) return cached;
        var texture = Resources.Load<Texture2D>(path);
        if (texture is null) Log.Warning($"The picture '{path}' is missing; the frame shows a plain canvas.");
        bool glows = style is PaintingStyle.Neon or PaintingStyle.Screen or PaintingStyle.Marquee;
        var material = new Material(path)
        {
            Texture = texture,
            Unlit = glows,
            Transparent = style == PaintingStyle.Neon,
            Gloss = style == PaintingStyle.Poster ? 0.1f : 0.2f,
            Rim = 0.2f,
        };
        // A material without a texture is stored too, so a missing picture is looked up and logged
        // once per path.
        Pictures[path] = material;
        return material;
    }
}
