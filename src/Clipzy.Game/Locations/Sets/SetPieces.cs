using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets;

/// <summary>
/// The fixed geometry of a set or a piece of furniture, gathered into one mesh per finish (a new
/// one whenever a mesh grows full), so a whole furnished room draws in a handful of calls.
/// </summary>
public sealed class SetPieces
{
    private const int FullAt = 52000;
    private static readonly Dictionary<string, List<(Finish, Mesh)>> SharedByKey = new(StringComparer.Ordinal);
    private readonly Dictionary<Finish, MeshBuilder> _open = new();
    private readonly List<(Finish Finish, Mesh Mesh)> _done = new();

    /// <summary>The builder to add a piece of <paramref name="finish"/> to; leave its matrix as you found it.</summary>
    public MeshBuilder this[Finish finish]
    {
        get
        {
            if (_open.TryGetValue(finish, out var b) && b.VertexCount < FullAt) return b;
            if (b is not null) _done.Add((finish, b.Build(finish.ToString())));
            b = new MeshBuilder();
            _open[finish] = b;
            return b;
        }
    }

    public MeshBuilder Matte => this[Finish.Matte];

    public MeshBuilder Satin => this[Finish.Satin];

    public MeshBuilder Shiny => this[Finish.Shiny];

    public MeshBuilder Glow => this[Finish.Glow];

    public MeshBuilder Glass => this[Finish.Glass];

    public MeshBuilder Halo => this[Finish.Halo];

    /// <summary>The finished meshes, one per finish and chunk.</summary>
    public List<(Finish Finish, Mesh Mesh)> Meshes()
    {
        var all = new List<(Finish, Mesh)>(_done);
        foreach (var (finish, b) in _open)
            if (b.VertexCount > 0) all.Add((finish, b.Build(finish.ToString())));
        return all;
    }

    /// <summary>
    /// The meshes <paramref name="draw"/> makes, drawn on the first call for <paramref name="key"/> only and
    /// shared by every later one: every copy of a set, a piece or a moving thing builds no geometry again.
    /// </summary>
    public static List<(Finish Finish, Mesh Mesh)> Shared(string key, Action<SetPieces> draw)
    {
        if (SharedByKey.TryGetValue(key, out var meshes)) return meshes;
        var pieces = new SetPieces();
        draw(pieces);
        return SharedByKey[key] = pieces.Meshes();
    }

    /// <summary>Puts already built meshes under <paramref name="parent"/>, one renderer each.</summary>
    public static void Attach(Transform parent, IEnumerable<(Finish Finish, Mesh Mesh)> meshes, string name = "Pieces")
    {
        foreach (var (finish, mesh) in meshes)
        {
            var o = new SceneObject($"{name} {finish}");
            o.Transform.SetParent(parent);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.SharedMaterial = SetMaterials.Get(finish);
        }
    }
}
