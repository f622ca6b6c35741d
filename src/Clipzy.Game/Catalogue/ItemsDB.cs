using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.Catalogue;

/// <summary>
/// The item catalogue: everything the player can own, as authored. The game never changes it
/// during play. Load it with <see cref="CatalogueFile.Load"/> and publish it as <see cref="Instance"/>.
/// </summary>
public class ItemsDB
{
    private static ItemsDB? _instance;
    private static ItemStack? _items;

    public List<Gender> Genders = new();
    public List<SkinColor> SkinColors = new();
    public List<Skin> Skins = new();
    public List<Accessory> Accessories = new();
    public List<LocationDecoration> locationDecorations = new();
    public List<Location> locations = new();
    public CustomDictionary<LocationDecorationType, AssetRef<Sprite>> spriteToDecoration = new();
    public List<Song> Music = new();
    public List<string> startItems = new();
    public List<Prize> Prizes = new();
    public List<Swipe> swipes = new();

    /// <summary>The catalogue in use. Publishing a different catalogue drops the cached <see cref="Items"/>.</summary>
    public static ItemsDB? Instance
    {
        get => _instance;
        set
        {
            if (ReferenceEquals(_instance, value)) return;
            _instance = value;
            _items = null;
        }
    }

    /// <summary>
    /// Every entry of the catalogue in one stack, built on first use and kept: genders, skin colours,
    /// costumes, accessories, decorations, locations, music, prizes, dance moves. Lookups return the
    /// first match, so this order decides between two kinds that ever share an id.
    /// </summary>
    public static ItemStack Items
    {
        get
        {
            if (_items is not null) return _items;
            if (_instance is null)
            {
                // Not cached: the catalogue may still be published.
                Log.Error("ItemsDB.Items was read before a catalogue was published.");
                return new ItemStack();
            }
            return _items = BuildItems(_instance);
        }
    }

    private static ItemStack BuildItems(ItemsDB db)
    {
        var stack = new ItemStack();
        stack.Add(db.Genders).Add(db.SkinColors).Add(db.Skins).Add(db.Accessories).Add(db.locationDecorations)
            .Add(db.locations).Add(db.Music).Add(db.Prizes).Add(db.swipes);
        return stack;
    }

    public static string SetItemID(string type, string name) => string.Format("{0}_{1}", type, name);

    public static string SetItemID(string type, string customType, string name) => string.Format("{0}_{1}_{2}", type, customType, name);

    /// <summary>The first accessory at <paramref name="position"/> or later that is worn in <paramref name="slot"/>, or null.</summary>
    public Accessory? FirstAccessoryFrom(AccessoryType slot, int position)
    {
        for (int i = Math.Max(0, position); i < Accessories.Count; i++)
            if (Accessories[i].accessoryType == slot) return Accessories[i];
        return null;
    }
}
