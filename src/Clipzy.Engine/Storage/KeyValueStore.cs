namespace Clipzy.Engine.Storage;

/// <summary>
/// The persistent store of strings by key, kept in store.json in the data folder as one JSON object.
/// Changes are held in memory and written at the end of the frame (and when the game closes) by
/// writing a temporary file, flushing it to disk, renaming it over the old one and flushing the
/// folder, so a crash or a power cut leaves either the old store or the new one. A store file that
/// cannot be read is moved aside, and a damaged one is copied aside before it is first rewritten.
/// </summary>
public static class KeyValueStore
{
    public const string FileName = "store.json";

    /// <summary>The largest store that is read: far above any real one (a full record with thirty videos is well under a megabyte).</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;
    private static readonly Dictionary<string, string> Values = new(StringComparer.Ordinal);
    private static readonly List<(string Path, byte[] Bytes)> PendingAsides = new();
    private static string? _folder;
    private static bool _dirty;
    private static DateTime _retryAfter;

    public static string? FilePath => _folder is null ? null : Path.Combine(_folder, FileName);

    /// <summary>True when changes are waiting to be written.</summary>
    public static bool IsDirty => _dirty;

    /// <summary>
    /// Opens (or creates on first write) the store in <paramref name="folder"/>. Whatever is found is
    /// never deleted: a store that cannot be used or read is moved aside and the game starts with an
    /// empty store in memory; a damaged one that can still be read is copied aside before it is rewritten.
    /// </summary>
    public static void Open(string folder)
    {
        _folder = folder;
        Values.Clear();
        PendingAsides.Clear();
        _dirty = false;
        _retryAfter = DateTime.MinValue;
        var file = Path.Combine(folder, FileName);
        RemoveStaleTemporary(file + ".tmp");
        var read = StoreFileReader.Read(file);
        switch (read.Outcome)
        {
            case StoreFileReader.Outcome.Missing:
                return;
            case StoreFileReader.Outcome.Read:
                foreach (var (key, value) in read.Values) Values[key] = value;
                // Saving replaces the link with a file of our own: writing through a link could land anywhere.
                if (read.LinkTarget is not null) Log.Info($"The save store {file} is a link to {read.LinkTarget}; it was read from there, and the next save writes a file of its own in its place.");
                if (read.Damage.Count == 0) return;
                var copy = KeepAside(file + ".damaged", "", read.Bytes);
                Log.Warning($"The save store has {string.Join(" and ", read.Damage)}; the original was kept as {copy}, and the game goes on with what could be read.");
                return;
            default:
                var reason = read.Outcome == StoreFileReader.Outcome.Unusable ? "unusable" : "unreadable";
                string kept;
                try { kept = "kept as " + DataFolder.KeepAside(file, reason); }
                catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { kept = "left where it is (it could not be moved: " + moveError.Message + ")"; }
                Log.Error($"The save store {file} could not be read ({read.Problem}); it was {kept}, and the game starts with an empty store.");
                return;
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to a new file "STEM-date-time" + <paramref name="extension"/> and
    /// returns its name. If it cannot be written now it is tried again before every write of the store,
    /// and the store is not written until it is, so the original never goes before it is kept.
    /// </summary>
    public static string KeepAside(string stem, string extension, byte[] bytes)
    {
        var target = DataFolder.AsideName(stem, extension);
        PendingAsides.Add((target, bytes));
        if (!WritePendingAsides()) Log.Error($"{target} could not be written yet; the save store will not be rewritten until it is.");
        return target;
    }

    private static bool WritePendingAsides()
    {
        while (PendingAsides.Count > 0)
        {
            var (target, bytes) = PendingAsides[0];
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                using (var stream = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
            PendingAsides.RemoveAt(0);
        }
        return true;
    }

    // A temporary file left by a run that died mid-write is only a half-written copy: the store itself is whole.
    private static void RemoveStaleTemporary(string temp)
    {
        try
        {
            if (new FileInfo(temp).LinkTarget is null && Directory.Exists(temp))
                Log.Warning($"The folder {temp} is in the way of saving; it was kept as {DataFolder.KeepAside(temp, "in-the-way")}.");
            else if (File.Exists(temp) || new FileInfo(temp).LinkTarget is not null)
                File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The leftover {temp} could not be removed: {e.Message}.");
        }
    }

    /// <summary>
    /// From now on nothing reaches the disk: what is pending is written, then the store keeps its values in
    /// memory only. Developer views that dress the player's record with sample data use it, so the sample
    /// never replaces the real progress.
    /// </summary>
    public static void KeepInMemoryOnly()
    {
        Flush();
        _folder = null;
        _dirty = false;
    }

    /// <summary>Closes the store, writing what is pending.</summary>
    public static void Close()
    {
        Flush();
        _folder = null;
        Values.Clear();
        PendingAsides.Clear();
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
        if (!WritePendingAsides())
        {
            _retryAfter = DateTime.UtcNow.AddSeconds(5);
            Log.Error($"The save store was not written: a damaged copy of it that must be kept first ({PendingAsides[0].Path}) could not be written. Progress is kept in memory and saving is tried again.");
            return false;
        }
        try
        {
            JsonObjectFile.Write(_folder, file, Values);
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _retryAfter = DateTime.UtcNow.AddSeconds(5);
            Log.Error($"The save store could not be written to {file}: {e.Message}. Progress is kept in memory and saving is tried again.");
            return false;
        }
    }
}
