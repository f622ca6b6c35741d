using System.Numerics;
using Clipzy.Engine;
using static Clipzy.Game.Character.CharacterBones;

namespace Clipzy.Game.Character;

/// <summary>
/// Builds the character: a skeleton of bones, the "Base" body (one skinned mesh whose material takes
/// the costume texture), glossy eyes on the head, a soft shadow, the accessory anchors and the
/// animator with every clip. The meshes are built once and shared by every character.
/// </summary>
public static class CharacterModel
{
    public const string TemplatePath = "Prefabs/Character/Character";
    public const string BaseName = "Base";

    private static readonly Lazy<Mesh> Body = new(() => BuildBody(1f));

    /// <summary>The body with its curves divided half as finely, for where it is drawn small.</summary>
    private static readonly Lazy<Mesh> CoarseBody = new(() => BuildBody(CoarseDetail));

    /// <summary>How finely the coarse meshes divide their curves, against the full ones.</summary>
    public const float CoarseDetail = 0.5f;

    /// <summary>
    /// The character's lighter meshes stray up to about 3 pixels where a metre covers 300 (the waist
    /// where thighs meet the hips, a backpack's corners), more than a still piece could show unnoticed; on
    /// a figure that never stops moving they were looked at closely and could not be told, so the
    /// character draws them below this many pixels to the metre, as it always has, at any quality.
    /// </summary>
    public const float LightBelowPixelsPerMetre = 300f;

    /// <summary>Gives a renderer of the character, or of something it wears, its meshes and material, with the character's trade for the lighter one.</summary>
    internal static void Show(MeshRenderer renderer, Mesh mesh, Mesh? coarse, Material material)
    {
        renderer.Mesh = mesh;
        renderer.CoarseMesh = coarse;
        renderer.LightBelowPixelsPerMetre = LightBelowPixelsPerMetre;
        renderer.SharedMaterial = material;
    }

    private static readonly Lazy<Mesh> EyesMesh = new(() => BuildEyes(coarse: false));
    private static readonly Lazy<Mesh> CoarseEyesMesh = new(() => BuildEyes(coarse: true));
    private static readonly Lazy<Mesh> ShadowMesh = new(BuildShadow);
    private static readonly Material BodyMaterial = new("Body") { Gloss = 0.12f, Rim = 1f };
    private static readonly Material EyeMaterial = new("Eyes") { Gloss = 0.9f, Rim = 0.2f };
    private static readonly Material ShadowMaterial = new("Shadow") { Unlit = true, Transparent = true };

    /// <summary>How much larger a headdress is worn than it is modelled, so it sits over the hair.</summary>
    public const float HeaddressOverHair = 1.12f;

    /// <summary>The anchors and the bones they hang from.</summary>
    public static readonly IReadOnlyList<(string Name, string Bone, Vector3 Position)> Anchors = new (string, string, Vector3)[]
    {
        ("Dummy_Headdress", Head, HeadCenter),
        ("Dummy_Hair", Head, HeadCenter),
        ("Dummy_Backdress", Chest, new(0, 1.07f, -0.14f)),
        ("Dummy_HandItem", HandR, new(-0.33f, 0.6f, 0.03f)),
    };

    public static void RegisterTemplate() => Resources.RegisterTemplate(TemplatePath, () => Build());

    /// <summary>A new character object tree named <paramref name="name"/>.</summary>
    public static SceneObject Build(string name = "Character")
    {
        var root = new SceneObject(name);
        var bones = new Transform[All.Count];
        for (int i = 0; i < All.Count; i++)
        {
            var (boneName, parent, pos) = All[i];
            var o = new SceneObject(boneName);
            var parentT = parent is null ? root.Transform : bones[IndexOf(parent)];
            o.Transform.SetParent(parentT);
            o.Transform.LocalPosition = pos - (parent is null ? Vector3.Zero : PositionOf(parent));
            bones[i] = o.Transform;
        }

        var baseObj = new SceneObject(BaseName);
        baseObj.Transform.SetParent(root.Transform);
        baseObj.Transform.SetSiblingIndex(0);
        var skin = baseObj.AddComponent<SkinnedMeshRenderer>();
        Show(skin, Body.Value, CoarseBody.Value, BodyMaterial);
        skin.Bones = bones;
        skin.BindPoses = All.Select(b => Matrix4x4.CreateTranslation(-b.Position)).ToArray();

        var eyes = new SceneObject("Eyes");
        eyes.Transform.SetParent(bones[IndexOf(Head)]);
        eyes.Transform.LocalPosition = -PositionOf(Head);
        var eyeRenderer = eyes.AddComponent<MeshRenderer>();
        Show(eyeRenderer, EyesMesh.Value, CoarseEyesMesh.Value, EyeMaterial);

        var shadow = new SceneObject("Shadow");
        shadow.Transform.SetParent(root.Transform);
        var shadowRenderer = shadow.AddComponent<MeshRenderer>();
        shadowRenderer.Mesh = ShadowMesh.Value;
        shadowRenderer.SharedMaterial = ShadowMaterial;

        foreach (var (anchor, bone, pos) in Anchors)
        {
            var a = new SceneObject(anchor);
            a.Transform.SetParent(bones[IndexOf(bone)]);
            a.Transform.LocalPosition = pos - PositionOf(bone);
            // Hats are modelled to hug the bare head; worn over hair they must sit a size up, or the hair swallows them.
            if (anchor == "Dummy_Headdress") a.Transform.LocalScale = new Vector3(HeaddressOverHair);
        }

        root.AddComponent<Character>();
        var animator = root.AddComponent<StateAnimator>();
        CharacterAnimations.Configure(animator);
        return root;
    }

    // ---- the body ----

    private static (int, int, float) Rigid(string bone) => (IndexOf(bone), IndexOf(bone), 0f);

    /// <summary>Weights along a limb segment: half-blended into the neighbouring bone at each joint.</summary>
    private static Func<Vector3, (int, int, float)> Limb(string bone, string? parent, string? child, Vector3 from, Vector3 to)
    {
        int b = IndexOf(bone);
        int p = parent is null ? b : IndexOf(parent);
        int c = child is null ? b : IndexOf(child);
        var d = to - from;
        float len2 = d.LengthSquared();
        return pos =>
        {
            float t = Math.Clamp(Vector3.Dot(pos - from, d) / len2, -0.5f, 1.5f);
            if (t > 0.6f && c != b) return (b, c, 0.5f * Smooth((t - 0.6f) / 0.4f));
            if (t < 0.3f && p != b) return (b, p, 0.5f * (1 - Smooth(t / 0.3f)));
            return (b, b, 0f);
        };
    }

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    private static Func<Vector3, (int, int, float)> TorsoSkin()
    {
        int hips = IndexOf(Hips), spine = IndexOf(Spine), chest = IndexOf(Chest);
        return p =>
        {
            if (p.Y < 0.88f) return (hips, hips, 0f);
            if (p.Y < 1.0f) return (hips, spine, Smooth((p.Y - 0.88f) / 0.12f));
            if (p.Y < 1.1f) return (spine, chest, Smooth((p.Y - 1.0f) / 0.1f));
            return (chest, chest, 0f);
        };
    }

    private static Mesh BuildBody(float detail)
    {
        var b = new MeshBuilder { Detail = detail };
        var flatten = Matrix4x4.CreateScale(1f, 1f, 0.78f);

        // Head: a big friendly ellipsoid.
        b.UvRect = CharacterAtlas.Head;
        b.Skin = _ => Rigid(Head);
        b.Ellipsoid(HeadCenter, new Vector3(HeadRadius * 1.03f, HeadRadius, HeadRadius * 0.97f), 40, 24);

        // Ears and nose.
        b.UvRect = CharacterAtlas.Skin;
        b.Ellipsoid(HeadCenter + new Vector3(0.245f, -0.02f, -0.01f), new Vector3(0.035f, 0.055f, 0.04f), 12, 8);
        b.Ellipsoid(HeadCenter + new Vector3(-0.245f, -0.02f, -0.01f), new Vector3(0.035f, 0.055f, 0.04f), 12, 8);
        b.Sphere(HeadCenter + new Vector3(0, -0.045f, 0.232f), 0.026f, 12, 8);

        // Neck.
        b.Skin = Limb(Neck, Chest, Head, new Vector3(0, 1.15f, 0), new Vector3(0, 1.3f, 0));
        b.Capsule(new Vector3(0, 1.15f, 0), new Vector3(0, 1.3f, 0), 0.062f, 0.058f, 16, 3, 3);

        // Torso from the hips to the shoulders, a little flattened front to back.
        b.UvRect = CharacterAtlas.Torso;
        b.Skin = TorsoSkin();
        b.Matrix = flatten;
        b.Lathe(new Vector2[]
        {
            new(0, 0.8f), new(0.12f, 0.8f), new(0.165f, 0.83f), new(0.165f, 0.9f), new(0.158f, 0.97f),
            new(0.172f, 1.04f), new(0.192f, 1.1f), new(0.19f, 1.15f), new(0.165f, 1.2f), new(0.11f, 1.235f), new(0, 1.25f),
        }, 36);

        // Hips flaring over the tops of the legs: the hem of shorts or of a short skirt.
        b.UvRect = CharacterAtlas.Pelvis;
        b.Skin = _ => Rigid(Hips);
        b.Matrix = Matrix4x4.CreateScale(1f, 1f, 0.82f);
        b.Lathe(new Vector2[]
        {
            new(0, 0.655f), new(0.12f, 0.658f), new(0.2f, 0.664f), new(0.207f, 0.68f), new(0.186f, 0.77f), new(0.168f, 0.86f), new(0.16f, 0.9f),
        }, 36);
        b.Matrix = Matrix4x4.Identity;

        foreach (var side in new[] { 1, -1 })
        {
            string s = side > 0 ? "L" : "R";
            Vector3 Side(Vector3 v) => new(v.X * side, v.Y, v.Z);
            var shoulder = Side(PositionOf("UpperArm_L"));
            var elbow = Side(PositionOf("LowerArm_L"));
            var wrist = Side(PositionOf("Hand_L"));
            var hip = Side(PositionOf("UpperLeg_L"));
            var knee = Side(PositionOf("LowerLeg_L"));
            var ankle = Side(PositionOf("Foot_L"));

            b.UvRect = CharacterAtlas.UpperArm;
            b.Skin = Limb("UpperArm_" + s, Chest, "LowerArm_" + s, shoulder, elbow);
            b.Capsule(elbow, shoulder, 0.06f, 0.07f, 20, 5, 6);

            b.UvRect = CharacterAtlas.LowerArm;
            b.Skin = Limb("LowerArm_" + s, "UpperArm_" + s, "Hand_" + s, elbow, wrist);
            b.Capsule(wrist, elbow, 0.05f, 0.059f, 20, 5, 6);

            // Limbs are built from the lower joint up, so their texture runs bottom to top with the front at u = 0.75.
            // A soft mitten with a thumb pointing forward.
            b.UvRect = CharacterAtlas.Hand;
            b.Skin = _ => Rigid("Hand_" + s);
            b.Ellipsoid(wrist + new Vector3(0.012f * side, -0.055f, 0.005f), new Vector3(0.047f, 0.068f, 0.058f), 16, 10);
            b.Capsule(wrist + new Vector3(0.0f, -0.035f, 0.035f), wrist + new Vector3(-0.012f * side, -0.065f, 0.07f), 0.02f, 0.018f, 10, 3, 2);

            b.UvRect = CharacterAtlas.UpperLeg;
            b.Skin = Limb("UpperLeg_" + s, Hips, "LowerLeg_" + s, hip, knee);
            b.Capsule(knee, hip, 0.076f, 0.094f, 20, 5, 6);

            b.UvRect = CharacterAtlas.LowerLeg;
            b.Skin = Limb("LowerLeg_" + s, "UpperLeg_" + s, "Foot_" + s, knee, ankle);
            b.Capsule(ankle, knee, 0.06f, 0.074f, 20, 5, 6);

            // Chunky rounded shoes.
            b.UvRect = CharacterAtlas.Foot;
            b.Skin = _ => Rigid("Foot_" + s);
            b.RoundedBox(new Vector3(ankle.X + 0.005f * side, 0.062f, 0.045f), new Vector3(0.145f, 0.125f, 0.27f), 0.058f, 4);
        }
        b.Skin = _ => Rigid(Hips);
        return b.Build("Character Body");
    }

    /// <summary>The point on the head's surface at height <paramref name="y"/> and sideways offset <paramref name="x"/>.</summary>
    public static Vector3 HeadSurface(float x, float y)
    {
        var r = new Vector3(HeadRadius * 1.03f, HeadRadius, HeadRadius * 0.97f);
        var d = new Vector2(x / r.X, (y - HeadCenter.Y) / r.Y);
        float z = MathF.Sqrt(MathF.Max(0, 1 - d.LengthSquared())) * r.Z;
        return new Vector3(x, y, HeadCenter.Z + z);
    }

    /// <summary>Height of the eyes, from where the costume texture paints them.</summary>
    public static float EyeHeight => HeadCenter.Y + HeadRadius * MathF.Sin((CharacterAtlas.EyeV - 0.5f) * MathF.PI);

    /// <param name="coarse">
    /// For where the eyes are drawn small: the white keeps its outline with far fewer triangles (its front
    /// still on a vertex). The iris, the pupil and the glints keep theirs, since each shows only where it
    /// stands a fraction of a millimetre in front of the layer under it, and coarser facets would bury it.
    /// </param>
    private static Mesh BuildEyes(bool coarse)
    {
        // The irises sink into the whites and the pupils into the irises: what lies inside never shows.
        var b = new MeshBuilder { LeaveOutBuried = true };
        foreach (var side in new[] { 1, -1 })
        {
            var c = HeadSurface(0.085f * side, EyeHeight);
            var normal = Vector3.Normalize(c - HeadCenter);
            var tilt = Matrix4x4.CreateFromQuaternion(MeshBuilder.RotationFromTo(Vector3.UnitZ, normal));
            Matrix4x4 At(Vector3 local) => tilt * Matrix4x4.CreateTranslation(c + Vector3.Transform(local, tilt) - Vector3.Transform(Vector3.Zero, tilt));
            b.Matrix = At(new Vector3(0, 0, -0.012f));
            b.Color = new Color(0.99f, 0.99f, 1f);
            b.Ellipsoid(Vector3.Zero, new Vector3(0.05f, 0.06f, 0.024f), coarse ? 12 : 18, coarse ? 6 : 12);
            b.Matrix = At(new Vector3(0, -0.004f, 0.004f));
            b.Color = new Color(0.24f, 0.16f, 0.12f);
            b.Ellipsoid(Vector3.Zero, new Vector3(0.036f, 0.047f, 0.014f), 16, 10);
            b.Matrix = At(new Vector3(0, -0.004f, 0.011f));
            b.Color = new Color(0.05f, 0.04f, 0.05f);
            b.Ellipsoid(Vector3.Zero, new Vector3(0.021f, 0.028f, 0.008f), 12, 8);
            b.Matrix = At(new Vector3(0.012f, 0.016f, 0.017f));
            b.Color = Color.White;
            b.Sphere(Vector3.Zero, 0.011f, 8, 6);
            b.Matrix = At(new Vector3(-0.01f, -0.016f, 0.016f));
            b.Sphere(Vector3.Zero, 0.005f, 6, 4);
        }
        return b.Build("Character Eyes");
    }

    private static Mesh BuildShadow()
    {
        var b = new MeshBuilder();
        float[] radii = { 0f, 0.16f, 0.24f, 0.3f, 0.35f, 0.39f };
        for (int k = 0; k < radii.Length - 1; k++)
        {
            b.Color = new Color(0.1f, 0.08f, 0.16f, 0.32f * (1f - (float)k / (radii.Length - 1)));
            b.Lathe(new[] { new Vector2(radii[k + 1], 0.004f), new Vector2(radii[k], 0.004f) }, 32);
        }
        return b.Build("Character Shadow");
    }
}
