/*
 * Builds headwear meshes from lathed profiles, tubes and small solids placed around the head's
 * centre, with +Y up and +Z towards the face. TryBuild chooses a recipe by the design's model,
 * usually with the main shape in the primary colour and trim in the secondary. Cap, Crown, Bow and
 * Band hold the longer or shared shapes, and Dome and Ellipse supply outlines. Color and Matrix on
 * the builder persist between calls, so order matters: a recipe sets them before the part they
 * concern and puts Matrix back to identity before it returns.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Character.Designs;

namespace Clipzy.Game.Character;

/// <summary>Hats, crowns, bands, ears and horns, modelled around the head's centre.</summary>
internal static class HeaddressModels
{
    private const float R = CharacterBones.HeadRadius;

    /// <summary>Adds the model of <paramref name="d"/> to <paramref name="b"/>; false when it is not of this family.</summary>
    public static bool TryBuild(MeshBuilder b, AccessoryDesign d)
    {
        var p = d.Primary;
        var s = d.Secondary;
        switch (d.Model)
        {
            case AccessoryModel.Cap: Cap(b, p, s, 0); break;
            case AccessoryModel.BackwardCap: Cap(b, p, s, 180); break;
            case AccessoryModel.Beanie:
                b.Color = p; b.Lathe(Dome(1.08f, -8, 88, b.Fewer(12, 4)), 32);
                // The ribbed rim follows the dome's lower edge at -8 degrees, lifted by 0.01;
                // change the angle in both places.
                b.Color = s; b.Torus(new Vector3(0, MathF.Sin(-8 * MathUtil.Deg2Rad) * R * 1.08f + 0.01f, 0), R * 1.06f, 0.028f, 36, 10);
                b.Sphere(new Vector3(0, R * 1.08f + 0.04f, 0), 0.06f, 16, 10);
                break;
            case AccessoryModel.TopHat:
                b.Color = p; b.Cylinder(new Vector3(0, 0.2f, 0), 0.3f, 0.022f, 40);
                b.Cylinder(new Vector3(0, 0.22f, 0), 0.17f, 0.3f, 32);
                // The band is 0.004 wider than the crown, so it covers it instead of sharing its
                // surface, and it starts at 0.222, exactly on top of the brim. Its ends are
                // hidden, hence no caps.
                b.Color = s; b.Cylinder(new Vector3(0, 0.222f, 0), 0.174f, 0.055f, 32, caps: false);
                break;
            case AccessoryModel.Crown:
            case AccessoryModel.Tiara:
                Crown(b, p, s, d.Model == AccessoryModel.Tiara);
                break;
            case AccessoryModel.CowboyHat:
                b.Color = p;
                // The brim takes two profiles that meet at (0.41, 0.245): this one runs outward
                // along the underside, the next returns along the upper side about 0.01 higher.
                b.Lathe(new Vector2[] { new(0, 0.16f), new(0.2f, 0.165f), new(0.34f, 0.18f), new(0.4f, 0.23f), new(0.41f, 0.245f) }, 40);
                b.Lathe(new Vector2[] { new(0.41f, 0.245f), new(0.39f, 0.215f), new(0.33f, 0.19f), new(0.19f, 0.18f) }, 40);
                // Starts at 0.17, just under the brim's top, to hide the joint. The profile peaks
                // at 0.37 and falls to 0.35 in the middle, which makes the dent.
                b.Lathe(new Vector2[] { new(0.19f, 0.17f), new(0.185f, 0.3f), new(0.15f, 0.37f), new(0.05f, 0.34f), new(0, 0.35f) }, 32);
                b.Color = s; b.Cylinder(new Vector3(0, 0.18f, 0), 0.192f, 0.04f, 32, caps: false);
                break;
            case AccessoryModel.Beret:
                // Tilts first and moves second, so the beret leans towards +X about its own
                // centre; the stalk is added under the same matrix and leans with it.
                b.Color = p; b.Matrix = Matrix4x4.CreateRotationZ(-0.3f) * Matrix4x4.CreateTranslation(0.03f, 0.2f, -0.02f);
                b.Ellipsoid(Vector3.Zero, new Vector3(0.27f, 0.07f, 0.26f), 32, 12);
                b.Color = s; b.Cylinder(new Vector3(0, 0.06f, 0), 0.015f, 0.035f, 10);
                b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.PartyHat:
                for (int k = 0; k < 5; k++)
                {
                    b.Color = k % 2 == 0 ? p : s;
                    // Each slice starts with the radius at which the last one ended (0.13, 0.104,
                    // 0.078 and so on to 0), so the stripes form one smooth cone. Only the lowest
                    // slice needs a cap, and the tip is at 0.2 + 5 * 0.07 = 0.55, where the pompom
                    // sits.
                    float r0 = 0.13f * (1 - k / 5f), r1 = 0.13f * (1 - (k + 1) / 5f);
                    b.Frustum(new Vector3(0, 0.2f + 0.07f * k, 0), r0, r1, 0.07f, 24, caps: k == 0);
                }
                b.Color = Color.White; b.Sphere(new Vector3(0, 0.55f, 0), 0.035f, 12, 8);
                break;
            case AccessoryModel.Bow:
                // Bow works inside whatever matrix is set here and restores that one, not
                // identity, so the reset below is still needed.
                b.Matrix = Matrix4x4.CreateRotationY(-0.5f) * Matrix4x4.CreateRotationZ(-0.45f) * Matrix4x4.CreateTranslation(0.13f, 0.21f, 0.04f);
                Bow(b, p, s, 0.15f);
                b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.Headband:
                Band(b, p, 0.045f);
                // Band has already reset the matrix, so its -0.35 tilt is repeated to keep the
                // trim on the band, within its height of 0.1 to 0.145.
                b.Color = s; b.Matrix = Matrix4x4.CreateRotationX(-0.35f); b.Torus(new Vector3(0, 0.12f, 0), R * 1.04f, 0.012f, 40, 6); b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.Headphones:
                b.Color = p; b.Matrix = Matrix4x4.CreateRotationX(MathF.PI / 2);
                b.Torus(Vector3.Zero, R * 1.12f, 0.025f, 32, 8, MathF.PI);
                b.Matrix = Matrix4x4.Identity;
                foreach (var side in new[] { 1f, -1f })
                {
                    b.Color = p; b.Matrix = Matrix4x4.CreateRotationZ(side * MathF.PI / 2) * Matrix4x4.CreateTranslation(side * (R + 0.02f), -0.02f, 0);
                    b.Cylinder(Vector3.Zero, 0.085f, 0.05f, 24);
                    b.Color = s; b.Cylinder(new Vector3(0, 0.05f, 0), 0.06f, 0.012f, 24);
                    b.Matrix = Matrix4x4.Identity;
                }
                break;
            case AccessoryModel.BunnyEars:
                Band(b, p, 0.03f);
                foreach (var side in new[] { 1f, -1f })
                {
                    // Has to come after Band, which ends by resetting the matrix. The sign of side
                    // makes both ears lean outward.
                    b.Matrix = Matrix4x4.CreateRotationZ(-side * 0.2f) * Matrix4x4.CreateTranslation(side * 0.1f, 0.4f, -0.02f);
                    b.Color = p; b.Ellipsoid(Vector3.Zero, new Vector3(0.055f, 0.17f, 0.035f), 16, 12);
                    // The inner ear reaches 0.022 + 0.018 = 0.040 forward against 0.035 for the
                    // outer one, so it shows through the front only.
                    b.Color = s; b.Ellipsoid(new Vector3(0, 0, 0.022f), new Vector3(0.033f, 0.13f, 0.018f), 14, 10);
                }
                b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.CatEars:
                Band(b, p, 0.03f);
                foreach (var side in new[] { 1f, -1f })
                {
                    b.Matrix = Matrix4x4.CreateRotationZ(-side * 0.35f) * Matrix4x4.CreateTranslation(side * 0.15f, 0.22f, 0);
                    // Putting the scale on the left applies it in the ear's own space, before the
                    // tilt, so the cone is flattened front to back.
                    b.Color = p; b.Matrix = Matrix4x4.CreateScale(1, 1, 0.45f) * b.Matrix; b.Cone(Vector3.Zero, 0.075f, 0.13f, 16);
                    // This builds on the flattened matrix, so the forward step of 0.03 shrinks to
                    // 0.0135, still enough for the inner cone to show in front.
                    b.Color = s; b.Matrix = Matrix4x4.CreateTranslation(0, 0.01f, 0.03f) * b.Matrix; b.Cone(Vector3.Zero, 0.045f, 0.09f, 12);
                }
                b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.Halo:
                b.Color = p; b.Torus(new Vector3(0, R + 0.14f, -0.02f), 0.16f, 0.022f, 40, 10);
                break;
            case AccessoryModel.FlowerCrown:
                b.Color = p; b.Matrix = Matrix4x4.CreateRotationX(-0.3f); b.Torus(new Vector3(0, 0.1f, 0), R * 1.02f, 0.018f, 40, 8);
                for (int k = 0; k < 9; k++)
                {
                    // Nine flowers run from 18 to 162 degrees on the +Z side, so only the front of
                    // the ring is decorated, and the tilt raises that side.
                    float a = MathF.PI * (0.1f + 0.8f * k / 8f);
                    var c = new Vector3(MathF.Cos(a) * R * 1.04f, 0.1f, MathF.Sin(a) * R * 1.04f);
                    b.Color = k % 3 == 1 ? DesignPalette.Yellow : s;
                    for (int q = 0; q < 5; q++)
                    {
                        float pa = q * MathF.Tau / 5;
                        b.Sphere(c + new Vector3(MathF.Cos(pa) * 0.022f, MathF.Sin(pa) * 0.022f, 0.01f), 0.018f, 8, 6);
                    }
                    b.Color = DesignPalette.Yellow; b.Sphere(c + new Vector3(0, 0, 0.016f), 0.014f, 8, 6);
                }
                b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.WitchHat:
                b.Color = p; b.Cylinder(new Vector3(0, 0.18f, 0), 0.36f, 0.02f, 40);
                // Begins on the brim's top at 0.2, with the wall narrowing in slightly uneven
                // steps to a point at 0.64.
                b.Lathe(new Vector2[] { new(0.18f, 0.2f), new(0.14f, 0.32f), new(0.09f, 0.44f), new(0.04f, 0.56f), new(0, 0.64f) }, 32);
                b.Color = s; b.Cylinder(new Vector3(0, 0.2f, 0), 0.183f, 0.05f, 32, caps: false);
                break;
            case AccessoryModel.Bandana:
                b.Color = p; b.Lathe(Dome(1.06f, 5, 90, b.Fewer(10, 4)), 32);
                b.Color = s; b.Sphere(new Vector3(0, 0.05f, -R * 1.05f), 0.045f, 12, 8);
                // The tails return to the primary colour and differ in end point and length, so
                // the knot does not look mirrored.
                b.Color = p; b.Capsule(new Vector3(0.02f, 0.04f, -R * 1.07f), new Vector3(0.06f, -0.1f, -R * 1.1f), 0.02f, 0.03f, 10, 3, 3);
                b.Capsule(new Vector3(-0.02f, 0.04f, -R * 1.07f), new Vector3(-0.05f, -0.12f, -R * 1.08f), 0.02f, 0.03f, 10, 3, 3);
                break;
            case AccessoryModel.SunHat:
                b.Color = p;
                b.Lathe(new Vector2[] { new(0.18f, 0.17f), new(0.32f, 0.16f), new(0.45f, 0.12f), new(0.47f, 0.105f) }, 48);
                b.Lathe(Dome(1.1f, 30, 90, b.Fewer(10, 4)), 32);
                b.Color = s; b.Cylinder(new Vector3(0, 0.14f, 0), R * 0.98f, 0.05f, 32, caps: false);
                break;
            case AccessoryModel.Horns:
                foreach (var side in new[] { 1f, -1f })
                {
                    b.Color = p;
                    // Both the horn and its ring are placed from this point, so moving it keeps
                    // them together.
                    var basePos = new Vector3(side * 0.12f, 0.19f, 0.05f);
                    b.Capsule(basePos, basePos + new Vector3(side * 0.05f, 0.1f, 0.01f), 0.042f, 0.012f, 12, 3, 5);
                    b.Color = s;
                    b.Torus(basePos + new Vector3(0, 0.005f, 0), 0.038f, 0.01f, 16, 6);
                }
                break;
            case AccessoryModel.UnicornHorn:
                b.Color = p;
                for (int k = 0; k < 4; k++)
                    b.Frustum(new Vector3(0, 0.2f + 0.05f * k, 0.1f), 0.05f * (1 - k / 4f), 0.05f * (1 - (k + 1) / 4f) + 0.004f, 0.05f, 16, caps: k == 0);
                b.Color = s;
                // The rings sit 0.005 below the three joints and shrink with the horn.
                for (int k = 0; k < 3; k++) b.Torus(new Vector3(0, 0.245f + 0.05f * k, 0.1f), 0.044f * (1 - (k + 1) / 4f) + 0.004f, 0.006f, 16, 5);
                b.Color = DesignPalette.Pink; b.Sphere(new Vector3(0.09f, 0.19f, 0.08f), 0.03f, 10, 6);
                b.Color = DesignPalette.Sky; b.Sphere(new Vector3(-0.09f, 0.19f, 0.08f), 0.03f, 10, 6);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>
    /// Makes a lathe profile of a round crown between two angles above the horizontal. The clamp
    /// stops rounding near 90 degrees from giving a negative radius, and the extra point on the
    /// axis closes the small hole left by an arc that ends at 88.
    /// </summary>
    private static Vector2[] Dome(float scale, float fromDeg, float toDeg, int steps) => MeshBuilder.Arc(Vector2.Zero, R * scale, fromDeg, toDeg, steps)
        .Select(v => new Vector2(MathF.Max(0, v.X), v.Y)).Append(new Vector2(0, R * scale * MathF.Sin(toDeg * MathUtil.Deg2Rad) + 0.001f)).ToArray();

    private static void Cap(MeshBuilder b, Color p, Color s, float turnDeg)
    {
        // Tilting before turning lets the backward cap keep the same lean relative to its own
        // peak.
        var turn = Matrix4x4.CreateRotationX(-0.15f) * Matrix4x4.CreateRotationY(turnDeg * MathUtil.Deg2Rad);
        b.Matrix = turn;
        b.Color = p; b.Lathe(Dome(1.07f, 12, 88, b.Fewer(12, 4)), 40);
        b.Color = s; b.Sphere(new Vector3(0, R * 1.07f, 0), 0.025f, 10, 6);
        // Height and radius are the sine and cosine of the dome's 12-degree start, so the trim
        // lies on its edge; change the angles together.
        b.Torus(new Vector3(0, R * 1.07f * MathF.Sin(12 * MathUtil.Deg2Rad), 0), R * 1.07f * MathF.Cos(12 * MathUtil.Deg2Rad), 0.01f, 40, 6);
        // The peak lies nearly flat, out over the forehead from the front of the crown, dipping a little.
        b.Color = p.Darker(0.12f);
        // The quarter turn lays the flat outline down with its +Y end forward. The extra 0.25 dips
        // it, and the crown's -0.15 tilt takes part of that back, leaving about 0.1 radian or 6
        // degrees. Ending with turn carries the peak round with the crown.
        b.Matrix = Matrix4x4.CreateRotationX(MathF.PI / 2 + 0.25f) * Matrix4x4.CreateTranslation(0, 0.06f, 0.2f) * turn;
        b.Puff(Ellipse(0.16f, 0.12f, 28, yOffset: 0.07f), 0.012f, 3);
        b.Matrix = Matrix4x4.Identity;
    }

    /// <summary>
    /// The first point is not repeated at the end, so the outline is left open for the caller.
    /// </summary>
    private static Vector2[] Ellipse(float rx, float ry, int n, float yOffset = 0) =>
        Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / n) * rx, MathF.Sin(i * MathF.Tau / n) * ry + yOffset)).ToArray();

    private static void Crown(MeshBuilder b, Color p, Color s, bool tiara)
    {
        float baseY = tiara ? 0.15f : 0.19f, radius = tiara ? R * 0.98f : 0.17f, h = tiara ? 0.03f : 0.075f;
        b.Matrix = Matrix4x4.CreateRotationX(tiara ? -0.45f : -0.1f);
        b.Color = p;
        float sweep = tiara ? MathF.PI * 0.7f : MathF.Tau;
        // The tiara spans 207 to 333 degrees, centred on 270, which the negated sine below places
        // at the front.
        float start = tiara ? MathF.PI * 1.15f : 0;
        b.Lathe(new Vector2[] { new(radius, baseY), new(radius, baseY + h) }, 36, start, sweep);
        b.Lathe(new Vector2[] { new(radius, baseY + h), new(radius - 0.012f, baseY + h), new(radius - 0.012f, baseY) }, 36, start, sweep);
        int points = tiara ? 5 : 6;
        for (int k = 0; k < points; k++)
        {
            // Tiara points sit in the middle of five equal parts, so k = 2 falls exactly on the
            // front and gets the extra height and gem. Crown points start at the seam and step 60
            // degrees, without a seventh on top of the first.
            float a = start + sweep * (tiara ? (k + 0.5f) / points : (float)k / points);
            var c = new Vector3(MathF.Cos(a) * radius, baseY + h, -MathF.Sin(a) * radius);
            float tall = tiara ? (k == points / 2 ? 0.09f : 0.05f) : 0.08f;
            b.Color = p; b.Cone(c, 0.03f, tall, 10);
            b.Color = s; b.Sphere(c + new Vector3(0, tall + 0.012f, 0), 0.016f, 8, 6);
            if (!tiara || k == points / 2) b.Sphere(c + new Vector3(MathF.Cos(a) * 0.006f, -h * 0.5f, -MathF.Sin(a) * 0.006f), 0.018f, 8, 6);
        }
        b.Matrix = Matrix4x4.Identity;
    }

    private static void Bow(MeshBuilder b, Color p, Color s, float size)
    {
        // The caller's placement is kept so both lobes can be offset from it; the second is the
        // first mirrored in X.
        var keep = b.Matrix;
        var lobe = new Vector2[] { new(0, 0), new(0.6f, 0.45f), new(0.95f, 0.35f), new(1f, 0f), new(0.95f, -0.35f), new(0.6f, -0.45f) }
            .Select(v => v * size).ToArray();
        b.Color = p;
        b.Matrix = Matrix4x4.CreateTranslation(0.01f, 0, 0) * keep; b.Puff(lobe, size * 0.25f, 4);
        b.Matrix = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-0.01f, 0, 0) * keep; b.Puff(lobe, size * 0.25f, 4);
        b.Matrix = keep;
        b.Color = s; b.Sphere(Vector3.Zero, size * 0.22f, 12, 8);
        if (s.Equals(DesignPalette.White))
        {
            b.Color = Color.White;
            // Integer division gives k / 2 = 0, 0, 1, 1, 2, 2, so pairs of dots sit at 0.35, 0.55
            // and 0.75 of the size on either side, while k % 3 varies their height.
            for (int k = 0; k < 6; k++) b.Sphere(new Vector3((k % 2 == 0 ? 1 : -1) * size * (0.35f + 0.2f * (k / 2)), size * (k % 3 - 1) * 0.18f, size * 0.22f), size * 0.06f, 6, 4);
        }
    }

    private static void Band(MeshBuilder b, Color c, float width)
    {
        b.Color = c;
        b.Matrix = Matrix4x4.CreateRotationX(-0.35f);
        b.Lathe(new Vector2[] { new(R * 1.03f, 0.1f), new(R * 1.04f, 0.1f + width) }, 40);
        // Closes the top edge inward to the head's radius, so the strip looks solid from above.
        b.Lathe(new Vector2[] { new(R * 1.04f, 0.1f + width), new(R * 1.0f, 0.1f + width) }, 40);
        b.Matrix = Matrix4x4.Identity;
    }
}
