/*
 * Models the back pieces that are a single rigid mesh, choosing the shapes by the design's model.
 * AccessoryModels tries this after the headdress and hair families and runs it twice per design,
 * at full and at coarse detail. Shapes are added straight to the caller's builder, whose Color and
 * Matrix are running state: each applies to the shapes added after it, so every case that sets
 * Matrix puts it back to identity. Negative z points away from the back.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Character.Designs;

namespace Clipzy.Game.Character;

/// <summary>Back pieces that do not flap, modelled from the middle of the upper back.</summary>
internal static class BackpieceModels
{
    /// <summary>Adds the model of <paramref name="d"/> to <paramref name="b"/>; false when it is not of this family.</summary>
    public static bool TryBuild(MeshBuilder b, AccessoryDesign d)
    {
        var p = d.Primary;
        var s = d.Secondary;
        switch (d.Model)
        {
            case AccessoryModel.Cape:
                Cape(b, p, s);
                break;
            case AccessoryModel.Backpack:
                b.Color = p; b.RoundedBox(new Vector3(0, -0.08f, -0.1f), new Vector3(0.3f, 0.36f, 0.16f), 0.06f, 4);
                b.Color = s; b.RoundedBox(new Vector3(0, -0.15f, -0.18f), new Vector3(0.2f, 0.14f, 0.06f), 0.03f, 3);
                b.Color = p.Darker(0.3f);
                foreach (var side in new[] { 1f, -1f })
                    b.Capsule(new Vector3(side * 0.11f, 0.1f, -0.02f), new Vector3(side * 0.12f, 0.1f, 0.2f), 0.018f, 0.018f, 8, 2, 2);
                break;
            case AccessoryModel.Jetpack:
                foreach (var side in new[] { 1f, -1f })
                {
                    b.Color = p; b.Capsule(new Vector3(side * 0.09f, -0.22f, -0.12f), new Vector3(side * 0.09f, 0.08f, -0.12f), 0.075f, 0.075f, 18, 5, 3);
                    b.Color = Color.FromBytes(70, 74, 84); b.Frustum(new Vector3(side * 0.09f, -0.32f, -0.12f), 0.06f, 0.045f, 0.06f, 14);
                    // The half turn about X negates y and z, so the cone given at (0.33, 0.12)
                    // lands at y -0.33, z -0.12, upside down below the nozzle. X is unaffected.
                    b.Color = s; b.Matrix = Matrix4x4.CreateRotationX(MathF.PI); b.Cone(new Vector3(-side * 0.09f, 0.33f, 0.12f), 0.045f, 0.14f, 14); b.Matrix = Matrix4x4.Identity;
                }
                b.Color = Color.FromBytes(90, 96, 110); b.RoundedBox(new Vector3(0, -0.05f, -0.06f), new Vector3(0.14f, 0.26f, 0.06f), 0.02f, 3);
                break;
            case AccessoryModel.Guitar:
                {
                    // Rotation comes first, then the shift: the guitar is modelled upright around
                    // the origin, tilted about 34 degrees, and only then moved onto the back.
                    b.Matrix = Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(0, -0.1f, -0.1f);
                    b.Color = p;
                    b.Ellipsoid(new Vector3(0, -0.14f, 0), new Vector3(0.17f, 0.15f, 0.05f), 24, 10);
                    b.Ellipsoid(new Vector3(0, 0.05f, 0), new Vector3(0.12f, 0.1f, 0.045f), 20, 10);
                    b.Color = s; b.Cylinder(new Vector3(0, -0.1f, -0.055f), 0.04f, 0.01f, 16);
                    b.Color = DesignPalette.Leather; b.RoundedBox(new Vector3(0, 0.3f, 0), new Vector3(0.045f, 0.4f, 0.03f), 0.01f, 2);
                    b.Color = s; b.RoundedBox(new Vector3(0, 0.53f, 0), new Vector3(0.08f, 0.1f, 0.035f), 0.015f, 2);
                    b.Matrix = Matrix4x4.Identity;
                    break;
                }
            case AccessoryModel.TurtleShell:
                b.Color = p; b.Matrix = Matrix4x4.CreateScale(1, 1.15f, 0.55f) * Matrix4x4.CreateTranslation(0, -0.1f, -0.05f);
                b.Lathe(BackDome(), 32);
                b.Matrix = Matrix4x4.Identity;
                b.Color = s;
                // Six bumps sit 60 degrees apart on an oval ring and the seventh, k = 6, in its
                // middle; k = 1 gives x 0.065, y 0.03.
                for (int k = 0; k < 7; k++)
                {
                    float a = k * MathF.Tau / 6;
                    var c = k == 6 ? new Vector3(0, -0.1f, -0.2f) : new Vector3(MathF.Cos(a) * 0.13f, -0.1f + MathF.Sin(a) * 0.15f, -0.17f);
                    b.Matrix = Matrix4x4.CreateRotationX(MathF.PI / 2); b.Matrix = Matrix4x4.CreateScale(1, 1, 0.4f) * Matrix4x4.CreateTranslation(c);
                    b.Sphere(Vector3.Zero, 0.055f, 12, 8);
                }
                b.Matrix = Matrix4x4.Identity;
                break;
            // Nothing has been added to the builder at this point, so another family could still
            // use it.
            default:
                return false;
        }
        return true;
    }

    /// <summary>
    /// A half circle from bottom to top that stays at x &gt;= 0, as a profile turned around an axis
    /// needs.
    /// </summary>
    private static Vector2[] BackDome() => MeshBuilder.Arc(Vector2.Zero, 0.2f, -90, 90, 12).Select(v => new Vector2(v.X, v.Y)).ToArray();

    private static void Cape(MeshBuilder b, Color p, Color s)
    {
        b.Color = p;
        const int cols = 18, rows = 10;
        b.Surface(cols, rows, (i, j) =>
        {
            // u runs from -0.5 to 0.5 across the cape and v from 0 at the hem to 1 at the neck.
            // The half-width therefore shrinks from 0.38 to 0.2 while y climbs from -0.7 to 0.1.
            float u = (float)i / cols - 0.5f;
            float v = (float)j / rows;
            float depth = 1 - v;
            float width = 0.2f + 0.18f * depth;
            float x = u * 2 * width;
            float y = 0.1f - 0.8f * depth;
            // The cosine bulges the middle 0.05 further back than the side edges; the sine folds
            // fade to nothing at the neck.
            float z = -0.04f - 0.12f * depth - 0.05f * MathF.Cos(u * MathF.PI) - 0.015f * MathF.Sin(u * 18) * depth;
            return new Vector3(x, y, z);
        });
        b.Color = s;
        b.Matrix = Matrix4x4.CreateScale(1, 1, 0.6f);
        b.Torus(new Vector3(0, 0.1f, 0.03f), 0.17f, 0.022f, 28, 8, MathF.PI);
        // Reset before the clasps, so that they stay round instead of being flattened like the
        // collar.
        b.Matrix = Matrix4x4.Identity;
        b.Sphere(new Vector3(0.15f, 0.1f, 0.08f), 0.03f, 10, 6);
        b.Sphere(new Vector3(-0.15f, 0.1f, 0.08f), 0.03f, 10, 6);
    }
}
