using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests;

/// <summary>
/// A headless host for game tests in its own temporary data folder: the game's class-wide state is
/// reset, the scheduler runs on a "Services" object, and the shipped catalogue is published unless
/// a test asks for none. The diagnostic log is captured in <see cref="Logs"/>.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    private readonly Action<LogLevel, string> _capture;

    public GameTestHost(int? seed = 1234, bool catalogue = true, DateTime? clockStart = null)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "clipzy-game-test-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { DataDir = DataDir, Seed = seed }, clockStart);
        Log.ToStandardError = false;
        _capture = (level, message) => Logs.Add((level, message));
        Log.Written += _capture;

        RuntimeDB.localUser = null!;
        ItemsDB.Instance = catalogue ? CatalogueFile.Load() : null;
        RandomNameGenerator.randomNamesStack = new RandomNamesStack();

        Services = new SceneObject("Services");
        Scheduler = Services.AddComponent<TimeUtility>();
    }

    public HeadlessHost Host { get; }

    public string DataDir { get; }

    public SceneObject Services { get; }

    public TimeUtility Scheduler { get; }

    public List<(LogLevel Level, string Message)> Logs { get; } = new();

    public IEnumerable<string> Errors => Logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Adds the record holder and runs its first frame, which loads (or builds) the player record.</summary>
    public User BootRecord()
    {
        Services.AddComponent<RuntimeDB>();
        Host.Step();
        return RuntimeDB.localUser;
    }

    public void Dispose()
    {
        Log.Written -= _capture;
        Host.Dispose();
        RuntimeDB.localUser = null!;
        ItemsDB.Instance = null;
        Log.ToStandardError = true;
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
