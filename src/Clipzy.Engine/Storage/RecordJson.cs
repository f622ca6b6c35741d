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
    public static void ReadInto(string json, object target)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, MaxDepth = MaxDepth });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new FormatException("the text is not a JSON object");
            ReadRecord(ref reader, target);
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

    private static void ReadRecord(ref Utf8JsonReader r, object target)
    {
        var plan = PlanOf(target.GetType());
        while (r.Read())
        {
            if (r.TokenType == JsonTokenType.EndObject) return;
            if (r.TokenType != JsonTokenType.PropertyName) throw new FormatException("a member name was expected");
            FieldPlan? field = null;
            foreach (var f in plan)
                if (r.ValueTextEquals(f.Name.EncodedUtf8Bytes)) { field = f; break; }
            r.Read();
            if (field is null || field.Kind is Kind.DateTime or Kind.Skip) { r.Skip(); continue; }
            var current = field.Kind == Kind.Record ? field.Field.GetValue(target) : null;
            var value = ReadValue(ref r, field.Kind, field.Field.FieldType, field.Element, field.ElementKind, current);
            field.Field.SetValue(target, value);
        }
        throw new FormatException("the record ends too early");
    }

    private static object? ReadValue(ref Utf8JsonReader r, Kind kind, Type type, Type? element, Kind elementKind, object? existing)
    {
        switch (kind)
        {
            case Kind.String:
                if (r.TokenType == JsonTokenType.Null) return "";
                Expect(ref r, JsonTokenType.String);
                return r.GetString();
            case Kind.Bool:
                if (r.TokenType is not (JsonTokenType.True or JsonTokenType.False)) throw new FormatException("a true or false was expected");
                return r.GetBoolean();
            case Kind.Int: Expect(ref r, JsonTokenType.Number); return r.GetInt32();
            case Kind.Long: Expect(ref r, JsonTokenType.Number); return r.GetInt64();
            case Kind.Float: Expect(ref r, JsonTokenType.Number); return r.GetSingle();
            case Kind.Double: Expect(ref r, JsonTokenType.Number); return r.GetDouble();
            case Kind.Enum: Expect(ref r, JsonTokenType.Number); return Enum.ToObject(type, r.GetInt64());
            case Kind.List:
            case Kind.Array:
                {
                    Expect(ref r, JsonTokenType.StartArray);
                    var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element!))!;
                    while (r.Read() && r.TokenType != JsonTokenType.EndArray)
                        list.Add(ReadValue(ref r, elementKind, element!, null, Kind.Skip, null));
                    if (kind == Kind.List) return list;
                    var array = Array.CreateInstance(element!, list.Count);
                    list.CopyTo(array, 0);
                    return array;
                }
            case Kind.Record:
                {
                    Expect(ref r, JsonTokenType.StartObject);
                    var target = existing ?? Construct(type);
                    ReadRecord(ref r, target);
                    return target;
                }
            default:
                r.Skip();
                return null;
        }
    }

    private static void Expect(ref Utf8JsonReader r, JsonTokenType token)
    {
        if (r.TokenType != token) throw new FormatException($"{token} was expected but {r.TokenType} was found");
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
