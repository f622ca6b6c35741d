/*
 * Lists the wearable costumes as fixed data: a row pairs a number and a description with the looks
 * that say which garments, colours and patterns to paint. An ordinary row calls the CostumeDesign
 * constructor with one look per gender, while a full-body suit goes through Unisex, which sets the
 * flag that TexturePath reads. Garment, pattern and colour names come in through the static
 * usings, so a row reads as plain words in the parameter order of CostumeLook. The list is built
 * once, when the type is initialised, with its colours taken from DesignPalette.
 */
using static Clipzy.Game.Character.Designs.BottomStyle;
using static Clipzy.Game.Character.Designs.ChestPrint;
using static Clipzy.Game.Character.Designs.DesignPalette;
using static Clipzy.Game.Character.Designs.FabricPattern;
using static Clipzy.Game.Character.Designs.ShoeStyle;
using static Clipzy.Game.Character.Designs.TopStyle;

namespace Clipzy.Game.Character.Designs;

/// <summary>
/// The 24 costumes, by texture number. A costume's position is its number and never changes once
/// published; the first three are the starting wardrobe, the last three are unisex suits.
/// </summary>
public static class CostumeDesigns
{
    /// <summary>
    /// The number in a row is typed by hand and has to equal the row's place, because it also ends
    /// the texture path; a row inserted in the middle would push later rows away from their
    /// numbers. Look arguments are positional: top, its colour, pattern, pattern colour, bottom,
    /// its colour, shoes, their colour, accent, then the optional print. Row 1 stops at the accent,
    /// so it gets no chest print. Mind the near twins: Stripes is a fabric pattern, Stripe a chest
    /// print. A Dress takes SameAsTop as its bottom and repeats its own colour there.
    /// </summary>
    public static readonly IReadOnlyList<CostumeDesign> All = new CostumeDesign[]
    {
        new(0, "Everyday tee and denim", false,
            new(TShirt, Blue, Plain, White, Jeans, Denim, Sneakers, White, White, Star),
            new(TShirt, Pink, Plain, White, Skirt, Denim, Sneakers, White, White, Heart)),
        new(1, "Sporty stripes", false,
            new(TShirt, Red, Stripes, White, Shorts, Navy, Sneakers, White, White),
            new(Tank, Yellow, Stripes, White, Shorts, Purple, Sneakers, Pink, White)),
        new(2, "Cosy hoodie", false,
            new(Hoodie, Green, Plain, White, Trousers, Charcoal, HighTops, Red, White, Circle),
            new(Hoodie, Lilac, Plain, White, Leggings, Charcoal, Sneakers, Mint, White, Heart)),
        new(3, "Checked shirt", false,
            new(Shirt, Red, Checks, Maroon, Jeans, Denim, Boots, Leather, White, Buttons),
            new(Shirt, Teal, Checks, Navy, Skirt, Charcoal, Boots, Black, White, Buttons)),
        new(4, "Summer holiday", false,
            new(Shirt, Sky, Flowers, Yellow, Shorts, Khaki, Sandals, Tan, White, Buttons),
            new(Dress, Yellow, Flowers, White, SameAsTop, Yellow, Sandals, Tan, Orange)),
        new(5, "Street star", false,
            new(Jacket, Black, Plain, Red, Jeans, Charcoal, HighTops, White, Red, Stripe),
            new(Jacket, Pink, Plain, Black, Leggings, Black, HighTops, White, Black, Stripe)),
        new(6, "Polka party", false,
            new(TShirt, Yellow, Dots, Orange, Trousers, Purple, Sneakers, Orange, White),
            new(Dress, Red, Dots, White, SameAsTop, Red, Flats, Black, White)),
        new(7, "Rock band", false,
            new(Tank, Charcoal, Plain, Red, Jeans, Black, Boots, Black, Silver, Lightning),
            new(CropTop, Black, Plain, Pink, Skirt, Maroon, Boots, Black, Silver, Lightning)),
        new(8, "Preppy sweater", false,
            new(Sweater, Navy, Stripes, White, Trousers, Khaki, Flats, Leather, Red),
            new(Sweater, Cream, Stripes, Navy, Skirt, Navy, Flats, Leather, Red)),
        new(9, "Camo explorer", false,
            new(Jacket, Olive, Camo, Khaki, Trousers, Khaki, Boots, Leather, Olive),
            new(Tank, Olive, Camo, Khaki, Shorts, Khaki, Boots, Leather, Olive)),
        new(10, "Disco night", false,
            new(Shirt, Purple, Zigzag, Gold, Trousers, White, Flats, White, Gold, Buttons),
            new(Dress, Gold, Zigzag, Purple, SameAsTop, Gold, Flats, Purple, Purple)),
        new(11, "Starry sky", false,
            new(LongSleeve, Navy, Stars, Yellow, Jeans, Charcoal, Sneakers, Yellow, Yellow),
            new(LongSleeve, Navy, Stars, Yellow, LongSkirt, Purple, Flats, Yellow, Yellow)),
        new(12, "Sweetheart", false,
            new(Sweater, Rose, Hearts, Red, Trousers, White, Sneakers, Red, White),
            new(Blouse, White, Hearts, Red, Skirt, Rose, Flats, Red, Pink)),
        new(13, "Lemonade", false,
            new(TShirt, Yellow, Stripes, Mint, Shorts, Mint, Sneakers, Yellow, White, Smile),
            new(CropTop, Yellow, Plain, Mint, Skirt, Mint, Sneakers, Yellow, White, Smile)),
        new(14, "Tennis club", false,
            new(Shirt, White, Plain, Green, Shorts, White, Sneakers, White, Green, Stripe),
            new(Tank, White, Plain, Green, Skirt, White, Sneakers, White, Green, Stripe)),
        new(15, "Smart suit", false,
            new(Jacket, Charcoal, Plain, White, Trousers, Charcoal, Flats, Black, Red, Buttons),
            new(Jacket, Red, Plain, White, LongSkirt, Black, Flats, Black, Gold, Buttons)),
        new(16, "Ocean waves", false,
            new(Hoodie, Teal, Zigzag, Sky, Shorts, Navy, Sandals, Sky, White),
            new(Dress, Sky, Zigzag, White, SameAsTop, Sky, Sandals, White, Teal)),
        new(17, "Candy pop", false,
            new(TShirt, Mint, Dots, Pink, Jeans, Lilac, HighTops, Pink, White, Heart),
            new(Blouse, Pink, Dots, Yellow, Skirt, Mint, HighTops, Pink, White, Star)),
        new(18, "Farm hand", false,
            new(Shirt, Red, Checks, White, Jeans, Denim, Boots, Leather, Gold, Buttons),
            new(Shirt, Yellow, Checks, Red, Jeans, Denim, Boots, Leather, Gold, Buttons)),
        new(19, "Flower garden", false,
            new(Shirt, Green, Flowers, Pink, Trousers, Cream, Sandals, Tan, White, Buttons),
            new(Dress, Mint, Flowers, Pink, SameAsTop, Mint, Flats, Pink, White)),
        new(20, "Royal gala", false,
            new(Jacket, Purple, Plain, Gold, Trousers, Navy, Boots, Black, Gold, Buttons),
            new(Dress, Purple, Stars, Gold, SameAsTop, Purple, Flats, Gold, Gold)),
        Unisex(21, "Robot suit",
            new(Jumpsuit, Silver, Stripes, Grey, SameAsTop, Grey, Boots, Charcoal, Blue, Circle, Grey, FaceMarking.RobotPanels)),
        Unisex(22, "Panda onesie",
            new(Jumpsuit, White, Plain, Black, SameAsTop, Black, Boots, Black, Black, ChestPrint.None, White, FaceMarking.PandaPatches)),
        Unisex(23, "Space explorer",
            new(Jumpsuit, White, Plain, Orange, SameAsTop, White, Boots, Orange, Blue, Star, Mint, FaceMarking.AlienSpots)),
    };

    /// <summary>
    /// Stores one look object as both Male and Female and sets IsUnisex, so reading either gender
    /// gives the same look and TexturePath ignores its arguments: costume 21 resolves to
    /// Textures/Cloth/Costume/Sex/Unisex/21 whatever names are passed. The suits built here also
    /// fill the trailing BodyTone and Face arguments. That is why the panda row spells out
    /// ChestPrint.None: the body tone follows the print, so a positional list cannot skip it.
    /// </summary>
    private static CostumeDesign Unisex(int index, string description, CostumeLook look) => new(index, description, true, look, look);
}
