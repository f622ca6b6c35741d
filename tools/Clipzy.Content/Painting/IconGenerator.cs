/*
 * Produces the icon PNGs for currencies, prizes, energy, genders and decoration slots under a
 * given root folder. Run is the entry point. Vector icons go through Draw, which makes a blank
 * square canvas and returns the painter for PngOutput.Write, while coin images come from Icons as
 * finished textures and go through WriteTexture. Pile combines both kinds by layering textures.
 * The drawing methods use literal coordinates for a 256 pixel canvas.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;
using static Clipzy.Content.Painting.ContentTones;
using static Clipzy.Game.Art.Palette;
using Clipzy.Game.Art;
using static Clipzy.Content.Painting.Pictograms;

namespace Clipzy.Content.Painting;

/// <summary>
/// Paints the game's icons: the two currencies, the wheel's prizes, energy, the genders and the
/// decoration types shown over a location's slots.
/// </summary>
public static class IconGenerator
{
    /// <summary>
    /// Side of the square canvas in pixels. The coordinates here and in DecorationIcons are written
    /// for 256 and do not scale, so another value would crop the drawings or leave an empty margin.
    /// </summary>
    public const int Size = 256;
    /// <summary>
    /// These paths are relative to the root and carry no extension; PngOutput adds ".png".
    /// </summary>
    public const string CoinIcon = "Textures/Icons/Coin";
    public const string ClipzyCoinIcon = "Textures/Icons/ClipzyCoin";
    public const string EnergyIcon = "Textures/Icons/Energy";
    public const string CoinPrizeIcon = "Textures/Icons/Prizes/Coins";
    public const string ClipzyCoinPrizeIcon = "Textures/Icons/Prizes/ClipzyCoins";
    public const string GenderFolder = "Textures/Gender";
    public const string DecorationFolder = "Textures/Icons/Decorations";

    public static int Run(string root)
    {
        // The currencies look exactly as the wallet and the price tags draw them.
        PngOutput.WriteTexture(root, CoinIcon, Icons.PaintIcon(Icon.Coin, Size));
        PngOutput.WriteTexture(root, ClipzyCoinIcon, Icons.PaintIcon(Icon.ClipzyCoin, Size));
        PngOutput.WriteTexture(root, CoinPrizeIcon, Pile(Icon.Coin));
        PngOutput.WriteTexture(root, ClipzyCoinPrizeIcon, Pile(Icon.ClipzyCoin));
        PngOutput.Write(root, EnergyIcon, Draw(Energy));
        PngOutput.Write(root, GenderFolder + "/Boy", Draw(p => Gender(p, male: true)));
        PngOutput.Write(root, GenderFolder + "/Girl", Draw(p => Gender(p, male: false)));
        // The enum name becomes the file name, for example Textures/Icons/Decorations/SOFA, so
        // renaming an enum member also renames its icon.
        foreach (var (type, draw) in DecorationIcons.All)
            PngOutput.Write(root, $"{DecorationFolder}/{type}", Draw(draw));
        return 0;
    }

    public static Painter Draw(Action<Painter> paint)
    {
        var painter = new Painter(Size, Size);
        paint(painter);
        return painter;
    }

    /// <summary>A heap of a currency for the wheel: two pieces behind, a big one in front, and a sparkle.</summary>
    private static Texture2D Pile(Icon currency)
    {
        // The ground shadow is turned into a texture first because the coins are textures too. The
        // blits below draw into it, and it is what the method returns.
        var ground = Draw(p => p.Shadow(Shape.Ellipse(new Vector2(128, 214), 104, 18), ContentTones.DropShadow, 10, Vector2.Zero)).ToTexture();
        var small = Icons.PaintIcon(currency, 128);
        // The two small coins cover x 6 to 134 and 122 to 250. The big one, 176 wide at 40, is
        // centred on x 128 and must follow them to lie in front.
        TextureBlit.Over(ground, small, 6, 98);
        TextureBlit.Over(ground, small, 122, 98);
        TextureBlit.Over(ground, Icons.PaintIcon(currency, 176), 40, 40);
        // The sparkles get a transparent layer of full size, so their coordinates match the
        // canvas, and go on last to stay above the coins.
        var sparkles = Draw(p =>
        {
            p.Fill(Star(218, 50, 16, 0.4f), Color.White);
            p.Fill(Star(36, 64, 11, 0.4f), Color.White);
        }).ToTexture();
        TextureBlit.Over(ground, sparkles, 0, 0);
        return ground;
    }

    private static void Energy(Painter p)
    {
        var bolt = Shape.Polygon(
            new Vector2(150, 18), new Vector2(58, 140), new Vector2(120, 140),
            new Vector2(98, 238), new Vector2(198, 104), new Vector2(136, 104), new Vector2(170, 18)).Grow(6);
        DropShadow(p, bolt);
        // A copy grown by 12 forms the white border; the coloured bolt then covers all but its
        // rim.
        p.Fill(bolt.Grow(12), Color.White);
        p.Fill(bolt, Paint.Vertical(18, 238, Yellow, Orange));
        p.Fill(Shape.Polygon(new Vector2(150, 30), new Vector2(80, 128), new Vector2(112, 128)), Color.White.WithAlpha(0.35f));
    }

    private static void Gender(Painter p, bool male)
    {
        var colour = male ? Blue : Pink;
        var disc = Shape.Circle(128, 124, 108);
        DropShadow(p, disc);
        p.Fill(disc, Paint.Vertical(16, 232, colour.Lighter(0.25f), colour.Darker(0.1f)));
        Gloss(p, 128, 124, 108, 0.25f);
        // Stroke measure shared by both symbols; the calls below take half of it.
        const float w = 22f;
        Shape symbol;
        if (male)
        {
            var ring = Shape.Circle(110, 142, 44).Outline(w / 2f);
            // The shaft starts about 45 units from the ring's centre, practically on its radius of
            // 44, so ring and arrow join without a gap.
            var shaft = Shape.Polyline(w / 2f, new[] { new Vector2(142, 110), new Vector2(180, 72) });
            var head = Shape.Polyline(w / 2f, new[] { new Vector2(144, 70), new Vector2(182, 70), new Vector2(182, 108) });
            symbol = ring.Union(shaft).Union(head);
        }
        else
        {
            var ring = Shape.Circle(128, 100, 44).Outline(w / 2f);
            // The stem begins at y 144, the lowest point of the ring (100 + 44).
            var stem = Shape.Polyline(w / 2f, new[] { new Vector2(128, 144), new Vector2(128, 204) });
            var bar = Shape.Polyline(w / 2f, new[] { new Vector2(102, 178), new Vector2(154, 178) });
            symbol = ring.Union(stem).Union(bar);
        }
        // Because the pieces were united, the shadow and the gradient treat the symbol as one. The
        // shadow is a darkened disc colour and has to come before the fill.
        p.Shadow(symbol, colour.Darker(0.45f).WithAlpha(0.45f), 4, new Vector2(0, 5));
        p.Fill(symbol, Paint.Vertical(40, 210, Color.White, Cream));
    }
}
