using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Core;

/// <summary>
/// One owned item: its catalogue id and whether it is worn or in use. The record never copies
/// catalogue entries; everything else about the item is looked up by id.
/// </summary>
public class ItemReference
{
    public string id;
    public bool equiped;

    public ItemReference()
        : this("")
    {
    }

    public ItemReference(string id) => this.id = id;

    /// <summary>The catalogue entry with this id, or null when the catalogue holds none.</summary>
    public Item? GetRealItem() => ItemsDB.Items.GetItemById(id);

    /// <summary>The catalogue entry with this id that is a T; a missing one is an error.</summary>
    public T GetRealItem<T>() where T : Item => ItemsDB.Items.GetItemById<T>(id);

    public override string ToString() => equiped ? id + " (equiped)" : id;
}
