/*
 * Holds the hand-written table of filming places and turns it into what the content build needs.
 * Places is the single source: Build walks it to create game Location and LocationDecoration
 * objects, and Surfaces walks it to list the floor and wall textures to paint. The two stay in
 * step because both take texture paths from SurfacePath and both ask IsSurface whether a slot
 * holds a texture or a model. Names therefore double as resource keys: renaming an entry also
 * changes the path its texture or prefab is looked up under.
 */
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using static Clipzy.Content.Catalogue.SurfacePattern;
using static Clipzy.Game.Catalogue.LocationDecorationType;

namespace Clipzy.Content.Catalogue;

/// <summary>
/// The filming places and their decorations. Each decoration fits exactly one place, so choosing
/// furniture in one place never disturbs another's. Floors and walls are surfaces (a texture laid
/// over the set's own meshes); everything else is a model placed in its slot.
/// </summary>
public static class LocationCatalogue
{
    /// <summary>
    /// Build appends a slash and the underscored place name, so "Cozy Room" refers to
    /// "Prefabs/Locations/Cozy_Room". The constant itself must not end in a slash, or the path
    /// would contain two.
    /// </summary>
    public const string LocationTemplateFolder = "Prefabs/Locations";
    /// <summary>
    /// Model decorations are looked up one level deeper, under the slot's enum member name: the
    /// "Grey Couch" of a SOFA slot becomes "Prefabs/Decorations/SOFA/Grey_Couch". Floors and walls
    /// do not use this folder.
    /// </summary>
    public const string DecorationTemplateFolder = "Prefabs/Decorations";
    /// <summary>
    /// Root of the painted floor and wall textures, joined with slot and name in SurfacePath.
    /// </summary>
    public const string SurfaceFolder = "Textures/Surfaces";

    /// <summary>
    /// Runs while Places is being initialised, so an exception from a malformed colour string would
    /// surface as a TypeInitializationException when the table is first needed, not at the entry
    /// that holds the string.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Row for a placed model. Pattern and colours keep the record's defaults, which nothing here
    /// reads for a model slot. Used in a floor or wall slot it would still compile, and Surfaces
    /// would then list it as Speckle in white on white, so use S there.
    /// </summary>
    private static DecorationDesign D(string name, string description, int coins, float popularity) => new(name, description, coins, popularity);

    /// <summary>
    /// Row for a floor or wall. Unlike the record's optional colours, both are required here, so a
    /// surface written with S never reaches the white fallback in Surfaces. The pattern names in
    /// the table come from the static import of SurfacePattern.
    /// </summary>
    private static DecorationDesign S(string name, string description, int coins, float popularity, SurfacePattern pattern, string a, string b) =>
        new(name, description, coins, popularity, pattern, C(a), C(b));

    /// <summary>The places in chooser order; the first is the new player's.</summary>
    public static readonly IReadOnlyList<LocationDesign> Places = new LocationDesign[]
    {
        new("Cozy Room", LocationType.LIVINGROOM, "Your own little living room. Every star starts somewhere!", 0, 0, 0, 0.4f, new[]
        {
            (SOFA, new[] { D("Grey Couch", "A comfy grey couch", 0, 0.35f), D("Mint Loveseat", "A loveseat for two", 150, 0.5f), D("Velvet Sofa", "Soft purple velvet", 450, 0.7f) }),
            (FLOOR, new[] { S("Oak Boards", "Warm oak boards", 0, 0.35f, Planks, "#D9A066", "#B97A45"), S("Checker Tiles", "Black and white checks", 120, 0.5f, Checker, "#FFFFFF", "#3A3550"), S("Cherry Parquet", "Fancy cherry parquet", 400, 0.65f, Herringbone, "#C0603F", "#8E3F2A") }),
            (RUG, new[] { D("Round Rug", "A round woolly rug", 0, 0.35f), D("Striped Rug", "Bright stripes", 100, 0.5f), D("Fluffy Rug", "Super fluffy", 350, 0.65f) }),
            (WALL, new[] { S("Peach Paint", "Soft peach walls", 0, 0.35f, Speckle, "#FFD7C2", "#F7C6AE"), S("Candy Stripes", "Pink candy stripes", 120, 0.5f, Stripes, "#FFD1E8", "#FF9CCB"), S("Polka Dots", "Sunny polka dots", 300, 0.65f, Dots, "#FFF3B0", "#FDAE02") }),
            (PAINTING, new[] { D("Sunny Hills", "Green hills in the sun", 0, 0.35f), D("Cat Portrait", "A very serious cat", 150, 0.5f), D("Abstract Pop", "Bold shapes and colours", 400, 0.7f) }),
        }),
        new("Sunny Kitchen", LocationType.KITCHEN, "Cook up a dance between the fridge and the oven.", 400, 500, 3, 0.55f, new[]
        {
            (FLOOR, new[] { S("Kitchen Tiles", "Clean white tiles", 0, 0.4f, Tiles, "#F4F1EC", "#D2CCC4"), S("Lemon Tiles", "Zesty yellow checks", 150, 0.55f, Checker, "#FFF6A8", "#FDD835"), S("Terracotta Floor", "Warm clay tiles", 350, 0.65f, Tiles, "#E07B53", "#B5583A") }),
            (WALL, new[] { S("Subway Tiles", "Classic white tiles", 0, 0.4f, Bricks, "#FFFFFF", "#D8DCE6"), S("Mint Paint", "Fresh mint walls", 150, 0.55f, Speckle, "#C8F2DC", "#B3E8CB"), S("Fruit Wallpaper", "Cherries everywhere", 350, 0.65f, Dots, "#FFF0F3", "#FD2B53") }),
            (RUG, new[] { D("Kitchen Mat", "A practical mat", 0, 0.4f), D("Gingham Mat", "Picnic-style checks", 120, 0.5f), D("Welcome Mat", "Says hello to guests", 300, 0.6f) }),
            (PAINTING, new[] { D("Cupcake Print", "A sweet cupcake print", 0, 0.4f), D("Menu Board", "Today's specials", 150, 0.55f), D("Fruit Bowl Painting", "A bowl of fruit, very artistic", 350, 0.65f) }),
        }),
        new("Backyard", LocationType.OUTSIDE, "Fresh air, green grass and room for big moves.", 700, 1500, 5, 0.65f, new[]
        {
            (FLOOR, new[] { S("Lawn", "Freshly cut grass", 0, 0.45f, Grass, "#5DBB63", "#3E9E4F"), S("Wooden Deck", "A sunny wooden deck", 300, 0.6f, Planks, "#C99B6A", "#A8784C"), S("Stone Patio", "Smooth stone slabs", 600, 0.7f, Tiles, "#C9C5BD", "#A29D94") }),
            (SOFA, new[] { D("Garden Bench", "A trusty bench", 0, 0.45f), D("Hammock", "For lazy afternoons", 300, 0.6f), D("Swing Seat", "Swing while you sing", 700, 0.75f) }),
            (RUG, new[] { D("Picnic Blanket", "Red and white checks", 0, 0.45f), D("Beach Towel", "A towel with a tan", 200, 0.55f), D("Outdoor Rug", "Tough and bright", 450, 0.65f) }),
            (FIREPLACE, new[] { D("Fire Pit", "Marshmallows not included", 0, 0.45f), D("Barbecue", "Sizzle and dance", 350, 0.6f), D("Pizza Oven", "Wood-fired and fabulous", 800, 0.75f) }),
        }),
        new("Corner Shop", LocationType.SUPERMARKET, "Dance in the aisles of the friendly corner shop.", 900, 3000, 6, 0.75f, new[]
        {
            (FLOOR, new[] { S("Shop Lino", "Shiny shop lino", 0, 0.5f, Speckle, "#E8E4DA", "#D6D0C2"), S("Red Tiles", "Bold red checks", 300, 0.6f, Checker, "#FFFFFF", "#FD2B53"), S("Diamond Tiles", "Tiles in a diamond dance", 600, 0.7f, Zigzag, "#DCE8FF", "#006FFF") }),
            (WALL, new[] { S("Shop Green", "The shop's own green", 0, 0.5f, Panels, "#8FD19E", "#4DB265"), S("Striped Awning", "Stripes like the awning outside", 300, 0.6f, Stripes, "#FFFFFF", "#4DB265"), S("Candy Wall", "Sweet candy hearts", 600, 0.7f, Hearts, "#FFE3F3", "#FB22AA") }),
            (PAINTING, new[] { D("Sale Poster", "Everything must go!", 0, 0.5f), D("Fresh Fruit Poster", "Five a day", 300, 0.6f), D("Clipzy Poster", "Our favourite app", 600, 0.75f) }),
        }),
        new("Loft Studio", LocationType.LIVINGROOM, "A big bright loft with a fireplace and a view.", 1500, 5000, 10, 0.85f, new[]
        {
            (SOFA, new[] { D("Leather Sofa", "Classic brown leather", 0, 0.55f), D("Corner Sofa", "Room for the whole crew", 600, 0.7f), D("Cloud Sofa", "Like sitting on a cloud", 1200, 0.85f) }),
            (FLOOR, new[] { S("Concrete Floor", "Cool polished concrete", 0, 0.55f, Speckle, "#B9B6B0", "#9E9A93"), S("Walnut Herringbone", "Dark walnut zigzags", 500, 0.7f, Herringbone, "#8A5A3C", "#6A4029"), S("Marble Floor", "Fancy marble tiles", 1100, 0.85f, Tiles, "#F4F1F8", "#D9D2E6") }),
            (RUG, new[] { D("Jute Rug", "Natural and simple", 0, 0.55f), D("Neon Rug", "Glows with style", 450, 0.7f), D("Rainbow Rug", "Every colour at once", 900, 0.85f) }),
            (WALL, new[] { S("Brick Wall", "Proper loft bricks", 0, 0.55f, Bricks, "#C8664A", "#E8D8C8"), S("Navy Paint", "Deep navy walls", 400, 0.7f, Speckle, "#2E3A6E", "#26305C"), S("Gold Panels", "Shiny golden panels", 1000, 0.85f, Panels, "#FFD95A", "#E2A400") }),
            (FIREPLACE, new[] { D("Stone Fireplace", "A cosy stone fireplace", 0, 0.55f), D("Modern Fireplace", "Sleek and warm", 700, 0.75f), D("Grand Fireplace", "Fit for royalty", 1500, 0.9f) }),
            (PAINTING, new[] { D("City Skyline", "The city at night", 0, 0.55f), D("Neon Sign", "Says DANCE in pink", 500, 0.75f), D("Golden Frame", "A masterpiece in gold", 1200, 0.9f) }),
        }),
        new("Rooftop", LocationType.OUTSIDE, "Above the city lights. The sky is the stage.", 1200, 10000, 12, 0.9f, new[]
        {
            (FLOOR, new[] { S("Rooftop Deck", "Grey deck boards", 0, 0.6f, Planks, "#9FA4B0", "#7D8290"), S("Astro Turf", "Always green", 500, 0.75f, Grass, "#7ED957", "#55B33A"), S("Sky Tiles", "Tiles as blue as the sky", 1000, 0.9f, Checker, "#CFE6FF", "#6FB1FF") }),
            (SOFA, new[] { D("Bean Bags", "Squishy bean bags", 0, 0.6f), D("Lounge Chairs", "Sunbathe in style", 600, 0.75f), D("Day Bed", "Big, soft, fabulous", 1200, 0.9f) }),
            (RUG, new[] { D("Sunset Rug", "Orange as the sunset", 0, 0.6f), D("Boho Rug", "Tassels and patterns", 500, 0.75f), D("Star Rug", "A rug full of stars", 1000, 0.9f) }),
            (WALL, new[] { S("Graffiti Wall", "Zigzags in spray paint", 0, 0.6f, Zigzag, "#785DFF", "#FDF302"), S("Ivy Wall", "Climbing green leaves", 500, 0.75f, Dots, "#3E8E4F", "#7ED957"), S("Mural Wall", "A giant heart mural", 1000, 0.9f, Hearts, "#FFC6E6", "#FD2B53") }),
            (PAINTING, new[] { D("Neon Heart", "A glowing pink heart", 0, 0.6f), D("Billboard", "Your face, ten metres tall", 600, 0.8f), D("Light Sign", "Your name in lights", 1000, 0.9f) }),
        }),
        new("Mega Mart", LocationType.SUPERMARKET, "The biggest store in town. Every aisle is a runway.", 2500, 30000, 20, 1f, new[]
        {
            (FLOOR, new[] { S("Mart Tiles", "Miles of shiny tiles", 0, 0.7f, Tiles, "#EEF1F6", "#CDD3DE"), S("Shiny Floor", "So shiny you can see yourself", 800, 0.85f, Speckle, "#F6F2FF", "#E6DEFF"), S("Rainbow Floor", "A floor that sparkles", 1600, 1f, Stripes, "#FD2B53", "#FDAE02") }),
            (WALL, new[] { S("Mart Blue", "Bright store blue", 0, 0.7f, Panels, "#6FB1FF", "#006FFF"), S("Bakery Wall", "Warm bakery bricks", 800, 0.85f, Bricks, "#F2C48D", "#FFF3E0"), S("Neon Grid", "A grid of neon light", 1600, 1f, Checker, "#2A2048", "#FB22AA") }),
            (RUG, new[] { D("Entrance Mat", "Wipe your feet!", 0, 0.7f), D("Red Carpet", "For a star like you", 900, 0.9f), D("Gold Carpet", "Only the best", 1600, 1f) }),
            (PAINTING, new[] { D("Big Sale Sign", "Huge savings", 0, 0.7f), D("Mascot Poster", "The store's happy mascot", 800, 0.85f), D("Giant Screen", "Your videos on repeat", 1600, 1f) }),
        }),
    };

    /// <summary>
    /// Replaces spaces only; case, apostrophes and other punctuation pass through into the path.
    /// Two names that differ just by a space against an underscore would end up with the same path.
    /// </summary>
    public static string Underscored(string name) => name.Replace(' ', '_');

    /// <summary>
    /// Gives, for example, "Textures/Surfaces/FLOOR/Oak_Boards" for the floor "Oak Boards". The
    /// slot is part of the path but the place is not, so a floor name must be unique among the
    /// floors of all places, and likewise for walls; a repeated name would make two designs share
    /// one texture path. Renaming the enum member moves the path too.
    /// </summary>
    public static string SurfacePath(LocationDecorationType slot, string name) => $"{SurfaceFolder}/{slot}/{Underscored(name)}";

    /// <summary>
    /// Decides which of the two asset fields Build fills and which rows Surfaces lists. A further
    /// surface kind has to be added here, and its rows written with S, for both methods to treat it
    /// as a texture.
    /// </summary>
    public static bool IsSurface(LocationDecorationType slot) => slot is FLOOR or WALL;

    /// <summary>Every surface to paint: its resource path, pattern and colours.</summary>
    public static IEnumerable<(string Path, SurfacePattern Pattern, Color A, Color B)> Surfaces() =>
        from place in Places
        from slot in place.Slots
        where IsSurface(slot.Slot)
        from d in slot.Choices
        select (SurfacePath(slot.Slot, d.Name), d.Pattern, d.A ?? Color.White, d.B ?? Color.White);

    /// <summary>
    /// The catalogue's locations, each with its own decorations in slot order. The locations'
    /// supported ids are filled in once validation has given the decorations their ids.
    /// </summary>
    public static List<(Location Location, List<LocationDecoration> Decorations)> Build()
    {
        // Filled in table order, which is also the chooser order, so moving a row in Places moves
        // the location in the result. Each call creates new game objects, so changing them, for
        // instance to fill in ids, leaves Places untouched.
        var places = new List<(Location, List<LocationDecoration>)>();
        foreach (var place in Places)
        {
            // The second Currency argument is the Clipzy-coin amount: the place itself is priced
            // in coins only, while unlocking it early is priced in Clipzy coins only. A subscriber
            // goal of 0 selects the default condition, and the row's UnlockClipzyCoins is then
            // ignored. Sunny Kitchen, for example, costs 400 coins and has a goal of 500
            // subscribers, or 3 Clipzy coins to unlock early.
            var location = new Location
            {
                name = place.Name,
                description = place.Description,
                location = place.Type,
                price = new(place.Coins, 0),
                popularity = place.Popularity,
                prefab = new AssetRef<Template>($"{LocationTemplateFolder}/{Underscored(place.Name)}"),
                unlockCondition = place.Subscribers == 0
                    ? new ItemUnlockCondition()
                    : new ItemUnlockCondition { type = Game.Catalogue.ConditionType.SUBSCRIBERS, value = place.Subscribers, unlockPrice = new(0, place.UnlockClipzyCoins) },
            };
            // A fresh list per place keeps its decorations separate from the others', which is
            // what lets them be assigned to this one location later.
            var decorations = new List<LocationDecoration>();
            // Slot order and choice order both carry over from the table, so the zero-priced
            // choice that opens each slot also comes first among that slot's decorations in the
            // flat list.
            foreach (var (slot, choices) in place.Slots)
            {
                foreach (var d in choices)
                {
                    // Exactly one of the two asset fields names something: a surface gets its
                    // texture path in itemMaterial and an empty prefab reference, a model gets a
                    // prefab path and an empty itemMaterial. No unlock condition is set here, so a
                    // decoration's own cost is just its coin price.
                    var decoration = new LocationDecoration
                    {
                        name = d.Name,
                        description = d.Description,
                        decorationType = slot,
                        price = new(d.Coins, 0),
                        popularity = d.Popularity,
                        itemMaterial = IsSurface(slot) ? SurfacePath(slot, d.Name) : "",
                        prefab = IsSurface(slot) ? new AssetRef<Template>() : new AssetRef<Template>($"{DecorationTemplateFolder}/{slot}/{Underscored(d.Name)}"),
                    };
                    decorations.Add(decoration);
                }
            }
            // The pair keeps the link between a place and its decorations, since the Location
            // object built above holds no reference to them yet.
            places.Add((location, decorations));
        }
        return places;
    }
}
