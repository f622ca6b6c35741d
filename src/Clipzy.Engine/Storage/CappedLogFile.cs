using System.Text;

namespace Clipzy.Engine.Storage;

/// <summary>
/// A log file that never outgrows its cap: when an append takes it past the cap, the older half is
/// dropped (cut at a line break), so the newest lines are always there. Runs can be kept as numbered
/// files beside it (clipzy.log, clipzy.1.log …).
/// </summary>
public static class CappedLogFile
{
    public const long DefaultCap = 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Appends <paramref name="text"/> (created when missing) and trims the file to the cap. File errors reach the caller.</summary>
    public static void Append(string path, string text, long cap = DefaultCap)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Appending to a FIFO blocks until someone reads it; a log is only ever a plain file.
        if (NativeFiles.KindOf(path, out _) is NativeFiles.Kind.Other or NativeFiles.Kind.Directory)
            throw new IOException($"{path} is not a regular file");
        long length;
        using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            stream.Write(Utf8.GetBytes(text));
            length = stream.Length;
        }
        if (length > cap) DropOlderHalf(path);
    }

    /// <summary>Keeps the newer half of the file, from the first line that starts past its middle.</summary>
    public static void DropOlderHalf(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var cut = Array.IndexOf(bytes, (byte)'\n', bytes.Length / 2);
        var keep = cut < 0 ? [] : bytes.AsSpan(cut + 1).ToArray();
        File.WriteAllBytes(path, keep);
    }

    /// <summary>
    /// Shifts the previous runs along before a new one starts: NAME.(keep-1).EXT → NAME.keep.EXT …
    /// NAME.EXT → NAME.1.EXT; the oldest beyond <paramref name="keep"/> goes.
    /// </summary>
    public static void Rotate(string path, int keep)
    {
        string Numbered(int n) => n == 0 ? path : Path.Combine(Path.GetDirectoryName(path)!, $"{Path.GetFileNameWithoutExtension(path)}.{n}{Path.GetExtension(path)}");
        if (File.Exists(Numbered(keep))) File.Delete(Numbered(keep));
        for (int n = keep - 1; n >= 0; n--)
            if (File.Exists(Numbered(n))) File.Move(Numbered(n), Numbered(n + 1));
    }
}
