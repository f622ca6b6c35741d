using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Character.Designs;

namespace Clipzy.Game.Character;

/// <summary>
/// Builds every accessory's model from its design and registers it as the template
/// "Prefabs/{Type}/{Type}_{Index}". Hats and hair are modelled around the head's centre (their anchor),
/// back pieces from the middle of the upper back, wings as a left and a right half that flap.
/// </summary>
public static class AccessoryModels
{
    private const float R = CharacterBones.HeadRadius;
    private static readonly Dictionary<AccessoryDesign, (Mesh Main, Mesh? Left, Mesh? Right)> Meshes = new();

    public static void RegisterTemplates()
    {
        foreach (var design in AccessoryDesigns.All)
        {
            var d = design;
            Resources.RegisterTemplate(d.ModelPath, () => Build(d));
        }
    }

    public static SceneObject Build(AccessoryDesign design)
    {
        if (!Meshes.TryGetValue(design, out var meshes))
        {
            meshes = BuildMeshes(design);
            Meshes[design] = meshes;
        }
        var material = new Material(design.Description)
        {
            Gloss = design.Model is AccessoryModel.Crown or AccessoryModel.Tiara or AccessoryModel.Halo or AccessoryModel.Jetpack ? 0.8f : 0.2f,
            DoubleSided = true,
            Transparent = design.Model == AccessoryModel.FairyWings,
        };
        var root = new SceneObject($"{design.Type}_{design.Index}");
        var r = root.AddComponent<MeshRenderer>();
        r.Mesh = meshes.Main;
        r.SharedMaterial = material;
        if (meshes.Left is not null && meshes.Right is not null)
        {
            AddPart(root, "Wing_L", meshes.Left, material);
            AddPart(root, "Wing_R", meshes.Right, material);
            root.AddComponent<WingFlap>();
        }
        root.Transform.LocalScale = new Vector3(design.Size);
        return root;
    }

    private static void AddPart(SceneObject root, string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root.Transform);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }

    private static (Mesh, Mesh?, Mesh?) BuildMeshes(AccessoryDesign d)
    {
        var b = new MeshBuilder();
        var p = d.Primary;
        var s = d.Secondary;
        switch (d.Model)
        {
            case AccessoryModel.Cap: Cap(b, p, s, 0); break;
            case AccessoryModel.BackwardCap: Cap(b, p, s, 180); break;
            case AccessoryModel.Beanie:
                b.Color = p; b.Lathe(Dome(1.08f, -8, 88, 12), 32);
                b.Color = s; b.Torus(new Vector3(0, MathF.Sin(-8 * MathUtil.Deg2Rad) * R * 1.08f + 0.01f, 0), R * 1.06f, 0.028f, 36, 10);
                b.Sphere(new Vector3(0, R * 1.08f + 0.04f, 0), 0.06f, 16, 10);
                break;
            case AccessoryModel.TopHat:
                b.Color = p; b.Cylinder(new Vector3(0, 0.2f, 0), 0.3f, 0.022f, 40);
                b.Cylinder(new Vector3(0, 0.22f, 0), 0.17f, 0.3f, 32);
                b.Color = s; b.Cylinder(new Vector3(0, 0.222f, 0), 0.174f, 0.055f, 32, caps: false);
                break;
            case AccessoryModel.Crown:
            case AccessoryModel.Tiara:
                Crown(b, p, s, d.Model == AccessoryModel.Tiara);
                break;
            case AccessoryModel.CowboyHat:
                b.Color = p;
                b.Lathe(new Vector2[] { new(0, 0.16f), new(0.2f, 0.165f), new(0.34f, 0.18f), new(0.4f, 0.23f), new(0.41f, 0.245f) }, 40);
                b.Lathe(new Vector2[] { new(0.41f, 0.245f), new(0.39f, 0.215f), new(0.33f, 0.19f), new(0.19f, 0.18f) }, 40);
                b.Lathe(new Vector2[] { new(0.19f, 0.17f), new(0.185f, 0.3f), new(0.15f, 0.37f), new(0.05f, 0.34f), new(0, 0.35f) }, 32);
                b.Color = s; b.Cylinder(new Vector3(0, 0.18f, 0), 0.192f, 0.04f, 32, caps: false);
                break;
            case AccessoryModel.Beret:
                b.Color = p; b.Matrix = Matrix4x4.CreateRotationZ(-0.3f) * Matrix4x4.CreateTranslation(0.03f, 0.2f, -0.02f);
                b.Ellipsoid(Vector3.Zero, new Vector3(0.27f, 0.07f, 0.26f), 32, 12);
                b.Color = s; b.Cylinder(new Vector3(0, 0.06f, 0), 0.015f, 0.035f, 10);
                b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.PartyHat:
                for (int k = 0; k < 5; k++)
                {
                    b.Color = k % 2 == 0 ? p : s;
                    float r0 = 0.13f * (1 - k / 5f), r1 = 0.13f * (1 - (k + 1) / 5f);
                    b.Frustum(new Vector3(0, 0.2f + 0.07f * k, 0), r0, r1, 0.07f, 24, caps: k == 0);
                }
                b.Color = Color.White; b.Sphere(new Vector3(0, 0.55f, 0), 0.035f, 12, 8);
                break;
            case AccessoryModel.Bow:
                b.Matrix = Matrix4x4.CreateRotationY(-0.5f) * Matrix4x4.CreateRotationZ(-0.45f) * Matrix4x4.CreateTranslation(0.13f, 0.21f, 0.04f);
                Bow(b, p, s, 0.15f);
                b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.Headband:
                Band(b, p, 0.045f);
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
                    b.Matrix = Matrix4x4.CreateRotationZ(-side * 0.2f) * Matrix4x4.CreateTranslation(side * 0.1f, 0.4f, -0.02f);
                    b.Color = p; b.Ellipsoid(Vector3.Zero, new Vector3(0.055f, 0.17f, 0.035f), 16, 12);
                    b.Color = s; b.Ellipsoid(new Vector3(0, 0, 0.022f), new Vector3(0.033f, 0.13f, 0.018f), 14, 10);
                }
                b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.CatEars:
                Band(b, p, 0.03f);
                foreach (var side in new[] { 1f, -1f })
                {
                    b.Matrix = Matrix4x4.CreateRotationZ(-side * 0.35f) * Matrix4x4.CreateTranslation(side * 0.15f, 0.22f, 0);
                    b.Color = p; b.Matrix = Matrix4x4.CreateScale(1, 1, 0.45f) * b.Matrix; b.Cone(Vector3.Zero, 0.075f, 0.13f, 16);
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
                b.Lathe(new Vector2[] { new(0.18f, 0.2f), new(0.14f, 0.32f), new(0.09f, 0.44f), new(0.04f, 0.56f), new(0, 0.64f) }, 32);
                b.Color = s; b.Cylinder(new Vector3(0, 0.2f, 0), 0.183f, 0.05f, 32, caps: false);
                break;
            case AccessoryModel.Bandana:
                b.Color = p; b.Lathe(Dome(1.06f, 5, 90, 10), 32);
                b.Color = s; b.Sphere(new Vector3(0, 0.05f, -R * 1.05f), 0.045f, 12, 8);
                b.Color = p; b.Capsule(new Vector3(0.02f, 0.04f, -R * 1.07f), new Vector3(0.06f, -0.1f, -R * 1.1f), 0.02f, 0.03f, 10, 3, 3);
                b.Capsule(new Vector3(-0.02f, 0.04f, -R * 1.07f), new Vector3(-0.05f, -0.12f, -R * 1.08f), 0.02f, 0.03f, 10, 3, 3);
                break;
            case AccessoryModel.SunHat:
                b.Color = p;
                b.Lathe(new Vector2[] { new(0.18f, 0.17f), new(0.32f, 0.16f), new(0.45f, 0.12f), new(0.47f, 0.105f) }, 48);
                b.Lathe(Dome(1.1f, 30, 90, 10), 32);
                b.Color = s; b.Cylinder(new Vector3(0, 0.14f, 0), R * 0.98f, 0.05f, 32, caps: false);
                break;
            case AccessoryModel.Horns:
                foreach (var side in new[] { 1f, -1f })
                {
                    b.Color = p;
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
                for (int k = 0; k < 3; k++) b.Torus(new Vector3(0, 0.245f + 0.05f * k, 0.1f), 0.044f * (1 - (k + 1) / 4f) + 0.004f, 0.006f, 16, 5);
                b.Color = DesignPalette.Pink; b.Sphere(new Vector3(0.09f, 0.19f, 0.08f), 0.03f, 10, 6);
                b.Color = DesignPalette.Sky; b.Sphere(new Vector3(-0.09f, 0.19f, 0.08f), 0.03f, 10, 6);
                break;

            // ---- hair ----
            case AccessoryModel.ShortCrop: HairCap(b, p, 1.07f, 0.135f, 0.0f, -0.14f, fringe: 0.045f); break;
            case AccessoryModel.Spiky:
                HairCap(b, p, 1.06f, 0.1f, 0.0f, -0.12f);
                for (int k = 0; k < 14; k++)
                {
                    float lat = (35 + 40 * (k % 3) / 2f) * MathUtil.Deg2Rad, lon = k * 2.4f;
                    var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                    if (n.Z > 0.55f && n.Y < 0.75f) continue;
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
                    b.Matrix = Matrix4x4.CreateScale(0.35f, 1, 1) * Matrix4x4.CreateFromQuaternion(MeshBuilder.RotationFromTo(Vector3.UnitY, n)) * Matrix4x4.CreateTranslation(n * R * 0.95f);
                    b.Cone(Vector3.Zero, 0.08f, 0.16f, 12, false);
                }
                b.Matrix = Matrix4x4.Identity;
                break;
            case AccessoryModel.Afro:
                HairCap(b, p, 1.3f, 0.12f, -0.05f, -0.16f, bulge: new Vector3(0, 0.06f, -0.05f));
                for (int k = 0; k < 34; k++)
                {
                    float lat = (-5 + 95 * ((k * 5) % 17) / 17f) * MathUtil.Deg2Rad, lon = k * 2.39996f;
                    var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                    if (n.Z > 0.5f && n.Y < 0.45f) continue;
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
                    var at = new Vector3(R * (0.85f + 0.25f * t) + (k % 2 == 0 ? 0.01f : -0.01f), -0.05f - 0.36f * t, -0.1f + 0.2f * t);
                    b.Ellipsoid(at, new Vector3(0.045f - 0.012f * t, 0.05f, 0.045f - 0.012f * t), 12, 8);
                }
                b.Color = s; b.Torus(new Vector3(R * 1.1f, -0.45f, 0.1f), 0.03f, 0.012f, 14, 6);
                b.Color = p; b.Frustum(new Vector3(R * 1.1f, -0.54f, 0.1f), 0.012f, 0.034f, 0.08f, 12);
                break;

            // ---- back pieces ----
            case AccessoryModel.AngelWings:
            case AccessoryModel.BatWings:
            case AccessoryModel.ButterflyWings:
            case AccessoryModel.FairyWings:
            case AccessoryModel.DragonWings:
                {
                    var left = new MeshBuilder();
                    var right = new MeshBuilder();
                    Wing(left, d, 1);
                    Wing(right, d, -1);
                    b.Color = s; b.Sphere(new Vector3(0, 0, -0.02f), 0.045f, 12, 8);
                    return (b.Build(d.Description), left.Build(d.Description + " L"), right.Build(d.Description + " R"));
                }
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
                    b.Color = s; b.Matrix = Matrix4x4.CreateRotationX(MathF.PI); b.Cone(new Vector3(-side * 0.09f, 0.33f, 0.12f), 0.045f, 0.14f, 14); b.Matrix = Matrix4x4.Identity;
                }
                b.Color = Color.FromBytes(90, 96, 110); b.RoundedBox(new Vector3(0, -0.05f, -0.06f), new Vector3(0.14f, 0.26f, 0.06f), 0.02f, 3);
                break;
            case AccessoryModel.Guitar:
                {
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
                for (int k = 0; k < 7; k++)
                {
                    float a = k * MathF.Tau / 6;
                    var c = k == 6 ? new Vector3(0, -0.1f, -0.2f) : new Vector3(MathF.Cos(a) * 0.13f, -0.1f + MathF.Sin(a) * 0.15f, -0.17f);
                    b.Matrix = Matrix4x4.CreateRotationX(MathF.PI / 2); b.Matrix = Matrix4x4.CreateScale(1, 1, 0.4f) * Matrix4x4.CreateTranslation(c);
                    b.Sphere(Vector3.Zero, 0.055f, 12, 8);
                }
                b.Matrix = Matrix4x4.Identity;
                break;
        }
        return (b.Build(d.Description), null, null);
    }

    // ---- pieces ----

    private static Vector2[] Dome(float scale, float fromDeg, float toDeg, int steps) => MeshBuilder.Arc(Vector2.Zero, R * scale, fromDeg, toDeg, steps)
        .Select(v => new Vector2(MathF.Max(0, v.X), v.Y)).Append(new Vector2(0, R * scale * MathF.Sin(toDeg * MathUtil.Deg2Rad) + 0.001f)).ToArray();

    private static Vector2[] BackDome() => MeshBuilder.Arc(Vector2.Zero, 0.2f, -90, 90, 12).Select(v => new Vector2(v.X, v.Y)).ToArray();

    private static void Cap(MeshBuilder b, Color p, Color s, float turnDeg)
    {
        var turn = Matrix4x4.CreateRotationX(-0.15f) * Matrix4x4.CreateRotationY(turnDeg * MathUtil.Deg2Rad);
        b.Matrix = turn;
        b.Color = p; b.Lathe(Dome(1.07f, 12, 88, 12), 40);
        b.Color = s; b.Sphere(new Vector3(0, R * 1.07f, 0), 0.025f, 10, 6);
        b.Torus(new Vector3(0, R * 1.07f * MathF.Sin(12 * MathUtil.Deg2Rad), 0), R * 1.07f * MathF.Cos(12 * MathUtil.Deg2Rad), 0.01f, 40, 6);
        // The peak lies nearly flat, out over the forehead from the front of the crown, dipping a little.
        b.Color = p.Darker(0.12f);
        b.Matrix = Matrix4x4.CreateRotationX(MathF.PI / 2 + 0.25f) * Matrix4x4.CreateTranslation(0, 0.06f, 0.2f) * turn;
        b.Puff(Ellipse(0.16f, 0.12f, 28, yOffset: 0.07f), 0.012f, 3);
        b.Matrix = Matrix4x4.Identity;
    }

    private static Vector2[] Ellipse(float rx, float ry, int n, float yOffset = 0) =>
        Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / n) * rx, MathF.Sin(i * MathF.Tau / n) * ry + yOffset)).ToArray();

    private static void Crown(MeshBuilder b, Color p, Color s, bool tiara)
    {
        float baseY = tiara ? 0.15f : 0.19f, radius = tiara ? R * 0.98f : 0.17f, h = tiara ? 0.03f : 0.075f;
        b.Matrix = Matrix4x4.CreateRotationX(tiara ? -0.45f : -0.1f);
        b.Color = p;
        float sweep = tiara ? MathF.PI * 0.7f : MathF.Tau;
        float start = tiara ? MathF.PI * 1.15f : 0;
        b.Lathe(new Vector2[] { new(radius, baseY), new(radius, baseY + h) }, 36, start, sweep);
        b.Lathe(new Vector2[] { new(radius, baseY + h), new(radius - 0.012f, baseY + h), new(radius - 0.012f, baseY) }, 36, start, sweep);
        int points = tiara ? 5 : 6;
        for (int k = 0; k < points; k++)
        {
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
            for (int k = 0; k < 6; k++) b.Sphere(new Vector3((k % 2 == 0 ? 1 : -1) * size * (0.35f + 0.2f * (k / 2)), size * (k % 3 - 1) * 0.18f, size * 0.22f), size * 0.06f, 6, 4);
        }
    }

    private static void Band(MeshBuilder b, Color c, float width)
    {
        b.Color = c;
        b.Matrix = Matrix4x4.CreateRotationX(-0.35f);
        b.Lathe(new Vector2[] { new(R * 1.03f, 0.1f), new(R * 1.04f, 0.1f + width) }, 40);
        b.Lathe(new Vector2[] { new(R * 1.04f, 0.1f + width), new(R * 1.0f, 0.1f + width) }, 40);
        b.Matrix = Matrix4x4.Identity;
    }

    /// <summary>
    /// A shell of hair over the head: its lower edge sits at <paramref name="front"/> over the face,
    /// <paramref name="side"/> at the ears and <paramref name="back"/> at the nape (heights from the head's centre).
    /// </summary>
    private static void HairCap(MeshBuilder b, Color c, float scale, float front, float side, float back, float flare = 0, Vector3 bulge = default, float fringe = 0)
    {
        b.Color = c;
        const int cols = 108, rows = 12;
        b.Surface(cols, rows, (i, j) =>
        {
            float lon = MathF.Tau * i / cols;
            var dir = new Vector2(MathF.Cos(lon), -MathF.Sin(lon)); // (x, z): i = 30 faces the front
            float frontness = MathF.Max(0, dir.Y);
            float backness = MathF.Max(0, -dir.Y);
            float edge = front * frontness * frontness + side * (1 - frontness * frontness - backness * backness) + back * backness * backness;
            // A fringe: locks hanging over the forehead, a scallop per few degrees.
            if (fringe > 0) edge -= fringe * MathF.Pow(MathF.Abs(MathF.Sin(lon * 9)), 0.6f) * frontness * frontness;
            float edgeLat = MathF.Asin(Math.Clamp(edge / (R * scale), -1, 1));
            float v = (float)j / rows;
            float lat = edgeLat + (MathF.PI / 2 - edgeLat) * v;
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
            float a = MathF.PI * (0.05f + 0.9f * i / cols);
            float v = (float)j / rows;
            float y = -0.02f - length * (1 - v);
            float r = R * 1.1f + 0.05f * (1 - v) + wave * MathF.Sin(i * 1.3f + v * 6);
            return new Vector3(MathF.Cos(a) * r, y, -MathF.Sin(a) * r * 0.9f - 0.02f);
        });
    }

    private static void Wing(MeshBuilder b, AccessoryDesign d, float side)
    {
        var place = Matrix4x4.CreateScale(side, 1, 1) * Matrix4x4.CreateRotationY(side * 0.5f) * Matrix4x4.CreateTranslation(side * 0.02f, 0.05f, -0.05f);
        b.Matrix = place;
        switch (d.Model)
        {
            case AccessoryModel.AngelWings:
                // Three rows of feathers, longest at the back, each with a scalloped edge.
                for (int row = 0; row < 3; row++)
                {
                    b.Color = row == 1 ? d.Primary.Lighter(0.35f) : row == 2 ? d.Secondary.Lighter(0.2f) : d.Primary;
                    b.Matrix = Matrix4x4.CreateTranslation(0, 0, 0.012f * row) * place;
                    b.Puff(FeatherOutline(0.6f - 0.14f * row, 0.34f - 0.07f * row, 7 - row), 0.03f - 0.006f * row, 4);
                }
                break;
            case AccessoryModel.ButterflyWings:
                b.Color = d.Primary;
                b.Puff(new Vector2[] { new(0.03f, 0.02f), new(0.12f, 0.22f), new(0.3f, 0.36f), new(0.44f, 0.33f), new(0.46f, 0.2f), new(0.36f, 0.06f), new(0.15f, 0f) }, 0.012f, 4);
                b.Puff(new Vector2[] { new(0.03f, -0.01f), new(0.16f, -0.03f), new(0.3f, -0.12f), new(0.3f, -0.24f), new(0.2f, -0.3f), new(0.1f, -0.22f), new(0.04f, -0.1f) }, 0.012f, 4);
                b.Color = d.Secondary;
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
            pts.Add(new Vector2(span * t, 0.04f + height * MathF.Sin(t * MathF.PI * 0.9f) * (1 - 0.3f * t)));
        }
        for (int f = 0; f < feathers; f++)
        {
            float t0 = 1 - (float)f / feathers, t1 = 1 - (f + 1f) / feathers;
            float tm = (t0 + t1) / 2;
            float drop = height * (0.5f + 0.5f * MathF.Sin(tm * MathF.PI)) * 0.9f;
            pts.Add(new Vector2(span * tm, 0.04f - drop));
            pts.Add(new Vector2(span * t1, 0.04f - drop * 0.6f));
        }
        pts[^1] = new Vector2(0.02f, 0.0f);
        return pts.ToArray();
    }

    private static void Cape(MeshBuilder b, Color p, Color s)
    {
        b.Color = p;
        const int cols = 18, rows = 10;
        b.Surface(cols, rows, (i, j) =>
        {
            float u = (float)i / cols - 0.5f;
            float v = (float)j / rows;
            float depth = 1 - v;
            float width = 0.2f + 0.18f * depth;
            float x = u * 2 * width;
            float y = 0.1f - 0.8f * depth;
            float z = -0.04f - 0.12f * depth - 0.05f * MathF.Cos(u * MathF.PI) - 0.015f * MathF.Sin(u * 18) * depth;
            return new Vector3(x, y, z);
        });
        b.Color = s;
        b.Matrix = Matrix4x4.CreateScale(1, 1, 0.6f);
        b.Torus(new Vector3(0, 0.1f, 0.03f), 0.17f, 0.022f, 28, 8, MathF.PI);
        b.Matrix = Matrix4x4.Identity;
        b.Sphere(new Vector3(0.15f, 0.1f, 0.08f), 0.03f, 10, 6);
        b.Sphere(new Vector3(-0.15f, 0.1f, 0.08f), 0.03f, 10, 6);
    }
}
