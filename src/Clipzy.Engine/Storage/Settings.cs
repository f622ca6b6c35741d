using System.Globalization;

namespace Clipzy.Engine.Storage;

/// <summary>
/// The player's settings for this machine (the window's size and place, full screen, volumes), kept
/// apart from the save store in settings.json in the data folder: one JSON object of strings, written
/// like the store (temporary file, rename) at the end of a frame that changed it. A settings file that
/// cannot be read is kept aside and the defaults are used; nothing of the progress depends on it.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    private static readonly Dictionary<string, string> Values = new(StringComparer.Ordinal);
    private static string? _folder;
    private static bool _dirty;

    public static string? FilePath => _folder is null ? null : Path.Combine(_folder, FileName);

    /// <summary>Reads the settings in <paramref name="folder"/>; opening the folder already open keeps what is in memory.</summary>
    public static void Open(string folder)
    {
        if (_folder == folder) return;
        _folder = folder;
        Values.Clear();
        _dirty = false;
        var file = Path.Combine(folder, FileName);
        var read = StoreFileReader.Read(file);
        switch (read.Outcome)
        {
            case StoreFileReader.Outcome.Missing:
                return;
            case StoreFileReader.Outcome.Read:
                foreach (var (key, value) in read.Values) Values[key] = value;
                if (read.Damage.Count == 0) return;
                var copy = DataFolder.AsideName(file + ".damaged");
                try { File.WriteAllBytes(copy, read.Bytes); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { copy = "not kept (" + e.Message + ")"; }
                Log.Warning($"The settings file has {string.Join(" and ", read.Damage)}; the original was kept as {copy}, and what could be read is used.");
                return;
            default:
                string kept;
                try { kept = "kept as " + DataFolder.KeepAside(file, "unreadable"); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { kept = "left where it is (" + e.Message + ")"; }
                Log.Warning($"The settings file {file} could not be read ({read.Problem}); it was {kept}, and the defaults are used.");
                return;
        }
    }

    /// <summary>Writes what is pending and forgets the folder.</summary>
    public static void Close()
    {
        Flush();
        _folder = null;
        Values.Clear();
    }

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string Text(string key, string fallback = "") => Values.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>A number kept under <paramref name="key"/>, or <paramref name="fallback"/> where there is none or it is no number.</summary>
    public static float Number(string key, float fallback) =>
        Values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : fallback;

    public static int Whole(string key, int fallback) =>
        Values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : fallback;

    public static bool Flag(string key, bool fallback) =>
        Values.TryGetValue(key, out var v) && bool.TryParse(v, out var b) ? b : fallback;

    public static void Set(string key, string value)
    {
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        _dirty = true;
    }

    public static void Set(string key, float value) => Set(key, value.ToString("R", CultureInfo.InvariantCulture));

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, bool value) => Set(key, value ? "true" : "false");

    private static DateTime _lastWrite;

    // A slider dragged across writes once a second, not once a frame.
    internal static void FlushIfDirty()
    {
        if (_dirty && DateTime.UtcNow - _lastWrite >= TimeSpan.FromSeconds(1)) Flush();
    }

    /// <summary>Writes the settings now; a failure is logged once and the settings stay in memory.</summary>
    public static bool Flush()
    {
        if (!_dirty || _folder is null) return true;
        var file = Path.Combine(_folder, FileName);
        _dirty = false;
        _lastWrite = DateTime.UtcNow;
        try
        {
            JsonObjectFile.Write(_folder, file, Values);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be written to {file}: {e.Message}; they stay in force until the game closes.");
            return false;
        }
    }
}
