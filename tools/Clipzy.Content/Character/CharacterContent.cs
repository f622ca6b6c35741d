/*
 * Generates the character's image resources: costume textures painted pixel by pixel and accessory
 * icons rendered from their 3D models. Run is the entry point; it paints the costumes first, then
 * starts a temporary headless host and renders the icons while that host is alive. RenderIcon
 * assembles a small scene, frames it using Bounds and destroys it again. Both kinds of image end
 * in Write, which skips unchanged files and returns the count that Run adds up.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character;
using Clipzy.Game.Character.Designs;

namespace Clipzy.Content.Character;

/// <summary>
/// Writes the costume textures (six per costume, one per unisex costume) and an icon per accessory,
/// rendered from its model by the software rasteriser. Files whose bytes would not change are left alone.
/// </summary>
public static class CharacterContent
{
    public const int IconSize = 128;

    /// <summary>
    /// The runtime calls this when the assembly's module is initialised, so no code has to mention
    /// the class. It registers Run twice: in the generator list, and as a command of its own that
    /// falls back to ResourceRoot when no folder is given.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        ContentCommands.Generators.Add(("character", Run));
        ContentCommands.All["character"] = args => Run(args.Length > 0 ? args[0] : ContentCommands.ResourceRoot);
    }

    public static int Run(string root)
    {
        int written = 0;
        foreach (var costume in CostumeDesigns.All)
        {
            if (costume.IsUnisex)
            {
                // A unisex costume is painted once, from its Male look with the White skin tone,
                // and the continue skips the gender and skin loops.
                written += Write(root, costume.TexturePath("", ""), CostumeTexturePainter.Paint(costume.Male, false, CostumeTexturePainter.SkinTones[SkinColorType.White]));
                continue;
            }
            // Two genders times three skin tones give the six textures of an ordinary costume.
            foreach (var gender in new[] { GenderType.Male, GenderType.Female })
                foreach (var (skin, tone) in CostumeTexturePainter.SkinTones)
                {
                    var look = gender == GenderType.Female ? costume.Female : costume.Male;
                    written += Write(root, costume.TexturePath(gender.ToString(), skin.ToString()), CostumeTexturePainter.Paint(look, gender == GenderType.Female, tone));
                }
        }

        // The random suffix gives each run its own data folder, so simultaneous runs do not
        // collide.
        var dataDir = Path.Combine(Path.GetTempPath(), "clipzy-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try block, so the host is disposed before the finally block
            // deletes its data folder.
            using var host = new HeadlessHost(new HostOptions { DataDir = dataDir, Seed = 1 });
            foreach (var design in AccessoryDesigns.All)
                written += Write(root, design.IconPath, RenderIcon(design));
        }
        finally
        {
            // An IOException here, such as from a file still in use, only leaves a temporary
            // folder behind and does not fail the run.
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
        Console.WriteLine($"character: {written} files written");
        return 0;
    }

    /// <summary>The accessory's model on a plain mannequin head (hats, hair) or alone (back pieces), on a transparent background.</summary>
    public static Texture2D RenderIcon(AccessoryDesign design)
    {
        var stage = new SceneObject("Icon Stage");
        try
        {
            var model = AccessoryModels.Build(design);
            model.Transform.SetParent(stage.Transform);
            // Hats and hair need the head for scale and to hide their inner side; a back piece
            // would only be covered by it.
            if (design.Type != AccessoryType.Backdress)
            {
                var head = new SceneObject("Mannequin");
                head.Transform.SetParent(stage.Transform);
                var r = head.AddComponent<MeshRenderer>();
                r.Mesh = new MeshBuilder { Color = Color.FromBytes(236, 228, 240) }
                    .Ellipsoid(Vector3.Zero, new Vector3(CharacterBones.HeadRadius * 1.03f, CharacterBones.HeadRadius, CharacterBones.HeadRadius * 0.97f), 32, 20)
                    .Build("Mannequin");
                r.SharedMaterial = new Material("Mannequin") { Gloss = 0.1f };
            }
            var (min, max) = Bounds(stage);
            var center = (min + max) / 2;
            // Half the box diagonal is the radius of a sphere enclosing the whole model, so the
            // framing holds from any view direction.
            float radius = (max - min).Length() / 2;
            var camObj = new SceneObject("Icon Camera");
            camObj.Transform.SetParent(stage.Transform);
            var cam = camObj.AddComponent<Camera>();
            cam.FieldOfView = 30;
            cam.AspectOverride = 1;
            cam.Clear = CameraClear.SolidColor;
            cam.ClearColor = Color.Clear;
            // Back pieces from behind, hair from the side so tails and buns show, hats from the front.
            var view = Vector3.Normalize(design.Type switch
            {
                AccessoryType.Backdress => new Vector3(0.55f, 0.25f, -1f),
                AccessoryType.Hair => new Vector3(0.9f, 0.3f, 0.75f),
                _ => new Vector3(0.45f, 0.35f, 1f),
            });
            // Distance at which that sphere just touches the view cone, plus 2% margin. With a 30
            // degree field of view this is radius / sin 15° * 1.02, about 3.94 radii.
            float distance = radius / MathF.Sin(cam.FieldOfView * MathUtil.Deg2Rad / 2) * 1.02f;
            camObj.Transform.Position = center + view * distance;
            cam.LookAt(center);
            var items = new List<DrawItem>();
            foreach (var renderer in stage.GetComponentsInChildren<MeshRenderer>())
                if (renderer.Mesh is { } mesh && renderer.SharedMaterial is { } mat) items.Add(new DrawItem(mesh, mat, renderer.Transform.WorldMatrix));
            return SoftwareRasterizer.Render(cam, items, IconSize, IconSize, supersample: 3);
        }
        finally
        {
            // Everything was parented to the stage, so this one call removes model, head and
            // camera, even when rendering throws.
            SceneObject.DestroyImmediate(stage);
        }
    }

    private static (Vector3 Min, Vector3 Max) Bounds(SceneObject root)
    {
        // Starting from inverted extremes makes the first vertex set both corners.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh) continue;
            var world = r.Transform.WorldMatrix;
            foreach (var p in mesh.Positions)
            {
                var w = Vector3.Transform(p, world);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        return (min, max);
    }

    private static int Write(string root, string path, Texture2D texture)
    {
        var file = Path.Combine(root, path + ".png");
        var bytes = texture.EncodeToPng();
        // Compares the encoded PNG bytes, so an unchanged image keeps its timestamp and is not
        // counted.
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) return 0;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return 1;
    }
}
