/*
 * Run builds the catalogue in memory, collects the problems found by the general validation and by
 * CheckLocations, and writes the JSON only when there are none. Build depends on its order: the
 * items are gathered first, CatalogueValidation.Validate then assigns their ids, and only
 * afterwards can the lists that refer to items by id be filled.
 */
using Clipzy.Content.Painting;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;

namespace Clipzy.Content.Catalogue;

/// <summary>
/// Builds the item catalogue from the design tables, assigns its ids with the catalogue validation,
/// checks it, and writes Resources/Catalogue/items.json.
/// </summary>
public static class CatalogueGenerator
{
    public static int Run(string root)
    {
        var db = Build();
        // All problems are gathered before any is printed, so one run shows the whole list; the
        // exit code is then 1 and no file is written.
        var problems = CatalogueValidation.FindProblems(db).Concat(CheckLocations(db)).ToList();
        if (problems.Count > 0)
        {
            foreach (var problem in problems) Console.Error.WriteLine("catalogue: " + problem);
            return 1;
        }
        Tables.DanceTables.WriteJson(root, CatalogueFile.RESOURCE_PATH, CatalogueFile.Write(db));
        return 0;
    }

    public static ItemsDB Build()
    {
        // The pairs are kept because the database splits them into two flat lists, and the link
        // between a place and its decorations is needed again after validation.
        var places = LocationCatalogue.Build();
        var db = new ItemsDB
        {
            Genders = CharacterCatalogue.Genders(),
            SkinColors = CharacterCatalogue.SkinColors(),
            Skins = CharacterCatalogue.Costumes(),
            Accessories = CharacterCatalogue.Accessories(),
            locations = places.Select(p => p.Location).ToList(),
            locationDecorations = places.SelectMany(p => p.Decorations).ToList(),
            Music = ShowCatalogue.Songs(),
            Prizes = ShowCatalogue.Prizes(),
            swipes = ShowCatalogue.Swipes(),
        };
        foreach (var (type, _) in DecorationIcons.All)
            db.spriteToDecoration.Add(type, new AssetRef<Sprite>($"{IconGenerator.DecorationFolder}/{type}"));
        CatalogueValidation.Validate(db);

        // These are the same location objects that db.locations holds, so the ids set here reach
        // the catalogue.
        foreach (var (location, decorations) in places) location.supportedItemsID = decorations.Select(d => d.id).ToList();
        // The new player stands in the first place with its own furniture: one free decoration per slot.
        var (home, homeDecorations) = places[0];
        db.startItems.Add(home.id);
        // GroupBy keeps the listed order, so the first decoration of each type is chosen: types A,
        // A, B give the first and the third item.
        db.startItems.AddRange(homeDecorations.GroupBy(d => d.decorationType).Select(g => g.First().id));
        return db;
    }

    /// <summary>Faults of the places that the general checks do not see.</summary>
    private static IEnumerable<string> CheckLocations(ItemsDB db)
    {
        // Zero owners means a decoration no place can use; two or more means it is shared between
        // places.
        foreach (var decoration in db.locationDecorations)
        {
            var owners = db.locations.Count(l => l.supportedItemsID.Contains(decoration.id));
            if (owners != 1) yield return $"The decoration '{decoration.id}' fits {owners} locations instead of one.";
        }
        // Kinds are taken from the location's own decorations. The lookups by id rely on Build
        // having drawn both lists from the same places.
        foreach (var location in db.locations)
            foreach (var kind in location.supportedItemsID.Select(id => db.locationDecorations.Find(d => d.id == id)!.decorationType).Distinct())
                if (location.supportedItemsID.Count(id => db.locationDecorations.Find(d => d.id == id)!.decorationType == kind) < 3)
                    yield return $"The location '{location.id}' has fewer than three {kind} decorations.";
        // The start items mix location and decoration ids, so only those matching a location are
        // counted.
        if (db.startItems.Count(id => db.locations.Exists(l => l.id == id)) != 1)
            yield return "The start items must hold exactly one location.";
    }
}
