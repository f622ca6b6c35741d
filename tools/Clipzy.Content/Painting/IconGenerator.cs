using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;
using static Clipzy.Content.Painting.ContentTones;
using static Clipzy.Game.Art.Palette;
using static Clipzy.Content.Painting.Pictograms;

namespace Clipzy.Content.Painting;

/// <summary>
/// Paints the game's icons: the two currencies, the wheel's prizes, energy, the genders and the
/// decoration types shown over a location's slots.
/// </summary>
public static class IconGenerator
{
    public const int Size = 256;
    public const string CoinIcon = "Textures/Icons/Coin";
    public const string ClipzyCoinIcon = "Textures/Icons/ClipzyCoin";
    public const string EnergyIcon = "Textures/Icons/Energy";
    public const string CoinPrizeIcon = "Textures/Icons/Prizes/Coins";
    public const string ClipzyCoinPrizeIcon = "Textures/Icons/Prizes/ClipzyCoins";
    public const string GenderFolder = "Textures/Gender";
    public const string DecorationFolder = "Textures/Icons/Decorations";

    public static int Run(string root)
    {
        PngOutput.Write(root, CoinIcon, Draw(p => Coin(p, 128, 122, 104, clipzy: false)));
        PngOutput.Write(root, ClipzyCoinIcon, Draw(p => Coin(p, 128, 122, 104, clipzy: true)));
        PngOutput.Write(root, CoinPrizeIcon, Draw(p => CoinPile(p, clipzy: false)));
        PngOutput.Write(root, ClipzyCoinPrizeIcon, Draw(p => CoinPile(p, clipzy: true)));
        PngOutput.Write(root, EnergyIcon, Draw(Energy));
        PngOutput.Write(root, GenderFolder + "/Boy", Draw(p => Gender(p, male: true)));
        PngOutput.Write(root, GenderFolder + "/Girl", Draw(p => Gender(p, male: false)));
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

    private static void CoinPile(Painter p, bool clipzy)
    {
        // A stack of coins seen from the side, and one standing coin in front of it.
        var dark = clipzy ? Purple.Darker(0.2f) : DeepGold.Darker(0.1f);
        var edge = clipzy ? Pink.Darker(0.05f) : Gold;
        var top = clipzy ? Color.FromBytes(255, 120, 210) : Yellow;
        var stack = Shape.RoundedRect(34, 92, 118, 118, 30);
        DropShadow(p, stack);
        for (var i = 0; i < 5; i++)
        {
            var y = 190 - i * 22f;
            var side = Shape.RoundedRect(34, y - 16, 118, 36, 18);
            p.Fill(side.Grow(3), dark);
            p.Fill(side, Paint.Vertical(y - 16, y + 20, edge, dark));
            p.Fill(Shape.Ellipse(new Vector2(93, y - 6), 56, 11), Paint.Vertical(y - 17, y + 5, top, edge));
        }
        Coin(p, 172, 150, 70, clipzy);
        p.Fill(Star(214, 48, 16, 0.4f), Color.White);
        p.Fill(Star(44, 56, 11, 0.4f), Color.White);
    }

    private static void Energy(Painter p)
    {
        var bolt = Shape.Polygon(
            new Vector2(150, 18), new Vector2(58, 140), new Vector2(120, 140),
            new Vector2(98, 238), new Vector2(198, 104), new Vector2(136, 104), new Vector2(170, 18)).Grow(6);
        DropShadow(p, bolt);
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
        const float w = 22f;
        Shape symbol;
        if (male)
        {
            var ring = Shape.Circle(110, 142, 44).Outline(w / 2f);
            var shaft = Shape.Polyline(w / 2f, new[] { new Vector2(142, 110), new Vector2(180, 72) });
            var head = Shape.Polyline(w / 2f, new[] { new Vector2(144, 70), new Vector2(182, 70), new Vector2(182, 108) });
            symbol = ring.Union(shaft).Union(head);
        }
        else
        {
            var ring = Shape.Circle(128, 100, 44).Outline(w / 2f);
            var stem = Shape.Polyline(w / 2f, new[] { new Vector2(128, 144), new Vector2(128, 204) });
            var bar = Shape.Polyline(w / 2f, new[] { new Vector2(102, 178), new Vector2(154, 178) });
            symbol = ring.Union(stem).Union(bar);
        }
        p.Shadow(symbol, colour.Darker(0.45f).WithAlpha(0.45f), 4, new Vector2(0, 5));
        p.Fill(symbol, Paint.Vertical(40, 210, Color.White, Cream));
    }
}
