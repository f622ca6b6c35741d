using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Newtonsoft.Json;

namespace Clipzy.Game.Core;

/// <summary>
/// The game's JSON helpers. The polymorphic forms name every object's class in "$type"; reading
/// resolves those names through <see cref="GameTypesBinder"/>, which accepts only the game's own
/// types. Errors are logged and skipped: the faulty value stays at its default. The U forms are the
/// plain record text form of saved records.
/// </summary>
public static class JSON
{
    private const string DeserializingError = "[JSON DESERIALIZING ERROR]";
    private const string SerializingError = "[JSON SERIALIZING ERROR]";

    /// <summary>Reads <paramref name="json"/> with type names; each error is logged with the whole input.</summary>
    public static T? From<T>(string json)
    {
        var settings = new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.All,
            SerializationBinder = GameTypesBinder.Instance,
            ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
            Error = (_, e) =>
            {
                Log.Error(DeserializingError + e.ErrorContext.Error.Message + "; JSON: " + json);
                e.ErrorContext.Handled = true;
            },
        };
        return Deserialize<T>(json, settings, message => Log.Error(DeserializingError + message + "; JSON: " + json));
    }

    /// <summary>Reads <paramref name="json"/> with type names, telling <paramref name="onErrorAction"/> about each error.</summary>
    public static T? From<T>(string json, Action<string> onErrorAction)
    {
        void Report(string message)
        {
            onErrorAction(message);
            Log.Error(DeserializingError + message);
        }
        var settings = new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.All,
            SerializationBinder = GameTypesBinder.Instance,
            Error = (_, e) =>
            {
                Report(e.ErrorContext.Error.Message);
                e.ErrorContext.Handled = true;
            },
        };
        return Deserialize<T>(json, settings, Report);
    }

    /// <summary>Writes <paramref name="obj"/> with type names and notes the text in the game log.</summary>
    public static string To(object obj)
    {
        var text = JsonConvert.SerializeObject(obj, TypedWriting(Formatting.None));
        GameLog.Log("Success Serializing [ " + text + " ]");
        return text;
    }

    /// <summary>Writes <paramref name="obj"/> with type names, indented (whatever <paramref name="prettyPrint"/> says).</summary>
    public static string To(object obj, bool prettyPrint) => JsonConvert.SerializeObject(obj, TypedWriting(Formatting.Indented));

    /// <summary>Writes <paramref name="obj"/> without type names, ignoring reference loops, telling <paramref name="onErrorAction"/> about each error.</summary>
    public static string To(object obj, Action<string> onErrorAction)
    {
        var settings = new JsonSerializerSettings
        {
            ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
            TypeNameHandling = TypeNameHandling.None,
            Error = (_, e) =>
            {
                onErrorAction(e.ErrorContext.Error.Message);
                Log.Error(SerializingError + e.ErrorContext.Error.Message);
                e.ErrorContext.Handled = true;
            },
        };
        return JsonConvert.SerializeObject(obj, settings);
    }

    /// <summary>Reads the record text form into a new T (constructor first, then the members present).</summary>
    public static T UFrom<T>(string json) where T : class => RecordJson.Read<T>(json);

    /// <summary>Writes the record text form.</summary>
    public static string UTo(object obj) => RecordJson.Write(obj);

    // Only whole quoted marks are swapped: a bare replacement would also rewrite every string value that
    // merely contains the letters (a name such as "my_type"), corrupting the data it carries.

    /// <summary>Turns "$type" and "$values" into "_type" and "_values" (plain text replacement of the quoted marks).</summary>
    public static string ConvertToDataBase(string json) =>
        json.Replace("\"$type\"", "\"_type\"", StringComparison.Ordinal).Replace("\"$values\"", "\"_values\"", StringComparison.Ordinal);

    /// <summary>Turns "_type" and "_values" back into "$type" and "$values" (plain text replacement of the quoted marks).</summary>
    public static string DeconvertFromDataBase(string json) =>
        json.Replace("\"_type\"", "\"$type\"", StringComparison.Ordinal).Replace("\"_values\"", "\"$values\"", StringComparison.Ordinal);

    private static JsonSerializerSettings TypedWriting(Formatting formatting) => new()
    {
        TypeNameHandling = TypeNameHandling.All,
        SerializationBinder = GameTypesBinder.Instance,
        Formatting = formatting,
        Error = (_, e) =>
        {
            Log.Error(SerializingError + e.ErrorContext.Error.Message);
            e.ErrorContext.Handled = true;
        },
    };

    // A text that is not JSON at all can fail before the error handler sees it; it is reported the same way.
    private static T? Deserialize<T>(string json, JsonSerializerSettings settings, Action<string> report)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json, settings);
        }
        catch (JsonException e)
        {
            report(e.Message);
            return default;
        }
    }
}
