/*
 * Checks how the catalogue's JSON is read, written and refused. Round trips are compared as text
 * or as runtime types, so a loss in either the reader or the writer shows up. Bad input must end
 * in a CatalogueLoadException whose message points at the fault, whereas FindProblems gathers the
 * faults of a readable database into a list.
 */
using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Tests.Catalogue;

public class CatalogueFileTests
{
    [Fact]
    public void ShippedCatalogueIsCompleteSettledAndRoundTrips()
    {
        using var t = new GameTestHost();
        var db = ItemsDB.Instance!;
        Assert.Empty(CatalogueValidation.FindProblems(db));
        Assert.Empty(t.Errors);

        // The ids in the file are the ones validation gives: running it again changes nothing.
        var text = CatalogueFile.Write(db);
        CatalogueValidation.Validate(db);
        Assert.Equal(text, CatalogueFile.Write(db));

        // Text to objects and back to identical text: a field that the writer emits but the reader
        // drops would show up here as a difference.
        Assert.Equal(text, CatalogueFile.Write(CatalogueFile.Read(text)));
    }

    [Fact]
    public void AccessoriesKeepTheirKindAndAssetsResolveLazily()
    {
        // The "kind" property selects the class to create, and an entry without one becomes a
        // plain Accessory, as the third does.
        var db = CatalogueFile.Read("""
            {
              "Accessories": [
                { "kind": "Hair", "id": "Hair_Bob", "name": "Bob", "index": 3, "accessoryType": "Hair" },
                { "kind": "Headdress", "id": "Headdress_Cap", "name": "Cap", "accessoryType": "Headdress", "price": { "Coins": 50, "ClipzyCoins": 0 } },
                { "id": "None_Thing", "name": "Thing", "accessoryType": "None" }
              ],
              "swipes": [ { "id": "Swipe_Wave_Circle", "name": "Wave", "triggerName": "Circle", "swipeImage": "Textures/Nowhere/Circle" } ],
              "Genders": [ { "id": "Female_Ann", "name": "Ann", "type": "Female", "color": "#FD2B53" } ]
            }
            """);
        Assert.IsType<Hair>(db.Accessories[0]);
        Assert.Equal(3, db.Accessories[0].index);
        Assert.IsType<Headdress>(db.Accessories[1]);
        // A price of 50 Coins and 0 ClipzyCoins counts as costing coins alone: a zero amount is
        // not a cost.
        Assert.True(db.Accessories[1].IsCostCoins);
        Assert.False(db.Accessories[1].IsCostClipzyCoins);
        Assert.IsType<Accessory>(db.Accessories[2]);
        Assert.Equal("Textures/Nowhere/Circle", db.swipes[0].swipeImage.Path);
        // Reading keeps the path without needing the asset. Asking for an asset that does not
        // exist gives null rather than an exception.
        Assert.Null(db.swipes[0].swipeImage.Asset);
        Assert.Equal(GenderType.Female, db.Genders[0].type);
        // The red byte FD is 253, so the channel is 253 / 255, about 0.992, compared to three
        // decimals.
        Assert.Equal(253 / 255f, db.Genders[0].color.R, 3);

        var again = CatalogueFile.Read(CatalogueFile.Write(db));
        // Compares runtime types, which survive only if the writer stores the kind of the derived
        // accessories.
        Assert.Equal(new[] { typeof(Hair), typeof(Headdress), typeof(Accessory) }, again.Accessories.Select(a => a.GetType()));
    }

    [Theory]
    [InlineData("{ \"Genders\": [ { \"id\": \"x\", \"popularty\": 1 } ] }", "popularty")]
    [InlineData("{ \"Accessories\": [ { \"kind\": \"Shoe\" } ] }", "Shoe")]
    [InlineData("{ \"Genders\": [ { \"color\": \"red\" } ] }", "red")]
    [InlineData("{ \"Genders\": [ { \"type\": \"Robot\" } ] }", "Robot")]
    [InlineData("{ \"Genders\": [ ", "Genders")]
    [InlineData("", "no catalogue")]
    public void BrokenTextIsRefusedWithThePlaceOfTheFault(string json, string mentioned)
    {
        // The rows cover a misspelt property, an unknown kind, a malformed colour, an unknown enum
        // name, text that breaks off and empty text. None of them may be skipped or replaced by a
        // default.
        var e = Assert.Throws<CatalogueLoadException>(() => CatalogueFile.Read(json));
        Assert.Contains(mentioned, e.Message);
    }

    [Fact]
    public void MissingCatalogueFileNamesWhatIsMissing()
    {
        using var t = new GameTestHost(catalogue: false);
        var e = Assert.Throws<CatalogueLoadException>(() => CatalogueFile.Load("Catalogue/absent"));
        Assert.Contains("Catalogue/absent.json", e.Message);
    }

    [Fact]
    public void FindProblemsNamesEveryFault()
    {
        // One database carries several faults at once, so the search must go on after the first.
        // The duplicate id sits in two different lists, which shows that ids have to be unique
        // across the whole catalogue.
        var db = new ItemsDB();
        db.Genders.Add(new Gender { id = "Male_A", name = "A" });
        db.SkinColors.Add(new SkinColor { id = "Male_A", name = "A" });
        db.startItems.Add("Nope");
        db.locations.Add(new Location { id = "L", supportedItemsID = { "Ghost" } });
        var problems = CatalogueValidation.FindProblems(db);
        Assert.Contains(problems, p => p.Contains("'Male_A' is used more than once"));
        Assert.Contains(problems, p => p.Contains("2 genders"));
        Assert.Contains(problems, p => p.Contains("No Hair accessory at position 102"));
        Assert.Contains(problems, p => p.Contains("start item 'Nope'"));
        Assert.Contains(problems, p => p.Contains("unknown decoration 'Ghost'"));
        Assert.Contains(problems, p => p.Contains("2 prizes"));
    }
}
