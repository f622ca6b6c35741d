using System.Buffers;
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace Clipzy.Engine.Storage;

/// <summary>
/// The plain field-by-field JSON form of data records. A record is an object of its stored fields
/// (public instance fields, and fields marked <see cref="StoredAttribute"/>) in declared order,
/// base class first. Strings that hold nothing are written as "", lists as [], records as their
/// default values; date-time values have no form. Reading constructs the record first and then
/// overwrites only the members present, reading nested records into the objects the constructor
/// made, so listeners and schedules set up by constructors stay in place.
/// </summary>
public static class RecordJson
{
    private static readonly Dictionary<Type, FieldPlan[]> Plans = new();
    private static readonly ArrayBufferWriter<byte> Buffer = new(64 * 1024);

    /// <summary>How deep records and lists may nest; writing refuses what reading could not take back.</summary>
    public const int MaxDepth = 64;

    private enum Kind { String, Bool, Int, Long, Float, Double, Enum, List, Array, Record, DateTime, Skip }

    private sealed record FieldPlan(FieldInfo Field, Kind Kind, Type? Element, Kind ElementKind, JsonEncodedText Name);

    public static string Write(object record)
    {
        Buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(Buffer, new JsonWriterOptions { SkipValidation = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            WriteRecord(writer, record, record.GetType(), 1);
        }
        return Encoding.UTF8.GetString(Buffer.WrittenSpan);
    }

    /// <summary>Reads <paramref name="json"/> into a newly constructed T. Malformed text throws <see cref="FormatException"/>.</summary>
    public static T Read<T>(string json) where T : class => (T)Read(json, typeof(T));

    public static object Read(string json, Type type)
    {
        var target = Construct(type);
        ReadInto(json, target);
        return target;
    }

    /// <summary>Reads <paramref name="json"/> into an existing record. Malformed text throws <see cref="FormatException"/>.</summary>
    public static void ReadInto(string json, object target) => ReadInto(json, target, null);

    /// <summary>
    /// Reads <paramref name="json"/> into an existing record. Text that is not JSON throws
    /// <see cref="FormatException"/>. With <paramref name="problems"/> the read forgives what it can:
    /// a value of the wrong type leaves its field as constructed, a list element of the wrong type is
    /// left out, an integer beyond its type's range is held at the range's end, a member written twice
    /// keeps its first value, and each of these and every unknown member is listed there. Without it
    /// any value of the wrong type throws <see cref="FormatException"/>.
    /// </summary>
    public static void ReadInto(string json, object target, RecordProblems? problems)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, MaxDepth = MaxDepth });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new FormatException("the text is not a JSON object");
            ReadRecord(ref reader, target, problems, "");
            if (reader.Read()) throw new FormatException("there is more text after the record");
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    // ---- writing ----

    private static void WriteRecord(Utf8JsonWriter w, object record, Type type, int depth)
    {
        CheckDepth(depth, type);
        w.WriteStartObject();
        foreach (var f in PlanOf(type))
        {
            if (f.Kind is Kind.DateTime or Kind.Skip) continue;
            w.WritePropertyName(f.Name);
            WriteValue(w, f.Field.GetValue(record), f.Kind, f.Field.FieldType, f.Element, f.ElementKind, depth);
        }
        w.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter w, object? value, Kind kind, Type type, Type? element, Kind elementKind, int depth)
    {
        switch (kind)
        {
            case Kind.String: w.WriteStringValue((string?)value ?? ""); break;
            case Kind.Bool: w.WriteBooleanValue((bool)value!); break;
            case Kind.Int: w.WriteNumberValue((int)value!); break;
            case Kind.Long: w.WriteNumberValue((long)value!); break;
            case Kind.Float: w.WriteNumberValue((float)value!); break;
            case Kind.Double: w.WriteNumberValue((double)value!); break;
            case Kind.Enum: w.WriteNumberValue(Convert.ToInt64(value)); break;
            case Kind.List:
            case Kind.Array:
                CheckDepth(depth + 1, type);
                w.WriteStartArray();
                if (value is IList list)
                    foreach (var item in list)
                        WriteValue(w, item, elementKind, element!, null, Kind.Skip, depth + 1);
                w.WriteEndArray();
                break;
            case Kind.Record:
                WriteRecord(w, value ?? Construct(type), type, depth + 1);
                break;
        }
    }

    // A record that contains itself would otherwise recurse until the process dies.
    private static void CheckDepth(int depth, Type type)
    {
        if (depth > MaxDepth)
            throw new InvalidOperationException($"A {type.Name} is nested more than {MaxDepth} levels deep (does a record contain itself?); it cannot be stored.");
    }

    // ---- reading ----

    // Stands for a value that could not be read into its field; the field keeps what it had.
    private static readonly object Failed = new();

    private static void ReadRecord(ref Utf8JsonReader r, object target, RecordProblems? problems, string path)
    {
        var plan = PlanOf(target.GetType());
        var seen = problems is null ? null : new bool[plan.Length];
        while (r.Read())
        {
            if (r.TokenType == JsonTokenType.EndObject) return;
            if (r.TokenType != JsonTokenType.PropertyName) throw new FormatException("a member name was expected");
            int index = -1;
            for (int i = 0; i < plan.Length; i++)
                if (r.ValueTextEquals(plan[i].Name.EncodedUtf8Bytes)) { index = i; break; }
            var member = problems is null ? "" : Join(path, r.GetString()!);
            r.Read();
            if (index < 0)
            {
                problems?.Add(member, "not a stored field; left out");
                r.Skip();
                continue;
            }
            var field = plan[index];
            if (field.Kind is Kind.DateTime or Kind.Skip) { r.Skip(); continue; }
            if (seen is not null)
            {
                if (seen[index])
                {
                    problems!.Add(member, "written more than once; the first value is kept");
                    r.Skip();
                    continue;
                }
                seen[index] = true;
            }
            var current = field.Kind == Kind.Record ? field.Field.GetValue(target) : null;
            var value = ReadValue(ref r, field.Kind, field.Field.FieldType, field.Element, field.ElementKind, current, problems, member);
            if (value != Failed) field.Field.SetValue(target, value);
        }
        throw new FormatException("the record ends too early");
    }

    private static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;

    private static object? ReadValue(ref Utf8JsonReader r, Kind kind, Type type, Type? element, Kind elementKind, object? existing, RecordProblems? problems, string path)
    {
        switch (kind)
        {
            case Kind.String:
                if (r.TokenType == JsonTokenType.Null) return "";
                if (!Is(ref r, JsonTokenType.String, problems, path)) return Failed;
                return r.GetString();
            case Kind.Bool:
                if (r.TokenType is not (JsonTokenType.True or JsonTokenType.False)) return Mismatch(ref r, "true or false", problems, path);
                return r.GetBoolean();
            case Kind.Int: return ReadInteger(ref r, int.MinValue, int.MaxValue, problems, path) is long i ? (int)i : Failed;
            case Kind.Long: return ReadInteger(ref r, long.MinValue, long.MaxValue, problems, path) ?? Failed;
            case Kind.Enum: return ReadInteger(ref r, long.MinValue, long.MaxValue, problems, path) is long e ? Enum.ToObject(type, e) : Failed;
            case Kind.Float:
                if (!Is(ref r, JsonTokenType.Number, problems, path)) return Failed;
                if (r.TryGetSingle(out var f) && float.IsFinite(f)) return f;
                return Refuse("a number too large for its field; left as it was", problems, path);
            case Kind.Double:
                if (!Is(ref r, JsonTokenType.Number, problems, path)) return Failed;
                return r.GetDouble();
            case Kind.List:
            case Kind.Array:
                {
                    if (!Is(ref r, JsonTokenType.StartArray, problems, path)) return Failed;
                    var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element!))!;
                    int n = 0;
                    while (r.Read() && r.TokenType != JsonTokenType.EndArray)
                    {
                        var item = ReadValue(ref r, elementKind, element!, null, Kind.Skip, null, problems, problems is null ? "" : $"{path}[{n}]");
                        if (item != Failed) list.Add(item);
                        n++;
                    }
                    if (kind == Kind.List) return list;
                    var array = Array.CreateInstance(element!, list.Count);
                    list.CopyTo(array, 0);
                    return array;
                }
            case Kind.Record:
                {
                    if (!Is(ref r, JsonTokenType.StartObject, problems, path)) return Failed;
                    var target = existing ?? Construct(type);
                    ReadRecord(ref r, target, problems, path);
                    return target;
                }
            default:
                r.Skip();
                return null;
        }
    }

    // An integer beyond the field's range is held at the range's end: a huge balance stays huge rather than
    // falling back to a new player's. A number with a fraction is not an integer at all.
    private static long? ReadInteger(ref Utf8JsonReader r, long min, long max, RecordProblems? problems, string path)
    {
        if (!Is(ref r, JsonTokenType.Number, problems, path)) return null;
        if (r.TryGetInt64(out var value) && value >= min && value <= max) return value;
        var real = r.GetDouble();
        if (Math.Floor(real) != real)
        {
            Refuse("a number with a fraction where a whole number belongs; left as it was", problems, path);
            return null;
        }
        var held = real < 0 ? min : max;
        if (problems is null) throw new FormatException($"{real} is out of range at {path}");
        problems.Add(path, $"{real} is out of range; held at {held}");
        return held;
    }

    private static bool Is(ref Utf8JsonReader r, JsonTokenType token, RecordProblems? problems, string path)
    {
        if (r.TokenType == token) return true;
        Mismatch(ref r, Said(token), problems, path);
        return false;
    }

    private static object Mismatch(ref Utf8JsonReader r, string expected, RecordProblems? problems, string path)
    {
        var found = Said(r.TokenType);
        if (problems is null) throw new FormatException($"{expected} was expected but {found} was found");
        r.Skip();
        return Refuse($"{found} where {expected} belongs; left as it was", problems, path);
    }

    private static string Said(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };

    private static object Refuse(string what, RecordProblems? problems, string path)
    {
        if (problems is null) throw new FormatException($"{path}: {what}");
        problems.Add(path, what);
        return Failed;
    }

    // ---- plans ----

    /// <summary>The record's parameterless constructor with its effects, or bare default fields where it has none.</summary>
    public static object Construct(Type type)
    {
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return ctor is not null ? ctor.Invoke(null) : RuntimeHelpers.GetUninitializedObject(type);
    }

    private static FieldPlan[] PlanOf(Type type)
    {
        lock (Plans)
        {
            if (Plans.TryGetValue(type, out var plan)) return plan;
            var chain = new List<Type>();
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
            var fields = new List<FieldPlan>();
            foreach (var t in chain)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var stored = f.IsPublic ? f.GetCustomAttribute<NotStoredAttribute>() is null : f.GetCustomAttribute<StoredAttribute>() is not null;
                    if (!stored || f.IsInitOnly && f.IsLiteral) continue;
                    var kind = KindOf(f.FieldType);
                    Type? element = null;
                    var elementKind = Kind.Skip;
                    if (kind == Kind.List) element = f.FieldType.GetGenericArguments()[0];
                    if (kind == Kind.Array) element = f.FieldType.GetElementType();
                    if (element is not null) elementKind = KindOf(element);
                    fields.Add(new FieldPlan(f, kind, element, elementKind, JsonEncodedText.Encode(f.Name)));
                }
            plan = fields.ToArray();
            Plans[type] = plan;
            return plan;
        }
    }

    private static Kind KindOf(Type t)
    {
        if (t == typeof(string)) return Kind.String;
        if (t == typeof(bool)) return Kind.Bool;
        if (t == typeof(int)) return Kind.Int;
        if (t == typeof(long)) return Kind.Long;
        if (t == typeof(float)) return Kind.Float;
        if (t == typeof(double)) return Kind.Double;
        if (t.IsEnum) return Kind.Enum;
        if (t == typeof(DateTime)) return Kind.DateTime;
        if (t.IsArray) return Kind.Array;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return Kind.List;
        if (typeof(Delegate).IsAssignableFrom(t)) return Kind.Skip;
        if (t.IsClass && !t.IsAbstract && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true) return Kind.Record;
        return Kind.Skip;
    }
}
