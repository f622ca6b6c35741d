namespace Clipzy.Game.Character.Designs;

/// <summary>The shape an accessory's model is built as; colours and size come from its design.</summary>
public enum AccessoryModel
{
    // Headdress
    Cap,
    BackwardCap,
    Beanie,
    TopHat,
    Crown,
    Tiara,
    CowboyHat,
    Beret,
    PartyHat,
    Bow,
    Headband,
    Headphones,
    BunnyEars,
    CatEars,
    Halo,
    FlowerCrown,
    WitchHat,
    Bandana,
    SunHat,
    Horns,
    UnicornHorn,

    // Hair
    ShortCrop,
    Spiky,
    SidePart,
    Quiff,
    Mohawk,
    Afro,
    Curly,
    Bob,
    LongStraight,
    Ponytail,
    Pigtails,
    Bun,
    SpaceBuns,
    Braid,
    Wavy,

    // Backdress
    AngelWings,
    BatWings,
    ButterflyWings,
    FairyWings,
    Cape,
    Backpack,
    Jetpack,
    Guitar,
    TurtleShell,
    DragonWings,
}
