/*
 * Pairs each furniture name with the code that draws it, as four private or public tables joined
 * into one sequence by All. DecorationModels.RegisterTemplates walks that sequence once and
 * registers a template per entry, under a path made from the kind and the name. Drawing is
 * deferred: the tables hold lambdas and design values, and meshes are made only when a template is
 * built. At that point the draw action fills the shared pieces, and the extra action, if there is
 * one, then works on the new root object.
 */
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Locations.Sets;
using static Clipzy.Engine.Color;

namespace Clipzy.Game.Locations.Decorations;

/// <summary>
/// The look of every piece of furniture, by the catalogue name it is registered under: which family
/// builds it and with what shape, pattern and colours.
/// </summary>
public static class DecorationDesigns
{
    /// <summary>
    /// Draw is handed to SetPieces.Shared under the template's path, so its result must depend only
    /// on the entry and not on the copy being built. Extra runs for each built root and is the
    /// place for child objects, clips and anything else a copy needs for itself. It is null where
    /// the drawn piece is enough. Names must be unique within a kind, because the path is built
    /// from the two; spaces become underscores there, so names differing only in that would also
    /// collide.
    /// </summary>
    public static IEnumerable<(LocationDecorationType Kind, string Name, Action<SetPieces> Draw, Action<SceneObject>? Extra)> All()
    {
        // Sofa entries already carry a finished draw action, since each family takes its own
        // arguments; the other tables carry a design or style that is wrapped in a lambda here.
        foreach (var (name, draw) in Sofas()) yield return (LocationDecorationType.SOFA, name, draw, null);
        foreach (var (name, rug) in Rugs()) yield return (LocationDecorationType.RUG, name, p => RugModels.Build(p, rug), null);
        // The name goes to Hang as well as the design, because the design does not identify the
        // picture: "Sale Poster" and "Fresh Fruit Poster" have equal style, sizes and colour, and
        // only the name tells them apart. Renaming a painting therefore changes what Hang
        // receives, not just the path.
        foreach (var (name, picture) in Paintings())
            yield return (LocationDecorationType.PAINTING, name, p => PaintingModels.Frame(p, picture), root => PaintingModels.Hang(root, name, picture));
        // The same style goes to both steps, so the flames that Light adds are positioned for the
        // body that Build drew.
        foreach (var (name, style) in Fireplaces())
            yield return (LocationDecorationType.FIREPLACE, name, p => FireplaceModels.Build(p, style), root => FireplaceModels.Light(root, style));
    }

    /// <summary>
    /// Each entry calls a model family directly, so one family can serve several names: Couch makes
    /// the grey, mint and leather ones from different colours and proportions. Arguments left out
    /// fall back to the family's defaults, so changing a default alters "Grey Couch" but not the
    /// counts and sizes that "Mint Loveseat" spells out.
    /// </summary>
    private static IEnumerable<(string, Action<SetPieces>)> Sofas() => new (string, Action<SetPieces>)[]
    {
        ("Grey Couch", p => SofaModels.Couch(p, FromBytes(150, 152, 165), FromBytes(175, 178, 190), FromBytes(90, 70, 55))),
        ("Mint Loveseat", p => SofaModels.Couch(p, FromBytes(120, 205, 180), FromBytes(160, 225, 200), FromBytes(240, 235, 225), 2, 1.6f, 0.14f)),
        ("Velvet Sofa", p => SofaModels.Puffy(p, FromBytes(125, 70, 170), FromBytes(235, 190, 80), 2.1f, false)),
        ("Garden Bench", p => SofaModels.Bench(p, FromBytes(190, 130, 80), FromBytes(50, 60, 55))),
        ("Hammock", p => SofaModels.Hammock(p, FromBytes(250, 200, 90), FromBytes(240, 90, 90), FromBytes(150, 105, 70))),
        ("Swing Seat", p => SofaModels.Swing(p, FromBytes(250, 250, 245), FromBytes(235, 225, 210), FromBytes(90, 180, 220))),
        ("Leather Sofa", p => SofaModels.Couch(p, FromBytes(130, 75, 45), FromBytes(150, 88, 52), FromBytes(40, 30, 25), 3, 2.1f, 0.05f, shiny: true)),
        ("Corner Sofa", p => SofaModels.Corner(p, FromBytes(80, 95, 130), FromBytes(100, 118, 160), FromBytes(253, 174, 2))),
        ("Cloud Sofa", p => SofaModels.Puffy(p, FromBytes(250, 250, 255), FromBytes(180, 200, 255), 2.1f, true)),
        ("Bean Bags", p => SofaModels.BeanBags(p, FromBytes(253, 174, 2), FromBytes(251, 34, 170), FromBytes(0, 170, 200))),
        ("Lounge Chairs", p => SofaModels.Loungers(p, FromBytes(245, 245, 240), FromBytes(60, 170, 230), FromBytes(253, 90, 80))),
        ("Day Bed", p => SofaModels.DayBed(p, FromBytes(200, 160, 110), FromBytes(250, 248, 240), FromBytes(251, 150, 190))),
    };

    /// <summary>
    /// The two numbers are the rug's sizes, and they may differ even for a Round rug, as in 2.0 by
    /// 1.6. The carpets are the two entries whose second size is the larger, 3.2 against 1.6 and
    /// 1.8. Palettes run from two to seven colours and may repeat one, as "Beach Towel" does with
    /// white, so a pattern must cope with differing lengths. Fringe and Glowing are named only
    /// where switched on.
    /// </summary>
    private static IEnumerable<(string, RugDesign)> Rugs() => new (string, RugDesign)[]
    {
        ("Round Rug", new(RugShape.Round, 2.0f, 1.6f, RugPattern.Rings, new[] { FromBytes(230, 120, 110), FromBytes(250, 200, 150), FromBytes(240, 150, 130), FromBytes(255, 235, 200) })),
        ("Striped Rug", new(RugShape.Rectangle, 2.3f, 1.5f, RugPattern.Stripes, new[] { FromBytes(255, 250, 240), FromBytes(0, 140, 255), FromBytes(253, 174, 2), FromBytes(251, 34, 170), FromBytes(77, 178, 101) }, Fringe: true)),
        ("Fluffy Rug", new(RugShape.Oval, 2.2f, 1.6f, RugPattern.Fluffy, new[] { FromBytes(250, 235, 245), FromBytes(255, 225, 240), FromBytes(240, 215, 255), FromBytes(255, 245, 250) })),
        ("Kitchen Mat", new(RugShape.Runner, 2.0f, 0.7f, RugPattern.Border, new[] { FromBytes(120, 130, 150), FromBytes(200, 205, 215) })),
        ("Gingham Mat", new(RugShape.Rectangle, 2.0f, 1.2f, RugPattern.Checks, new[] { FromBytes(255, 255, 255), FromBytes(235, 80, 100) })),
        ("Welcome Mat", new(RugShape.Rectangle, 1.5f, 0.9f, RugPattern.Border, new[] { FromBytes(190, 140, 80), FromBytes(120, 80, 45), FromBytes(253, 90, 120) })),
        ("Picnic Blanket", new(RugShape.Rectangle, 2.0f, 1.6f, RugPattern.Checks, new[] { FromBytes(255, 255, 255), FromBytes(230, 50, 60) }, Fringe: true)),
        ("Beach Towel", new(RugShape.Runner, 2.1f, 1.0f, RugPattern.Bands, new[] { FromBytes(255, 255, 255), FromBytes(0, 160, 230), FromBytes(255, 255, 255), FromBytes(253, 200, 40), FromBytes(255, 255, 255), FromBytes(0, 160, 230) })),
        ("Outdoor Rug", new(RugShape.Rectangle, 2.4f, 1.6f, RugPattern.Diamonds, new[] { FromBytes(40, 150, 140), FromBytes(253, 174, 2), FromBytes(255, 250, 240), FromBytes(251, 90, 120) })),
        ("Jute Rug", new(RugShape.Round, 2.2f, 2.0f, RugPattern.Rings, new[] { FromBytes(200, 170, 120), FromBytes(185, 150, 100), FromBytes(210, 182, 135), FromBytes(190, 158, 108) })),
        ("Neon Rug", new(RugShape.Rectangle, 2.4f, 1.6f, RugPattern.Border, new[] { FromBytes(40, 20, 70), FromBytes(0, 240, 255), FromBytes(255, 40, 200) }, Glowing: true)),
        ("Rainbow Rug", new(RugShape.Oval, 2.4f, 1.7f, RugPattern.Bands, new[] { FromBytes(255, 255, 255), FromBytes(253, 43, 83), FromBytes(253, 174, 2), FromBytes(253, 243, 2), FromBytes(77, 178, 101), FromBytes(0, 111, 255), FromBytes(120, 93, 255) })),
        ("Sunset Rug", new(RugShape.Round, 2.2f, 1.8f, RugPattern.Rays, new[] { FromBytes(253, 120, 40), FromBytes(253, 174, 2), FromBytes(251, 80, 120), FromBytes(253, 220, 90) })),
        ("Boho Rug", new(RugShape.Rectangle, 2.3f, 1.6f, RugPattern.Diamonds, new[] { FromBytes(240, 225, 200), FromBytes(200, 90, 60), FromBytes(60, 120, 130), FromBytes(230, 170, 60) }, Fringe: true)),
        ("Star Rug", new(RugShape.Star, 2.2f, 2.0f, RugPattern.Dots, new[] { FromBytes(40, 50, 120), FromBytes(253, 243, 120), FromBytes(255, 255, 255) })),
        ("Entrance Mat", new(RugShape.Rectangle, 2.2f, 1.2f, RugPattern.Border, new[] { FromBytes(60, 65, 75), FromBytes(0, 111, 255), FromBytes(253, 243, 2) })),
        ("Red Carpet", new(RugShape.Runner, 1.6f, 3.2f, RugPattern.Border, new[] { FromBytes(200, 20, 40), FromBytes(235, 190, 80) })),
        ("Gold Carpet", new(RugShape.Runner, 1.8f, 3.2f, RugPattern.Border, new[] { FromBytes(235, 185, 50), FromBytes(255, 240, 160), FromBytes(200, 140, 30) })),
    };

    /// <summary>
    /// The values are the style, two sizes and one colour. The Poster entries pass White, while the
    /// other styles give a colour of their own.
    /// </summary>
    public static IEnumerable<(string Name, PaintingDesign Design)> Paintings() => new (string, PaintingDesign)[]
    {
        ("Sunny Hills", new(PaintingStyle.Framed, 0.9f, 0.65f, FromBytes(190, 140, 80))),
        ("Cat Portrait", new(PaintingStyle.Framed, 0.6f, 0.75f, FromBytes(235, 190, 80))),
        ("Abstract Pop", new(PaintingStyle.Framed, 0.85f, 0.85f, FromBytes(40, 40, 48))),
        ("Cupcake Print", new(PaintingStyle.Framed, 0.5f, 0.62f, FromBytes(255, 255, 255))),
        ("Menu Board", new(PaintingStyle.Board, 0.8f, 0.6f, FromBytes(160, 110, 60))),
        ("Fruit Bowl Painting", new(PaintingStyle.Framed, 0.8f, 0.6f, FromBytes(120, 80, 50))),
        ("Sale Poster", new(PaintingStyle.Poster, 0.6f, 0.85f, White)),
        ("Fresh Fruit Poster", new(PaintingStyle.Poster, 0.6f, 0.85f, White)),
        ("Clipzy Poster", new(PaintingStyle.Poster, 0.65f, 0.9f, White)),
        ("City Skyline", new(PaintingStyle.Framed, 1.2f, 0.7f, FromBytes(30, 30, 36))),
        ("Neon Sign", new(PaintingStyle.Neon, 1.2f, 0.5f, FromBytes(255, 60, 200))),
        ("Golden Frame", new(PaintingStyle.Framed, 0.9f, 1.1f, FromBytes(235, 190, 70))),
        ("Neon Heart", new(PaintingStyle.Neon, 0.8f, 0.75f, FromBytes(255, 60, 150))),
        ("Billboard", new(PaintingStyle.Screen, 1.5f, 0.95f, FromBytes(120, 180, 255))),
        ("Light Sign", new(PaintingStyle.Marquee, 1.3f, 0.55f, FromBytes(200, 30, 60))),
        ("Big Sale Sign", new(PaintingStyle.Poster, 1.6f, 0.8f, White)),
        ("Mascot Poster", new(PaintingStyle.Poster, 1.0f, 1.3f, White)),
        ("Giant Screen", new(PaintingStyle.Screen, 2.0f, 1.15f, FromBytes(120, 180, 255))),
    };

    /// <summary>
    /// The style is the whole design here: FireplaceModels switches on it for the body, the flames'
    /// position and their size. A new style needs a case in its Build, which has no default and
    /// would otherwise draw no body.
    /// </summary>
    private static IEnumerable<(string, FireplaceStyle)> Fireplaces() => new (string, FireplaceStyle)[]
    {
        ("Fire Pit", FireplaceStyle.FirePit),
        ("Barbecue", FireplaceStyle.Barbecue),
        ("Pizza Oven", FireplaceStyle.PizzaOven),
        ("Stone Fireplace", FireplaceStyle.Stone),
        ("Modern Fireplace", FireplaceStyle.Modern),
        ("Grand Fireplace", FireplaceStyle.Grand),
    };
}
