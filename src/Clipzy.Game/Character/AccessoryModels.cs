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
    private static readonly Dictionary<AccessoryDesign, (Parts Full, Parts Coarse)> Meshes = new();

    /// <summary>An accessory's meshes at one detail: wings flap as three parts, the rest are one mesh.</summary>
    private readonly record struct Parts(Mesh Main, Mesh? Left, Mesh? Right);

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
            meshes = (BuildParts(design, 1f), BuildParts(design, CharacterModel.CoarseDetail));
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
        CharacterModel.Show(r, meshes.Full.Main, meshes.Coarse.Main, material);
        if (meshes.Full.Left is not null && meshes.Full.Right is not null)
        {
            AddPart(root, "Wing_L", meshes.Full.Left, meshes.Coarse.Left, material);
            AddPart(root, "Wing_R", meshes.Full.Right, meshes.Coarse.Right, material);
            root.AddComponent<WingFlap>();
        }
        root.Transform.LocalScale = new Vector3(design.Size);
        return root;
    }

    private static void AddPart(SceneObject root, string name, Mesh mesh, Mesh? coarse, Material material)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root.Transform);
        var r = o.AddComponent<MeshRenderer>();
        CharacterModel.Show(r, mesh, coarse, material);
    }

    private static Parts BuildParts(AccessoryDesign d, float detail)
    {
        if (!WingModels.IsWing(d.Model)) return new Parts(BuildMesh(d, detail), null, null);
        var (main, left, right) = WingModels.Build(d, detail);
        return new Parts(main, left, right);
    }

    private static Mesh BuildMesh(AccessoryDesign d, float detail)
    {
        var b = new MeshBuilder { Detail = detail };
        _ = HeaddressModels.TryBuild(b, d) || HairModels.TryBuild(b, d) || BackpieceModels.TryBuild(b, d);
        return b.Build(d.Description);
    }
}
