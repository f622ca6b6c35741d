using System.Text;
using Newtonsoft.Json;

namespace Clipzy.Engine.Storage;

/// <summary>
/// Reads store.json without trusting it: only a regular file of a sane size is opened (see
/// <see cref="SmallFile"/>), and the text must be one JSON object of strings. What can be salvaged (invalid UTF-8, a key written twice) is
/// read and reported as damage, so the caller keeps the original bytes before the store is rewritten.
/// </summary>
internal static class StoreFileReader
{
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
        var found = SmallFile.Read(file, KeyValueStore.MaxFileBytes);
        if (found.Outcome != SmallFile.Outcome.Read)
        {
            var outcome = found.Outcome switch { SmallFile.Outcome.Missing => Outcome.Missing, SmallFile.Outcome.Unusable => Outcome.Unusable, _ => Outcome.Unreadable };
            return new Result { Outcome = outcome, Problem = found.Problem };
        }
        var bytes = found.Bytes;
        var result = new Result { Outcome = Outcome.Read, Bytes = bytes, LinkTarget = found.LinkTarget };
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
        // Our own stores are strict JSON. One that only a forgiving reader takes (a stray control
        // character, a quote turned into an apostrophe) is read that way, and its original is kept.
        try
        {
            using var strict = System.Text.Json.JsonDocument.Parse(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            result.Damage.Add($"text that is not strict JSON ({e.Message})");
        }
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
