using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets;

/// <summary>
/// Fixed geometry that lives on its own object (lamps a mover switches on and off): drawn once per
/// <see cref="Key"/> and shared by every copy of the set.
/// </summary>
public sealed class SetPiecesHolder : Component
{
    private static readonly Dictionary<string, List<(Finish, Mesh)>> Built = new(StringComparer.Ordinal);

    public Action<SetPieces>? Draw;
    public string Key = "";

    protected override void OnCreate()
    {
        if (Draw is null) return;
        if (!Built.TryGetValue(Key, out var meshes))
        {
            var p = new SetPieces();
            Draw(p);
            meshes = p.Meshes();
            Built[Key] = meshes;
        }
        SetPieces.Attach(Transform, meshes, Key);
    }
}
