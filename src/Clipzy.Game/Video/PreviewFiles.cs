using System.Globalization;
using Clipzy.Engine;
using Clipzy.Engine.Storage;

namespace Clipzy.Game.Videos;

/// <summary>
/// The preview pictures of saved videos: one JPG per video in the data folder, named by a stem the
/// video keeps. A stem is made of letters and digits only, so a name read back from a save can never
/// point outside the data folder; every read, write and delete checks that again.
/// </summary>
public static class PreviewFiles
{
    public const string EXTENSION = ".jpg";

    /// <summary>Small pictures: a preview is a thumbnail, and thirty of them live in the data folder.</summary>
    public const int JPG_QUALITY = 10;

    /// <summary>Longer than any stamp the game makes; a longer stem in a save is not ours.</summary>
    public const int MAX_STEM_LENGTH = 48;

    /// <summary>Far more than any preview we write (a small JPG of the screen).</summary>
    public const long MAX_PICTURE_BYTES = 32L * 1024 * 1024;

    /// <summary>
    /// A stem for a picture taken at <paramref name="now"/>: the local time to the millisecond in a fixed
    /// form ("20260601120000123"), whatever the culture. The same millisecond twice (or the hour that
    /// repeats when clocks go back) gets a letter after the stamp, so no stem already in
    /// <paramref name="taken"/> is handed out again.
    /// </summary>
    public static string NewStem(DateTime now, IEnumerable<string?> taken)
    {
        var stamp = now.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        var used = new HashSet<string>(taken.Where(s => s is not null)!, StringComparer.OrdinalIgnoreCase);
        if (!used.Contains(stamp)) return stamp;
        for (var n = 0; ; n++)
        {
            var candidate = stamp + Suffix(n);
            if (!used.Contains(candidate)) return candidate;
        }
    }

    // a, b, … z, ba, bb, …: letters only, so a suffixed stamp can never read as another stamp.
    private static string Suffix(int n)
    {
        var s = "";
        do
        {
            s = (char)('a' + n % 26) + s;
            n /= 26;
        }
        while (n > 0);
        return s;
    }

    /// <summary>Whether <paramref name="stem"/> is a name of ours: letters and digits only, not empty, not too long.</summary>
    public static bool IsSafeStem(string? stem) =>
        !string.IsNullOrEmpty(stem) && stem.Length <= MAX_STEM_LENGTH && stem.All(c => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9');

    /// <summary>The picture file of <paramref name="stem"/>, or null (logged) when the stem is not a safe name.</summary>
    public static string? PathOf(string? stem)
    {
        // A video saved without a picture has no stem; there is nothing to find and nothing to say.
        if (string.IsNullOrEmpty(stem)) return null;
        if (IsSafeStem(stem)) return Path.Combine(DataFolder.Path, stem + EXTENSION);
        Log.Warning($"Preview: '{stem}' is not a picture name of ours; it is left alone.");
        return null;
    }

    /// <summary>Writes <paramref name="picture"/> as the JPG of <paramref name="stem"/>; false (logged) when it cannot be written.</summary>
    public static bool Write(Texture2D picture, string? stem)
    {
        var file = PathOf(stem);
        if (file is null) return false;
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            File.WriteAllBytes(file, picture.EncodeToJpg(JPG_QUALITY));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preview: the picture '{stem}{EXTENSION}' could not be written: {e.Message}");
            return false;
        }
    }

    /// <summary>The picture of <paramref name="stem"/>, or null when there is none or it cannot be read.</summary>
    public static Texture2D? Read(string? stem)
    {
        var file = PathOf(stem);
        if (file is null) return null;
        try
        {
            // Only a regular file of a picture's size is opened: a FIFO at its name would block the game.
            var bytes = SmallFile.ReadBytes(file, MAX_PICTURE_BYTES, out var problem);
            if (bytes is null)
            {
                if (problem is not null) Log.Warning($"Preview: '{stem}{EXTENSION}' could not be read: {problem}.");
                return null;
            }
            var picture = Texture2D.Decode(bytes);
            if (picture is null) Log.Warning($"Preview: '{stem}{EXTENSION}' is not a readable picture.");
            return picture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preview: '{stem}{EXTENSION}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Deletes the picture of <paramref name="stem"/> if there is one; a missing file is fine.</summary>
    public static void Delete(string? stem)
    {
        var file = PathOf(stem);
        if (file is null) return;
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preview: '{stem}{EXTENSION}' could not be deleted: {e.Message}");
        }
    }
}
