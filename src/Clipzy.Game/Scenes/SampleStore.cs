using Clipzy.Engine;
using Clipzy.Engine.Storage;

namespace Clipzy.Game.Scenes;

/// <summary>
/// For developer views that buy, spin or start offers to show them: the save store is swapped for an empty
/// one in a temporary folder, so whatever the view does stays out of the player's own store. The player
/// record already read stays in memory as the view's sample.
/// </summary>
public static class SampleStore
{
    public static void Use()
    {
        KeyValueStore.Flush();
        var folder = Path.Combine(Path.GetTempPath(), "clipzy-sample-" + Guid.NewGuid().ToString("N"));
        KeyValueStore.Open(folder);
        Log.Info($"Developer view: the save store is a sample in {folder}; the player's own store is left alone.");
    }
}
