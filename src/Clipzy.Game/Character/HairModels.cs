/*
 * Builds hair meshes by adding simple solids to a MeshBuilder around the head's centre, with +Y up
 * and +Z towards the face. TryBuild picks the recipe from the design's model: HairCap lays the
 * scalp shell first, then cones, balls, capsules or a Curtain add the style's own shape. The
 * builder's Color and Matrix are shared state that applies to whatever is added next, so a recipe
 * sets them before a part and returns Matrix to identity after moving one.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Character.Designs;

namespace Clipzy.Game.Character;

/// <summary>Hair: a shell over the head, plus spikes, curls, tails and buns.</summary>
internal static class HairModels
{
    private const float R = CharacterBones.HeadRadius;

    /// <summary>Adds the model of <paramref name="d"/> to <paramref name="b"/>; false when it is not of this family.</summary>
    public static bool TryBuild(MeshBuilder b, AccessoryDesign d)
    {
        // HairCap leaves the builder on the primary colour, so recipes set Color again only when
        // they switch to the secondary one for a tie.
        var p = d.Primary;
        var s = d.Secondary;
        switch (d.Model)
        {
            case AccessoryModel.ShortCrop: HairCap(b, p, 1.07f, 0.135f, 0.0f, -0.14f, fringe: 0.045f); break;
            case AccessoryModel.Spiky:
                HairCap(b, p, 1.06f, 0.1f, 0.0f, -0.12f);
                for (int k = 0; k < 14; k++)
                {
                    // Latitude cycles through 35, 55 and 75 degrees while longitude advances 2.4
                    // radians, which scatters the spikes without visible rows.
                    float lat = (35 + 40 * (k % 3) / 2f) * MathUtil.Deg2Rad, lon = k * 2.4f;
                    var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                    // Leaves the face free. Only the 35-degree ring is low enough to be caught
                    // (sin 55 is already 0.82); k = 3 and k = 6 drop out, so 12 of 14 spikes
                    // remain.
                    if (n.Z > 0.55f && n.Y < 0.75f) continue;
                    // The left factor acts first: the cone is turned from +Y to point along n,
                    // then moved out. At 0.98 R its base sits inside the 1.06 R cap, which hides
                    // the joint.
                    b.Matrix = Matrix4x4.CreateFromQuaternion(MeshBuilder.RotationFromTo(Vector3.UnitY, n)) * Matrix4x4.CreateTranslation(n * R * 0.98f);
                    b.Cone(Vector3.Zero, 0.06f, 0.14f, 10, false);
                }
                b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.SidePart:
                HairCap(b, p, 1.08f, 0.11f, -0.02f, -0.14f);
                b.Matrix = Matrix4x4.CreateRotationZ(-0.35f) * Matrix4x4.CreateRotationX(-0.25f);
                b.Ellipsoid(new Vector3(0.03f, 0.21f, 0.12f), new Vector3(0.18f, 0.07f, 0.11f), 18, 10);
                b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.Quiff:
                HairCap(b, p, 1.07f, 0.1f, 0.0f, -0.14f);
                b.Matrix = Matrix4x4.CreateRotationX(-0.5f); b.Ellipsoid(new Vector3(0, 0.25f, 0.08f), new Vector3(0.15f, 0.08f, 0.14f), 18, 10); b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.Mohawk:
                HairCap(b, p, 1.02f, 0.12f, 0.05f, -0.1f);
                for (int k = 0; k < 6; k++)
                {
                    float a = (120 - k * 28) * MathUtil.Deg2Rad;
                    var n = new Vector3(0, MathF.Sin(a), MathF.Cos(a));
                    // Squeezing X to 0.35 before the turn makes each cone a thin blade in line
                    // with the crest.
                    b.Matrix = Matrix4x4.CreateScale(0.35f, 1, 1) * Matrix4x4.CreateFromQuaternion(MeshBuilder.RotationFromTo(Vector3.UnitY, n)) * Matrix4x4.CreateTranslation(n * R * 0.95f);
                    b.Cone(Vector3.Zero, 0.08f, 0.16f, 12, false);
                }
                b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.Afro:
                HairCap(b, p, 1.3f, 0.12f, -0.05f, -0.16f, bulge: new Vector3(0, 0.06f, -0.05f));
                for (int k = 0; k < 34; k++)
                {
                    // 5 and 17 share no factor, so k * 5 % 17 visits all 17 heights before
                    // repeating, and 34 balls make two rounds; k = 1 lands at about 23 degrees.
                    // The longitude step is the golden angle, which avoids columns.
                    float lat = (-5 + 95 * ((k * 5) % 17) / 17f) * MathUtil.Deg2Rad, lon = k * 2.39996f;
                    var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                    if (n.Z > 0.5f && n.Y < 0.45f) continue;
                    // Repeats the cap's 1.3 scale and bulge so the balls ride on its surface;
                    // change both together.
                    b.Sphere(n * R * 1.3f + new Vector3(0, 0.06f, -0.05f) * MathF.Max(0, n.Y), 0.075f, 10, 7);
                }
                break;
            case AccessoryModel.Curly:
                HairCap(b, p, 1.08f, 0.1f, -0.04f, -0.16f);
                for (int k = 0; k < 26; k++)
                {
                    float lat = (-10 + 95 * ((k * 7) % 13) / 13f) * MathUtil.Deg2Rad, lon = k * 2.39996f;
                    var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                    if (n.Z > 0.45f && n.Y < 0.55f) continue;
                    b.Sphere(n * R * 1.1f, 0.055f, 10, 7);
                }
                break;
            case AccessoryModel.Bob:
                HairCap(b, p, 1.1f, 0.125f, -0.2f, -0.22f, flare: 0.05f, fringe: 0.045f);
                break;
            case AccessoryModel.LongStraight:
                HairCap(b, p, 1.08f, 0.135f, -0.12f, -0.18f, fringe: 0.045f);
                // The sheet starts at -0.02, above the cap's back edge at -0.18, so the two
                // overlap and no gap shows.
                Curtain(b, p, 0.5f, 0f);
                break;
            case AccessoryModel.Wavy:
                HairCap(b, p, 1.1f, 0.135f, -0.12f, -0.18f, flare: 0.03f, fringe: 0.045f);
                Curtain(b, p, 0.46f, 0.03f);
                break;
            case AccessoryModel.Ponytail:
                HairCap(b, p, 1.07f, 0.135f, -0.02f, -0.12f, fringe: 0.045f);
                b.Color = s; b.Torus(new Vector3(0, 0.05f, -R * 1.08f), 0.035f, 0.014f, 16, 6);
                b.Color = p; b.Capsule(new Vector3(0, 0.06f, -R * 1.12f), new Vector3(0, -0.32f, -R * 1.3f), 0.06f, 0.025f, 16, 4, 6);
                break;
            case AccessoryModel.Pigtails:
                HairCap(b, p, 1.07f, 0.135f, -0.02f, -0.13f, fringe: 0.045f);
                foreach (var side in new[] { 1f, -1f })
                {
                    b.Color = s; b.Sphere(new Vector3(side * R * 1.02f, 0.04f, -0.05f), 0.035f, 10, 8);
                    b.Color = p; b.Capsule(new Vector3(side * R * 1.12f, 0.02f, -0.06f), new Vector3(side * (R + 0.1f), -0.3f, -0.08f), 0.06f, 0.03f, 14, 4, 6);
                }
                break;
            case AccessoryModel.Bun:
                HairCap(b, p, 1.07f, 0.135f, -0.02f, -0.12f, fringe: 0.045f);
                b.Sphere(new Vector3(0, R * 0.95f, -R * 0.45f), 0.1f, 18, 12);
                // With equal colours the tie would not stand out, so it is left off.
                if (!s.Equals(p)) { b.Color = s; b.Torus(new Vector3(0, R * 0.8f, -R * 0.4f), 0.07f, 0.015f, 16, 6); }
                break;
            case AccessoryModel.SpaceBuns:
                HairCap(b, p, 1.07f, 0.135f, -0.02f, -0.12f, fringe: 0.045f);
                b.Sphere(new Vector3(R * 0.62f, R * 0.85f, -0.02f), 0.085f, 16, 10);
                b.Sphere(new Vector3(-R * 0.62f, R * 0.85f, -0.02f), 0.085f, 16, 10);
                break;
            case AccessoryModel.Braid:
                HairCap(b, p, 1.07f, 0.135f, -0.02f, -0.12f, fringe: 0.045f);
                // A plait from behind the ear forward over the left shoulder.
                for (int k = 0; k < 7; k++)
                {
                    float t = k / 6f;
                    // Links alternate 0.01 to either side for the woven look while they drop from
                    // -0.05 to -0.41 and come forward.
                    var at = new Vector3(R * (0.85f + 0.25f * t) + (k % 2 == 0 ? 0.01f : -0.01f), -0.05f - 0.36f * t, -0.1f + 0.2f * t);
                    b.Ellipsoid(at, new Vector3(0.045f - 0.012f * t, 0.05f, 0.045f - 0.012f * t), 12, 8);
                }
                b.Color = s; b.Torus(new Vector3(R * 1.1f, -0.45f, 0.1f), 0.03f, 0.012f, 14, 6);
                b.Color = p; b.Frustum(new Vector3(R * 1.1f, -0.54f, 0.1f), 0.012f, 0.034f, 0.08f, 12);
                break;
            default:
                // Reached before anything is added, so a false result leaves the builder as it
                // was.
                return false;
        }
        return true;
    }

    /// <summary>
    /// A shell of hair over the head: its lower edge sits at <paramref name="front"/> over the face,
    /// <paramref name="side"/> at the ears and <paramref name="back"/> at the nape (heights from the head's centre).
    /// </summary>
    private static void HairCap(MeshBuilder b, Color c, float scale, float front, float side, float back, float flare = 0, Vector3 bulge = default, float fringe = 0)
    {
        b.Color = c;
        // Drawn small, the shell's outline needs far fewer columns; a fringe keeps four to each of its scallops so they stay round.
        int cols = b.Detail >= 1f ? 108 : fringe > 0 ? 72 : 36, rows = b.Fewer(12, 4);
        b.Surface(cols, rows, (i, j) =>
        {
            // Longitude 270 degrees is the front, three quarters of the way round: column 81 of
            // 108, or 27 of 36.
            float lon = MathF.Tau * i / cols;
            var dir = new Vector2(MathF.Cos(lon), -MathF.Sin(lon)); // (x, z): i = 30 faces the front
            float frontness = MathF.Max(0, dir.Y);
            float backness = MathF.Max(0, -dir.Y);
            // The three weights are squares that sum to 1, so the edge blends smoothly: halfway
            // between ear and face it is the mean of side and front.
            float edge = front * frontness * frontness + side * (1 - frontness * frontness - backness * backness) + back * backness * backness;
            // A fringe: locks hanging over the forehead, a scallop per few degrees.
            if (fringe > 0) edge -= fringe * MathF.Pow(MathF.Abs(MathF.Sin(lon * 9)), 0.6f) * frontness * frontness;
            // The clamp keeps Asin from returning NaN when an edge height exceeds the shell's
            // radius.
            float edgeLat = MathF.Asin(Math.Clamp(edge / (R * scale), -1, 1));
            float v = (float)j / rows;
            float lat = edgeLat + (MathF.PI / 2 - edgeLat) * v;
            // Flare is strongest at the edge and fades upwards: 0.05 widens the rim by 20 percent,
            // but by only 5 percent at v = 0.5.
            float rad = R * scale * (1 + flare * (1 - v) * (1 - v) * 4);
            var p = new Vector3(MathF.Cos(lat) * dir.X * rad * 1.03f, MathF.Sin(lat) * R * scale, MathF.Cos(lat) * dir.Y * rad) + bulge * v;
            // Where the edge drops below the head's middle, keep the shell off the cheeks.
            if (p.Y < 0) p = new Vector3(p.X, p.Y, p.Z - 0.02f * frontness);
            return p;
        });
    }

    private static void Curtain(MeshBuilder b, Color c, float length, float wave)
    {
        b.Color = c;
        const int cols = 20, rows = 8;
        b.Surface(cols, rows, (i, j) =>
        {
            // Runs from 9 to 171 degrees, and the negated sine below puts the sheet behind the
            // head.
            float a = MathF.PI * (0.05f + 0.9f * i / cols);
            float v = (float)j / rows;
            float y = -0.02f - length * (1 - v);
            // The ripple is tied to the column index, 20 * 1.3 = 26 radians or about four waves,
            // so changing cols also changes the waves.
            float r = R * 1.1f + 0.05f * (1 - v) + wave * MathF.Sin(i * 1.3f + v * 6);
            return new Vector3(MathF.Cos(a) * r, y, -MathF.Sin(a) * r * 0.9f - 0.02f);
        });
    }
}
