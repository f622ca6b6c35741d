using Clipzy.Engine;

namespace Clipzy.Game.Locations.Sets;

/// <summary>
/// Fixed geometry that lives on its own object (lamps a mover switches on and off): drawn once per
/// <see cref="Key"/> and shared by every copy of the set.
/// </summary>
public sealed class SetPiecesHolder : Component
{
    public Action<SetPieces>? Draw;
    public string Key = "";

    protected override void OnCreate()
    {
        if (Draw is null) return;
        SetPieces.Attach(Transform, SetPieces.Shared(Key, Draw), Key);
    }
}
