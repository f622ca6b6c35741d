using Clipzy.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Clipzy.Game.Catalogue;

/// <summary>
/// Reads and writes the catalogue file (Resources/Catalogue/items.json; the folder's README
/// describes the format). Unknown members are refused so a misspelt field in authored data shows
/// up at once instead of silently becoming a default.
/// </summary>
public static class CatalogueFile
{
    /// <summary>The catalogue's path in the resource store.</summary>
    public const string RESOURCE_PATH = "Catalogue/items";

    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new CatalogueContractResolver(),
        Converters = { new CurrencyConverter(), new ColorHexConverter(), new AssetRefConverter(), new AccessoryKindConverter(), new StringEnumConverter() },
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Include,
        FloatParseHandling = FloatParseHandling.Double,
        TypeNameHandling = TypeNameHandling.None,
    };

    /// <summary>
    /// Loads the shipped catalogue from the resource store. A missing or unreadable file throws a
    /// <see cref="CatalogueLoadException"/> that names it; authoring faults are logged as errors.
    /// </summary>
    public static ItemsDB Load(string resourcePath = RESOURCE_PATH)
    {
        var text = Resources.Load<TextAsset>(resourcePath)
            ?? throw new CatalogueLoadException($"The item catalogue is missing: no '{resourcePath}.json' under {Resources.Root}. Rebuild the content or reinstall the game.");
        ItemsDB db;
        try
        {
            db = Read(text.Text);
        }
        catch (CatalogueLoadException e)
        {
            throw new CatalogueLoadException($"The item catalogue '{resourcePath}.json' cannot be read: {e.Message}", e.InnerException);
        }
        foreach (var problem in CatalogueValidation.FindProblems(db))
            Log.Error("Item catalogue: " + problem);
        return db;
    }

    /// <summary>Reads catalogue text; a malformed text throws a <see cref="CatalogueLoadException"/> with the place of the fault.</summary>
    public static ItemsDB Read(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<ItemsDB>(json, Settings)
                ?? throw new CatalogueLoadException("the file holds no catalogue object");
        }
        catch (JsonException e)
        {
            throw new CatalogueLoadException(e.Message, e);
        }
    }

    /// <summary>The catalogue as indented text, the form the content builder writes.</summary>
    public static string Write(ItemsDB db) => JsonConvert.SerializeObject(db, Formatting.Indented, Settings) + "\n";
}
