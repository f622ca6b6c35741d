using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Clipzy.Engine.Storage;

/// <summary>
/// The persistent store of strings by key, kept in store.json in the data folder as one JSON object.
/// Changes are held in memory and written at the end of the frame (and when the game closes) by
/// writing a temporary file, flushing it to disk and renaming it over the old one, so a crash
/// leaves either the old store or the new one. A store file that cannot be read is kept aside.
/// </summary>
public static class KeyValueStore
{
    public const string FileName = "store.json";
    private static readonly Dictionary<string, string> Values = new(StringComparer.Ordinal);
    private static string? _folder;
    private static bool _dirty;
    private static DateTime _retryAfter;

    public static string? FilePath => _folder is null ? null : Path.Combine(_folder, FileName);

    /// <summary>True when changes are waiting to be written.</summary>
    public static bool IsDirty => _dirty;

    /// <summary>Opens (or creates on first write) the store in <paramref name="folder"/>.</summary>
    public static void Open(string folder)
    {
        _folder = folder;
        Values.Clear();
        _dirty = false;
        _retryAfter = DateTime.MinValue;
        var file = Path.Combine(folder, FileName);
        if (!File.Exists(file)) return;
        try
        {
            var text = File.ReadAllText(file);
            var obj = JObject.Parse(text);
            foreach (var (key, value) in obj)
            {
                if (value is null || value.Type != JTokenType.String)
                    throw new JsonException($"the value of '{key}' is not a string");
                Values[key] = value.Value<string>()!;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidCastException)
        {
            Values.Clear();
            string kept;
            try { kept = DataFolder.KeepAside(file, "unreadable"); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { kept = file + " (could not be moved: " + moveError.Message + ")"; }
            Log.Error($"The save store could not be read ({e.Message}); it was kept as {kept} and the game starts with an empty store.");
        }
    }

    /// <summary>Closes the store, writing what is pending.</summary>
    public static void Close()
    {
        Flush();
        _folder = null;
        Values.Clear();
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) ? v : defaultValue;

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        _dirty = true;
    }

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) _dirty = true;
    }

    public static void DeleteAll()
    {
        Values.Clear();
        _dirty = true;
    }

    public static IReadOnlyCollection<string> Keys => Values.Keys;

    internal static void FlushIfDirty()
    {
        if (_dirty && DateTime.UtcNow >= _retryAfter) Flush();
    }

    /// <summary>Writes the store now. A failure (a full disk, say) is logged and retried a few seconds later; nothing in memory is lost.</summary>
    public static bool Flush()
    {
        if (!_dirty || _folder is null) return true;
        var file = Path.Combine(_folder, FileName);
        var temp = file + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
            using (var json = new JsonTextWriter(writer))
            {
                json.WriteStartObject();
                foreach (var (key, value) in Values)
                {
                    json.WritePropertyName(key);
                    json.WriteValue(value);
                }
                json.WriteEndObject();
                json.Flush();
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _retryAfter = DateTime.UtcNow.AddSeconds(5);
            Log.Error($"The save store could not be written to {file}: {e.Message}. Progress is kept in memory and saving is tried again.");
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { }
            return false;
        }
    }
}
