namespace Clipzy.Engine;

/// <summary>
/// The read-only resource store: files under the Resources folder beside the program, found by path
/// without extension ("Textures/Gender/Male"), and templates and generated assets registered in code
/// under the same kind of path ("Prefabs/Hair/Hair_12"). Loads are cached.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Template> Templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, Func<string, object?>> Loaders = new();
    private static readonly Dictionary<(Type, string), object?> Cache = new();
    private static readonly List<IPendingRequest> Pending = new();
    private static readonly string[] TextExtensions = { ".json", ".txt", ".csv" };
    private static readonly string[] ImageExtensions = { ".png", ".jpg", ".jpeg" };

    /// <summary>The folder the store reads files from.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static void RegisterTemplate(string path, Template template) => Templates[path] = template;

    public static void RegisterTemplate(string path, Func<SceneObject> build) => Templates[path] = new Template(path, build);

    public static bool HasTemplate(string path) => Templates.ContainsKey(path);

    /// <summary>Adds a way to make assets of type T from a path (generated music, built meshes); tried before files.</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class => Loaders[typeof(T)] = loader;

    /// <summary>The asset at <paramref name="path"/>, or null when the store has none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var key = (typeof(T), path);
        if (Cache.TryGetValue(key, out var cached)) return (T?)cached;
        var asset = LoadUncached<T>(path);
        Cache[key] = asset;
        return asset;
    }

    /// <summary>Starts a load that completes on a later frame, so big assets do not stall the current one.</summary>
    public static ResourceRequest<T> LoadAsync<T>(string path) where T : class
    {
        var request = new ResourceRequest<T>(path, Time.FrameCount);
        Pending.Add(request);
        return request;
    }

    /// <summary>True when a file of any known kind exists for this path.</summary>
    public static bool Exists(string path) => Templates.ContainsKey(path) || FindFile(path, TextExtensions) is not null
        || FindFile(path, ImageExtensions) is not null || FindFile(path, new[] { ".wav", ".bin", ".onnx" }) is not null;

    /// <summary>The full file name behind a path with any of the given extensions, or null.</summary>
    public static string? FindFile(string path, IEnumerable<string> extensions)
    {
        if (!IsSafe(path)) return null;
        foreach (var ext in extensions)
        {
            var file = Path.Combine(Root, path + ext);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    public static byte[]? LoadBytes(string path, string extension)
    {
        var file = FindFile(path, new[] { extension });
        return file is null ? null : File.ReadAllBytes(file);
    }

    public static void ClearCache() => Cache.Clear();

    internal static void ProcessPending()
    {
        if (Pending.Count == 0) return;
        foreach (var r in Pending.ToArray())
            if (r.TryComplete(Time.FrameCount)) Pending.Remove(r);
    }

    private static T? LoadUncached<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Template)) return Templates.TryGetValue(path, out var t) ? (T)(object)t : null;
        if (Loaders.TryGetValue(typeof(T), out var loader))
        {
            var made = loader(path);
            if (made is not null) return (T)made;
        }
        if (typeof(T) == typeof(TextAsset))
        {
            var file = FindFile(path, TextExtensions);
            return file is null ? null : (T)(object)new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        }
        if (typeof(T) == typeof(Texture2D))
        {
            var file = FindFile(path, ImageExtensions);
            return file is null ? null : (T)(object)new Texture2D(file, path);
        }
        if (typeof(T) == typeof(AudioClip))
        {
            var bytes = LoadBytes(path, ".wav");
            if (bytes is null) return null;
            var clip = WavDecoder.Decode(Path.GetFileName(path), bytes, out var problem);
            if (clip is null) Log.Error($"The sound at '{path}' cannot be played: {problem}.");
            return (T?)(object?)clip;
        }
        if (typeof(T) == typeof(Sprite))
        {
            var tex = Load<Texture2D>(path);
            return tex is null ? null : (T)(object)new Sprite(tex, null, Path.GetFileName(path));
        }
        return null;
    }

    // Paths come from data; keep them inside the store.
    private static bool IsSafe(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Split('/', '\\').Any(p => p == "..");

    private interface IPendingRequest
    {
        bool TryComplete(long frame);
    }

    /// <summary>A load that finishes on a later frame.</summary>
    public sealed class ResourceRequest<T> : IPendingRequest where T : class
    {
        private readonly long _startFrame;

        internal ResourceRequest(string path, long startFrame)
        {
            Path = path;
            _startFrame = startFrame;
        }

        public string Path { get; }

        public bool IsDone { get; private set; }

        public T? Asset { get; private set; }

        public event Action<T?>? Completed;

        bool IPendingRequest.TryComplete(long frame)
        {
            if (frame <= _startFrame) return false;
            Asset = Load<T>(Path);
            IsDone = true;
            Completed?.Invoke(Asset);
            return true;
        }
    }
}
