using System.Text;
using Newtonsoft.Json;

namespace Clipzy.Engine.Storage;

/// <summary>
/// Reads store.json without trusting it: links are followed, but only a regular file of a sane size is
/// opened (a FIFO would block the boot forever, a link to /dev/zero would fill the memory); the text
/// must be one JSON object of strings. What can be salvaged (invalid UTF-8, a key written twice) is
/// read and reported as damage, so the caller keeps the original bytes before the store is rewritten.
/// </summary>
internal static class StoreFileReader
{
    /// <summary>Far above any real store (a full record with thirty videos is well under a megabyte).</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    public enum Outcome { Missing, Read, Unusable, Unreadable }

    public sealed class Result
    {
        public Outcome Outcome { get; init; }

        public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

        /// <summary>What was wrong with a store that could still be read.</summary>
        public List<string> Damage { get; } = new();

        /// <summary>The file's bytes exactly as read.</summary>
        public byte[] Bytes { get; init; } = [];

        /// <summary>Where store.json led when it was a link.</summary>
        public string? LinkTarget { get; init; }

        /// <summary>Why the store is unusable or unreadable.</summary>
        public string Problem { get; init; } = "";
    }

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly UTF8Encoding Lenient = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    public static Result Read(string file)
    {
        var link = new FileInfo(file).LinkTarget;
        var kind = KindOf(file, out var size);
        if (kind == NativeFiles.Kind.Missing)
            return link is null ? new Result { Outcome = Outcome.Missing } : Unusable($"it is a link to {link}, which does not exist");
        if (kind == NativeFiles.Kind.Directory) return Unusable("it is a folder, not a file");
        if (kind == NativeFiles.Kind.Other) return Unusable("it is not a regular file (a device, a pipe, or a link that leads in a circle)");
        if (size > MaxBytes) return Unusable($"it is {size} bytes long, far more than any save store");

        byte[] bytes;
        try
        {
            bytes = ReadAtMost(file, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Result { Outcome = Outcome.Unreadable, Problem = e.Message };
        }
        if (bytes.Length > MaxBytes) return Unusable($"it holds more than {MaxBytes} bytes, far more than any save store");

        var result = new Result { Outcome = Outcome.Read, Bytes = bytes, LinkTarget = link };
        try
        {
            Parse(Decode(bytes, result.Damage), result);
        }
        catch (JsonException e)
        {
            return new Result { Outcome = Outcome.Unreadable, Bytes = bytes, Problem = e.Message };
        }
        return result;
    }

    private static Result Unusable(string problem) => new() { Outcome = Outcome.Unusable, Problem = problem };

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

    private static string Decode(byte[] bytes, List<string> damage)
    {
        var start = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? 3 : 0;
        try
        {
            return Strict.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            damage.Add("bytes that are not UTF-8 (read as U+FFFD)");
            return Lenient.GetString(bytes, start, bytes.Length - start);
        }
    }

    private static void Parse(string text, Result result)
    {
        // Dates stay text: the stored instants are culture-formatted strings and must come back unchanged.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = 8 };
        if (!NextToken(reader) || reader.TokenType != JsonToken.StartObject) throw new JsonException("the store is not a JSON object");
        var repeated = new List<string>();
        while (true)
        {
            if (!NextToken(reader)) throw new JsonException("the store ends too early");
            if (reader.TokenType == JsonToken.EndObject) break;
            var key = (string)reader.Value!;
            if (!NextToken(reader) || reader.TokenType != JsonToken.String) throw new JsonException($"the value of '{key}' is not a string");
            // The first copy of a key is the one kept: a later one is more likely what damaged it.
            if (!result.Values.TryAdd(key, (string)reader.Value!)) repeated.Add(key);
        }
        if (NextToken(reader)) throw new JsonException("there is more text after the store");
        if (repeated.Count > 0) result.Damage.Add("keys written more than once (" + string.Join(", ", repeated.Distinct()) + "; the first of each is used)");
    }

    private static bool NextToken(JsonTextReader reader)
    {
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment) return true;
        return false;
    }
}
