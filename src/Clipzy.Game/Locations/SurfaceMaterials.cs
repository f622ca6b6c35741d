using Clipzy.Engine;
using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Locations;

/// <summary>
/// The materials floor and wall coverings lay over a slot's meshes: the covering's painted tile,
/// repeated by the meshes' own texture coordinates. One material per covering, shared by every set.
/// </summary>
public static class SurfaceMaterials
{
    private static readonly Dictionary<string, Material> Cache = new(StringComparer.Ordinal);

    /// <summary>The material for the covering painted at <paramref name="path"/>, or null (logged) when the picture is missing.</summary>
    public static Material? Get(string path, LocationDecorationType kind)
    {
        if (Cache.TryGetValue(path, out var cached)) return cached;
        var texture = Resources.Load<Texture2D>(path);
        if (texture is null)
        {
            Log.Warning($"The surface picture '{path}' is missing; the slot keeps its covering.");
            return null;
        }
        // Floors catch a little shine from the lamps; painted walls stay matte.
        var material = new Material(path) { Texture = texture, Gloss = kind == LocationDecorationType.FLOOR ? 0.3f : 0.06f, Rim = 0.15f };
        Cache[path] = material;
        return material;
    }
}
