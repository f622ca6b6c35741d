using Clipzy.Engine;
using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Core;

/// <summary>
/// The one local player's record: wallet, nickname, counters, inventory, videos, energy and
/// tutorial progress. <see cref="RuntimeDB.localUser"/> holds it for the whole run; it is stored
/// whole by <see cref="RuntimeDB.SaveUser"/>. None of these operations saves by itself.
/// </summary>
public class User
{
    public const int startCoinsValue = 300;
    public const int startClipzyCoinsValue = 3;

    public Currency currency;
    public string userName;
    public Profile profile;
    public List<ItemReference> itemReferences;
    public List<Video> videos;
    public Energy energy;
    public TutorialsStatus tutorialsStatus;

    /// <summary>A new player: the start wallet, the name "Test", zero counters, full energy and the start inventory.</summary>
    public User()
    {
        currency = new Currency(startCoinsValue, startClipzyCoinsValue);
        userName = "Test";
        profile = new Profile();
        itemReferences = new List<ItemReference>();
        videos = new List<Video>();
        energy = new Energy();
        tutorialsStatus = new TutorialsStatus { customizationPassed = false };
        AddAllAvailableItems();
    }

    /// <summary>The catalogue items of the whole inventory, in inventory order; ids the catalogue no longer holds are skipped.</summary>
    public ItemStack Items => StackOf(itemReferences, equipedOnly: false);

    /// <summary>The catalogue items of the equipped references, in inventory order.</summary>
    public ItemStack EquipedItems => StackOf(itemReferences, equipedOnly: true);

    private static ItemStack StackOf(List<ItemReference> references, bool equipedOnly)
    {
        var stack = new ItemStack();
        foreach (var reference in references)
        {
            if (equipedOnly && !reference.equiped) continue;
            var item = reference.GetRealItem();
            if (item is not null) stack.Add(item);
        }
        return stack;
    }

    /// <summary>
    /// The equipped look and set as a video stores it: costume, skin colour, gender and location,
    /// then every accessory, then the decorations that fit the equipped location.
    /// </summary>
    public List<Item> GetCurrentEquipedItems()
    {
        var equiped = EquipedItems;
        var result = new List<Item>();
        AddFirst<Skin>(equiped, result);
        AddFirst<SkinColor>(equiped, result);
        AddFirst<Gender>(equiped, result);
        var location = AddFirst<Location>(equiped, result);
        result.AddRange(equiped.GetItems<Accessory>());
        if (location is not null)
            result.AddRange(equiped.GetItems<LocationDecoration>(d => location.supportedItemsID.Contains(d.id)));
        return result;
    }

    // The record always has one of each equipped; a broken record still records what it has.
    private static T? AddFirst<T>(ItemStack stack, List<Item> into) where T : Item
    {
        foreach (var item in stack.GetItems())
        {
            if (item is T found)
            {
                into.Add(found);
                return found;
            }
        }
        return null;
    }

    public bool IsEquiped(string id) => FirstReference(id)?.equiped ?? false;

    /// <summary>Sets the flag of the first reference with this id; an id the player does not own is ignored.</summary>
    public void SetEquiped(string id, bool state)
    {
        var reference = FirstReference(id);
        if (reference is null)
        {
            Log.Warning($"SetEquiped: the player does not own '{id}'.");
            return;
        }
        reference.equiped = state;
    }

    private ItemReference? FirstReference(string id)
    {
        foreach (var reference in itemReferences)
            if (string.Equals(reference.id, id, StringComparison.Ordinal)) return reference;
        return null;
    }

    /// <summary>Appends the reference; owning an item twice is allowed.</summary>
    public void AddNewItem(ItemReference newItem) => itemReferences.Add(newItem);

    /// <summary>For every owned item that is a T, the player's (first) reference to it.</summary>
    public List<ItemReference> GetItemReferences<T>() where T : Item => ReferencesOf(Items.GetItems<T>());

    /// <summary>For every owned item exactly of class <paramref name="type"/>, the player's (first) reference to it.</summary>
    public List<ItemReference> GetItemReferences(Type type) => ReferencesOf(Items.GetItems(type));

    private List<ItemReference> ReferencesOf<T>(List<T> items) where T : Item
    {
        var result = new List<ItemReference>(items.Count);
        foreach (var item in items)
        {
            var reference = FirstReference(item.id);
            if (reference is not null) result.Add(reference);
        }
        return result;
    }

    /// <summary>The mean popularity of the equipped items in single precision; 0 when nothing is equipped.</summary>
    public float GetItemsPopularity()
    {
        var items = EquipedItems.GetItems();
        if (items.Count == 0) return 0f;
        float sum = 0f;
        foreach (var item in items) sum += item.popularity;
        return sum / items.Count;
    }

    /// <summary>The new player's inventory, read from the catalogue by position.</summary>
    public void AddAllAvailableItems()
    {
        var db = ItemsDB.Instance;
        if (db is null)
        {
            Log.Error("The start inventory could not be granted: no item catalogue is loaded.");
            return;
        }
        Grant(ItemAt(db.Genders, 0), true);
        Grant(ItemAt(db.Genders, 1), false);
        Grant(ItemAt(db.SkinColors, 0), true);
        Grant(ItemAt(db.SkinColors, 1), false);
        Grant(ItemAt(db.SkinColors, 2), false);
        Grant(ItemAt(db.Skins, 0), true);
        Grant(ItemAt(db.Skins, 1), false);
        Grant(ItemAt(db.Skins, 2), false);
        foreach (var (slot, from, equiped) in StartAccessories) Grant(db.FirstAccessoryFrom(slot, from), equiped);
        Grant(ItemAt(db.swipes, 0), false);
        Grant(ItemAt(db.swipes, 1), false);
        Grant(ItemAt(db.swipes, 2), false);
        foreach (var id in db.startItems) itemReferences.Add(new ItemReference(id) { equiped = true });
    }

    /// <summary>
    /// The accessories of the start inventory, in grant order: the slot, the catalogue position the
    /// search for that slot starts from, and whether the accessory is worn.
    /// </summary>
    public static readonly IReadOnlyList<(AccessoryType Slot, int From, bool Equiped)> StartAccessories = new[]
    {
        (AccessoryType.Headdress, 51, false), (AccessoryType.Hair, 101, false), (AccessoryType.Backdress, 2, false),
        (AccessoryType.Headdress, 52, false), (AccessoryType.Hair, 102, false), (AccessoryType.Backdress, 1, false),
        (AccessoryType.Headdress, 0, true), (AccessoryType.Hair, 0, true), (AccessoryType.Backdress, 0, true),
    };

    private static Item? ItemAt<T>(List<T> list, int position) where T : Item => position < list.Count ? list[position] : null;

    // A catalogue too small for the grant is an authoring fault; the player still gets the rest.
    private void Grant(Item? item, bool equiped)
    {
        if (item is null)
        {
            Log.Error("The item catalogue lacks an entry the start inventory needs; see CatalogueValidation.FindProblems.");
            return;
        }
        itemReferences.Add(new ItemReference(item.id) { equiped = equiped });
    }
}
