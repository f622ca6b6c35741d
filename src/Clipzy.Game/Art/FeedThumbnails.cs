/*
 * Turns a seed into a portrait sprite by layering shapes back to front on one painter. Get is the
 * cached way in: on a miss it has Paint make the texture, wraps it in a sprite and keeps that by
 * seed, while a direct call to Paint draws afresh each time. Paint lays down backdrop, light and
 * floor, passes its painter and random source to Stickers and then Dancer, and closes with the
 * bottom fade. Later fills cover earlier ones and random values are taken in code order, so moving
 * a call can change the picture a seed gives.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;
using PaintFill = Clipzy.Engine.Imaging.Paint;

namespace Clipzy.Game.Art;

/// <summary>
/// Paints the still of a post in the global feed: a dancer caught mid-move on a lit stage, in one of
/// the brand colour pairs, with a few floating stickers. Same seed, same picture.
/// </summary>
public static class FeedThumbnails
{
    /// <summary>
    /// At 100 design units across, one unit is 2.16 pixels. The stage scales with the height, but
    /// the dancer's measurements are fixed units, so another ratio shifts the figure against its
    /// surroundings.
    /// </summary>
    public const int Width = 216;
    public const int Height = 384;

    private static readonly Dictionary<int, Sprite> Cache = new();

    public static Sprite Get(int seed)
    {
        if (Cache.TryGetValue(seed, out var s)) return s;
        s = new Sprite(Paint(seed), null, "Feed/" + seed);
        // The check runs before the insert, so the cache peaks at 257 entries; the next new seed
        // empties it and starts again from one.
        if (Cache.Count > 256) Cache.Clear();
        Cache[seed] = s;
        return s;
    }

    public static Texture2D Paint(int seed)
    {
        var r = new PictureSeed(seed);
        // Design grid 100 wide, about 178 tall (9:16).
        var p = new Painter(Width, Height, 100f);
        var h = p.DesignHeight;
        var top = r.Pick(Palette.Brand);
        var bottom = r.Pick(Palette.Brand);
        // Both picks can land on the same colour, which would flatten the gradient: two pinks
        // become pink over purple, two purples become purple over pink.
        if (bottom == top) bottom = Palette.Purple == top ? Palette.Pink : Palette.Purple;

        p.Fill(Shape.Rect(0, 0, 100, h), PaintFill.Vertical(0, h, top.Lighter(0.15f), bottom.Darker(0.1f)));
        // Spotlight cone from above.
        var spotX = r.Range(30f, 70f);
        // The cone runs down to 0.8 of the height, past the floor line at 0.72, and the floor
        // painted next covers the excess, so the light meets the floor without a gap.
        p.Fill(Shape.Polygon(new Vector2(spotX - 6, 0), new Vector2(spotX + 6, 0), new Vector2(spotX + 34, h * 0.8f), new Vector2(spotX - 34, h * 0.8f)),
            Color.White.WithAlpha(0.16f), 6f);
        // Stage floor with a glossy rim.
        var floorY = h * 0.72f;
        p.Fill(Shape.Rect(0, floorY, 100, h - floorY), PaintFill.Vertical(floorY, h, bottom.Darker(0.25f), bottom.Darker(0.45f)));
        p.Fill(Shape.Ellipse(new Vector2(spotX, floorY + 8), 30, 6), Color.White.WithAlpha(0.22f), 4f);
        for (int i = 0; i < 6; i++)
        {
            // The lines fan out towards the viewer: they start 20 units apart at the floor line (0
            // to 100) and end 28 apart at the bottom edge (-30 to 110).
            var x = i * 20f - 10f;
            p.Fill(Shape.Capsule(new Vector2(x + 10, floorY), new Vector2(x - 20 + i * 8, h), 0.6f), Color.White.WithAlpha(0.10f));
        }

        Stickers(p, r, h);
        Dancer(p, r, new Vector2(spotX, floorY + 6));

        // A dark fade at the bottom keeps the counters readable on top of the picture.
        p.Fill(Shape.Rect(0, h * 0.78f, 100, h * 0.22f), PaintFill.Vertical(h * 0.78f, h, Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.45f)));
        return p.ToTexture("Feed/" + seed);
    }

    private static void Stickers(Painter p, PictureSeed r, float h)
    {
        var count = r.Range(3, 6);
        for (int i = 0; i < count; i++)
        {
            var c = new Vector2(r.Range(8f, 92f), r.Range(8f, h * 0.6f));
            var size = r.Range(5f, 10f);
            var colour = Color.White.WithAlpha(r.Range(0.55f, 0.9f));
            var shape = r.Range(0, 4) switch
            {
                0 => Shape.Star(c, size, size * 0.45f).Grow(0.8f),
                1 => Icons.Heart(c, size * 2f),
                2 => Icons.Sparkle(c, size),
                _ => Shape.Ellipse(c + new Vector2(-size * 0.4f, size * 0.5f), size * 0.5f, size * 0.38f)
                    .Union(Shape.Capsule(c + new Vector2(0, size * 0.5f), c + new Vector2(0, -size * 0.7f), size * 0.16f)),
            };
            p.Fill(shape, colour);
        }
    }

    /// <summary>A chunky, friendly figure standing on <paramref name="feet"/> in a random dance pose.</summary>
    private static void Dancer(Painter p, PictureSeed r, Vector2 feet)
    {
        var skin = r.Pick(new[] { Color.FromBytes(255, 220, 190), Color.FromBytes(236, 188, 150), Color.FromBytes(196, 140, 100), Color.FromBytes(140, 94, 66) });
        var shirt = r.Pick(Palette.Brand);
        var pants = r.Pick(new[] { Palette.Ink, Palette.Blue.Darker(0.3f), Palette.Purple.Darker(0.35f), Color.FromBytes(60, 60, 70) });
        var hair = r.Pick(new[] { Color.FromBytes(50, 30, 20), Color.FromBytes(240, 200, 90), Palette.Pink, Palette.Purple, Color.FromBytes(150, 70, 30) });
        var hip = feet + new Vector2(r.Range(-3f, 3f), -32);
        var neck = hip + new Vector2(r.Range(-4f, 4f), -28);
        var head = neck + new Vector2(0, -11);

        // Zero degrees points straight down because y grows downwards; 90 points right and 180 up.
        Vector2 Limb(Vector2 from, float length, float degrees) =>
            from + length * new Vector2(MathF.Sin(degrees * MathUtil.Deg2Rad), MathF.Cos(degrees * MathUtil.Deg2Rad));

        // Shadow on the floor.
        p.Fill(Shape.Ellipse(feet + new Vector2(0, 2), 16, 3.5f), Color.Black.WithAlpha(0.25f), 3f);
        // Legs.
        var legA = r.Range(-35f, 5f);
        var legB = r.Range(-5f, 35f);
        var kneeA = Limb(hip + new Vector2(-4, 0), 16, legA);
        var kneeB = Limb(hip + new Vector2(4, 0), 16, legB);
        // The shin takes 0.3 of the thigh's angle, so it swings back towards vertical. Thigh and
        // shin total 32, the hip's height above the feet, so a straight leg just reaches the
        // ground.
        p.Fill(Shape.Polyline(4.2f, hip + new Vector2(-4, 0), kneeA, Limb(kneeA, 16, legA * 0.3f)), pants);
        p.Fill(Shape.Polyline(4.2f, hip + new Vector2(4, 0), kneeB, Limb(kneeB, 16, legB * 0.3f)), pants);
        // Body.
        var body = Shape.Polygon(neck + new Vector2(-10, 1), neck + new Vector2(10, 1), hip + new Vector2(7, 2), hip + new Vector2(-7, 2)).Grow(3);
        p.Fill(body, shirt);
        p.FillInside(Shape.Circle(neck.X - 6, neck.Y + 6, 10), Color.White.WithAlpha(0.25f), 5f);
        p.Fill(Shape.Star(neck + new Vector2(0, 13), 5, 2.2f).Grow(0.6f), Color.White.WithAlpha(0.85f));
        // Arms, in front of the body so every pose reads.
        var shoulderL = neck + new Vector2(-7, 4);
        var shoulderR = neck + new Vector2(7, 4);
        var armL = r.Range(100f, 230f);
        var armR = r.Range(-230f, -100f);
        // Angles of 100 to 230 have a negative cosine, which keeps both elbows above the
        // shoulders; the negated sign mirrors the two sides.
        var elbowL = Limb(shoulderL, 12, -armL);
        var elbowR = Limb(shoulderR, 12, -armR);
        p.Fill(Shape.Polyline(3.4f, shoulderL, elbowL, Limb(elbowL, 12, -armL + r.Range(-60f, 60f))), skin);
        p.Fill(Shape.Polyline(3.4f, shoulderR, elbowR, Limb(elbowR, 12, -armR + r.Range(-60f, 60f))), skin);
        // Head with hair.
        p.Fill(Shape.Circle(head, 9.5f), skin);
        // The cut-out removes everything from 2 units above the head's centre downwards, leaving a
        // cap of hair that clears the eyes.
        p.Fill(Shape.Circle(head + new Vector2(0, -3), 10.2f).Subtract(Shape.Rect(head.X - 12, head.Y - 2, 24, 14)), hair);
        p.Fill(Shape.Circle(head.X - 3.2f, head.Y + 1, 1.3f), Palette.Ink);
        p.Fill(Shape.Circle(head.X + 3.2f, head.Y + 1, 1.3f), Palette.Ink);
        p.Fill(Shape.Arc(head + new Vector2(0, 3), 3.2f, 200, 340, 0.9f), Palette.Ink);
    }
}
