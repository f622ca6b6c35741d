namespace Clipzy.Game.Catalogue;

/// <summary>
/// A list of catalogue items with typed queries. Stacks share the catalogue's entries and never copy
/// them; every query keeps the list's order. An entry "is a T" when its class is T or derives from it.
/// </summary>
public class ItemStack
{
    public List<Item> itemList;

    public ItemStack() => itemList = new List<Item>();

    /// <summary>A shallow copy of <paramref name="list"/>; later changes to it are not seen.</summary>
    public ItemStack(IEnumerable<Item> list) => itemList = new List<Item>(list);

    public Item? GetItemById(string id)
    {
        foreach (var item in itemList)
            if (string.Equals(item.id, id, StringComparison.Ordinal)) return item;
        return null;
    }

    /// <summary>The first entry with this id that is a T; there must be one.</summary>
    public T GetItemById<T>(string id) where T : Item
    {
        foreach (var item in itemList)
            if (item is T t && string.Equals(item.id, id, StringComparison.Ordinal)) return t;
        throw new InvalidOperationException($"The item list holds no {typeof(T).Name} with the id '{id}'.");
    }

    public ItemStack Add(Item item)
    {
        itemList.Add(item);
        return this;
    }

    public ItemStack Add(IEnumerable<Item> items)
    {
        itemList.AddRange(items);
        return this;
    }

    /// <summary>The stack's own list, not a copy.</summary>
    public List<Item> GetItems() => itemList;

    public List<T> GetItems<T>() where T : Item
    {
        var result = new List<T>();
        foreach (var item in itemList)
            if (item is T t) result.Add(t);
        return result;
    }

    public List<T> GetItems<T>(Func<T, bool> additionalPredictions) where T : Item
    {
        var result = new List<T>();
        foreach (var item in itemList)
            if (item is T t && additionalPredictions(t)) result.Add(t);
        return result;
    }

    /// <summary>The entries exactly of class <paramref name="type"/>; derived classes are left out.</summary>
    public List<Item> GetItems(Type type)
    {
        var result = new List<Item>();
        foreach (var item in itemList)
            if (item.GetType() == type) result.Add(item);
        return result;
    }

    /// <summary>The first entry that is a T; there must be one.</summary>
    public T GetItem<T>() where T : Item
    {
        foreach (var item in itemList)
            if (item is T t) return t;
        throw new InvalidOperationException($"The item list holds no {typeof(T).Name}.");
    }

    /// <summary>The first entry that is a T and matches; there must be one.</summary>
    public T GetItem<T>(Func<T, bool> additionPredictions) where T : Item
    {
        foreach (var item in itemList)
            if (item is T t && additionPredictions(t)) return t;
        throw new InvalidOperationException($"The item list holds no matching {typeof(T).Name}.");
    }

    public bool HasItem<T>() where T : Item
    {
        foreach (var item in itemList)
            if (item is T) return true;
        return false;
    }

    public bool HasItem<T>(Func<T, bool> additionPredictions) where T : Item
    {
        foreach (var item in itemList)
            if (item is T t && additionPredictions(t)) return true;
        return false;
    }

    /// <summary>Removes every entry with the item's id, duplicates included.</summary>
    public void RemoveItemFromInventory(Item item) =>
        itemList.RemoveAll(i => string.Equals(i.id, item.id, StringComparison.Ordinal));
}
