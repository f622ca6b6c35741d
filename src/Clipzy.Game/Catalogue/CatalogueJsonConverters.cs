/*
 * Turns catalogue values into JSON and back for the serializer that CatalogueFile configures. The
 * contract resolver decides which fields of an entry are stored and in what order, while the
 * converters handle prices, colours, asset references and accessories. Reading an accessory
 * combines them: its converter picks the class, then hands the remaining members back to the same
 * serializer, whose resolver and other converters fill the fields. Malformed values raise
 * JsonSerializationException, which CatalogueFile.Read rethrows as a CatalogueLoadException.
 */
using System.Globalization;
using System.Reflection;
using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Clipzy.Game.Catalogue;

/// <summary>Entries are their public fields, base class first, in declared order; properties are derived, not stored.</summary>
internal sealed class CatalogueContractResolver : DefaultContractResolver
{
    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var chain = new List<Type>();
        // Inserting each type at the front puts the base class first, so for Backdress the order
        // is Item, Accessory, Backdress.
        for (var t = objectType; t is not null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        var members = new List<MemberInfo>();
        // DeclaredOnly keeps an inherited field from being listed again at each level of the
        // chain. A public field marked NotStored is left out, so naming it in the file counts as
        // an unknown member.
        foreach (var t in chain)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                if (f.GetCustomAttribute<NotStoredAttribute>() is null) members.Add(f);
        return members;
    }
}

/// <summary>A price as two plain amounts: {"Coins": 100, "ClipzyCoins": 2}.</summary>
internal sealed class CurrencyConverter : JsonConverter<Currency>
{
    public override Currency ReadJson(JsonReader reader, Type objectType, Currency? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // A null price reads as a new Currency, so the field is not left null.
        if (reader.TokenType == JsonToken.Null) return new Currency();
        var o = JObject.Load(reader);
        // Loading into a JObject bypasses the serializer's own missing-member check, so misspelt
        // names are refused here. An absent or null amount counts as 0: {"Coins": 100} gives 100
        // and 0.
        foreach (var (name, _) in o)
            if (name is not ("Coins" or "ClipzyCoins"))
                throw new JsonSerializationException($"A price has the unknown member '{name}' (path {o.Path}).");
        return Currency.Of(o.Value<long?>("Coins") ?? 0, o.Value<long?>("ClipzyCoins") ?? 0);
    }

    public override void WriteJson(JsonWriter writer, Currency? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("Coins");
        writer.WriteValue(value?.Coins.Value ?? 0);
        writer.WritePropertyName("ClipzyCoins");
        writer.WriteValue(value?.ClipzyCoins.Value ?? 0);
        writer.WriteEndObject();
    }
}

/// <summary>A colour as "#RRGGBB" or "#RRGGBBAA".</summary>
internal sealed class ColorHexConverter : JsonConverter<Color>
{
    public override Color ReadJson(JsonReader reader, Type objectType, Color existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var text = reader.Value as string;
        var hex = text?.TrimStart('#');
        // Null, non-text tokens and lengths such as the short form "#FFF" are refused before
        // FromHex sees them.
        if (hex is null || hex.Length is not (6 or 8) || !hex.All(Uri.IsHexDigit))
            throw new JsonSerializationException($"'{text}' is not a colour such as \"#FD2B53\" (path {reader.Path}).");
        return Color.FromHex(hex);
    }

    public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer)
    {
        var (r, g, b, a) = value.ToBytes();
        // Alpha is written even when the authored text had six digits, so the output has eight.
        writer.WriteValue(string.Create(CultureInfo.InvariantCulture, $"#{r:X2}{g:X2}{b:X2}{a:X2}"));
    }
}

/// <summary>An asset as its resource path text ("" for none).</summary>
internal sealed class AssetRefConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(AssetRef<>);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType is not (JsonToken.String or JsonToken.Null))
            throw new JsonSerializationException($"An asset must be a resource path text (path {reader.Path}).");
        // The closed type, such as AssetRef<Sprite>, is known only at run time, hence the
        // reflection. Only the path is stored; nothing is loaded here.
        return Activator.CreateInstance(objectType, (string?)reader.Value ?? "");
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value?.ToString() ?? "");
}

/// <summary>
/// Accessories of every slot share one list; each entry names its class in "kind"
/// (Accessory, Headdress, Hair, Backdress or HandItem).
/// </summary>
internal sealed class AccessoryKindConverter : JsonConverter
{
    public const string KindMember = "kind";

    /// <summary>
    /// Class names accepted when reading. A new accessory class must be added here, because
    /// WriteJson emits any class name without consulting this table.
    /// </summary>
    private static readonly Dictionary<string, Type> Kinds = new(StringComparer.Ordinal)
    {
        [nameof(Accessory)] = typeof(Accessory),
        [nameof(Headdress)] = typeof(Headdress),
        [nameof(Hair)] = typeof(Hair),
        [nameof(Backdress)] = typeof(Backdress),
        [nameof(HandItem)] = typeof(HandItem),
    };

    public override bool CanConvert(Type objectType) => typeof(Accessory).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        var o = JObject.Load(reader);
        // Without a kind the declared type decides, so an entry in a list of Accessory becomes a
        // plain Accessory.
        var kind = o.Value<string>(KindMember) ?? objectType.Name;
        if (!Kinds.TryGetValue(kind, out var type))
            throw new JsonSerializationException($"'{kind}' is not an accessory kind (path {o.Path}); use one of {string.Join(", ", Kinds.Keys)}.");
        // The kind is no field of the class, so leaving it in would fail as an unknown member.
        o.Remove(KindMember);
        var accessory = (Accessory)Activator.CreateInstance(type)!;
        using var inner = o.CreateReader();
        // Populate fills the existing object; deserializing to the accessory type would call this
        // converter again without end.
        serializer.Populate(inner, accessory);
        return accessory;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteStartObject();
        writer.WritePropertyName(KindMember);
        writer.WriteValue(value.GetType().Name);
        var contract = (JsonObjectContract)serializer.ContractResolver.ResolveContract(value.GetType());
        // Members are written one by one because serializing the whole value would re-enter this
        // converter. Each member's value still goes through the serializer, so prices and asset
        // references keep their own forms.
        foreach (var p in contract.Properties)
        {
            if (p.Ignored || p.ValueProvider is null) continue;
            writer.WritePropertyName(p.PropertyName!);
            serializer.Serialize(writer, p.ValueProvider.GetValue(value));
        }
        writer.WriteEndObject();
    }
}
