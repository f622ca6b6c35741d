using Clipzy.Engine;
using Clipzy.Game.Core;
using Newtonsoft.Json.Linq;

namespace Clipzy.Game.Dance;

/// <summary>What the two dance tables share: publishing once, and reading their pairs from a resource.</summary>
internal static class AuthoredTable
{
    public const string ALREADY_PUBLISHED = "Instance already exist";

    /// <summary>Publishes <paramref name="value"/> unless a table is published already, which stays in force.</summary>
    public static void Publish<T>(ref T? slot, T? value) where T : class
    {
        if (slot is not null)
        {
            Log.Error(ALREADY_PUBLISHED);
            return;
        }
        slot = value;
    }

    /// <summary>
    /// The pairs of a table resource, a storable dictionary in its record form
    /// (<c>{"dictionary": [{"key": …, "value": …}, …]}</c>),
    /// or null (with a message naming the file and the fault) when the resource is missing or unreadable;
    /// the caller then puts its built-in table in its place.
    /// Pairs with an empty key are left out.
    /// </summary>
    public static CustomDictionary<string, string>? ReadPairs(string resourcePath)
    {
        var text = Resources.Load<TextAsset>(resourcePath)?.Text;
        if (text is null)
        {
            Log.Error($"The dance table '{resourcePath}' is missing from the resources; the built-in table stands in.");
            return null;
        }
        try
        {
            var pairs = new CustomDictionary<string, string>();
            var list = JObject.Parse(text)["dictionary"] as JArray
                ?? throw new InvalidDataException("it has no dictionary list");
            foreach (var entry in list)
            {
                var key = entry["key"]?.Value<string>();
                var value = entry["value"]?.Value<string>() ?? "";
                if (!string.IsNullOrEmpty(key)) pairs.Add(key, value);
            }
            return pairs;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidDataException or InvalidCastException or FormatException)
        {
            Log.Error($"The dance table '{resourcePath}' cannot be read ({e.Message}); the built-in table stands in.");
            return null;
        }
    }

    /// <summary>A lookup of the pairs where the first pair of a repeated key wins, instead of failing the whole table.</summary>
    public static Dictionary<string, TValue> FirstWins<TValue>(CustomDictionary<string, TValue> table)
    {
        var result = new Dictionary<string, TValue>(StringComparer.Ordinal);
        foreach (var pair in table.dictionary)
            if (pair.key is not null) result.TryAdd(pair.key, pair.value);
        return result;
    }
}
