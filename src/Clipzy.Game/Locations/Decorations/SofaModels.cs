/*
 * Builds seats out of simple solids, written into the shared builders of SetPieces, where the
 * builder chosen decides the finish and Paint sets the colour of what follows. The public methods
 * stand alone except that Corner extends a Couch, and Couch and Puffy both call Legs. Sizes are
 * mostly fixed metres, and neighbouring parts are made to sink into each other by a centimetre or
 * more so that no gap shows; moving one part usually means moving those it touches. Loungers also
 * changes the builders' placement, and has to undo it before later parts are added.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Locations.Sets;

namespace Clipzy.Game.Locations.Decorations;

/// <summary>
/// Seats: sofas and couches for rooms, benches, hammocks and loungers for outside. Each stands on the
/// floor centred on its slot, about two metres wide, its front towards +Z.
/// </summary>
public static class SofaModels
{
    /// <summary>A classic couch: plinth, back, two arms and <paramref name="seats"/> cushions on little legs.</summary>
    public static void Couch(SetPieces p, Color body, Color cushion, Color legs, int seats = 3, float width = 2.0f, float round = 0.08f, bool shiny = false)
    {
        var b = shiny ? p.Satin : p.Matte;
        float hw = width / 2;
        // The underside is at 0.12, the height passed to Legs below; change both together or the
        // couch floats or swallows its legs.
        b.Paint(body).Block(new Vector3(-hw, 0.12f, -0.45f), new Vector3(hw, 0.42f, 0.42f), round);
        b.Paint(body).Block(new Vector3(-hw, 0.3f, -0.45f), new Vector3(hw, 0.95f, -0.22f), round * 1.4f);
        // The arms lie inside the full width and take 0.22 at either end, which is the 0.44 taken
        // off for the cushions below.
        foreach (var s in new[] { -1f, 1f })
            b.Paint(body.Darker(0.06f)).Block(new Vector3(s < 0 ? -hw : hw - 0.22f, 0.12f, -0.45f), new Vector3(s < 0 ? -hw + 0.22f : hw, 0.66f, 0.45f), round * 1.2f);
        // Cushions share what the arms leave: a width of 2.0 with three seats gives 1.56 / 3 =
        // 0.52 each.
        float inner = width - 0.44f, cw = inner / seats;
        for (int i = 0; i < seats; i++)
        {
            float x0 = -inner / 2 + i * cw;
            // The cushion starts at 0.4, 2 cm inside the plinth, and stops 0.015 short of its
            // share on both sides, which leaves a 0.03 seam between neighbours.
            b.Paint(cushion).Block(new Vector3(x0 + 0.015f, 0.4f, -0.24f), new Vector3(x0 + cw - 0.015f, 0.56f, 0.44f), 0.06f);
            b.Paint(cushion.Darker(0.04f)).Block(new Vector3(x0 + 0.03f, 0.55f, -0.3f), new Vector3(x0 + cw - 0.03f, 0.92f, -0.12f), 0.08f);
        }
        Legs(p, legs, hw - 0.12f, 0.36f, 0.12f);
    }

    /// <summary>Four short round legs at ±x, ±z.</summary>
    public static void Legs(SetPieces p, Color colour, float x, float z, float height, float radius = 0.035f)
    {
        // The legs start at floor level, so height has to equal the underside of the seat they
        // carry; the callers here both use 0.12.
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
                p.Satin.Paint(colour).Frustum(new Vector3(sx * x, 0, sz * z), radius * 0.7f, radius, height, 10);
    }

    /// <summary>A soft rounded sofa of puffy pieces (velvet or a cloud).</summary>
    public static void Puffy(SetPieces p, Color body, Color accent, float width, bool cloud)
    {
        var b = p.Matte;
        float hw = width / 2;
        // The cloud is a complete seat of its own and returns early, so it gets no studs or legs
        // and rests its lower puffs near the floor.
        if (cloud)
        {
            for (int i = 0; i < 7; i++)
            {
                // Centres run from 0.25 inside one end to 0.25 inside the other: a width of 2.0
                // puts the seven puffs 0.25 apart, from -0.75 to 0.75.
                float x = -hw + 0.25f + i * (width - 0.5f) / 6f;
                // The sine only makes the row of puffs uneven, by up to 0.08 up or down; it
                // depends on i alone, so the cloud has the same shape on each build.
                b.Paint(body).Sphere(new Vector3(x, 0.62f + 0.08f * MathF.Sin(i * 1.7f), -0.3f), 0.3f, 18, 12);
                b.Paint(body.Darker(0.03f)).Ellipsoid(new Vector3(x, 0.3f, 0.05f), new Vector3(0.3f, 0.24f, 0.42f), 18, 12);
            }
            foreach (var s in new[] { -1f, 1f })
                b.Paint(body).Sphere(new Vector3(s * (hw - 0.05f), 0.5f, 0f), 0.28f, 18, 12);
            b.Paint(accent).Ellipsoid(new Vector3(-0.45f, 0.62f, -0.05f), new Vector3(0.2f, 0.17f, 0.08f), 14, 10);
            b.Paint(accent.Lighter(0.3f)).Ellipsoid(new Vector3(0.5f, 0.6f, -0.05f), new Vector3(0.18f, 0.15f, 0.08f), 14, 10);
            return;
        }
        b.Paint(body).RoundedBox(new Vector3(0, 0.3f, 0), new Vector3(width, 0.36f, 0.9f), 0.16f, 4);
        b.Paint(body).RoundedBox(new Vector3(0, 0.66f, -0.34f), new Vector3(width, 0.6f, 0.26f), 0.13f, 4);
        foreach (var s in new[] { -1f, 1f })
            b.Paint(body.Darker(0.05f)).Capsule(new Vector3(s * (hw - 0.1f), 0.55f, -0.4f), new Vector3(s * (hw - 0.1f), 0.55f, 0.38f), 0.15f, 0.15f, 16, 4, 4);
        b.Paint(body.Lighter(0.08f)).RoundedBox(new Vector3(0, 0.52f, 0.05f), new Vector3(width - 0.42f, 0.14f, 0.72f), 0.07f, 3);
        // Buttoned back: a row of small studs.
        for (int i = 0; i < 5; i++)
            p.Shiny.Paint(accent).Sphere(new Vector3(-0.6f + 0.3f * i, 0.76f, -0.2f), 0.025f, 8, 6);
        // The body box is centred at 0.3 and 0.36 high, so its underside is at 0.12, where these
        // legs end.
        Legs(p, accent, hw - 0.15f, 0.33f, 0.12f, 0.03f);
    }

    /// <summary>An L-shaped sofa: a long run with a chaise reaching forward on the right.</summary>
    public static void Corner(SetPieces p, Color body, Color cushion, Color pillow)
    {
        // The width of 2.2 fixes the numbers below: the right edge is at 1.1 and the inside of the
        // right arm at 0.88.
        Couch(p, body, cushion, Color.FromBytes(60, 50, 50), 3, 2.2f, 0.06f);
        var b = p.Matte;
        // Starts at z 0.3, inside the couch's plinth that ends at 0.42, so the two runs join
        // without a gap.
        b.Paint(body).Block(new Vector3(0.45f, 0.12f, 0.3f), new Vector3(1.1f, 0.42f, 1.1f), 0.06f);
        // Ends at the arm's inner face, 0.88. Its top is at 0.55, a centimetre under the couch
        // cushions, so the overlapping tops do not lie in one plane and flicker.
        b.Paint(cushion).Block(new Vector3(0.47f, 0.4f, 0.32f), new Vector3(0.88f, 0.55f, 1.08f), 0.06f);
        b.Paint(pillow).RoundedBox(new Vector3(-0.55f, 0.72f, -0.12f), new Vector3(0.36f, 0.32f, 0.12f), 0.06f, 3);
        b.Paint(pillow.Lighter(0.3f)).RoundedBox(new Vector3(0.55f, 0.72f, -0.12f), new Vector3(0.36f, 0.32f, 0.12f), 0.06f, 3);
    }

    /// <summary>A park bench: wooden slats on curly iron sides.</summary>
    public static void Bench(SetPieces p, Color wood, Color iron)
    {
        // Slats 0.08 deep at steps of 0.11 leave gaps of 0.03.
        for (int i = 0; i < 4; i++)
            p.Satin.Paint(wood.Darker(i * 0.03f)).Block(new Vector3(-0.85f, 0.42f, -0.2f + i * 0.11f), new Vector3(0.85f, 0.46f, -0.12f + i * 0.11f), 0.01f);
        // Each back slat sits 0.03 further behind the one below it, which gives the back its lean.
        for (int i = 0; i < 3; i++)
            p.Satin.Paint(wood).Block(new Vector3(-0.85f, 0.56f + i * 0.13f, -0.28f - i * 0.03f), new Vector3(0.85f, 0.65f + i * 0.13f, -0.24f - i * 0.03f), 0.01f);
        foreach (var s in new[] { -0.75f, 0.75f })
        {
            var b = p.Shiny.Paint(iron);
            b.Capsule(new Vector3(s, 0, 0.18f), new Vector3(s, 0.42f, 0.15f), 0.025f, 0.025f, 8, 2, 2);
            // The rear leg carries on up to 0.95 and leans with the back slats, whose top edge is
            // at 0.91.
            b.Capsule(new Vector3(s, 0, -0.22f), new Vector3(s, 0.95f, -0.32f), 0.025f, 0.025f, 8, 2, 2);
            // The armrest begins where the front leg ends and runs back at a height of 0.62; its
            // points repeat the ends of the pieces before it, so they must move together.
            b.Capsule(new Vector3(s, 0.42f, 0.15f), new Vector3(s, 0.62f, 0.12f), 0.022f, 0.022f, 8, 2, 2);
            b.Capsule(new Vector3(s, 0.62f, 0.12f), new Vector3(s, 0.62f, -0.2f), 0.022f, 0.022f, 8, 2, 2);
        }
    }

    /// <summary>A hammock slung between two posts.</summary>
    public static void Hammock(SetPieces p, Color cloth, Color stripe, Color post)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            p.Satin.Paint(post).Cylinder(new Vector3(s * 1.0f, 0, -0.1f), 0.06f, 1.25f, 12);
            p.Satin.Paint(post.Darker(0.2f)).Sphere(new Vector3(s * 1.0f, 1.25f, -0.1f), 0.07f, 10, 8);
        }
        // The cloth sags in a curve between the posts.
        const int n = 12;
        for (int i = 0; i < n; i++)
        {
            float t0 = (float)i / n, t1 = (float)(i + 1) / n;
            float x0 = -0.85f + 1.7f * t0, x1 = -0.85f + 1.7f * t1;
            // Half a sine wave makes the sag: both ends hang at 1.05 and the middle, where t is
            // 0.5, at 0.55.
            float y0 = 1.05f - 0.5f * MathF.Sin(t0 * MathF.PI), y1 = 1.05f - 0.5f * MathF.Sin(t1 * MathF.PI);
            // The blocks are not tilted, so each one spans the heights of both its ends to meet
            // its neighbours: the first runs from about 0.89 to 1.06. Pieces 1, 4, 7 and 10 take
            // the stripe colour.
            p.Matte.Paint(i % 3 == 1 ? stripe : cloth).Block(new Vector3(x0, MathF.Min(y0, y1) - 0.03f, -0.35f), new Vector3(x1 + 0.01f, MathF.Max(y0, y1) + 0.01f, 0.15f), 0.01f);
        }
        // The ropes run from the ends of the cloth to x 0.98, which is inside the posts of radius
        // 0.06 centred at 1.0.
        foreach (var s in new[] { -1f, 1f })
            p.Matte.Paint(Color.FromBytes(240, 230, 210)).Capsule(new Vector3(s * 0.85f, 1.05f, -0.1f), new Vector3(s * 0.98f, 1.15f, -0.1f), 0.015f, 0.015f, 6, 2, 2);
    }

    /// <summary>A porch swing hanging from an A-frame.</summary>
    public static void Swing(SetPieces p, Color frame, Color seat, Color cushion)
    {
        var b = p.Satin;
        foreach (var s in new[] { -1f, 1f })
        {
            // Front and rear legs share one top point, at z -0.05, midway between their feet; the
            // beam and the chains use the same z.
            b.Paint(frame).Capsule(new Vector3(s * 1.0f, 0, 0.35f), new Vector3(s * 0.95f, 1.9f, -0.05f), 0.05f, 0.05f, 10, 2, 2);
            b.Paint(frame).Capsule(new Vector3(s * 1.0f, 0, -0.45f), new Vector3(s * 0.95f, 1.9f, -0.05f), 0.05f, 0.05f, 10, 2, 2);
        }
        b.Paint(frame.Darker(0.1f)).Capsule(new Vector3(-1.05f, 1.9f, -0.05f), new Vector3(1.05f, 1.9f, -0.05f), 0.06f, 0.06f, 10, 2, 2);
        // The chains start inside the beam and end at 0.55, hidden in the seat cushion that fills
        // 0.52 to 0.62.
        foreach (var s in new[] { -0.7f, 0.7f })
            p.Shiny.Paint(Color.FromBytes(120, 120, 130)).Capsule(new Vector3(s, 1.88f, -0.05f), new Vector3(s, 0.55f, -0.05f), 0.012f, 0.012f, 6, 2, 2);
        b.Paint(seat).Block(new Vector3(-0.8f, 0.45f, -0.3f), new Vector3(0.8f, 0.52f, 0.22f), 0.02f);
        b.Paint(seat).Block(new Vector3(-0.8f, 0.52f, -0.3f), new Vector3(0.8f, 1.0f, -0.24f), 0.02f);
        p.Matte.Paint(cushion).Block(new Vector3(-0.75f, 0.52f, -0.24f), new Vector3(0.75f, 0.62f, 0.2f), 0.05f);
        p.Matte.Paint(cushion.Lighter(0.25f)).RoundedBox(new Vector3(-0.45f, 0.75f, -0.18f), new Vector3(0.32f, 0.28f, 0.1f), 0.05f, 3);
    }

    /// <summary>Three squishy bean bags in a cosy huddle.</summary>
    public static void BeanBags(SetPieces p, Color a, Color b2, Color c)
    {
        var b = p.Matte;
        b.Paint(a).Ellipsoid(new Vector3(-0.65f, 0.3f, 0f), new Vector3(0.42f, 0.32f, 0.4f), 20, 12);
        // The first two bags get a smaller, darker lump above and behind as a backrest; the third
        // is a single lump.
        b.Paint(a.Darker(0.08f)).Ellipsoid(new Vector3(-0.68f, 0.52f, -0.22f), new Vector3(0.32f, 0.22f, 0.18f), 16, 10);
        b.Paint(b2).Ellipsoid(new Vector3(0.15f, 0.34f, -0.15f), new Vector3(0.46f, 0.36f, 0.42f), 20, 12);
        b.Paint(b2.Darker(0.08f)).Ellipsoid(new Vector3(0.12f, 0.6f, -0.38f), new Vector3(0.34f, 0.24f, 0.18f), 16, 10);
        b.Paint(c).Ellipsoid(new Vector3(0.85f, 0.26f, 0.12f), new Vector3(0.36f, 0.28f, 0.36f), 18, 12);
    }

    /// <summary>Two reclining loungers with a parasol between them.</summary>
    public static void Loungers(SetPieces p, Color frame, Color cloth, Color parasol)
    {
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            var b = p.Satin.Paint(frame);
            // The loungers are turned 8 degrees in opposite directions, so their foot ends point
            // slightly towards each other.
            b.Place(new Vector3(x, 0, 0), x < 0 ? 8 : -8);
            b.Block(new Vector3(-0.3f, 0.25f, -0.1f), new Vector3(0.3f, 0.3f, 0.7f), 0.02f);
            // Read from left to right: tilt the back by 0.9 radians, move it to its hinge on the
            // seat, then apply the same turn and shift as Place above. The angle must match the
            // one given to Place, or the back comes away from the seat.
            b.Matrix = Matrix4x4.CreateRotationX(-0.9f) * Matrix4x4.CreateTranslation(0, 0.3f, -0.1f) * Matrix4x4.CreateRotationY((x < 0 ? 8 : -8) * MathUtil.Deg2Rad) * Matrix4x4.CreateTranslation(x, 0, 0);
            b.Block(new Vector3(-0.3f, 0f, -0.02f), new Vector3(0.3f, 0.75f, 0.03f), 0.02f);
            // The cloth goes through another builder with its own matrix, so it needs the tilt
            // copied over to lie on the back.
            p.Matte.Matrix = b.Matrix;
            p.Matte.Paint(cloth).Block(new Vector3(-0.26f, 0.02f, 0.03f), new Vector3(0.26f, 0.72f, 0.07f), 0.03f);
            // The seat cloth is level, so the tilt gives way to the plain placement; the frame
            // builder does the same below before the feet are added.
            p.Matte.Place(new Vector3(x, 0, 0), x < 0 ? 8 : -8);
            p.Matte.Paint(cloth).Block(new Vector3(-0.26f, 0.3f, -0.05f), new Vector3(0.26f, 0.35f, 0.68f), 0.03f);
            // Ends the lounger's placement on this builder, since the parasol is drawn with it
            // around the common centre.
            p.Matte.Place();
            b.Place(new Vector3(x, 0, 0), x < 0 ? 8 : -8);
            foreach (var z in new[] { -0.05f, 0.65f })
                foreach (var sx in new[] { -0.27f, 0.27f })
                    b.Cylinder(new Vector3(sx, 0, z), 0.02f, 0.26f, 8);
            b.Place();
        }
        p.Shiny.Paint(Color.FromBytes(230, 230, 235)).Cylinder(new Vector3(0, 0, -0.2f), 0.025f, 2.0f, 8);
        // This disc closes the canopy from below, up to 1.75 where the cone starts, which is why
        // the cone is built without a cap. The white ring then covers the rim.
        p.Matte.Paint(parasol.Darker(0.15f)).Cylinder(new Vector3(0, 1.72f, -0.2f), 0.93f, 0.03f, 24);
        p.Matte.Paint(parasol).Cone(new Vector3(0, 1.75f, -0.2f), 0.95f, 0.35f, 24, cap: false);
        p.Matte.Paint(Color.White).Torus(new Vector3(0, 1.75f, -0.2f), 0.95f, 0.03f, 32, 6);
    }

    /// <summary>A day bed: a deep mattress under a light canopy.</summary>
    public static void DayBed(SetPieces p, Color frame, Color mattress, Color pillows)
    {
        p.Satin.Paint(frame).Block(new Vector3(-1.0f, 0f, -0.5f), new Vector3(1.0f, 0.3f, 0.5f), 0.04f);
        // Starts 0.02 below the frame's top so no slit shows between them.
        p.Matte.Paint(mattress).Block(new Vector3(-0.95f, 0.28f, -0.46f), new Vector3(0.95f, 0.48f, 0.46f), 0.08f);
        foreach (var x in new[] { -0.55f, 0f, 0.55f })
            p.Matte.Paint(x == 0 ? pillows.Lighter(0.3f) : pillows).RoundedBox(new Vector3(x, 0.62f, -0.3f), new Vector3(0.45f, 0.3f, 0.16f), 0.07f, 3);
        // The posts stand on the frame at 0.3 and are 1.5 long, so they end at 1.8, inside the
        // canopy.
        foreach (var sx in new[] { -0.97f, 0.97f })
            foreach (var sz in new[] { -0.47f, 0.47f })
                p.Satin.Paint(frame).Cylinder(new Vector3(sx, 0.3f, sz), 0.03f, 1.5f, 8);
        // Its underside at 1.78 also hides the tops of the drapes, which end at 1.8.
        p.Satin.Paint(frame).Block(new Vector3(-1.0f, 1.78f, -0.5f), new Vector3(1.0f, 1.84f, 0.5f), 0.02f);
        // Sheer drapes at the corners.
        foreach (var sx in new[] { -1.0f, 1.0f })
            p.Glass.Paint(Color.White.WithAlpha(0.55f)).Block(new Vector3(sx - 0.12f, 0.35f, 0.38f), new Vector3(sx + 0.12f, 1.8f, 0.46f), 0.04f);
    }
}
