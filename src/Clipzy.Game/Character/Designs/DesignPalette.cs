/*
 * Gives the costume rows and the headwear models shared colour names, so that a shade is tuned in
 * one place and changes wherever it is named. Seven names pass on the game's Palette, and the
 * others are mixed here from bytes in red, green, blue order. The fields are filled once, when the
 * type is initialised, and are read-only after that.
 */
using Clipzy.Engine;
using Clipzy.Game.Art;

namespace Clipzy.Game.Character.Designs;

/// <summary>The named colours the costume and accessory designs are made of: the game's bright palette plus cloth and hair tones.</summary>
public static class DesignPalette
{
    /// <summary>
    /// These seven follow Palette, so a change of shade belongs there; putting a literal here would
    /// split the costumes from the rest of the game's colours.
    /// </summary>
    public static readonly Color Red = Palette.Red;
    public static readonly Color Orange = Palette.Orange;
    public static readonly Color Yellow = Palette.Yellow;
    public static readonly Color Green = Palette.Green;
    public static readonly Color Blue = Palette.Blue;
    public static readonly Color Purple = Palette.Purple;
    public static readonly Color Pink = Palette.Pink;

    /// <summary>
    /// Slightly off pure white, and not interchangeable with Color.White: HeaddressModels.Bow
    /// compares a design's secondary colour with this exact value to decide whether the bow gets
    /// dots, so a design must name this field to have them.
    /// </summary>
    public static readonly Color White = Color.FromBytes(248, 248, 246);
    public static readonly Color Cream = Color.FromBytes(255, 241, 214);
    public static readonly Color Grey = Color.FromBytes(150, 156, 168);
    public static readonly Color Charcoal = Color.FromBytes(52, 56, 66);
    public static readonly Color Black = Color.FromBytes(28, 28, 34);
    public static readonly Color Navy = Color.FromBytes(32, 48, 110);
    public static readonly Color Denim = Color.FromBytes(64, 104, 170);
    public static readonly Color Sky = Color.FromBytes(120, 196, 255);
    public static readonly Color Mint = Color.FromBytes(130, 228, 190);
    public static readonly Color Teal = Color.FromBytes(0, 158, 160);
    public static readonly Color Lilac = Color.FromBytes(200, 170, 255);
    public static readonly Color Rose = Color.FromBytes(255, 160, 190);
    public static readonly Color Peach = Color.FromBytes(255, 196, 150);
    public static readonly Color Khaki = Color.FromBytes(186, 170, 120);
    public static readonly Color Olive = Color.FromBytes(110, 124, 60);
    public static readonly Color Tan = Color.FromBytes(200, 150, 96);
    public static readonly Color Leather = Color.FromBytes(120, 72, 40);
    public static readonly Color Gold = Color.FromBytes(255, 200, 40);
    public static readonly Color Silver = Color.FromBytes(210, 216, 226);
    public static readonly Color Maroon = Color.FromBytes(130, 24, 50);

    // Hair tones
    public static readonly Color HairBlack = Color.FromBytes(36, 30, 34);
    public static readonly Color HairDarkBrown = Color.FromBytes(74, 46, 30);
    public static readonly Color HairBrown = Color.FromBytes(128, 80, 44);
    public static readonly Color HairChestnut = Color.FromBytes(160, 74, 36);
    public static readonly Color HairBlonde = Color.FromBytes(246, 206, 110);
    public static readonly Color HairGinger = Color.FromBytes(226, 110, 40);
    public static readonly Color HairPlatinum = Color.FromBytes(240, 236, 220);
    public static readonly Color HairPink = Color.FromBytes(255, 120, 190);
    public static readonly Color HairBlue = Color.FromBytes(70, 140, 255);
    public static readonly Color HairPurple = Color.FromBytes(150, 100, 240);
    public static readonly Color HairMint = Color.FromBytes(110, 220, 180);
}
