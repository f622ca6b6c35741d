/*
 * Adds a flat floor covering to the shared builders of SetPieces, as a ground slab with pattern
 * pieces stacked on it. Build picks the glowing or the matte builder, lays the slab through Base,
 * adds one pattern on top, then the fringe and the halo if the design asks for them. Base turns an
 * outline into a slab at a given height, and serves again for pattern layers that follow an
 * outline. Both methods set the builder's Matrix for turned or stretched pieces and put it back to
 * identity, because later pieces go through the same builder.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Locations.Sets;

namespace Clipzy.Game.Locations.Decorations;

/// <summary>
/// Rugs, mats, blankets and carpets lying on the floor, centred on their slot. The pattern is laid in
/// thin layers a millimetre apart, so it reads at any distance without a texture.
/// </summary>
public static class RugModels
{
    private const float Thick = 0.012f;

    public static void Build(SetPieces p, RugDesign d)
    {
        var ground = d.Colours[0];
        var b = d.Glowing ? p.Glow : p.Matte;
        Base(b.Paint(ground), d.Shape, d.Width, d.Depth, 0f, Thick);
        int k = 1;
        // Wraps round the list, so a pattern may ask for more colours than the rug has: with three
        // colours, C(3) is the ground again.
        Color C(int i) => d.Colours[i % d.Colours.Length];
        float y = Thick;
        switch (d.Pattern)
        {
            case RugPattern.Rings:
                for (int i = 1; i <= 3; i++)
                {
                    // The scales run 0.78, 0.56 and 0.34 while the tops rise to 0.015, 0.016 and
                    // 0.017, so each smaller ring shows above the larger one.
                    float f = 1f - i * 0.22f;
                    Base(b.Paint(C(i)), d.Shape, d.Width * f, d.Depth * f, y + i * 0.001f, 0.002f);
                }
                break;
            case RugPattern.Stripes:
                {
                    int n = 7;
                    for (int i = 0; i < n; i += 2)
                    {
                        float x0 = -d.Width / 2 + d.Width * (i + 0.5f) / n;
                        b.Paint(C(k++)).Block(new Vector3(x0, y, -d.Depth / 2 + 0.06f), new Vector3(x0 + d.Width / n, y + 0.002f, d.Depth / 2 - 0.06f));
                    }
                }
                break;
            case RugPattern.Checks:
                {
                    int nx = 8, nz = 5;
                    float cw = d.Width / nx, cd = d.Depth / nz;
                    // Tiles go only where i + j is even, which is 20 of the 40 cells; the ground
                    // shows through the rest.
                    for (int i = 0; i < nx; i++)
                        for (int j = 0; j < nz; j++)
                            if ((i + j) % 2 == 0)
                                b.Paint(C(1)).Block(new Vector3(-d.Width / 2 + i * cw, y, -d.Depth / 2 + j * cd), new Vector3(-d.Width / 2 + (i + 1) * cw, y + 0.002f, -d.Depth / 2 + (j + 1) * cd));
                }
                break;
            case RugPattern.Border:
                // Taking 0.12 off the full size leaves 0.06 of ground at the rim, and the 0.24
                // taken off the next layer leaves a 0.06 band of the second colour.
                Base(b.Paint(C(1)), d.Shape, d.Width - 0.12f, d.Depth - 0.12f, y, 0.002f);
                Base(b.Paint(ground), d.Shape, d.Width - 0.24f, d.Depth - 0.24f, y + 0.001f, 0.002f);
                if (d.Colours.Length > 2) Base(b.Paint(C(2)), RugShape.Oval, d.Width * 0.35f, d.Depth * 0.35f, y + 0.002f, 0.002f);
                break;
            case RugPattern.Dots:
                // The colours after the ground take turns, so the list needs at least two entries
                // for the remainder to be defined.
                for (int i = 0; i < 5; i++)
                    for (int j = 0; j < 3; j++)
                        b.Paint(C(1 + (i + j) % (d.Colours.Length - 1))).Cylinder(new Vector3(-d.Width * 0.36f + i * d.Width * 0.18f, y, -d.Depth * 0.28f + j * d.Depth * 0.28f), 0.07f, 0.003f, 16);
                break;
            case RugPattern.Bands:
                {
                    // One band for each colour after the ground: four colours on a depth of 1.36
                    // give three bands of 0.4 between the 0.08 margins. With only a ground colour,
                    // no band is laid.
                    int n = d.Colours.Length - 1;
                    for (int i = 0; i < n; i++)
                    {
                        float z0 = -d.Depth / 2 + 0.08f + (d.Depth - 0.16f) * i / n;
                        b.Paint(C(1 + i)).Block(new Vector3(-d.Width / 2 + 0.08f, y, z0), new Vector3(d.Width / 2 - 0.08f, y + 0.002f, z0 + (d.Depth - 0.16f) / n));
                    }
                }
                break;
            case RugPattern.Rays:
                // A sun: rays turning about a round middle.
                for (int i = 0; i < 12; i++)
                {
                    // The turn comes before the stretch, so on an oblong rug the rays follow an
                    // ellipse; in the other order a ray stretched to the long side would be swung
                    // out over the short one.
                    b.Matrix = Matrix4x4.CreateRotationY(i * MathF.PI / 6) * Matrix4x4.CreateScale(d.Width / 2, 1, d.Depth / 2) * Matrix4x4.CreateTranslation(0, y, 0);
                    b.Paint(C(1 + i % 2)).Box(new Vector3(0.5f, 0.001f, 0), new Vector3(0.6f, 0.002f, 0.09f));
                    b.Matrix = Matrix4x4.Identity;
                }
                Base(b.Paint(C(3)), RugShape.Round, d.Width * 0.3f, d.Depth * 0.3f, y + 0.002f, 0.002f);
                break;
            case RugPattern.Diamonds:
                for (int i = 0; i < 4; i++)
                {
                    var m = Matrix4x4.CreateScale(1f, 1f, 0.8f) * Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(-d.Width * 0.3f + i * d.Width * 0.2f, y, 0);
                    b.Matrix = m;
                    b.Paint(C(1 + i % (d.Colours.Length - 1))).Box(Vector3.Zero, new Vector3(0.22f, 0.003f, 0.22f));
                    b.Matrix = Matrix4x4.Identity;
                }
                break;
            case RugPattern.Fluffy:
                for (int i = 0; i < 9; i++)
                    for (int j = 0; j < 6; j++)
                    {
                        float x = -d.Width * 0.42f + i * d.Width * 0.105f + (j % 2) * 0.05f;
                        float z = -d.Depth * 0.4f + j * d.Depth * 0.16f;
                        // The pattern "Round or Oval" is matched as a whole before the && applies,
                        // so both shapes get the ellipse test. On a round rug 2 by 2 the first
                        // tuft, at (-0.84, -0.8), gives about 1.35 and is skipped.
                        if (d.Shape is RugShape.Round or RugShape.Oval && (x * x) / (d.Width * d.Width / 4) + (z * z) / (d.Depth * d.Depth / 4) > 0.8f) continue;
                        b.Paint(C(1 + (i * 3 + j) % (d.Colours.Length - 1))).Ellipsoid(new Vector3(x, y, z), new Vector3(0.09f, 0.035f, 0.09f), 10, 6);
                    }
                break;
        }
        // Fourteen tassels make 13 gaps: a width of 1.42 spaces them 0.1 apart. They start at the
        // rug's edge and reach 0.07 outwards at either end.
        if (d.Fringe)
            foreach (var s in new[] { -1f, 1f })
                for (int i = 0; i < 14; i++)
                    p.Matte.Paint(ground.Lighter(0.35f)).Block(new Vector3(-d.Width / 2 + 0.06f + i * (d.Width - 0.12f) / 13f - 0.012f, 0, s * d.Depth / 2 - (s < 0 ? 0.07f : 0f)),
                        new Vector3(-d.Width / 2 + 0.06f + i * (d.Width - 0.12f) / 13f + 0.012f, 0.004f, s * d.Depth / 2 + (s > 0 ? 0.07f : 0f)));
        if (d.Glowing) p.Halo.HaloDisc(new Vector3(0, 0.02f, 0), d.Width * 1.25f, d.Colours[1].WithAlpha(0.45f), Vector3.UnitY);
    }

    private static void Base(MeshBuilder b, RugShape shape, float width, float depth, float y, float thick, Vector3 offset = default)
    {
        switch (shape)
        {
            case RugShape.Round:
            case RugShape.Oval:
                // A cylinder of radius 1 is stretched by half the width and half the depth; height
                // keeps a scale of 1, so thick stays in metres.
                b.Matrix = Matrix4x4.CreateScale(width / 2, 1, depth / 2) * Matrix4x4.CreateTranslation(offset + new Vector3(0, y, 0));
                b.Cylinder(Vector3.Zero, 1f, thick, 48);
                b.Matrix = Matrix4x4.Identity;
                break;
            case RugShape.Star:
                // The outline is drawn upright in x and y, so the rug's depth scales y here, and
                // the quarter turn about X then lays the star flat.
                b.Matrix = Matrix4x4.CreateScale(width / 2, depth / 2, 1) * Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(offset + new Vector3(0, y + thick / 2, 0));
                b.Extrude(MeshBuilder.StarOutline(5, 1f, 0.5f), thick);
                b.Matrix = Matrix4x4.Identity;
                break;
            default:
                b.Block(offset + new Vector3(-width / 2, y, -depth / 2), offset + new Vector3(width / 2, y + thick, depth / 2));
                break;
        }
    }
}
