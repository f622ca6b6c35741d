/*
 * Draws the decoration slot icons as vector shapes on a fixed 256 by 256 canvas. IconGenerator.Run
 * walks the All list, hands each drawing method a fresh painter and names the PNG after the enum
 * value beside it. The methods share no state except the Outline colour. Each lays down its badge
 * first and then works from back to front, since a later fill covers an earlier one. A dark
 * outline is made by filling a grown copy of a silhouette before the silhouette itself.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Engine.Imaging;
using static Clipzy.Content.Painting.ContentTones;
using static Clipzy.Game.Art.Palette;
using static Clipzy.Content.Painting.Pictograms;

namespace Clipzy.Content.Painting;

/// <summary>The pictures of the six decoration slots, each on a badge in its own colour.</summary>
public static class DecorationIcons
{
    /// <summary>
    /// Pairs a slot type with its drawing. The type also becomes the file name, so an entry added
    /// here yields a new icon without any change in IconGenerator. The delegates run only after the
    /// class is initialised, so they may use Outline although it is declared below this list.
    /// </summary>
    public static readonly IReadOnlyList<(LocationDecorationType Type, Action<Painter> Draw)> All = new (LocationDecorationType, Action<Painter>)[]
    {
        (LocationDecorationType.SOFA, Sofa),
        (LocationDecorationType.FLOOR, Floor),
        (LocationDecorationType.RUG, Rug),
        (LocationDecorationType.WALL, Wall),
        (LocationDecorationType.FIREPLACE, Fireplace),
        (LocationDecorationType.PAINTING, Painting),
    };

    private static readonly Color Outline = Ink.WithAlpha(0.9f);

    private static void Sofa(Painter p)
    {
        // The disc covers x 16 to 240 and y 12 to 236, which leaves room on the canvas for the
        // shadow that Badge drops below it.
        Badge(p, 128, 124, 112, Purple);
        var back = Shape.RoundedRect(64, 76, 128, 70, 22);
        var seat = Shape.RoundedRect(62, 128, 132, 40, 14);
        var armL = Shape.RoundedRect(44, 104, 40, 76, 18);
        var armR = Shape.RoundedRect(172, 104, 40, 76, 18);
        // The parts are joined so that the outline runs round the whole sofa. Outlining them one
        // by one would draw dark lines where they overlap.
        var body = back.Union(seat).Union(armL).Union(armR);
        // The feet start at y 170, behind the arms. The grown body reaches y 185 and covers their
        // tops, so only the strip from 185 to 192 shows.
        p.Fill(Shape.RoundedRect(60, 170, 12, 22, 5).Union(Shape.RoundedRect(184, 170, 12, 22, 5)), DarkWood);
        p.Fill(body.Grow(5), Outline);
        p.Fill(back, Paint.Vertical(76, 146, Purple.Lighter(0.35f), Purple));
        p.Fill(seat, Paint.Vertical(128, 168, Purple.Lighter(0.2f), Purple.Darker(0.1f)));
        p.Fill(Shape.Polyline(2f, new[] { new Vector2(128, 134), new Vector2(128, 162) }), Outline.WithAlpha(0.5f));
        p.Fill(armL, Paint.Vertical(104, 180, Purple.Lighter(0.25f), Purple.Darker(0.15f)));
        p.Fill(armR, Paint.Vertical(104, 180, Purple.Lighter(0.25f), Purple.Darker(0.15f)));
        p.Fill(Shape.RoundedRect(82, 86, 36, 34, 10), Yellow);
        p.Fill(Shape.RoundedRect(140, 86, 36, 34, 10), Pink.Lighter(0.3f));
    }

    private static void Floor(Painter p)
    {
        Badge(p, 128, 124, 112, Orange);
        // Planks on a floor seen from above at a slant.
        var floor = Shape.Polygon(new Vector2(128, 58), new Vector2(208, 120), new Vector2(128, 186), new Vector2(48, 120)).Grow(4);
        p.Fill(floor.Grow(5), Outline);
        p.Fill(floor, Paint.Vertical(58, 186, Wood.Lighter(0.25f), Wood));
        // Four seams make five planks. Both ends slide along opposite edges by the same share: at
        // i = 1 the seam runs from (112, 70.4) to (192, 133.2), almost parallel to the upper right
        // edge.
        for (var i = 1; i < 5; i++)
        {
            var t = i / 5f;
            var a = Vector2.Lerp(new Vector2(128, 58), new Vector2(48, 120), t);
            var b = Vector2.Lerp(new Vector2(208, 120), new Vector2(128, 186), t);
            p.Fill(Shape.Polyline(2f, new[] { a, b }).Intersect(floor), DarkWood.WithAlpha(0.7f));
        }
        // This joint and the next run across the seams as board ends, and are clipped to the floor
        // like the seams.
        p.Fill(Shape.Polyline(2f, new[] { new Vector2(150, 100), new Vector2(124, 122) }).Intersect(floor), DarkWood.WithAlpha(0.7f));
        p.Fill(Shape.Polyline(2f, new[] { new Vector2(120, 140), new Vector2(96, 160) }).Intersect(floor), DarkWood.WithAlpha(0.7f));
        p.Fill(Star(176, 76, 12, 0.4f), Yellow);
    }

    private static void Rug(Painter p)
    {
        Badge(p, 128, 124, 112, Red);
        var rug = Shape.RoundedRect(70, 58, 116, 136, 14);
        // Seven threads stand at x 80 to 176, inside the rug's sides at 70 and 186. They are drawn
        // before the rug, whose outline hides their inner ends and leaves about 7 units showing at
        // top and bottom.
        for (var i = 0; i < 7; i++)
        {
            var x = 80 + i * 16f;
            p.Fill(Shape.Polyline(2.5f, new[] { new Vector2(x, 46), new Vector2(x, 60) }), Orange.Darker(0.1f));
            p.Fill(Shape.Polyline(2.5f, new[] { new Vector2(x, 192), new Vector2(x, 206) }), Orange.Darker(0.1f));
        }
        p.Fill(rug.Grow(5), Outline);
        p.Fill(rug, Paint.Vertical(58, 194, Red.Lighter(0.2f), Red));
        p.Fill(Shape.RoundedRect(84, 72, 88, 108, 8).Outline(3f), Yellow);
        p.Fill(Shape.Polygon(new Vector2(128, 96), new Vector2(152, 126), new Vector2(128, 156), new Vector2(104, 126)), Orange);
        p.Fill(Shape.Circle(128, 126, 8), Color.White);
    }

    private static void Wall(Painter p)
    {
        Badge(p, 128, 124, 112, Blue);
        var wall = Shape.RoundedRect(52, 62, 152, 124, 12);
        p.Fill(wall.Grow(5), Outline);
        // This tint shows through the gaps between the bricks as mortar.
        p.Fill(wall, Outline.WithAlpha(0.6f));
        // Four rows of 31 fill the wall's height of 124 exactly, so the row count and this height
        // must change together.
        const float rowHeight = 31f;
        for (var row = 0; row < 4; row++)
        {
            var y = 62 + row * rowHeight;
            // Odd rows move left by half the 48 pitch, which staggers the upright joints.
            var shift = row % 2 == 0 ? 0f : -24f;
            for (var col = -1; col < 4; col++)
            {
                var x = 52 + shift + col * 48f;
                // A brick is 42 wide with 3 free on each side, which adds up to the pitch of 48.
                // Clipping to the shrunken wall cuts bricks that cross the sides and keeps a
                // mortar rim of 3.
                var brick = Shape.RoundedRect(x + 3, y + 3, 42, rowHeight - 6, 6).Intersect(wall.Grow(-3));
                // The lighter brick moves one column to the left with each row: columns 0 and 3 in
                // row 0, column 2 in row 1, column 1 in row 2.
                var tone = (row + col) % 3 == 0 ? Pink.Lighter(0.35f) : Red.Lighter(0.3f);
                p.Fill(brick, Paint.Vertical(y, y + rowHeight, tone.Lighter(0.2f), tone));
            }
        }
    }

    private static void Fireplace(Painter p)
    {
        Badge(p, 128, 124, 112, Orange.Darker(0.05f));
        var mantel = Shape.RoundedRect(48, 64, 160, 22, 8);
        var body = Shape.RoundedRect(60, 80, 136, 110, 10);
        var opening = Shape.RoundedRect(88, 112, 80, 78, 36).Intersect(Shape.RoundedRect(88, 112, 80, 78, 4).Grow(0));
        p.Fill(body.Union(mantel).Grow(5), Outline);
        p.Fill(body, Paint.Vertical(80, 190, Cream, Color.FromBytes(232, 214, 200)));
        p.Fill(mantel, Paint.Vertical(64, 86, Wood.Lighter(0.2f), Wood));
        p.Fill(opening, Ink);
        var flame = Shape.Polygon(new Vector2(128, 118), new Vector2(150, 156), new Vector2(142, 184), new Vector2(114, 184), new Vector2(106, 156)).Grow(8);
        // The grown flame reaches down to about y 192 while the opening ends at 190, so it is
        // clipped to stay inside the hearth.
        p.Fill(flame.Intersect(opening), Paint.Vertical(118, 190, Red, Orange));
        var inner = Shape.Polygon(new Vector2(128, 146), new Vector2(140, 166), new Vector2(136, 184), new Vector2(120, 184), new Vector2(116, 166)).Grow(5);
        p.Fill(inner.Intersect(opening), Paint.Vertical(146, 190, Orange, Yellow));
        // Drawn last so that it covers the foot of the flames and the lower edge of the opening.
        p.Fill(Shape.RoundedRect(84, 182, 88, 10, 4), DarkWood);
    }

    private static void Painting(Painter p)
    {
        Badge(p, 128, 124, 112, Green);
        var frame = Shape.RoundedRect(56, 66, 144, 116, 10);
        var picture = Shape.RoundedRect(72, 82, 112, 84, 4);
        // The cord behind the frame, up to its nail.
        p.Fill(Shape.Polyline(2.5f, new[] { new Vector2(78, 74), new Vector2(128, 46), new Vector2(178, 74) }), Outline);
        p.Fill(Shape.Circle(128, 46, 7), DeepGold);
        p.Fill(frame.Grow(5), Outline);
        p.Fill(frame, Paint.Vertical(66, 182, Gold, DeepGold));
        p.Fill(picture, Paint.Vertical(82, 166, Color.FromBytes(150, 210, 255), Color.FromBytes(214, 238, 255)));
        p.Fill(Shape.Circle(156, 108, 14).Intersect(picture), Yellow);
        // The hills are large circles centred below the picture. Clipping leaves only their
        // crowns, from y 128 here and from y 148 for the darker one in front.
        p.Fill(Shape.Circle(104, 200, 72).Intersect(picture), Green);
        p.Fill(Shape.Circle(176, 214, 66).Intersect(picture), Green.Darker(0.15f));

    }
}
