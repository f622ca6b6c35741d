using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Tests.Economy;

/// <summary>
/// A headless game in its own temporary data folder with the scheduler and the record holder on a
/// persistent "Services" object. <see cref="Reopen"/> closes the game and starts it again on the
/// same folder with the wall clock moved on, as a player who comes back later.
/// </summary>
internal sealed class EconomyTestHost : IDisposable
{
    private static ItemsDB? _catalogue;
    private readonly Action<LogLevel, string> _capture;
    private readonly CommandLine _commandLine;

    /// <param name="commandLine">The options the game is started with (none by default).</param>
    public EconomyTestHost(DateTime? clockStart = null, CommandLine? commandLine = null)
    {
        _commandLine = commandLine ?? CommandLine.Empty;
        DataDir = Path.Combine(Path.GetTempPath(), "clipzy-economy-" + Guid.NewGuid().ToString("N"));
        _capture = (level, message) => Logs.Add((level, message));
        Log.ToStandardError = false;
        Log.Written += _capture;
        Host = Open(clockStart);
    }

    public string DataDir { get; }

    public HeadlessHost Host { get; private set; }

    public SceneObject Services { get; private set; } = null!;

    public List<(LogLevel Level, string Message)> Logs { get; } = new();

    public User User => RuntimeDB.localUser;

    public Energy Energy => RuntimeDB.localUser.energy;

    /// <summary>Loads (or builds) the player record on the holder's first frame.</summary>
    public User BootRecord()
    {
        Services.AddComponent<RuntimeDB>();
        Host.Step();
        return RuntimeDB.localUser;
    }

    /// <summary>Boots the record and runs past energy's start-up step.</summary>
    public User BootAndSettle()
    {
        var user = BootRecord();
        Host.StepSeconds(Energy.START_UP_DELAY + 0.1);
        return user;
    }

    public ManualClock Clock => Host.Clock;

    /// <summary>Boots the record, opens the main scene with every subsystem's parts and runs past energy's start-up step.</summary>
    public void OpenMain(string scene = GameScenes.Main)
    {
        BootRecord();
        ClipzyGame.Install();
        SceneManager.Load(scene);
        Host.StepSeconds(Energy.START_UP_DELAY + 0.1);
    }

    /// <summary>Closes the game, moves the wall clock on by <paramref name="closedFor"/> and opens it again (record not yet loaded).</summary>
    public void Reopen(TimeSpan closedFor)
    {
        var reopenAt = Clock.Now + closedFor;
        Host.Dispose();
        RuntimeDB.localUser = null!;
        Host = Open(reopenAt);
    }

    private HeadlessHost Open(DateTime? clockStart)
    {
        var host = new HeadlessHost(new HostOptions { DataDir = DataDir, Seed = 1234, CommandLine = _commandLine }, clockStart);
        ItemsDB.Instance = _catalogue ??= CatalogueFile.Load();
        Services = new SceneObject("Services");
        Services.AddComponent<TimeUtility>();
        return host;
    }

    /// <summary>The diagnostic log lines written while <paramref name="action"/> runs.</summary>
    public List<string> CaptureLog(Action action)
    {
        var from = Logs.Count;
        action();
        return Logs.Skip(from).Select(l => l.Message).ToList();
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
