using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Locations.Sets;

namespace Clipzy.Game.Locations.Decorations;

/// <summary>
/// Every piece of furniture as a template at "Prefabs/Decorations/{KIND}/{Name}", built in code from
/// its design. A model stands at its slot's origin facing +Z: sofas, rugs and fireplaces on the floor,
/// paintings on the wall's surface. Meshes are built once and shared by every copy.
/// </summary>
public static class DecorationModels
{
    public const string PATH_PREFIX = "Prefabs/Decorations/";

    public static string PathOf(LocationDecorationType kind, string name) => PATH_PREFIX + kind + "/" + name.Replace(' ', '_');

    public static void RegisterTemplates()
    {
        foreach (var (kind, name, draw, animate) in DecorationDesigns.All())
        {
            var path = PathOf(kind, name);
            Resources.RegisterTemplate(path, () => Build(path, draw, animate));
        }
    }

    private static SceneObject Build(string path, Action<SetPieces> draw, Action<SceneObject>? animate)
    {
        var root = new SceneObject(path[(path.LastIndexOf('/') + 1)..]);
        SetPieces.Attach(root.Transform, SetPieces.Shared(path, draw), "Piece");
        animate?.Invoke(root);
        return root;
    }
}
