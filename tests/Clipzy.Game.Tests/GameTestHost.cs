using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Tests;

/// <summary>
/// The headless host of every game test, in its own temporary data folder (or a given one, which
/// it leaves in place): the game's class-wide state is reset, the scheduler runs on a "Services"
/// object, the shipped catalogue is published, and the diagnostic log is captured in
/// <see cref="Logs"/>. A test that boots the whole game asks for no services and no catalogue,
/// as the boot brings up its own. <see cref="Reopen"/> closes the game and starts it again on the
/// same folder with the wall clock moved on, as a player who comes back later.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    private readonly Action<LogLevel, string> _capture;
    private readonly bool _ownsFolder;
    private readonly HostOptions _options;
    private readonly bool _services;

    public GameTestHost(
        int? seed = 1234,
        bool catalogue = true,
        DateTime? clockStart = null,
        bool services = true,
        string? dataDir = null,
        CommandLine? commandLine = null,
        int width = 540,
        int height = 960)
    {
        _ownsFolder = dataDir is null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "clipzy-game-test-" + Guid.NewGuid().ToString("N"));
        _options = new HostOptions { DataDir = DataDir, Seed = seed, Width = width, Height = height, CommandLine = commandLine ?? CommandLine.Empty };
        _services = services;
        Log.ToStandardError = false;
        _capture = (level, message) => Logs.Add((level, message, Time.GameTimeExact, Time.FrameCount));
        Log.Written += _capture;

        RuntimeDB.localUser = null!;
        ItemsDB.Instance = catalogue ? CatalogueFile.Load() : null;
        RandomNameGenerator.randomNamesStack = new RandomNamesStack();
        Host = Open(clockStart);
    }

    public HeadlessHost Host { get; private set; }

    public ManualClock Clock => Host.Clock;

    public string DataDir { get; }

    /// <summary>The "Services" object with the scheduler (null when the test asked for no services).</summary>
    public SceneObject Services { get; private set; } = null!;

    public TimeUtility Scheduler { get; private set; } = null!;

    /// <summary>Every log line with the game time and frame it was written at.</summary>
    public List<(LogLevel Level, string Message, double Time, long Frame)> Logs { get; } = new();

    public IEnumerable<string> Errors => Logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public User User => RuntimeDB.localUser;

    public Energy Energy => RuntimeDB.localUser.energy;

    /// <summary>Game time and frame of the first "scene loaded" line for <paramref name="scene"/>, or null.</summary>
    public (double Time, long Frame)? Loaded(string scene) =>
        Logs.Where(l => l.Message == "scene loaded: " + scene).Select(l => ((double Time, long Frame)?)(l.Time, l.Frame)).FirstOrDefault();

    /// <summary>Adds the record holder and runs its first frame, which loads (or builds) the player record.</summary>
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

    /// <summary>Boots the record, opens the main scene with every subsystem's parts and runs past energy's start-up step.</summary>
    public void OpenMain(string scene = GameScenes.Main)
    {
        BootRecord();
        ClipzyGame.Install();
        // The boot's loader reads the name list; published posts need it for their followers' nicknames.
        RandomNameGenerator.LoadNames();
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

    /// <summary>The diagnostic log lines written while <paramref name="action"/> runs.</summary>
    public List<string> CaptureLog(Action action)
    {
        var from = Logs.Count;
        action();
        return Logs.Skip(from).Select(l => l.Message).ToList();
    }

    private HeadlessHost Open(DateTime? clockStart)
    {
        var host = new HeadlessHost(_options, clockStart);
        if (_services)
        {
            Services = new SceneObject("Services");
            Scheduler = Services.AddComponent<TimeUtility>();
        }
        return host;
    }

    public void Dispose()
    {
        Log.Written -= _capture;
        Host.Dispose();
        RuntimeDB.localUser = null!;
        ItemsDB.Instance = null;
        Log.ToStandardError = true;
        if (!_ownsFolder) return;
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
