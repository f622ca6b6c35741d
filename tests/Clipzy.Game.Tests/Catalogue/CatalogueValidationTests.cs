/*
 * Pins down what CatalogueValidation.Validate writes into a database: ids derived from other
 * fields, forced popularity, and the position-based naming and pricing of costumes. Validate
 * changes the items in place, so the tests keep hold of their objects and inspect them afterwards.
 * Costumes need two runs before their ids settle.
 */
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Catalogue;

public class CatalogueValidationTests
{
    /// <summary>
    /// Spaces survive in the ids of genders, skin colours, accessories and songs, but become
    /// underscores for locations, decorations and swipes. The replacement is made per character:
    /// the two spaces in "Round  Rug" give two underscores.
    /// </summary>
    public static TheoryData<Item, string> Ids => new()
    {
        { new Gender { type = GenderType.Female, name = "Ann" }, "Female_Ann" },
        { new SkinColor { type = SkinColorType.Brown, name = "Tan Tone" }, "Brown_Tan Tone" },
        { new Hair { accessoryType = AccessoryType.Hair, name = "Blue Bob" }, "Hair_Blue Bob" },
        { new Location { location = LocationType.LIVINGROOM, name = "Big Room" }, "Location_LIVINGROOM_Big_Room" },
        { new LocationDecoration { decorationType = LocationDecorationType.RUG, name = "Round  Rug" }, "LocationDecoration_RUG_Round__Rug" },
        { new Song { name = "My Song", artist = "Some One" }, "Song_My Song_Some One" },
        { new Swipe { name = "Star Jump", triggerName = "Star" }, "Swipe_Star_Jump_Star" },
    };

    [Theory]
    [MemberData(nameof(Ids))]
    public void IdsFollowTheScheme(Item item, string expected)
    {
        var db = new ItemsDB();
        // Validate works on a whole database, so the item first goes into the list that matches
        // its class. Hair lands in Accessories through its base type.
        switch (item)
        {
            case Gender g: db.Genders.Add(g); break;
            case SkinColor c: db.SkinColors.Add(c); break;
            case Accessory a: db.Accessories.Add(a); break;
            case Location l: db.locations.Add(l); break;
            case LocationDecoration d: db.locationDecorations.Add(d); break;
            case Song s: db.Music.Add(s); break;
            case Swipe s: db.swipes.Add(s); break;
        }
        CatalogueValidation.Validate(db);
        Assert.Equal(expected, item.id);
    }

    [Fact]
    public void GendersAndSkinColoursAreFullyPopularAndPrizesKeepTheirIds()
    {
        var db = new ItemsDB();
        db.Genders.Add(new Gender { name = "A", popularity = 0.2f });
        db.SkinColors.Add(new SkinColor { name = "B", popularity = 0f });
        // Prizes are left out of the id scheme, so even free text stays as it is.
        db.Prizes.Add(new Prize { id = "whatever it was" });
        CatalogueValidation.Validate(db);
        Assert.Equal(1f, db.Genders[0].popularity);
        Assert.Equal(1f, db.SkinColors[0].popularity);
        Assert.Equal("whatever it was", db.Prizes[0].id);
    }

    [Fact]
    public void CostumesSettleOnTheirPositionAndLaterOnesGetTheStandardPrice()
    {
        var db = new ItemsDB();
        // Seven costumes reach past the point where standard pricing begins, and the last is
        // unisex to cover the exception. The common price of 7 makes an untouched price easy to
        // recognise.
        for (int i = 0; i < 7; i++)
            db.Skins.Add(new Skin { name = "Suit" + i, price = new Currency(7, 0), isUnisex = i == 6 });

        CatalogueValidation.Validate(db);
        Assert.Equal("Skin_Suit5", db.Skins[5].id); // first run: the old name
        // The first run builds the id from the old name and then sets the name to the position.
        // The second run therefore turns "Skin_Suit5" into "Skin_5".
        CatalogueValidation.Validate(db);
        Assert.Equal(Enumerable.Range(0, 7).Select(i => "Skin_" + i), db.Skins.Select(s => s.id));
        Assert.Equal(Enumerable.Range(0, 7), db.Skins.Select(s => s.textureIndex));
        Assert.Equal("5", db.Skins[5].name);

        // Index 4 is the last costume before the rule applies and keeps its price of 7 with no
        // condition. Index 5 is the first whose price and unlock condition are overwritten.
        var fifth = db.Skins[4];
        Assert.Equal(7, fifth.price.Coins.Value);
        Assert.Equal(ConditionType.NONE, fifth.unlockCondition.type);

        var sixth = db.Skins[5];
        Assert.Equal((100, 2), (sixth.price.Coins.Value, sixth.price.ClipzyCoins.Value));
        Assert.Equal((ConditionType.SUBSCRIBERS, 3000), (sixth.unlockCondition.type, sixth.unlockCondition.value));
        Assert.Equal((250, 5), (sixth.unlockCondition.unlockPrice.Coins.Value, sixth.unlockCondition.unlockPrice.ClipzyCoins.Value));

        Assert.Equal(7, db.Skins[6].price.Coins.Value); // unisex keeps its price
    }
}
