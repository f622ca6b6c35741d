/*
 * Draws the icons as filled shapes and hands them out as sprites. Get looks in a shared cache and,
 * on a miss, has PaintIcon make a Painter, pass it to Draw and turn the result into a texture.
 * Draw holds one case per icon: shapes are combined first and then filled, with later fills
 * landing on earlier ones. Heart, Bolt and Sparkle are public, so their outlines can be used
 * outside an icon too, while the coin and the gem have methods of their own because they are
 * layered in several colours.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;

namespace Clipzy.Game.Art;

/// <summary>
/// Paints the icon set on first use, on a 100-unit design grid, and keeps one sprite per icon and size.
/// The glyphs are filled and rounded (no hairlines) so they read at navigation-bar size on a phone.
/// </summary>
public static class Icons
{
    /// <summary>Pixel size icons are painted at unless asked otherwise: sharp up to about 128 canvas units at full scale.</summary>
    public const int DefaultSize = 128;

    /// <summary>
    /// The key includes the size, so one icon at 64 and at 128 pixels gives two entries. Nothing
    /// here removes an entry, and callers asking for the same pair share one sprite object.
    /// </summary>
    private static readonly Dictionary<(Icon, int), Sprite> Cache = new();
    /// <summary>
    /// White, unlike Palette.Ink, which is a dark violet; inside this class the bare name means
    /// this one.
    /// </summary>
    private static readonly Color Ink = Color.White;

    /// <summary>
    /// The entry is stored only after painting succeeds, so an icon without a drawing throws on
    /// each call and leaves nothing in the cache. The sprite's name leaves out the size, so two
    /// sizes of one icon share a name.
    /// </summary>
    public static Sprite Get(Icon icon, int size = DefaultSize)
    {
        if (Cache.TryGetValue((icon, size), out var sprite)) return sprite;
        var texture = PaintIcon(icon, size);
        sprite = new Sprite(texture, null, "Icon/" + icon);
        Cache[(icon, size)] = sprite;
        return sprite;
    }

    /// <summary>Paints one icon into a new texture of <paramref name="size"/> pixels square.</summary>
    public static Texture2D PaintIcon(Icon icon, int size = DefaultSize)
    {
        // The last argument sets the design width, so the coordinates below do not depend on the
        // pixel size: at 128 pixels one unit is 1.28 pixels.
        var p = new Painter(size, size, 100f);
        Draw(p, icon);
        var texture = p.ToTexture("Icon/" + icon);
        return texture;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Coordinates run from the top left with y growing downwards. Shape calls apply from left to
    /// right, so a Subtract cuts everything joined before it and a Union after it fills in again;
    /// reordering a chain changes the picture.
    /// </summary>
    private static void Draw(Painter p, Icon icon)
    {
        switch (icon)
        {
            case Icon.Home:
                // The door runs from y = 62 to 92 while the walls end at 88, so its rounded lower
                // corners fall outside and the opening meets the ground with straight sides.
                p.Fill(Shape.Polygon(V(50, 14), V(90, 50), V(10, 50)).Grow(5).Union(Shape.RoundedRect(20, 40, 60, 48, 9))
                    .Subtract(Shape.RoundedRect(41, 62, 18, 30, 7)), Ink);
                break;
            case Icon.Globe:
                // The clipping radius 43.5 is the ring's 38 + 5.5, which keeps the bars from
                // poking out past the rim; change these numbers together.
                p.Fill(Shape.Union(
                    Shape.Ring(V(50, 50), 38, 5.5f),
                    Shape.Ellipse(V(50, 50), 16, 38).Outline(4.5f),
                    Shape.Capsule(V(14, 50), V(86, 50), 4.5f),
                    Shape.Capsule(V(22, 30), V(78, 30), 4f),
                    Shape.Capsule(V(22, 70), V(78, 70), 4f)).Intersect(Shape.Circle(50, 50, 43.5f)), Ink);
                break;
            case Icon.Pin:
                // At y = 54 the head is about 26.5 units wide on either side of x = 50, so the
                // triangle's corners at 24 and 76 sit just inside it and the sides run on without
                // a step.
                p.Fill(Shape.Circle(50, 40, 30).Union(Shape.Polygon(V(24, 54), V(76, 54), V(50, 92)).Grow(2))
                    .Subtract(Shape.Circle(50, 40, 12)), Ink);
                break;
            case Icon.Wardrobe:
                p.Fill(Shape.Polygon(V(22, 18), V(38, 13), V(62, 13), V(78, 18), V(95, 38), V(80, 52), V(72, 45), V(72, 88), V(28, 88),
                        V(28, 45), V(20, 52), V(5, 38)).Grow(3)
                    .Subtract(Shape.Circle(50, 8, 14)), Ink);
                break;
            case Icon.Profile:
                // The Intersect belongs to the ellipse alone: it cuts the shoulders flat at y = 90
                // and leaves the head untouched.
                p.Fill(Shape.Circle(50, 32, 19).Union(Shape.Ellipse(V(50, 92), 36, 34).Intersect(Shape.Rect(0, 0, 100, 90))), Ink);
                break;
            case Icon.Music:
                p.Fill(Shape.Union(
                    Shape.Ellipse(V(30, 76), 14, 11).Rotate(-20, V(30, 76)),
                    Shape.Ellipse(V(72, 68), 14, 11).Rotate(-20, V(72, 68)),
                    Shape.Capsule(V(40, 74), V(40, 22), 4.5f),
                    Shape.Capsule(V(82, 66), V(82, 14), 4.5f),
                    Shape.Polygon(V(36, 18), V(86, 8), V(86, 24), V(36, 34)).Grow(1.5f)), Ink);
                break;
            case Icon.Play:
                // The corners average x = 49, which balances the triangle by weight; the middle of
                // its bounding box is at 57.
                p.Fill(Shape.Polygon(V(33, 20), V(33, 80), V(81, 50)).Grow(5), Ink);
                break;
            case Icon.Pause:
                p.Fill(Shape.RoundedRect(24, 18, 18, 64, 7).Union(Shape.RoundedRect(58, 18, 18, 64, 7)), Ink);
                break;
            case Icon.Record:
                p.Fill(Shape.Ring(V(50, 50), 40, 5).Union(Shape.Circle(50, 50, 27)), Ink);
                break;
            case Icon.Close:
                p.Fill(Shape.Capsule(V(24, 24), V(76, 76), 8).Union(Shape.Capsule(V(76, 24), V(24, 76), 8)), Ink);
                break;
            case Icon.Back:
                p.Fill(Shape.Polyline(8.5f, V(62, 16), V(30, 50), V(62, 84)), Ink);
                break;
            case Icon.Next:
                p.Fill(Shape.Polyline(8.5f, V(38, 16), V(70, 50), V(38, 84)), Ink);
                break;
            case Icon.Plus:
                p.Fill(Shape.Capsule(V(50, 16), V(50, 84), 8.5f).Union(Shape.Capsule(V(16, 50), V(84, 50), 8.5f)), Ink);
                break;
            case Icon.Minus:
                p.Fill(Shape.Capsule(V(16, 50), V(84, 50), 8.5f), Ink);
                break;
            case Icon.Lock:
                // The two legs stand at 50 - 19 = 31 and 50 + 19 = 69, the ends of the arc, and
                // reach y = 50, inside the body that starts at 44, so no gap shows. The keyhole is
                // cut last, after the body has been joined.
                p.Fill(Shape.Arc(V(50, 42), 19, 0, 180, 6).Union(Shape.Capsule(V(31, 42), V(31, 50), 6)).Union(Shape.Capsule(V(69, 42), V(69, 50), 6))
                    .Union(Shape.RoundedRect(18, 44, 64, 46, 11))
                    .Subtract(Shape.Circle(50, 62, 7).Union(Shape.Capsule(V(50, 62), V(50, 76), 3.5f))), Ink);
                break;
            case Icon.Check:
                p.Fill(Shape.Polyline(9f, V(20, 52), V(41, 73), V(81, 29)), Ink);
                break;
            case Icon.Star:
                p.Fill(Shape.Star(V(50, 54), 42, 19).Grow(4), Ink);
                break;
            case Icon.Heart:
                p.Fill(Heart(V(50, 50), 78), Ink);
                break;
            case Icon.Comment:
                p.Fill(Shape.RoundedRect(8, 14, 84, 58, 20).Union(Shape.Polygon(V(24, 62), V(48, 68), V(20, 90)).Grow(2))
                    .Subtract(Shape.Union(Shape.Circle(30, 43, 6.5f), Shape.Circle(50, 43, 6.5f), Shape.Circle(70, 43, 6.5f))), Ink);
                break;
            case Icon.Eye:
                {
                    // Two circles of radius 56, centred 30 units above and below the middle,
                    // overlap from y = 24 to 76 and from about x = 3 to 97, with a pointed corner
                    // at each side.
                    var almond = Shape.Circle(50, 80, 56).Intersect(Shape.Circle(50, 20, 56));
                    // The pupil is joined after the cut, leaving an empty ring between radius 11
                    // and 19; joined before it, the pupil would be cut away as well.
                    p.Fill(almond.Subtract(Shape.Circle(50, 50, 19)).Union(Shape.Circle(50, 50, 11)), Ink);
                    break;
                }
            case Icon.Share:
                p.Fill(Shape.Union(
                    Shape.Circle(72, 22, 13), Shape.Circle(28, 50, 13), Shape.Circle(72, 78, 13),
                    Shape.Capsule(V(72, 22), V(28, 50), 5), Shape.Capsule(V(28, 50), V(72, 78), 5)), Ink);
                break;
            case Icon.Gift:
                // The final Subtract opens a slot from x = 45 to 55 through the box and lid for
                // the ribbon.
                p.Fill(Shape.Union(
                    Shape.RoundedRect(16, 50, 68, 38, 7), Shape.RoundedRect(9, 32, 82, 16, 6),
                    Shape.Ellipse(V(37, 22), 13, 9).Rotate(25, V(37, 22)).Outline(4.5f),
                    Shape.Ellipse(V(63, 22), 13, 9).Rotate(-25, V(63, 22)).Outline(4.5f))
                    .Subtract(Shape.Rect(45, 32, 10, 60)), Ink);
                // The ribbon spans 46.5 to 53.5, leaving 1.5 units clear on each side of the slot.
                // Without that gap it would merge with the box, as both are the same white.
                p.Fill(Shape.Rect(46.5f, 30, 7, 60).Intersect(Shape.RoundedRect(16, 30, 68, 58, 7)), Ink);
                break;
            case Icon.Wheel:
                {
                    var spokes = new List<Shape> { Shape.Ring(V(50, 54), 36, 6), Shape.Circle(50, 54, 9) };
                    for (int i = 0; i < 8; i++)
                    {
                        // Eight steps of 45 degrees. For i = 1 the spoke ends near (74, 78), 34
                        // units from the hub and so just within the rim's radius of 36.
                        var a = i * MathF.PI / 4f;
                        spokes.Add(Shape.Capsule(V(50, 54), V(50 + 34 * MathF.Cos(a), 54 + 34 * MathF.Sin(a)), 3.2f));
                    }
                    p.Fill(Shape.Union(spokes.ToArray()), Ink);
                    p.Fill(Shape.Polygon(V(40, 4), V(60, 4), V(50, 22)).Grow(2.5f), Ink);
                    break;
                }
            case Icon.Energy:
                p.Fill(Bolt(), Ink);
                break;
            case Icon.Coin:
                DrawCoin(p);
                break;
            case Icon.ClipzyCoin:
                DrawGem(p);
                break;
            case Icon.Settings:
                {
                    // The disc's top edge is at y = 19 and the unrotated tooth reaches down to 28,
                    // so each tooth is rooted in the disc. The teeth turn about the disc's own
                    // centre; moving one centre means moving the other.
                    var teeth = new List<Shape> { Shape.Circle(50, 50, 31) };
                    for (int i = 0; i < 8; i++)
                        teeth.Add(Shape.RoundedRect(42, 6, 16, 22, 4).Rotate(i * 45f, V(50, 50)));
                    p.Fill(Shape.Union(teeth.ToArray()).Subtract(Shape.Circle(50, 50, 13)), Ink);
                    break;
                }
            case Icon.Camera:
                // The inner lens disc is joined after the hole is cut, which leaves a clear ring 8
                // units wide around it.
                p.Fill(Shape.RoundedRect(8, 28, 84, 60, 14).Union(Shape.RoundedRect(32, 16, 36, 20, 7))
                    .Subtract(Shape.Circle(50, 58, 20)).Union(Shape.Circle(50, 58, 12)), Ink);
                break;
            case Icon.Trophy:
                p.Fill(Shape.Union(
                    Shape.Polygon(V(26, 12), V(74, 12), V(74, 34), V(50, 62), V(26, 34)).Grow(3).Union(Shape.Circle(50, 34, 24).Intersect(Shape.Rect(0, 34, 100, 40))),
                    Shape.Arc(V(26, 32), 13, 90, 270, 4.5f), Shape.Arc(V(74, 32), 13, -90, 90, 4.5f),
                    Shape.Rect(44, 56, 12, 20), Shape.RoundedRect(28, 74, 44, 14, 5)), Ink);
                break;
            case Icon.Fire:
                p.Fill(Flame(), Ink);
                break;
            case Icon.Subscribers:
                p.Fill(Shape.Circle(40, 34, 17).Union(Shape.Ellipse(V(40, 90), 32, 30).Intersect(Shape.Rect(0, 0, 100, 88))), Ink);
                p.Fill(Shape.Capsule(V(80, 30), V(80, 58), 6).Union(Shape.Capsule(V(66, 44), V(94, 44), 6)), Ink);
                break;
            case Icon.Trash:
                p.Fill(Shape.Union(
                    Shape.Polygon(V(20, 30), V(80, 30), V(74, 90), V(26, 90)).Grow(2),
                    Shape.Capsule(V(12, 22), V(88, 22), 5), Shape.RoundedRect(38, 8, 24, 14, 5))
                    .Subtract(Shape.Union(Shape.Capsule(V(40, 42), V(41, 78), 3.5f), Shape.Capsule(V(60, 42), V(59, 78), 3.5f))), Ink);
                break;
            case Icon.Info:
                p.Fill(Shape.Circle(50, 50, 42).Subtract(Shape.Circle(50, 28, 7).Union(Shape.Capsule(V(50, 44), V(50, 74), 6.5f))), Ink);
                break;
            case Icon.Cart:
                p.Fill(Shape.Union(
                    Shape.Polyline(5, V(6, 16), V(18, 16), V(28, 64), V(80, 64)),
                    Shape.Polygon(V(22, 26), V(92, 26), V(84, 54), V(28, 54)).Grow(2),
                    Shape.Circle(34, 82, 8), Shape.Circle(74, 82, 8)), Ink);
                break;
            case Icon.Advert:
                p.Fill(Shape.RoundedRect(6, 20, 88, 62, 14).Union(Shape.RoundedRect(30, 84, 40, 8, 4))
                    .Subtract(Shape.Polygon(V(41, 36), V(41, 66), V(66, 51)).Grow(2)), Ink);
                break;
            case Icon.Clock:
                p.Fill(Shape.Circle(50, 50, 42).Subtract(Shape.Polyline(5, V(50, 24), V(50, 52), V(68, 62))), Ink);
                break;
            case Icon.Sparkle:
                p.Fill(Sparkle(V(44, 54), 40).Union(Sparkle(V(80, 20), 16)), Ink);
                break;
            case Icon.Refresh:
                // The arc sweeps 290 degrees, and the arrowhead sits at one end of the 70-degree
                // gap.
                p.Fill(Shape.Arc(V(50, 52), 30, 40, 330, 7).Union(Shape.Polygon(V(66, 8), V(90, 32), V(60, 38)).Grow(2)), Ink);
                break;
            default:
                // A new Icon member needs its own case above; until then its first painting fails
                // here instead of caching a blank sprite.
                throw new ArgumentOutOfRangeException(nameof(icon), icon, "No drawing for this icon.");
        }
    }

    /// <summary>A heart from its classic parametric outline, <paramref name="size"/> units across.</summary>
    public static Shape Heart(Vector2 center, float size)
    {
        var pts = new Vector2[72];
        // The curve is 32 units wide, from -16 to 16, and dividing by 34 leaves room for the
        // growth below. For a size of 78 the scale is about 2.29, giving some 73.4 units, or 76.4
        // once grown by 1.5 on each side.
        var k = size / 34f;
        for (int i = 0; i < pts.Length; i++)
        {
            var t = i * MathF.Tau / pts.Length;
            var s = MathF.Sin(t);
            var x = 16f * s * s * s;
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve's y runs from -17 at the point to about 12 at the lobes, so adding 2.5
            // centres it. The minus sign turns it over, because y grows downwards here; without it
            // the heart would stand on its lobes.
            pts[i] = center + new Vector2(x * k, -(y + 2.5f) * k);
        }
        return Shape.Polygon(pts).Grow(1.5f);
    }

    /// <summary>
    /// Unlike Heart and Sparkle this takes no centre or size: its points are fixed on the 100-unit
    /// grid, from x = 20 to 82 and y = 5 to 95 before growing.
    /// </summary>
    public static Shape Bolt() =>
        Shape.Polygon(V(62, 5), V(20, 56), V(46, 56), V(36, 95), V(82, 40), V(55, 40), V(66, 5)).Grow(2.5f);

    /// <summary>A four-pointed twinkle with curved sides.</summary>
    public static Shape Sparkle(Vector2 c, float r)
    {
        var body = Shape.Rect(c.X - r, c.Y - r, 2 * r, 2 * r);
        // Slightly less than r, so circles on neighbouring corners stop short of each other and
        // leave a blunt tip 0.1 r wide. With r = 40 each circle has radius 38 and the tips are 4
        // units across; at exactly r they would thin to nothing.
        var w = r * 0.95f;
        return body.Subtract(Shape.Circle(c.X - r, c.Y - r, w)).Subtract(Shape.Circle(c.X + r, c.Y - r, w))
            .Subtract(Shape.Circle(c.X - r, c.Y + r, w)).Subtract(Shape.Circle(c.X + r, c.Y + r, w));
    }

    /// <summary>
    /// The tongue's base, 23 to 77 at y = 58, matches the round belly's width there, so the sides
    /// join smoothly. A smaller flame cut from the inside leaves 7 units of wall at the bottom.
    /// </summary>
    private static Shape Flame() =>
        Shape.Circle(50, 64, 28).Union(Shape.Polygon(V(23, 58), V(44, 30), V(54, 4), V(72, 34), V(77, 58)).Grow(2))
            .Subtract(Shape.Circle(50, 74, 11).Union(Shape.Polygon(V(41, 72), V(50, 50), V(59, 72))));

    private static void DrawCoin(Painter p)
    {
        var coin = Shape.Circle(50, 50, 44);
        p.Fill(coin, Color.FromBytes(226, 128, 0));
        // The face is smaller than the disc beneath and 3 units higher, so its lower edge is at 89
        // against 94. The orange crescent left showing there gives the coin its thickness.
        p.Fill(Shape.Circle(50, 47, 42), Clipzy.Engine.Imaging.Paint.Vertical(8, 90, Color.FromBytes(255, 222, 89), Palette.Orange));
        p.Fill(Shape.Ring(V(50, 47), 32, 3.5f), Color.FromBytes(232, 142, 0, 200));
        // The same star is filled twice, the dark one 2 units lower, so only its lower edge shows
        // as a shadow; the pale star has to come second.
        p.Fill(Shape.Star(V(50, 49), 20, 9).Grow(2.5f), Color.FromBytes(232, 142, 0));
        p.Fill(Shape.Star(V(50, 47), 20, 9).Grow(2.5f), Color.FromBytes(255, 246, 190));
        p.FillInside(Shape.Ellipse(V(36, 24), 18, 9).Rotate(-30, V(36, 24)), Color.FromBytes(255, 255, 255, 150), 6f);
    }

    private static void DrawGem(Painter p)
    {
        // The facets below reuse these corner points, so move them together. Only the outline is
        // grown, which leaves a 2-unit border of the base gradient around the facets.
        var outline = Shape.Polygon(V(27, 16), V(73, 16), V(94, 40), V(50, 92), V(6, 40)).Grow(2);
        var dark = Color.FromBytes(196, 20, 132);
        p.Fill(outline, Clipzy.Engine.Imaging.Paint.Linear(V(10, 10), V(90, 90), Color.FromBytes(255, 110, 200), Palette.Purple));
        // Facets: a crown band on top, then three long faces meeting at the point.
        p.FillInside(Shape.Polygon(V(6, 40), V(94, 40), V(73, 16), V(27, 16)), Color.FromBytes(255, 160, 220, 200));
        // The crown triangles end at (38, 40) and (62, 40), the upper corners of the middle long
        // face, so the facet edges meet there.
        p.FillInside(Shape.Polygon(V(27, 16), V(38, 40), V(50, 16)), Color.FromBytes(255, 220, 242, 220));
        p.FillInside(Shape.Polygon(V(50, 16), V(62, 40), V(73, 16)), Color.FromBytes(255, 190, 232, 160));
        // Only the middle and right long faces get a fill. The left one, between (6, 40), (38, 40)
        // and (50, 92), is the base gradient showing through.
        p.FillInside(Shape.Polygon(V(38, 40), V(62, 40), V(50, 92)), Color.FromBytes(255, 120, 210, 170));
        p.FillInside(Shape.Polygon(V(62, 40), V(94, 40), V(50, 92)), dark.WithAlpha(0.45f));
        p.FillInside(Sparkle(V(30, 28), 8), Color.White);
    }
}
