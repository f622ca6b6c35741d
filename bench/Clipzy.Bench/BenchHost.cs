using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Game;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Bench;

/// <summary>A quiet headless host in a temporary data folder, removed when the benchmark is done.</summary>
public sealed class BenchHost : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "clipzy-bench-" + Guid.NewGuid().ToString("N"));

    public BenchHost()
    {
        Log.ToStandardError = false;
        Host = new HeadlessHost(new HostOptions { DataDir = _dir, Seed = 1 });
    }

    public HeadlessHost Host { get; }

    /// <summary>The game on this host as it stands before its first scene: installed, the catalogue read, the timers running and a new player signed in (returned).</summary>
    public User StartGame()
    {
        ClipzyGame.Install();
        ItemsDB.Instance = CatalogueFile.Load();
        new SceneObject("Services").AddComponent<TimeUtility>();
        return RuntimeDB.localUser = new User();
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
