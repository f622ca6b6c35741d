using Clipzy.Engine;
using Clipzy.Engine.Storage;

namespace Clipzy.Game.Scenes;

/// <summary>
/// For developer views that dress the record with samples, or buy, spin or start offers to show them: from here on
/// the save store is an empty one kept in memory only, so whatever the view does never reaches the player's own
/// store (nor leaves sample folders behind). The player record already read stays in memory as the view's sample.
/// </summary>
public static class SampleStore
{
    public static void Use()
    {
        KeyValueStore.KeepInMemoryOnly();
        KeyValueStore.DeleteAll();
        Log.Info("Developer view: the save store is a sample kept in memory; the player's own store is left alone.");
    }
}
