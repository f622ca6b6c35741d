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
    private static readonly Dictionary<AccessoryDesign, (Mesh Main, Mesh? Coarse, Mesh? Left, Mesh? Right)> Meshes = new();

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
        r.CoarseMesh = meshes.Coarse;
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

    /// <summary>Wings flap as three parts and keep their one detail; the rest also get a coarse mesh for where they are drawn small.</summary>
    private static (Mesh, Mesh?, Mesh?, Mesh?) BuildMeshes(AccessoryDesign d)
    {
        if (WingModels.IsWing(d.Model))
        {
            var (main, left, right) = WingModels.Build(d);
            return (main, null, left, right);
        }
        return (BuildMesh(d, 1f), BuildMesh(d, CharacterModel.CoarseDetail), null, null);
    }

    private static Mesh BuildMesh(AccessoryDesign d, float detail)
    {
        var b = new MeshBuilder { Detail = detail };
        _ = HeaddressModels.TryBuild(b, d) || HairModels.TryBuild(b, d) || BackpieceModels.TryBuild(b, d);
        return b.Build(d.Description);
    }
}
