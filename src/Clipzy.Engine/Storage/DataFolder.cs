namespace Clipzy.Engine.Storage;

/// <summary>
/// Where the game keeps the store, preview pictures and its log: the --data-dir option, else
/// $CLIPZY_DATA_DIR, else $XDG_DATA_HOME/Clipzy, else ~/.local/share/Clipzy.
/// </summary>
public static class DataFolder
{
    private static string? _path;

    public static string Path
    {
        get => _path ??= Resolve(null);
        set => _path = value;
    }

    public static string Resolve(string? option)
    {
        if (!string.IsNullOrWhiteSpace(option)) return System.IO.Path.GetFullPath(option);
        var env = Environment.GetEnvironmentVariable("CLIPZY_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return System.IO.Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg)) return System.IO.Path.Combine(xdg, "Clipzy");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", "Clipzy");
    }

    /// <summary>
    /// Creates the folder if needed and proves that a file can be written in it; the reason it cannot
    /// be used (it is a file, it is read-only, the name is too long), or null when it can.
    /// </summary>
    public static string? Prepare(string folder)
    {
        try
        {
            for (var part = folder; !string.IsNullOrEmpty(part); part = System.IO.Path.GetDirectoryName(part))
                if (File.Exists(part)) return part == folder ? "it is a file, not a folder" : $"{part} is a file, not a folder";
            Directory.CreateDirectory(folder);
            var probe = System.IO.Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (PathTooLongException)
        {
            return "the path is too long";
        }
        catch (UnauthorizedAccessException)
        {
            return "permission denied";
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException)
        {
            // The system's messages name a file or part of a path that does not exist, which misleads here.
            return "files cannot be created there";
        }
    }

    /// <summary>A free name "STEM-date-time" (then "-2", "-3" …) followed by <paramref name="extension"/>.</summary>
    public static string AsideName(string stem, string extension = "")
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss");
        var target = $"{stem}-{stamp}{extension}";
        for (int n = 1; Taken(target); n++) target = $"{stem}-{stamp}-{n}{extension}";
        return target;
    }

    /// <summary>
    /// Moves whatever is at <paramref name="file"/> (a file, a folder, a link, a FIFO) aside under a
    /// name that says why and when, and returns that name. Links are moved, never what they point to.
    /// </summary>
    public static string KeepAside(string file, string reason)
    {
        var target = AsideName($"{file}.{reason}");
        var info = new FileInfo(file);
        if (info.LinkTarget is null && Directory.Exists(file)) Directory.Move(file, target);
        else File.Move(file, target);
        return target;
    }

    private static bool Taken(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
