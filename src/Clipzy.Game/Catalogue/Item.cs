using Clipzy.Game.Core;

namespace Clipzy.Game.Catalogue;

/// <summary>
/// The base of every catalogue entry. The id is the key the player record and every lookup use,
/// compared exactly; it is assigned by <see cref="CatalogueValidation.Validate"/>.
/// </summary>
public class Item
{
    public string id = "";
    public string name = "";
    public string description = "";
    public Currency price = new();
    public ItemUnlockCondition unlockCondition = new();
    public float popularity;

    /// <summary>The local player's first reference to this item, or null when the player does not own it.</summary>
    public ItemReference? Reference
    {
        get
        {
            var user = RuntimeDB.localUser;
            if (user is null) return null;
            foreach (var reference in user.itemReferences)
                if (string.Equals(reference.id, id, StringComparison.Ordinal)) return reference;
            return null;
        }
    }

    /// <summary>The local player owns the item.</summary>
    public bool ExistInUser => Reference is not null;

    /// <summary>Gives the item to the local player, unequipped, unless it is owned already. Does not save.</summary>
    public void AddToUser()
    {
        if (ExistInUser) return;
        RuntimeDB.localUser?.itemReferences.Add(new ItemReference(id));
    }

    public bool IsCostCoins => price.Coins.Value > 0;

    public bool IsCostClipzyCoins => price.ClipzyCoins.Value > 0;

    public override string ToString() => id;
}
