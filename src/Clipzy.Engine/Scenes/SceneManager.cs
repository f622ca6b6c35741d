namespace Clipzy.Engine;

/// <summary>
/// Scenes are builder functions registered under a name and a build position. Loading replaces the
/// open scenes (persistent objects stay), or adds to them; background loads finish on a later frame.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, (int Index, Action<Scene> Build)> Registry = new();
    private static readonly List<Scene> Loaded = new();
    private static readonly List<SceneLoadOperation> Background = new();
    private static Scene? _building;

    public static Scene PersistentScene { get; private set; } = new("DontDestroyOnLoad", -1);

    /// <summary>The scene new objects join (the last one loaded in full).</summary>
    public static Scene ActiveScene { get; private set; } = new("Untitled", -1);

    /// <summary>Every loaded scene; the persistent one is last.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => Loaded;

    /// <summary>Raised after a scene has been built and its creation hooks have run.</summary>
    public static event Action<Scene>? SceneLoaded;

    internal static Scene SceneForNewObjects => _building ?? ActiveScene;

    public static void Register(string name, int buildIndex, Action<Scene> build) => Registry[name] = (buildIndex, build);

    public static bool IsRegistered(string name) => Registry.ContainsKey(name);

    public static string? NameOf(int buildIndex)
    {
        foreach (var (name, entry) in Registry)
            if (entry.Index == buildIndex) return name;
        return null;
    }

    public static Scene? GetSceneByName(string name) => Loaded.FirstOrDefault(s => s.Name == name && s != PersistentScene);

    /// <summary>Replaces every open scene with <paramref name="name"/>, at once.</summary>
    public static Scene Load(string name) => LoadNow(name, additive: false);

    public static Scene Load(int buildIndex) => Load(NameOf(buildIndex) ?? throw new ArgumentException($"No scene at build position {buildIndex}."));

    /// <summary>Adds <paramref name="name"/> to the open scenes, at once.</summary>
    public static Scene LoadAdditive(string name) => LoadNow(name, additive: true);

    /// <summary>Starts loading in the background; the swap happens on a later frame.</summary>
    public static SceneLoadOperation LoadAsync(string name) => Queue(name, additive: false);

    public static SceneLoadOperation LoadAsync(int buildIndex) => LoadAsync(NameOf(buildIndex) ?? throw new ArgumentException($"No scene at build position {buildIndex}."));

    public static SceneLoadOperation LoadAsyncAdditive(string name) => Queue(name, additive: true);

    private static SceneLoadOperation Queue(string name, bool additive)
    {
        if (!Registry.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.");
        var op = new SceneLoadOperation(name, additive, Time.FrameCount);
        Background.Add(op);
        return op;
    }

    internal static void ProcessBackgroundLoads()
    {
        if (Background.Count == 0) return;
        foreach (var op in Background.ToArray())
        {
            // One frame "reading", the next frame building: callers see progress before the swap.
            if (Time.FrameCount - op.StartFrame < 2) { op.Progress = 0.9f; continue; }
            Background.Remove(op);
            var scene = LoadNow(op.SceneName, op.Additive);
            op.Finish(scene);
        }
    }

    private static Scene LoadNow(string name, bool additive)
    {
        if (!Registry.TryGetValue(name, out var entry)) throw new ArgumentException($"No scene named '{name}' is registered.");

        if (!additive)
        {
            foreach (var old in Loaded.ToArray())
            {
                if (old == PersistentScene) continue;
                foreach (var root in old.Roots.ToArray()) root.DestroyNow();
                old.IsLoaded = false;
                Loaded.Remove(old);
            }
        }

        var scene = new Scene(name, entry.Index);
        Loaded.Insert(Math.Max(0, Loaded.Count - 1), scene);
        if (!additive) ActiveScene = scene;

        var previous = _building;
        _building = scene;
        GameLoop.BeginConstruction();
        try { entry.Build(scene); }
        finally
        {
            _building = previous;
            GameLoop.EndConstruction();
        }
        Log.Info($"scene loaded: {name}");
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal static void Reset()
    {
        Loaded.Clear();
        Background.Clear();
        PersistentScene = new Scene("DontDestroyOnLoad", -1);
        ActiveScene = new Scene("Untitled", -1);
        Loaded.Add(ActiveScene);
        Loaded.Add(PersistentScene);
        _building = null;
        SceneLoaded = null;
    }

    static SceneManager() => Reset();
}

/// <summary>A scene load that finishes on a later frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, bool additive, long startFrame)
    {
        SceneName = sceneName;
        Additive = additive;
        StartFrame = startFrame;
    }

    public string SceneName { get; }

    public bool Additive { get; }

    internal long StartFrame { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public Scene? Scene { get; private set; }

    public event Action<Scene>? Completed;

    internal void Finish(Scene scene)
    {
        Scene = scene;
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(scene);
    }
}
