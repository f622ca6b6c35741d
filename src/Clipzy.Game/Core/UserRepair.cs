using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Core;

/// <summary>
/// Puts a loaded record back into a shape the game can play: a character wears a gender, a skin
/// colour and a costume (a damaged id, or a catalogue update that removed a worn item, leaves none),
/// money and counters are never negative, and energy stays within its points. Returns what it changed,
/// so the loader can keep the original text and say why.
/// </summary>
public static class UserRepair
{
    public static List<string> Repair(User user)
    {
        var changes = new List<string>();
        var db = ItemsDB.Instance;
        if (db is not null)
        {
            WearStartItem(user, db.Genders, "gender", changes);
            WearStartItem(user, db.SkinColors, "skin colour", changes);
            WearStartItem(user, db.Skins, "costume", changes);
        }
        AtLeastZero(user.currency.Coins, "currency.Coins", changes);
        AtLeastZero(user.currency.ClipzyCoins, "currency.ClipzyCoins", changes);
        AtLeastZero(user.profile.subscribers, "profile.subscribers", changes);
        AtLeastZero(user.profile.likes, "profile.likes", changes);
        AtLeastZero(user.profile.followwing, "profile.followwing", changes);
        var energy = user.energy;
        var count = Math.Clamp(energy.count, Energy.MIN_ENERGY, Energy.MAX_ENERGY);
        if (count != energy.count) changes.Add($"energy.count {energy.count} held at {count}");
        energy.count = count;
        // The part of a recovery period already served; beyond one period the recovery timers would run backwards.
        var served = Math.Clamp(energy.TimePassedSecondsToRecover, 0, Energy.SECONDS_TO_RECOVER - 1);
        if (served != energy.TimePassedSecondsToRecover) changes.Add($"energy.TimePassedSecondsToRecover {energy.TimePassedSecondsToRecover} held at {served}");
        energy.TimePassedSecondsToRecover = served;
        return changes;
    }

    // The start item of the kind (the new player's), granted first if the player does not own it.
    private static void WearStartItem<T>(User user, List<T> catalogue, string kind, List<string> changes) where T : Item
    {
        if (user.EquipedItems.HasItem<T>() || catalogue.Count == 0) return;
        var start = catalogue[0];
        if (!user.itemReferences.Exists(r => r.id == start.id))
        {
            user.AddNewItem(new ItemReference(start.id) { equiped = true });
            changes.Add($"no {kind} was worn; {start.id} was given and put on");
            return;
        }
        user.SetEquiped(start.id, true);
        changes.Add($"no {kind} was worn; {start.id} was put on");
    }

    private static void AtLeastZero(SmartValue<long> value, string name, List<string> changes)
    {
        if (value.Value >= 0) return;
        changes.Add($"{name} {value.Value} held at 0");
        value.SetSilently(0);
    }
}
