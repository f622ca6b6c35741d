/*
 * Makes a fire in two steps that share a FireplaceStyle. Build draws the fixed body into the
 * shared pieces, using Hearth and Logs where the style has them. Light then works on the finished
 * root object, adding a child with its own shared flame mesh and a looping clip. Keeping the
 * flames on a separate child lets the clip scale them without moving the body. Styles without that
 * child return early from Light, and whatever they show comes from Build alone.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Game.Locations.Sets;

namespace Clipzy.Game.Locations.Decorations;

/// <summary>
/// Fireplaces against a wall and fires for the garden, standing on the floor at their slot's origin
/// (a fireplace's back on the wall), each with flames that flicker.
/// </summary>
public static class FireplaceModels
{
    public const string FLICKER_CLIP = "Flicker";

    /// <summary>
    /// The outer flame colour also tints the halos, there with a lower alpha.
    /// </summary>
    private static readonly Color Flame = Color.FromBytes(255, 150, 40);
    private static readonly Color FlameCore = Color.FromBytes(255, 230, 120);

    public static void Build(SetPieces p, FireplaceStyle style)
    {
        switch (style)
        {
            case FireplaceStyle.Stone:
                for (int row = 0; row < 6; row++)
                    for (int i = 0; i < 5; i++)
                    {
                        // Odd rows shift by 0.14 so the joints are staggered: row 0 starts at
                        // -0.78 and row 1 at -0.64. Stones are 0.3 wide on a 0.32 step, leaving a
                        // gap of 0.02.
                        float x = -0.78f + i * 0.32f + (row % 2) * 0.14f;
                        if (x > 0.7f) continue;
                        // The shade comes from the indices, not from chance, so rebuilding gives
                        // the same wall. It takes five steps, from 0 to 0.2 darker.
                        var c = Color.FromBytes(150, 140, 130).Darker(((row * 7 + i * 3) % 5) * 0.05f);
                        // The four lowest rows leave out their middle stones to open the firebox
                        // up to 0.8. Row 0 drops those at -0.14 and 0.18 and keeps -0.46, just
                        // outside the limit. Rows 4 and 5 run across the top.
                        if (row < 4 && x > -0.45f && x < 0.3f) continue;
                        p.Matte.Paint(c).Block(new Vector3(x, row * 0.2f, 0f), new Vector3(x + 0.3f, row * 0.2f + 0.19f, 0.42f), 0.03f);
                    }
                p.Satin.Paint(Color.FromBytes(110, 80, 60)).Block(new Vector3(-0.9f, 1.2f, -0.02f), new Vector3(0.9f, 1.28f, 0.5f), 0.02f);
                Hearth(p, new Vector3(0, 0, 0.2f), 0.7f, 0.75f);
                Logs(p, new Vector3(0, 0.02f, 0.22f));
                break;
            case FireplaceStyle.Modern:
                p.Satin.Paint(Color.FromBytes(235, 235, 240)).Block(new Vector3(-0.95f, 0, 0), new Vector3(0.95f, 1.05f, 0.36f), 0.03f);
                p.Shiny.Paint(Color.FromBytes(35, 35, 42)).Block(new Vector3(-0.7f, 0.3f, 0.34f), new Vector3(0.7f, 0.7f, 0.38f));
                p.Glass.Paint(Color.FromBytes(255, 200, 150, 40)).Block(new Vector3(-0.68f, 0.32f, 0.38f), new Vector3(0.68f, 0.68f, 0.385f));
                // Nine static beads from -0.6 to 0.6 stand in for flames, because Light adds none
                // for this style.
                for (int i = 0; i < 9; i++)
                    p.Glow.Paint(Color.FromBytes(60, 140, 255)).Sphere(new Vector3(-0.6f + i * 0.15f, 0.34f, 0.36f), 0.03f, 8, 6);
                p.Halo.HaloDisc(new Vector3(0, 0.5f, 0.4f), 1.6f, Flame.WithAlpha(0.45f));
                break;
            case FireplaceStyle.Grand:
                p.Satin.Paint(Color.FromBytes(245, 240, 232)).Block(new Vector3(-1.0f, 0, 0), new Vector3(1.0f, 1.3f, 0.45f), 0.02f);
                foreach (var s in new[] { -1f, 1f })
                    p.Satin.Paint(Color.FromBytes(235, 228, 215)).Cylinder(new Vector3(s * 0.78f, 0, 0.48f), 0.09f, 1.2f, 16);
                p.Shiny.Paint(Color.FromBytes(230, 190, 80)).Block(new Vector3(-1.08f, 1.3f, -0.02f), new Vector3(1.08f, 1.38f, 0.58f), 0.02f);
                p.Shiny.Paint(Color.FromBytes(230, 190, 80)).Torus(new Vector3(0, 1.0f, 0.46f), 0.1f, 0.02f, 20, 6);
                Hearth(p, new Vector3(0, 0, 0.3f), 0.9f, 0.85f);
                Logs(p, new Vector3(0, 0.02f, 0.3f));
                break;
            case FireplaceStyle.FirePit:
                for (int i = 0; i < 12; i++)
                {
                    // Twelve stones sit 30 degrees apart on a circle of radius 0.5. The tint
                    // repeats every three, which divides twelve, so no two neighbours match where
                    // the ring closes.
                    float a = i * MathF.Tau / 12;
                    p.Matte.Paint(Color.FromBytes(140, 135, 130).Darker((i % 3) * 0.07f)).RoundedBox(new Vector3(MathF.Cos(a) * 0.5f, 0.12f, MathF.Sin(a) * 0.5f), new Vector3(0.26f, 0.24f, 0.2f), 0.06f, 2);
                }
                Logs(p, new Vector3(0, 0.02f, 0));
                break;
            case FireplaceStyle.Barbecue:
                p.Shiny.Paint(Color.FromBytes(200, 40, 50)).Sphere(new Vector3(0, 0.85f, 0), 0.42f, 24, 14);
                p.Shiny.Paint(Color.FromBytes(40, 40, 45)).Cylinder(new Vector3(0, 0.82f, 0), 0.44f, 0.05f, 24);
                // The angles are radians, roughly a third of a turn apart. Each leg runs from
                // radius 0.3 at the bowl to 0.42 on the floor, so the legs splay outwards.
                foreach (var a in new[] { 0.3f, 2.4f, 4.4f })
                    p.Shiny.Paint(Color.FromBytes(40, 40, 45)).Capsule(new Vector3(MathF.Cos(a) * 0.3f, 0.55f, MathF.Sin(a) * 0.3f), new Vector3(MathF.Cos(a) * 0.42f, 0, MathF.Sin(a) * 0.42f), 0.025f, 0.025f, 8, 2, 2);
                p.Satin.Paint(Color.FromBytes(120, 90, 60)).Block(new Vector3(-0.12f, 1.25f, -0.04f), new Vector3(0.12f, 1.3f, 0.04f), 0.02f);
                p.Matte.Paint(Color.FromBytes(230, 230, 230).WithAlpha(1f)).Sphere(new Vector3(0.15f, 1.45f, 0.1f), 0.08f, 10, 8);
                break;
            case FireplaceStyle.PizzaOven:
                p.Matte.Paint(Color.FromBytes(170, 160, 150)).Block(new Vector3(-0.7f, 0, -0.55f), new Vector3(0.7f, 0.75f, 0.55f), 0.03f);
                // The profile pairs are radius and height: it starts on the base's top at 0.75 and
                // closes at radius 0, so the dome has no hole at its peak.
                p.Matte.Paint(Color.FromBytes(205, 110, 70)).Lathe(new Vector2[] { new(0.62f, 0.75f), new(0.6f, 0.95f), new(0.5f, 1.15f), new(0.3f, 1.3f), new(0, 1.34f) }, 28);
                p.Matte.Paint(Color.FromBytes(180, 90, 60)).Cylinder(new Vector3(0.25f, 1.2f, -0.2f), 0.08f, 0.45f, 12);
                p.Glow.Paint(Color.FromBytes(60, 30, 20)).Block(new Vector3(-0.25f, 0.76f, 0.5f), new Vector3(0.25f, 1.0f, 0.6f), 0.05f);
                break;
        }
    }

    /// <summary>The flames and their glow as a child that flickers (every fire but the barbecue's).</summary>
    public static void Light(SceneObject root, FireplaceStyle style)
    {
        // Modern is left out along with Barbecue, as its glow is already part of the body.
        if (style is FireplaceStyle.Barbecue or FireplaceStyle.Modern) return;
        var at = style switch
        {
            FireplaceStyle.Stone => new Vector3(0, 0.08f, 0.22f),
            FireplaceStyle.Grand => new Vector3(0, 0.08f, 0.3f),
            FireplaceStyle.PizzaOven => new Vector3(0, 0.78f, 0.52f),
            _ => new Vector3(0, 0.08f, 0),
        };
        // Half size keeps the flames in the oven's mouth: the tallest is 0.21, so from 0.78 it
        // reaches 0.99, under the mouth's top at 1.0.
        float size = style == FireplaceStyle.PizzaOven ? 0.5f : 1f;
        var flames = new SceneObject("Flames");
        flames.Transform.SetParent(root.Transform);
        flames.Transform.LocalPosition = at;
        // The style is enough to key the shared mesh because the size depends on nothing else. A
        // size that varied between copies would have to be in the key too.
        SetPieces.Attach(flames.Transform, SetPieces.Shared("Flames " + style, p => Flames(p, style, size)), "Flame");
        var clips = flames.AddComponent<ClipPlayer>();
        // The three stretches last 0.18, 0.22 and 0.2 seconds, each starting at the scale where
        // the last ended. The final one returns to full size, so the loop has no visible jump.
        clips.Add(UiClip.Create(FLICKER_CLIP)
            .ScaleLocal("", new Vector3(1f, 1f, 1f), new Vector3(1.06f, 0.86f, 1f), 0f, 0.18f, ClipEase.InOutCubic)
            .ScaleLocal("", new Vector3(1.06f, 0.86f, 1f), new Vector3(0.96f, 1.12f, 1f), 0.18f, 0.22f, ClipEase.InOutCubic)
            .ScaleLocal("", new Vector3(0.96f, 1.12f, 1f), new Vector3(1f, 1f, 1f), 0.4f, 0.2f, ClipEase.InOutCubic)
            .Loop());
        clips.DefaultClip = FLICKER_CLIP;
        clips.PlayOnEnable = true;
    }

    private static void Flames(SetPieces p, FireplaceStyle style, float size)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = (i - 2) * 0.1f * size;
            // Heights fall off from the middle: 0.22, 0.32, 0.42, 0.32, 0.22 at full size. Each
            // outer flame is centred at half its height, so its foot stays at the child's origin
            // while the clip scales it.
            float h = (0.42f - MathF.Abs(i - 2) * 0.1f) * size;
            p.Glow.Paint(Flame).Ellipsoid(new Vector3(x, h * 0.5f, 0), new Vector3(0.08f * size, h * 0.5f, 0.06f * size), 10, 8);
            // The core is moved forward by 0.03 so that it shows through the front of the outer
            // flame, reaching 0.07 against 0.06 at full size.
            p.Glow.Paint(FlameCore).Ellipsoid(new Vector3(x, h * 0.35f, 0.03f), new Vector3(0.045f * size, h * 0.3f, 0.04f * size), 8, 6);
        }
        p.Halo.HaloDisc(new Vector3(0, 0.25f * size, 0.12f), 1.6f * size, Flame.WithAlpha(0.55f));
        // The fire pit gets a second halo facing up, lying just above the ground.
        if (style == FireplaceStyle.FirePit) p.Halo.HaloDisc(new Vector3(0, 0.03f, 0), 2.4f, Flame.WithAlpha(0.35f), Vector3.UnitY);
    }

    private static void Hearth(SetPieces p, Vector3 at, float width, float height)
    {
        // The dark back panel spans the given width, and the slab below is 0.2 wider on each side
        // and reaches 0.35 forward.
        p.Matte.Paint(Color.FromBytes(40, 30, 30)).Block(at + new Vector3(-width / 2, 0, -0.2f), at + new Vector3(width / 2, height, 0.02f));
        p.Matte.Paint(Color.FromBytes(120, 110, 105)).Block(at + new Vector3(-width / 2 - 0.2f, 0, 0), at + new Vector3(width / 2 + 0.2f, 0.04f, 0.35f));
    }

    private static void Logs(SetPieces p, Vector3 at)
    {
        // The logs slant opposite ways in depth so they cross, and the second rises to 0.09 at one
        // end to rest over the first.
        p.Matte.Paint(Color.FromBytes(110, 70, 40)).Capsule(at + new Vector3(-0.22f, 0.05f, 0.05f), at + new Vector3(0.22f, 0.05f, -0.05f), 0.05f, 0.05f, 10, 2, 2);
        p.Matte.Paint(Color.FromBytes(95, 60, 35)).Capsule(at + new Vector3(-0.2f, 0.05f, -0.06f), at + new Vector3(0.2f, 0.09f, 0.08f), 0.045f, 0.045f, 10, 2, 2);
    }
}
