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

    /// <summary>Moves an unreadable file aside under a name that says when, and returns that name.</summary>
    public static string KeepAside(string file, string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss");
        var target = $"{file}.{reason}-{stamp}";
        for (int n = 1; File.Exists(target); n++) target = $"{file}.{reason}-{stamp}-{n}";
        File.Move(file, target);
        return target;
    }

    /// <summary>Writes text to a file beside the store under a name that says when.</summary>
    public static string WriteAside(string baseName, string text)
    {
        Directory.CreateDirectory(Path);
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss");
        var target = System.IO.Path.Combine(Path, $"{baseName}-{stamp}.txt");
        for (int n = 1; File.Exists(target); n++) target = System.IO.Path.Combine(Path, $"{baseName}-{stamp}-{n}.txt");
        File.WriteAllText(target, text);
        return target;
    }
}
