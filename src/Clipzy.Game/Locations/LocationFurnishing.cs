using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Locations;

/// <summary>
/// Which location the player stands in and which piece fills each of its slots. Every place comes
/// with its own furniture: the first decoration of each slot kind is free, so owning a place means
/// owning those pieces and wearing them until the player picks others.
/// </summary>
public static class LocationFurnishing
{
    /// <summary>The player's equipped location; with none (or none the catalogue knows), the first one, logged.</summary>
    public static Location? EquipedLocation(User? user)
    {
        if (ItemsDB.Instance is null) return null;
        var equiped = user?.EquipedItems.GetItems<Location>().FirstOrDefault();
        if (equiped is not null) return equiped;
        var first = ItemsDB.Items.GetItems<Location>().FirstOrDefault();
        Log.Warning($"The player has no equipped location; showing {first?.id ?? "nothing"}.");
        return first;
    }

    /// <summary>The slot kinds <paramref name="location"/> offers, in the order its decorations list them.</summary>
    public static IEnumerable<LocationDecorationType> SlotKinds(Location location) =>
        location.SupportedDecorations.Select(d => d.decorationType).Distinct();

    /// <summary>The free piece the place comes with for one slot kind: its first decoration of that kind.</summary>
    public static LocationDecoration? FreePiece(Location location, LocationDecorationType kind) =>
        location.SupportedDecorations.FirstOrDefault(d => d.decorationType == kind);

    /// <summary>The piece a slot of <paramref name="location"/> shows for the player: the equipped one, else the free one.</summary>
    public static LocationDecoration? PieceFor(User? user, Location location, LocationDecorationType kind)
    {
        var supported = location.SupportedDecorations;
        var equiped = user?.EquipedItems.GetItems<LocationDecoration>(d => d.decorationType == kind && location.supportedItemsID.Contains(d.id)).FirstOrDefault();
        return equiped ?? supported.FirstOrDefault(d => d.decorationType == kind);
    }

    /// <summary>
    /// Gives the player the free pieces of <paramref name="location"/> and wears each in a slot that has
    /// no equipped piece yet. Returns how many slots were filled. Does not save.
    /// </summary>
    public static int Furnish(User user, Location location)
    {
        int filled = 0;
        foreach (var kind in SlotKinds(location))
        {
            var hasOne = user.EquipedItems.HasItem<LocationDecoration>(d => d.decorationType == kind && location.supportedItemsID.Contains(d.id));
            if (hasOne || FreePiece(location, kind) is not { } free) continue;
            if (!user.itemReferences.Any(r => r.id == free.id)) user.AddNewItem(new ItemReference(free.id));
            user.SetEquiped(free.id, true);
            filled++;
        }
        return filled;
    }

    /// <summary>Mends a stored record whose owned places miss a worn piece for a slot. Returns the slots filled; logs each place mended.</summary>
    public static int FurnishOwnedLocations(User user)
    {
        int filled = 0;
        foreach (var location in user.Items.GetItems<Location>())
        {
            int n = Furnish(user, location);
            if (n > 0) Log.Info($"{location.id} had {n} empty slot(s); its own pieces were put in.");
            filled += n;
        }
        return filled;
    }

    /// <summary>Makes <paramref name="location"/> the player's one equipped location. Does not save.</summary>
    public static void Equip(User user, Location location)
    {
        foreach (var other in user.EquipedItems.GetItems<Location>()) user.SetEquiped(other.id, false);
        user.SetEquiped(location.id, true);
    }
}
