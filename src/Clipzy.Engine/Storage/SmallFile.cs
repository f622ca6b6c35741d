namespace Clipzy.Engine.Storage;

/// <summary>
/// Reads a file of ours from the data folder without trusting what is there: links are followed, but
/// only a regular file no larger than a limit is opened. A FIFO would block the game forever, a link to
/// /dev/zero would fill the memory, and .NET takes either for an empty regular file.
/// </summary>
public static class SmallFile
{
    public enum Outcome { Missing, Read, Unusable, Unreadable }

    /// <param name="Problem">Why the file is unusable or unreadable.</param>
    /// <param name="LinkTarget">Where the path led when it was a link.</param>
    public readonly record struct Result(Outcome Outcome, byte[] Bytes, string Problem, string? LinkTarget);

    public static Result Read(string path, long maxBytes)
    {
        var link = new FileInfo(path).LinkTarget;
        var kind = KindOf(path, out var size);
        if (kind == NativeFiles.Kind.Missing)
            return link is null ? new Result(Outcome.Missing, [], "", null) : Unusable($"it is a link to {link}, which does not exist", link);
        if (kind == NativeFiles.Kind.Directory) return Unusable("it is a folder, not a file", link);
        if (kind == NativeFiles.Kind.Other) return Unusable("it is not a regular file (a device, a pipe, or a link that leads in a circle)", link);
        if (size > maxBytes) return Unusable($"it is {size} bytes long, far more than it should be", link);
        try
        {
            var bytes = ReadAtMost(path, maxBytes);
            if (bytes.Length > maxBytes) return Unusable($"it holds more than {maxBytes} bytes, far more than it should", link);
            return new Result(Outcome.Read, bytes, "", link);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Result(Outcome.Unreadable, [], e.Message, link);
        }
    }

    /// <summary>The bytes of a small regular file, or null when there is none or it is unfit (the reason in <paramref name="problem"/>).</summary>
    public static byte[]? ReadBytes(string path, long maxBytes, out string? problem)
    {
        var result = Read(path, maxBytes);
        problem = result.Outcome is Outcome.Unusable or Outcome.Unreadable ? result.Problem : null;
        return result.Outcome == Outcome.Read ? result.Bytes : null;
    }

    private static Result Unusable(string problem, string? link) => new(Outcome.Unusable, [], problem, link);

    // The system's own answer where it has one; elsewhere what .NET can see (which takes a FIFO for an empty file).
    private static NativeFiles.Kind KindOf(string file, out long size)
    {
        if (NativeFiles.KindOf(file, out size) is { } kind) return kind;
        try
        {
            var final = File.ResolveLinkTarget(file, returnFinalTarget: true)?.FullName ?? file;
            if (Directory.Exists(final)) return NativeFiles.Kind.Directory;
            if (!File.Exists(final)) return NativeFiles.Kind.Missing;
            size = new FileInfo(final).Length;
            return NativeFiles.Kind.Regular;
        }
        catch (IOException)
        {
            return NativeFiles.Kind.Other;
        }
    }

    // One byte more than the limit tells a file that grew after it was measured.
    private static byte[] ReadAtMost(string file, long limit)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 64 * 1024, FileOptions.SequentialScan);
        using var copy = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while (copy.Length <= limit && (read = stream.Read(buffer, 0, buffer.Length)) > 0)
            copy.Write(buffer, 0, read);
        return copy.ToArray();
    }
}
