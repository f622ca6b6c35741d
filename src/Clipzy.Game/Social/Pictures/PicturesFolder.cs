using System.Globalization;

namespace Clipzy.Game.Social.Pictures;

/// <summary>
/// The user's pictures folder, where shared profiles and kept videos go (in a "Clipzy" folder of their own):
/// $CLIPZY_PICTURES_DIR if set (tests set it, so they never write into a real home), else $XDG_PICTURES_DIR,
/// else the XDG_PICTURES_DIR line of ~/.config/user-dirs.dirs, else ~/Pictures. The user-dirs line is read as
/// data — only a leading $HOME is expanded, nothing is run through a shell.
/// </summary>
public sealed class PicturesFolder
{
    public const string SUBFOLDER = "Clipzy";

    private readonly Func<string, string?> _environment;
    private readonly string _home;

    public PicturesFolder()
        : this(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
    {
    }

    public PicturesFolder(Func<string, string?> environment, string home) => (_environment, _home) = (environment, home);

    /// <summary>The folder the files go in (not created).</summary>
    public string Folder => Path.Combine(BaseFolder(), SUBFOLDER);

    /// <summary>A new file's path "PREFIX-yyyyMMdd-HHmmss.EXT" in <see cref="Folder"/>, created if missing; a second one in the same second gets "-2", "-3"….</summary>
    public string NewFile(string prefix, string extension, DateTime now)
    {
        var folder = Folder;
        Directory.CreateDirectory(folder);
        var stem = $"{prefix}-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var path = Path.Combine(folder, $"{stem}.{extension}");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.{extension}");
        return path;
    }

    private string BaseFolder()
    {
        foreach (var name in new[] { "CLIPZY_PICTURES_DIR", "XDG_PICTURES_DIR" })
        {
            var value = _environment(name);
            if (!string.IsNullOrWhiteSpace(value)) return value;
        }
        return FromUserDirs() ?? Path.Combine(_home, "Pictures");
    }

    private string? FromUserDirs()
    {
        var file = Path.Combine(_environment("XDG_CONFIG_HOME") is { Length: > 0 } config ? config : Path.Combine(_home, ".config"), "user-dirs.dirs");
        string[] lines;
        try
        {
            if (!File.Exists(file)) return null;
            lines = File.ReadAllLines(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = _home + value["$HOME".Length..];
            // Anything else that is not a plain absolute path (another variable, a relative path) is not ours to guess.
            return Path.IsPathRooted(value) && !value.Contains('$') ? value : null;
        }
        return null;
    }
}
