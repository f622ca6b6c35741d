/*
 * Builds a wing back piece as three meshes: a small sphere for the middle and two halves, kept in
 * separate builders so that each can turn by itself. Build calls Wing with side 1 and -1; shapes
 * are written once, along +X, and the placement matrix mirrors them. The builder's Color and
 * Matrix stay in force until reassigned, so each piece depends on the assignments before it.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Character.Designs;

namespace Clipzy.Game.Character;

/// <summary>Wings: a body piece and a left and a right half, each its own mesh so that they can flap.</summary>
internal static class WingModels
{
    /// <summary>
    /// Keep this list in step with the switch in Wing: a model added only here would be drawn as
    /// bat wings.
    /// </summary>
    public static bool IsWing(AccessoryModel model) =>
        model is AccessoryModel.AngelWings or AccessoryModel.BatWings or AccessoryModel.ButterflyWings or AccessoryModel.FairyWings or AccessoryModel.DragonWings;

    public static (Mesh Main, Mesh Left, Mesh Right) Build(AccessoryDesign d, float detail)
    {
        var b = new MeshBuilder { Detail = detail };
        var left = new MeshBuilder { Detail = detail };
        var right = new MeshBuilder { Detail = detail };
        Wing(left, d, 1);
        Wing(right, d, -1);
        b.Color = d.Secondary; b.Sphere(new Vector3(0, 0, -0.02f), 0.045f, 12, 8);
        return (b.Build(d.Description), left.Build(d.Description + " L"), right.Build(d.Description + " R"));
    }

    private static void Wing(MeshBuilder b, AccessoryDesign d, float side)
    {
        // Applied left to right: mirror, sweep, shift. Angle and shift change sign with the
        // mirror, so the halves are exact reflections and both tips sweep about 29 degrees towards
        // -Z. The sweep lives in the vertices because WingFlap overwrites its wings' local angles
        // on every update.
        var place = Matrix4x4.CreateScale(side, 1, 1) * Matrix4x4.CreateRotationY(side * 0.5f) * Matrix4x4.CreateTranslation(side * 0.02f, 0.05f, -0.05f);
        b.Matrix = place;
        switch (d.Model)
        {
            case AccessoryModel.AngelWings:
                // Three rows of feathers, longest at the back, each with a scalloped edge.
                for (int row = 0; row < 3; row++)
                {
                    b.Color = row == 1 ? d.Primary.Lighter(0.35f) : row == 2 ? d.Secondary.Lighter(0.2f) : d.Primary;
                    // The offset comes before place, so the rows step along the wing's own Z and
                    // are mirrored and swept with it.
                    b.Matrix = Matrix4x4.CreateTranslation(0, 0, 0.012f * row) * place;
                    b.Puff(FeatherOutline(0.6f - 0.14f * row, 0.34f - 0.07f * row, 7 - row), 0.03f - 0.006f * row, 4);
                }
                break;
            case AccessoryModel.ButterflyWings:
                b.Color = d.Primary;
                b.Puff(new Vector2[] { new(0.03f, 0.02f), new(0.12f, 0.22f), new(0.3f, 0.36f), new(0.44f, 0.33f), new(0.46f, 0.2f), new(0.36f, 0.06f), new(0.15f, 0f) }, 0.012f, 4);
                b.Puff(new Vector2[] { new(0.03f, -0.01f), new(0.16f, -0.03f), new(0.3f, -0.12f), new(0.3f, -0.24f), new(0.2f, -0.3f), new(0.1f, -0.22f), new(0.04f, -0.1f) }, 0.012f, 4);
                b.Color = d.Secondary;
                // Flattens the spots to 0.3 of their depth, then moves them 0.01 along the wing's
                // own Z.
                b.Matrix = Matrix4x4.CreateScale(1, 1, 0.3f) * Matrix4x4.CreateTranslation(0, 0, 0.01f) * place;
                b.Sphere(new Vector3(0.32f, 0.24f, 0), 0.055f, 12, 8);
                b.Sphere(new Vector3(0.2f, -0.18f, 0), 0.045f, 12, 8);
                b.Color = Color.White;
                b.Sphere(new Vector3(0.4f, 0.28f, 0.01f), 0.02f, 8, 5);
                b.Sphere(new Vector3(0.24f, -0.22f, 0.01f), 0.016f, 8, 5);
                break;
            case AccessoryModel.FairyWings:
                b.Color = d.Primary.WithAlpha(0.72f);
                b.Puff(new Vector2[] { new(0.03f, 0.03f), new(0.16f, 0.3f), new(0.3f, 0.44f), new(0.37f, 0.38f), new(0.3f, 0.16f), new(0.12f, 0.02f) }, 0.01f, 3);
                b.Puff(new Vector2[] { new(0.03f, -0.01f), new(0.2f, -0.08f), new(0.26f, -0.22f), new(0.18f, -0.28f), new(0.06f, -0.12f) }, 0.01f, 3);
                b.Color = d.Secondary;
                b.Capsule(new Vector3(0.05f, 0.05f, 0), new Vector3(0.3f, 0.38f, 0), 0.006f, 0.004f, 6, 2, 3);
                b.Capsule(new Vector3(0.05f, -0.03f, 0), new Vector3(0.2f, -0.22f, 0), 0.006f, 0.004f, 6, 2, 3);
                break;
            default:
                {
                    // Bat and dragon wings: a membrane between bony fingers, scalloped between the tips.
                    bool dragon = d.Model == AccessoryModel.DragonWings;
                    var outline = new Vector2[] { new(0.04f, 0.05f), new(0.25f, 0.22f), new(0.5f, 0.32f), new(0.56f, 0.12f), new(0.46f, 0.02f), new(0.4f, -0.14f), new(0.3f, -0.06f), new(0.22f, -0.22f), new(0.14f, -0.1f), new(0.05f, -0.12f) };
                    b.Color = d.Primary;
                    b.Puff(dragon ? outline.Select(v => v * 1.12f).ToArray() : outline, 0.012f, 5);
                    b.Color = d.Secondary;
                    // The bones end on outline points, so both must grow by the same factor: the
                    // dragon's tip (0.5, 0.32) becomes about (0.56, 0.358). Bone radii stay
                    // unscaled.
                    float k = dragon ? 1.12f : 1f;
                    b.Capsule(new Vector3(0.04f, 0.05f, 0) * k, new Vector3(0.5f, 0.32f, 0) * k, 0.018f, 0.01f, 8, 2, 3);
                    b.Capsule(new Vector3(0.3f, 0.2f, 0) * k, new Vector3(0.4f, -0.14f, 0) * k, 0.011f, 0.007f, 8, 2, 3);
                    b.Capsule(new Vector3(0.2f, 0.15f, 0) * k, new Vector3(0.22f, -0.22f, 0) * k, 0.011f, 0.007f, 8, 2, 3);
                    if (dragon) b.Cone(new Vector3(0.5f, 0.32f, 0) * k, 0.02f, 0.06f, 8);
                    break;
                }
        }
        b.Matrix = Matrix4x4.Identity;
    }

    /// <summary>A wing's outline: a smooth leading edge out to the tip and a scalloped trailing edge of feathers back to the root.</summary>
    private static Vector2[] FeatherOutline(float span, float height, int feathers)
    {
        var pts = new List<Vector2>();
        for (int k = 0; k <= 8; k++)
        {
            float t = k / 8f;
            // The sine stops at 0.9 of a half turn, so the tip stays above the root: height 0.34
            // ends at about 0.114, not 0.04.
            pts.Add(new Vector2(span * t, 0.04f + height * MathF.Sin(t * MathF.PI * 0.9f) * (1 - 0.3f * t)));
        }
        for (int f = 0; f < feathers; f++)
        {
            float t0 = 1 - (float)f / feathers, t1 = 1 - (f + 1f) / feathers;
            float tm = (t0 + t1) / 2;
            // The drop is deepest mid-wing, 0.9 of the height, and nears half that at both ends.
            // Each feather adds a low point, then a notch at 60% of its drop; span 0.6, height
            // 0.34 and 7 feathers start with about (0.557, -0.147) and (0.514, -0.072).
            float drop = height * (0.5f + 0.5f * MathF.Sin(tm * MathF.PI)) * 0.9f;
            pts.Add(new Vector2(span * tm, 0.04f - drop));
            pts.Add(new Vector2(span * t1, 0.04f - drop * 0.6f));
        }
        // Replaces the last notch, which lands at x = 0 below the root, so the outline closes near
        // its first point. With no feathers this would overwrite the wing tip instead.
        pts[^1] = new Vector2(0.02f, 0.0f);
        return pts.ToArray();
    }
}
