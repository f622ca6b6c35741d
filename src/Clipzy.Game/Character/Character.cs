using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Character;

/// <summary>
/// Dresses the character model from catalogue items: the costume, gender and skin colour pick the one
/// texture painted on the body ("Base"), and each accessory's model hangs from the anchor of its slot
/// (objects named "Dummy_…"; the slot is the text after the last "_"). The first item of each kind
/// wins, so a try-on passes the tried item first and the equipped ones after it.
/// </summary>
public sealed class Character : Component
{
    public const string AnchorMarker = "Dummy_";

    /// <summary>The default look put together by <see cref="Starts"/> when nothing is saved yet.</summary>
    public List<ItemReference> Person = new();

    /// <summary>The "Base" child that carries the body.</summary>
    public SceneObject? Base => Transform.Find(CharacterModel.BaseName)?.SceneObject;

    /// <summary>The anchors below the character by slot name, read from the hierarchy as it is now.</summary>
    public Dictionary<string, SceneObject> Dummies
    {
        get
        {
            var map = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
            Collect(Transform, map);
            return map;
        }
    }

    private static void Collect(Transform t, Dictionary<string, SceneObject> map)
    {
        foreach (var child in t.Children)
        {
            var name = child.SceneObject.Name;
            if (name.Contains(AnchorMarker, StringComparison.Ordinal))
            {
                var slot = name[(name.LastIndexOf('_') + 1)..];
                if (!map.TryAdd(slot, child.SceneObject))
                    throw new InvalidOperationException($"Two anchors serve the slot '{slot}': '{map[slot].Path}' and '{child.SceneObject.Path}'.");
            }
            Collect(child, map);
        }
    }

    /// <summary>The resource path of the costume texture for these items.</summary>
    public static string CostumeTexturePath(Skin costume, ItemStack items)
    {
        if (costume.isUnisex) return $"Textures/Cloth/Costume/Sex/Unisex/{costume.textureIndex}";
        var gender = WornOrStart(items, ItemsDB.Instance?.Genders);
        var skinColor = WornOrStart(items, ItemsDB.Instance?.SkinColors);
        return $"Textures/Cloth/Costume/Sex/{gender?.type ?? default}/{skinColor?.type ?? default}/{costume.textureIndex}";
    }

    // A damaged save can leave a kind unworn; the new player's item of that kind stands in, so dressing never fails.
    private static T? WornOrStart<T>(ItemStack items, List<T>? catalogue) where T : Item =>
        items.HasItem<T>() ? items.GetItem<T>() : catalogue?.FirstOrDefault();

    public static string AccessoryModelPath(Accessory accessory) => $"Prefabs/{accessory.accessoryType}/{accessory.accessoryType}_{accessory.index}";

    public static string AccessoryIconPath(Accessory accessory) => $"Textures/Items/{accessory.accessoryType}/{accessory.accessoryType}_{accessory.index}";

    /// <summary>Dresses the character in <paramref name="personItems"/> at once.</summary>
    public void Render(ItemStack personItems)
    {
        var costume = WornOrStart(personItems, ItemsDB.Instance?.Skins);
        var body = Base?.GetComponent<MeshRenderer>();
        // The renderer's own material instance: other characters sharing the body material keep theirs.
        if (body is not null && costume is not null) body.Material.Texture = Resources.Load<Texture2D>(CostumeTexturePath(costume, personItems));
        else if (costume is null) Log.Warning("The character wears no costume and the catalogue has none to stand in.");

        var dummies = Dummies;
        foreach (var anchor in dummies.Values)
            foreach (var child in anchor.Transform.Children.ToArray())
                SceneObject.DestroyImmediate(child.SceneObject);

        foreach (var accessory in personItems.GetItems<Accessory>())
        {
            if (!dummies.TryGetValue(accessory.accessoryType.ToString(), out var anchor)) continue;
            if (anchor.Transform.ChildCount > 0) continue;
            var path = AccessoryModelPath(accessory);
            var model = Resources.Load<Template>(path);
            if (model is null)
            {
                Log.Warning($"No model for the accessory '{accessory.id}' at '{path}'.");
                continue;
            }
            SceneObject.Instantiate(model, anchor.Transform);
        }
    }

    /// <summary>Shows the saved player's look, or the first catalogue item of each kind when nothing is saved.</summary>
    public void Starts()
    {
        ItemStack items;
        if (KeyValueStore.HasKey(RuntimeDB.USER_KEY) && RuntimeDB.localUser is not null)
        {
            items = RuntimeDB.localUser.EquipedItems;
        }
        else
        {
            Person = new List<ItemReference>();
            var all = ItemsDB.Items;
            AddFirst<Gender>(all);
            AddFirst<SkinColor>(all);
            AddFirst<Backdress>(all);
            AddFirst<Headdress>(all);
            AddFirst<Hair>(all);
            AddFirst<HandItem>(all);
            AddFirst<Skin>(all);
            items = new ItemStack();
            foreach (var reference in Person)
                if (reference.GetRealItem() is { } item) items.Add(item);
        }
        Render(items);
    }

    // Without a saved player nobody owns anything yet; the catalogue's first item stands in for the reference.
    private void AddFirst<T>(ItemStack all) where T : Item
    {
        if (!all.HasItem<T>()) return;
        var item = all.GetItem<T>();
        Person.Add(item.Reference ?? new ItemReference(item.id));
    }
}
