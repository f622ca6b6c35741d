/*
 * Holds the real catalogue data to the rules that the game's code and screens rely on. Some tests
 * parse the shipped text directly, others boot a new player's record and inspect what it received,
 * and the last looks up the resources that the items name. A failure here usually calls for a
 * change in the content and not in the logic.
 */
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Music;

namespace Clipzy.Game.Tests.Catalogue;

/// <summary>The catalogue the game ships, as the content builder wrote it.</summary>
public sealed class ShippedCatalogueTests
{
    private static string ShippedText() => Resources.Load<TextAsset>(CatalogueFile.RESOURCE_PATH)!.Text;

    [Fact]
    public void TheStoredIdsAreTheOnesValidationAssignsAndTheCatalogueHasNoFaults()
    {
        var text = ShippedText();
        var db = CatalogueFile.Read(text);

        Assert.Empty(CatalogueValidation.FindProblems(db));
        // Run on data that should already be settled: comparing the text before and after proves
        // that validation would change nothing, ids and prices included.
        CatalogueValidation.Validate(db);
        Assert.Equal(text, CatalogueFile.Write(db));
        // The costume rule has left every costume's number equal to its place.
        Assert.All(db.Skins.Select((s, i) => (s, i)), x => Assert.Equal($"Skin_{x.i}", x.s.id));
    }

    [Fact]
    public void ANewPlayerGetsTheIntendedStarterWardrobeMovesAndRoom()
    {
        using var host = new GameTestHost();
        var user = host.BootRecord();

        // Compared as an ordered sequence, so moving a starter item fails the test as well as
        // adding or dropping one. One gender, skin colour, costume, headdress, hair, backdress and
        // location are worn, along with one decoration of each listed type; the swipes are owned
        // but not worn.
        var expected = new (string Id, bool Worn)[]
        {
            ("Male_Boy", true), ("Female_Girl", false),
            ("White_Light", true), ("Brown_Tan", false), ("Black_Deep", false),
            ("Skin_0", true), ("Skin_1", false), ("Skin_2", false),
            ("Headdress_1", false), ("Hair_19", false), ("Backdress_10", false),
            ("Headdress_5", false), ("Hair_23", false), ("Backdress_28", false),
            ("Headdress_0", true), ("Hair_0", true), ("Backdress_14", true),
            ("Swipe_Twirl_Circle", false), ("Swipe_Robot_Triangle", false), ("Swipe_Wave_V", false),
            ("Location_LIVINGROOM_Cozy_Room", true), ("LocationDecoration_SOFA_Grey_Couch", true),
            ("LocationDecoration_FLOOR_Oak_Boards", true), ("LocationDecoration_RUG_Round_Rug", true),
            ("LocationDecoration_WALL_Peach_Paint", true), ("LocationDecoration_PAINTING_Sunny_Hills", true),
        };
        Assert.Equal(expected, user.itemReferences.Select(r => (r.id, r.equiped)));
        // An id that no longer matches a catalogue item would give null here.
        Assert.All(user.itemReferences, r => Assert.NotNull(r.GetRealItem()));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheStartRoomHasExactlyOneWornDecorationForEachOfItsSlots()
    {
        using var host = new GameTestHost();
        var user = host.BootRecord();

        var location = Assert.Single(user.EquipedItems.GetItems<Location>());
        var slots = location.SupportedDecorations.GroupBy(d => d.decorationType);
        // Within the room, each decoration type must have exactly one worn choice: none would
        // leave the slot empty, two would compete for it.
        Assert.All(slots, slot => Assert.Single(slot, d => user.IsEquiped(d.id)));
        // Completes the check above. With one worn decoration per slot of this room, an equal
        // total means that no decoration from another place is worn.
        Assert.Equal(location.SupportedDecorations.Select(d => d.decorationType).Distinct().Count(),
            user.EquipedItems.GetItems<LocationDecoration>().Count);
    }

    [Fact]
    public void EveryDecorationBelongsToOnePlaceAndEveryPlaceOffersAChoiceForEachOfItsSlots()
    {
        var db = CatalogueFile.Read(ShippedText());

        // Compared as sets, so several places may share a type, but no LocationType may be without
        // a place.
        Assert.Equal(Enum.GetValues<LocationType>().ToHashSet(), db.locations.Select(l => l.location).ToHashSet());
        Assert.True(db.locations.Count >= 6);
        foreach (var decoration in db.locationDecorations)
        {
            // Single fails both for a decoration that no place lists and for one that two places
            // list.
            Assert.Single(db.locations, l => l.supportedItemsID.Contains(decoration.id));
            // Floors and walls re-cover the set's own meshes; everything else is a model in its slot.
            var surface = decoration.decorationType is LocationDecorationType.FLOOR or LocationDecorationType.WALL;
            // The two checks together make material and prefab exclusive: a floor or wall has a
            // material and no prefab, anything else a prefab and no material.
            Assert.Equal(surface, decoration.itemMaterial.Length > 0);
            Assert.Equal(surface, decoration.prefab.IsNone);
        }
        foreach (var location in db.locations)
        {
            // The inner Single also throws if a place lists an id that is unknown or stored twice.
            var kinds = location.supportedItemsID.Select(id => db.locationDecorations.Single(d => d.id == id).decorationType).ToList();
            Assert.All(kinds.GroupBy(k => k), g => Assert.True(g.Count() >= 3, $"{location.id} offers only {g.Count()} {g.Key}"));
            // The first choice of every slot is free: a place bought later can be furnished at no cost.
            Assert.All(kinds.Distinct(), k => Assert.Equal(0, db.locationDecorations.First(d => location.supportedItemsID.Contains(d.id) && d.decorationType == k).price.Coins.Value));
            // The chooser's locked view shows progress in subscribers, so places unlock by subscribers.
            Assert.Contains(location.unlockCondition.type, new[] { ConditionType.NONE, ConditionType.SUBSCRIBERS });
        }
    }

    [Fact]
    public void EveryResourceTheCatalogueNamesIsShipped()
    {
        using var host = new GameTestHost();
        ClipzyGame.Install();
        var db = ItemsDB.Instance!;
        // Collects what is missing instead of stopping at the first gap, so one run reports the
        // whole list.
        var missing = new List<string>();
        void Need(bool found, string what)
        {
            if (!found) missing.Add(what);
        }

        // The icon path uses the gender's name, not its id, so renaming a gender means renaming
        // its picture too.
        foreach (var g in db.Genders) Need(Resources.Load<Sprite>("Textures/Gender/" + g.name) is not null, "gender icon " + g.name);
        foreach (var s in db.swipes) Need(s.swipeImage.Asset is not null, "picture of " + s.id);
        foreach (var p in db.Prizes) Need(p.Icon.Asset is not null, "icon of " + p.id);
        foreach (var pair in db.spriteToDecoration.dictionary) Need(pair.value.Asset is not null, "slot icon " + pair.key);
        foreach (var song in db.Music) Need(MusicLibrary.LoadScore(song.music.Path) is not null, "score of " + song.id);
        foreach (var d in db.locationDecorations.Where(d => d.itemMaterial.Length > 0))
            Need(Resources.Load<Texture2D>(d.itemMaterial) is not null, "surface of " + d.id);
        foreach (var a in db.Accessories)
        {
            // Type and index form the path. A Hair with index 3 needs the template
            // "Prefabs/Hair/Hair_3" and the icon "Textures/Items/Hair/Hair_3".
            Need(Resources.HasTemplate($"Prefabs/{a.accessoryType}/{a.accessoryType}_{a.index}"), "model of " + a.id);
            Need(Resources.Load<Texture2D>($"Textures/Items/{a.accessoryType}/{a.accessoryType}_{a.index}") is not null, "icon of " + a.id);
        }
        foreach (var skin in db.Skins)
        {
            // A unisex costume has a single texture. Any other needs one for every pairing of
            // gender and skin colour, for example "Female/Brown/3" for textureIndex 3, so a new
            // gender or skin colour calls for new textures for all of these costumes.
            if (skin.isUnisex)
                Need(Resources.Load<Texture2D>($"Textures/Cloth/Costume/Sex/Unisex/{skin.textureIndex}") is not null, "texture of " + skin.id);
            else
                foreach (var g in db.Genders)
                    foreach (var c in db.SkinColors)
                        Need(Resources.Load<Texture2D>($"Textures/Cloth/Costume/Sex/{g.type}/{c.type}/{skin.textureIndex}") is not null,
                            $"texture of {skin.id} for {g.type} {c.type}");
        }
        // The location sets and furniture models are templates built in code.
        foreach (var l in db.locations) Need(Resources.HasTemplate(l.prefab.Path), "set of " + l.id);
        foreach (var d in db.locationDecorations.Where(d => !d.prefab.IsNone)) Need(Resources.HasTemplate(d.prefab.Path), "model of " + d.id);

        Assert.Empty(missing);
    }
}
