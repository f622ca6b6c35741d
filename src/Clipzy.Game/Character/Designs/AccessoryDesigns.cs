/*
 * Holds the accessory tables as static data, built once when the class is first used. The three
 * slot tables are written as plain rows, and Slot turns them into design records, numbering them
 * by position from zero. All then joins the finished tables into one list, and Find looks a design
 * up by slot and number. Since the number comes from the row's place, inserting, removing or
 * reordering rows silently renumbers those after it, and with them the model and icon paths.
 * Static fields are initialised from top to bottom, so All has to stay below the tables it joins.
 */
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using static Clipzy.Game.Character.Designs.DesignPalette;

namespace Clipzy.Game.Character.Designs;

/// <summary>
/// Every accessory the character can wear, by slot. A design's <see cref="AccessoryDesign.Index"/> is its
/// position within its slot and never changes once published (saved players and videos refer to it):
/// new designs go at the end of their slot.
/// </summary>
public static class AccessoryDesigns
{
    /// <summary>
    /// The 52 rows have the numbers 0 to 51. "Green backward cap" is the fourth row, so it is
    /// number 3 and its model path is "Prefabs/Headdress/Headdress_3". Rows of one shape are not
    /// all together: "Pink cap" is number 43, far from the caps at 0 to 2, and moving it up beside
    /// them would shift the numbers of 40 other hats. Two rows leave the usual size: "Little crown"
    /// at 0.8 and "Golden party hat" at 1.1. Descriptions are free text and play no part in
    /// numbering or lookup.
    /// </summary>
    public static readonly IReadOnlyList<AccessoryDesign> Headdress = Slot(AccessoryType.Headdress,
        (AccessoryModel.Cap, "Red cap", Red, White, 1f),
        (AccessoryModel.Cap, "Blue cap", Blue, White, 1f),
        (AccessoryModel.Cap, "Yellow cap", Yellow, Blue, 1f),
        (AccessoryModel.BackwardCap, "Green backward cap", Green, White, 1f),
        (AccessoryModel.BackwardCap, "Black backward cap", Black, Red, 1f),
        (AccessoryModel.Beanie, "Pink beanie", Pink, White, 1f),
        (AccessoryModel.Beanie, "Purple beanie", Purple, Yellow, 1f),
        (AccessoryModel.Beanie, "Orange beanie", Orange, Cream, 1f),
        (AccessoryModel.TopHat, "Black top hat", Black, Red, 1f),
        (AccessoryModel.TopHat, "Purple top hat", Purple, Gold, 1f),
        (AccessoryModel.Crown, "Golden crown", Gold, Red, 1f),
        (AccessoryModel.Crown, "Silver crown", Silver, Blue, 1f),
        (AccessoryModel.Tiara, "Sparkly tiara", Silver, Pink, 1f),
        (AccessoryModel.Tiara, "Golden tiara", Gold, Blue, 1f),
        (AccessoryModel.CowboyHat, "Brown cowboy hat", Leather, Tan, 1f),
        (AccessoryModel.CowboyHat, "Pink cowboy hat", Rose, White, 1f),
        (AccessoryModel.Beret, "Red beret", Red, Black, 1f),
        (AccessoryModel.Beret, "Navy beret", Navy, White, 1f),
        (AccessoryModel.PartyHat, "Party hat", Blue, Yellow, 1f),
        (AccessoryModel.PartyHat, "Birthday hat", Pink, Mint, 1f),
        (AccessoryModel.Bow, "Red bow", Red, White, 1f),
        (AccessoryModel.Bow, "Pink bow", Pink, Rose, 1f),
        (AccessoryModel.Bow, "Polka-dot bow", Blue, White, 1f),
        (AccessoryModel.Headband, "Sporty headband", White, Red, 1f),
        (AccessoryModel.Headband, "Rainbow headband", Purple, Yellow, 1f),
        (AccessoryModel.Headphones, "Black headphones", Black, Red, 1f),
        (AccessoryModel.Headphones, "Pink headphones", Pink, White, 1f),
        (AccessoryModel.Headphones, "Gamer headphones", Green, Charcoal, 1f),
        (AccessoryModel.BunnyEars, "Bunny ears", White, Rose, 1f),
        (AccessoryModel.BunnyEars, "Chocolate bunny ears", Leather, Peach, 1f),
        (AccessoryModel.CatEars, "Cat ears", Black, Pink, 1f),
        (AccessoryModel.CatEars, "Fox ears", Orange, White, 1f),
        (AccessoryModel.Halo, "Golden halo", Gold, Yellow, 1f),
        (AccessoryModel.FlowerCrown, "Flower crown", Green, Pink, 1f),
        (AccessoryModel.FlowerCrown, "Daisy crown", Green, White, 1f),
        (AccessoryModel.WitchHat, "Witch hat", Purple, Orange, 1f),
        (AccessoryModel.WitchHat, "Wizard hat", Navy, Gold, 1f),
        (AccessoryModel.Bandana, "Red bandana", Red, White, 1f),
        (AccessoryModel.Bandana, "Camo bandana", Olive, Khaki, 1f),
        (AccessoryModel.SunHat, "Straw sun hat", Tan, Red, 1f),
        (AccessoryModel.SunHat, "Beach hat", White, Sky, 1f),
        (AccessoryModel.Horns, "Devil horns", Red, Maroon, 1f),
        (AccessoryModel.UnicornHorn, "Unicorn horn", Lilac, Gold, 1f),
        (AccessoryModel.Cap, "Pink cap", Pink, Yellow, 1f),
        (AccessoryModel.Beanie, "Mint beanie", Mint, White, 1f),
        (AccessoryModel.TopHat, "White top hat", White, Black, 1f),
        (AccessoryModel.Crown, "Little crown", Gold, Green, 0.8f),
        (AccessoryModel.Halo, "Silver halo", Silver, Sky, 1f),
        (AccessoryModel.PartyHat, "Golden party hat", Gold, Red, 1.1f),
        (AccessoryModel.Headphones, "Blue headphones", Blue, White, 1f),
        (AccessoryModel.CatEars, "Tiger ears", Orange, Black, 1f),
        (AccessoryModel.BackwardCap, "Purple backward cap", Purple, Mint, 1f));

    /// <summary>
    /// The 50 rows have the numbers 0 to 49, starting again from zero, so a number means nothing
    /// without its slot: 0 is "Short brown hair" here but "Red cap" among the hats. Most rows give
    /// the hair colour twice because the record needs a secondary colour even where the style has
    /// no contrasting trim. Ponytails, pigtails and braids give a separate trim colour, as do two
    /// of the three buns: "Platinum bun" has Gold and "Ginger bun" has Mint, while "Dark brown bun"
    /// repeats its hair colour.
    /// </summary>
    public static readonly IReadOnlyList<AccessoryDesign> Hair = Slot(AccessoryType.Hair,
        (AccessoryModel.ShortCrop, "Short brown hair", HairBrown, HairBrown, 1f),
        (AccessoryModel.ShortCrop, "Short black hair", HairBlack, HairBlack, 1f),
        (AccessoryModel.ShortCrop, "Short blonde hair", HairBlonde, HairBlonde, 1f),
        (AccessoryModel.Spiky, "Spiky black hair", HairBlack, HairBlack, 1f),
        (AccessoryModel.Spiky, "Spiky blonde hair", HairBlonde, HairBlonde, 1f),
        (AccessoryModel.Spiky, "Spiky blue hair", HairBlue, HairBlue, 1f),
        (AccessoryModel.SidePart, "Side part, dark brown", HairDarkBrown, HairDarkBrown, 1f),
        (AccessoryModel.SidePart, "Side part, ginger", HairGinger, HairGinger, 1f),
        (AccessoryModel.Quiff, "Brown quiff", HairChestnut, HairChestnut, 1f),
        (AccessoryModel.Quiff, "Platinum quiff", HairPlatinum, HairPlatinum, 1f),
        (AccessoryModel.Mohawk, "Pink mohawk", HairPink, HairPink, 1f),
        (AccessoryModel.Mohawk, "Green mohawk", HairMint, HairMint, 1f),
        (AccessoryModel.Afro, "Black afro", HairBlack, HairBlack, 1f),
        (AccessoryModel.Afro, "Brown afro", HairBrown, HairBrown, 1f),
        (AccessoryModel.Curly, "Curly chestnut hair", HairChestnut, HairChestnut, 1f),
        (AccessoryModel.Curly, "Curly blonde hair", HairBlonde, HairBlonde, 1f),
        (AccessoryModel.Bob, "Black bob", HairBlack, HairBlack, 1f),
        (AccessoryModel.Bob, "Pink bob", HairPink, HairPink, 1f),
        (AccessoryModel.Bob, "Blonde bob", HairBlonde, HairBlonde, 1f),
        (AccessoryModel.LongStraight, "Long brown hair", HairBrown, HairBrown, 1f),
        (AccessoryModel.LongStraight, "Long black hair", HairBlack, HairBlack, 1f),
        (AccessoryModel.LongStraight, "Long blonde hair", HairBlonde, HairBlonde, 1f),
        (AccessoryModel.LongStraight, "Long purple hair", HairPurple, HairPurple, 1f),
        (AccessoryModel.Ponytail, "Brown ponytail", HairBrown, Red, 1f),
        (AccessoryModel.Ponytail, "Blonde ponytail", HairBlonde, Pink, 1f),
        (AccessoryModel.Ponytail, "Ginger ponytail", HairGinger, Green, 1f),
        (AccessoryModel.Pigtails, "Black pigtails", HairBlack, Pink, 1f),
        (AccessoryModel.Pigtails, "Blue pigtails", HairBlue, Yellow, 1f),
        (AccessoryModel.Bun, "Dark brown bun", HairDarkBrown, HairDarkBrown, 1f),
        (AccessoryModel.Bun, "Platinum bun", HairPlatinum, Gold, 1f),
        (AccessoryModel.SpaceBuns, "Pink space buns", HairPink, HairPink, 1f),
        (AccessoryModel.SpaceBuns, "Purple space buns", HairPurple, HairPurple, 1f),
        (AccessoryModel.Braid, "Blonde braid", HairBlonde, Blue, 1f),
        (AccessoryModel.Braid, "Brown braid", HairBrown, Yellow, 1f),
        (AccessoryModel.Wavy, "Wavy chestnut hair", HairChestnut, HairChestnut, 1f),
        (AccessoryModel.Wavy, "Wavy mint hair", HairMint, HairMint, 1f),
        (AccessoryModel.ShortCrop, "Short ginger hair", HairGinger, HairGinger, 1f),
        (AccessoryModel.Curly, "Curly black hair", HairBlack, HairBlack, 1f),
        (AccessoryModel.Ponytail, "Purple ponytail", HairPurple, Yellow, 1f),
        (AccessoryModel.Wavy, "Wavy blonde hair", HairBlonde, HairBlonde, 1f),
        (AccessoryModel.Quiff, "Black quiff", HairBlack, HairBlack, 1f),
        (AccessoryModel.SidePart, "Side part, blonde", HairBlonde, HairBlonde, 1f),
        (AccessoryModel.Spiky, "Spiky red hair", HairGinger, HairGinger, 1f),
        (AccessoryModel.Bob, "Purple bob", HairPurple, HairPurple, 1f),
        (AccessoryModel.Afro, "Pink afro", HairPink, HairPink, 1f),
        (AccessoryModel.Bun, "Ginger bun", HairGinger, Mint, 1f),
        (AccessoryModel.SpaceBuns, "Blonde space buns", HairBlonde, HairBlonde, 1f),
        (AccessoryModel.Braid, "Black braid", HairBlack, Red, 1f),
        (AccessoryModel.Pigtails, "Brown pigtails", HairBrown, Mint, 1f),
        (AccessoryModel.LongStraight, "Long ginger hair", HairGinger, HairGinger, 1f));

    /// <summary>
    /// The 30 rows have the numbers 0 to 29. The same shape can serve several designs through
    /// colour and size alone: "Angel wings" at 0 and "Little angel wings" at 24 share a model and a
    /// white main colour, but the second has a Sky trim and is scaled to 0.75. "Rainbow butterfly
    /// wings" at 26 is the other row with its own size, 1.1. In All these pieces follow 52 hats and
    /// 50 hairstyles, so they start at position 102 there; a position in All is therefore not a
    /// design's Index.
    /// </summary>
    public static readonly IReadOnlyList<AccessoryDesign> Backdress = Slot(AccessoryType.Backdress,
        (AccessoryModel.AngelWings, "Angel wings", White, Gold, 1f),
        (AccessoryModel.AngelWings, "Pink angel wings", Rose, White, 1f),
        (AccessoryModel.AngelWings, "Golden wings", Gold, Yellow, 1f),
        (AccessoryModel.BatWings, "Bat wings", Charcoal, Purple, 1f),
        (AccessoryModel.BatWings, "Red bat wings", Maroon, Red, 1f),
        (AccessoryModel.ButterflyWings, "Blue butterfly wings", Blue, Yellow, 1f),
        (AccessoryModel.ButterflyWings, "Monarch butterfly wings", Orange, Black, 1f),
        (AccessoryModel.ButterflyWings, "Pink butterfly wings", Pink, Lilac, 1f),
        (AccessoryModel.FairyWings, "Fairy wings", Mint, Sky, 1f),
        (AccessoryModel.FairyWings, "Lilac fairy wings", Lilac, Pink, 1f),
        (AccessoryModel.Cape, "Red hero cape", Red, Gold, 1f),
        (AccessoryModel.Cape, "Blue cape", Blue, Yellow, 1f),
        (AccessoryModel.Cape, "Royal purple cape", Purple, Gold, 1f),
        (AccessoryModel.Cape, "Night cape", Black, Red, 1f),
        (AccessoryModel.Backpack, "Yellow backpack", Yellow, Blue, 1f),
        (AccessoryModel.Backpack, "Green backpack", Green, Orange, 1f),
        (AccessoryModel.Backpack, "Pink backpack", Pink, White, 1f),
        (AccessoryModel.Jetpack, "Silver jetpack", Silver, Orange, 1f),
        (AccessoryModel.Jetpack, "Red jetpack", Red, Yellow, 1f),
        (AccessoryModel.Guitar, "Red electric guitar", Red, White, 1f),
        (AccessoryModel.Guitar, "Acoustic guitar", Tan, Leather, 1f),
        (AccessoryModel.TurtleShell, "Turtle shell", Green, Khaki, 1f),
        (AccessoryModel.DragonWings, "Dragon wings", Green, Yellow, 1f),
        (AccessoryModel.DragonWings, "Fire dragon wings", Red, Orange, 1f),
        (AccessoryModel.AngelWings, "Little angel wings", White, Sky, 0.75f),
        (AccessoryModel.BatWings, "Purple bat wings", Purple, Pink, 1f),
        (AccessoryModel.ButterflyWings, "Rainbow butterfly wings", Purple, Yellow, 1.1f),
        (AccessoryModel.Cape, "Pink cape", Pink, White, 1f),
        (AccessoryModel.Backpack, "Blue backpack", Blue, Red, 1f),
        (AccessoryModel.DragonWings, "Ice dragon wings", Sky, White, 1f));

    /// <summary>Every design of every slot: headdresses, then hair, then back pieces.</summary>
    public static readonly IReadOnlyList<AccessoryDesign> All = Headdress.Concat(Hair).Concat(Backdress).ToArray();

    /// <summary>The design of a slot and index, or null.</summary>
    public static AccessoryDesign? Find(AccessoryType type, int index)
    {
        // A slot without a table here gets an empty list rather than an exception, so the range
        // check below turns it into null like any unknown number. A new slot needs its own case
        // here as well as a place in All; otherwise its designs could be listed but not found, or
        // found but not listed.
        var list = type switch
        {
            AccessoryType.Headdress => Headdress,
            AccessoryType.Hair => Hair,
            AccessoryType.Backdress => Backdress,
            _ => Array.Empty<AccessoryDesign>(),
        };
        // Row position and Index are the same by construction, so the number can be used directly
        // without a search. The check covers both ends: -1 gives null, and so does 50 for hair,
        // whose last number is 49, while 50 among the hats gives "Tiger ears". Callers must handle
        // null.
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>
    /// Select passes the zero-based row position as i, which becomes the design's Index. Rows name
    /// the model before the description while the record takes them the other way round, so the
    /// arguments are reordered here. Primary and secondary share a type, so swapping them would
    /// compile and merely exchange the colours. ToArray builds the records once, so later lookups
    /// return the same instances. Tuples have no default values, which is why a row has to state
    /// its size even when it is 1.
    /// </summary>
    private static AccessoryDesign[] Slot(AccessoryType type, params (AccessoryModel Model, string Description, Color Primary, Color Secondary, float Size)[] rows) =>
        rows.Select((r, i) => new AccessoryDesign(i, type, r.Description, r.Model, r.Primary, r.Secondary, r.Size)).ToArray();
}
