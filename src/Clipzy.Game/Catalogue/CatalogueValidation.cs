using Clipzy.Game.Core;

namespace Clipzy.Game.Catalogue;

/// <summary>
/// The authoring step that assigns every id (and the values that go with them) and the checks a
/// catalogue must pass before it ships. The content builder runs both whenever it writes the
/// catalogue; the game relies on the ids in the file and does not run them during play.
/// </summary>
public static class CatalogueValidation
{
    /// <summary>The first five costumes keep their authored price and condition.</summary>
    public const int FIRST_PRICED_COSTUME = 5;

    /// <summary>
    /// Assigns ids list by list (genders, skin colours, costumes, accessories, locations, decorations,
    /// music, dance moves; prizes keep theirs). Running it again on a settled catalogue changes nothing.
    /// </summary>
    public static void Validate(ItemsDB db)
    {
        foreach (var g in db.Genders)
        {
            g.id = ItemsDB.SetItemID(g.type.ToString(), g.name);
            g.popularity = 1f;
        }
        foreach (var c in db.SkinColors)
        {
            c.id = ItemsDB.SetItemID(c.type.ToString(), c.name);
            c.popularity = 1f;
        }
        for (int i = 0; i < db.Skins.Count; i++)
        {
            var skin = db.Skins[i];
            // The id comes from the name as it stood, so a moved costume settles on the next run.
            skin.id = ItemsDB.SetItemID(nameof(Skin), skin.name);
            skin.name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            skin.textureIndex = i;
            if (skin.textureIndex >= FIRST_PRICED_COSTUME && !skin.isUnisex)
            {
                skin.price = new Currency(100, 2);
                skin.unlockCondition.type = ConditionType.SUBSCRIBERS;
                skin.unlockCondition.unlockPrice = new Currency(250, 5);
                skin.unlockCondition.value = 3000;
            }
        }
        foreach (var a in db.Accessories)
            a.id = ItemsDB.SetItemID(a.accessoryType.ToString(), a.name);
        foreach (var l in db.locations)
            l.id = ItemsDB.SetItemID(nameof(Location), l.location.ToString(), Underscored(l.name));
        foreach (var d in db.locationDecorations)
            d.id = ItemsDB.SetItemID(nameof(LocationDecoration), d.decorationType.ToString(), Underscored(d.name));
        foreach (var s in db.Music)
            s.id = ItemsDB.SetItemID(nameof(Song), s.name, s.artist);
        foreach (var s in db.swipes)
            s.id = ItemsDB.SetItemID(nameof(Swipe), Underscored(s.name), s.triggerName);
    }

    private static string Underscored(string text) => text.Replace(" ", "_", StringComparison.Ordinal);

    /// <summary>
    /// What is wrong with a catalogue, one line per fault: repeated or empty ids, start items and
    /// supported decorations that name no entry, prizes out of place, and entries the new-player
    /// grant reads by position that are missing. Empty when the catalogue is fit to ship.
    /// </summary>
    public static List<string> FindProblems(ItemsDB db)
    {
        var problems = new List<string>();
        var all = new List<Item>();
        all.AddRange(db.Genders);
        all.AddRange(db.SkinColors);
        all.AddRange(db.Skins);
        all.AddRange(db.Accessories);
        all.AddRange(db.locationDecorations);
        all.AddRange(db.locations);
        all.AddRange(db.Music);
        all.AddRange(db.Prizes);
        all.AddRange(db.swipes);

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in all)
        {
            if (string.IsNullOrEmpty(item.id)) problems.Add($"A {item.GetType().Name} named '{item.name}' has no id.");
            else if (!seen.Add(item.id)) problems.Add($"The id '{item.id}' is used more than once.");
        }

        Need(problems, db.Genders.Count >= 2, "The catalogue needs at least 2 genders.");
        Need(problems, db.SkinColors.Count >= 3, "The catalogue needs at least 3 skin colours.");
        Need(problems, db.Skins.Count >= 3, "The catalogue needs at least 3 costumes.");
        Need(problems, db.swipes.Count >= 3, "The catalogue needs at least 3 dance moves.");
        foreach (var (slot, position, _) in User.StartAccessories)
            Need(problems, db.FirstAccessoryFrom(slot, position) is not null, $"No {slot} accessory at position {position} or later.");
        Need(problems, db.Prizes.Count >= 2, "The catalogue needs 2 prizes (coins first, Clipzy coins second).");
        if (db.Prizes.Count >= 2)
        {
            Need(problems, db.Prizes[0].Type == PrizeType.Coin, "Prize 0 must be the coin prize.");
            Need(problems, db.Prizes[1].Type == PrizeType.ClipzyCoin, "Prize 1 must be the Clipzy-coin prize.");
        }
        Need(problems, db.locations.Count >= 1, "The catalogue needs at least one location.");

        foreach (var id in db.startItems)
            Need(problems, seen.Contains(id), $"The start item '{id}' is not in the catalogue.");
        foreach (var l in db.locations)
            foreach (var id in l.supportedItemsID)
                Need(problems, db.locationDecorations.Exists(d => d.id == id), $"The location '{l.id}' supports the unknown decoration '{id}'.");
        return problems;
    }

    private static void Need(List<string> problems, bool condition, string problem)
    {
        if (!condition) problems.Add(problem);
    }
}
