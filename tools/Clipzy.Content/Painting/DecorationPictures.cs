/*
 * Paints the artwork shown inside framed decorations and writes it as PNG files. Run takes the
 * designs from DecorationDesigns.Paintings(), finds the painter for each name in the Painters
 * table, and gives it a canvas of fixed width whose height follows the frame's proportions. The
 * painters place things as shares of w and h, so a picture adapts to its frame, and they paint
 * from back to front. Posters, the skyline and the neon word are parameterised methods bound to
 * their colours and words in the table. Lettering comes from SignLetters.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;
using Clipzy.Game.Locations.Decorations;
using static Clipzy.Game.Art.Palette;

namespace Clipzy.Content.Painting;

/// <summary>
/// The pictures inside the paintings, posters, boards and signs of the places, one per decoration,
/// at the shape of its frame, written to "Textures/Decorations/PAINTING/{Name}".
/// </summary>
public static class DecorationPictures
{
    /// <summary>
    /// Width in pixels of every picture; only the height varies. Some details, such as the
    /// skyline's windows and several stroke widths, are in plain pixels and would look finer if
    /// this grew.
    /// </summary>
    public const int Width = 320;

    /// <summary>
    /// Keys must equal the design names exactly, including case and spaces, because the lookup is
    /// an ordinary dictionary lookup. A design without an entry stops Run, while an entry without a
    /// design is simply not painted.
    /// </summary>
    private static readonly Dictionary<string, Action<Painter, float, float>> Painters = new()
    {
        ["Sunny Hills"] = SunnyHills,
        ["Cat Portrait"] = CatPortrait,
        ["Abstract Pop"] = AbstractPop,
        ["Cupcake Print"] = Cupcake,
        ["Menu Board"] = MenuBoard,
        ["Fruit Bowl Painting"] = FruitBowl,
        ["Sale Poster"] = (p, w, h) => Poster(p, w, h, Red, Yellow, "SALE", "50%"),
        ["Fresh Fruit Poster"] = FreshFruit,
        ["Clipzy Poster"] = (p, w, h) => Poster(p, w, h, Purple, Pink, "CLIPZY", "DANCE"),
        ["City Skyline"] = (p, w, h) => Skyline(p, w, h, Color.FromBytes(30, 30, 80), Color.FromBytes(120, 60, 140)),
        ["Neon Sign"] = (p, w, h) => NeonWord(p, w, h, "DANCE", Color.FromBytes(255, 80, 210)),
        ["Golden Frame"] = Masterpiece,
        ["Neon Heart"] = NeonHeart,
        ["Billboard"] = Billboard,
        ["Light Sign"] = (p, w, h) => { p.Clear(Color.FromBytes(200, 30, 60)); p.Fill(SignLetters.Text("STAR", new Vector2(w / 2, h / 2), h * 0.55f, h * 0.06f), Color.FromBytes(255, 240, 190)); },
        ["Big Sale Sign"] = (p, w, h) => Poster(p, w, h, Yellow, Red, "BIG SALE", "50%"),
        ["Mascot Poster"] = Mascot,
        ["Giant Screen"] = GiantScreen,
    };

    /// <summary>
    /// Returns 0 when all designs are painted and 1 at the first name without a painter. Pictures
    /// written before that point stay on disk.
    /// </summary>
    public static int Run(string root)
    {
        foreach (var (name, design) in DecorationDesigns.Paintings())
        {
            if (!Painters.TryGetValue(name, out var paint))
            {
                Console.Error.WriteLine($"No picture is painted for the decoration '{name}'.");
                return 1;
            }
            // Keeps the frame's proportions so the picture is not stretched: a frame 2 wide and 3
            // high gives 320 * 3 / 2 = 480 pixels.
            int height = (int)MathF.Round(Width * design.Height / design.Width);
            var painter = new Painter(Width, height);
            paint(painter, Width, height);
            // Spaces become underscores in the file name, so "Sunny Hills" is written as
            // Sunny_Hills.png. Code that loads the picture has to apply the same replacement.
            PngOutput.Write(root, PaintingModels.PICTURE_FOLDER + name.Replace(' ', '_'), painter);
        }
        return 0;
    }

    private static void SunnyHills(Painter p, float w, float h)
    {
        p.Fill(Shape.Rect(0, 0, w, h), Paint.Vertical(0, h, Color.FromBytes(120, 190, 255), Color.FromBytes(230, 245, 255)));
        p.Fill(Shape.Circle(w * 0.75f, h * 0.28f, h * 0.14f), Yellow);
        // The hills are ellipses centred below the bottom edge, so only their tops show: this one
        // rises to 0.55 h and the next to 0.62 h.
        p.Fill(Shape.Ellipse(new Vector2(w * 0.2f, h * 1.05f), w * 0.6f, h * 0.5f), Color.FromBytes(120, 200, 110));
        p.Fill(Shape.Ellipse(new Vector2(w * 0.85f, h * 1.1f), w * 0.65f, h * 0.48f), Color.FromBytes(90, 175, 95));
        p.Fill(Shape.Circle(w * 0.3f, h * 0.58f, h * 0.08f), Color.FromBytes(60, 140, 80));
        p.Fill(Shape.Rect(w * 0.295f, h * 0.62f, w * 0.012f, h * 0.08f), Color.FromBytes(110, 80, 50));
        p.Fill(Shape.Ellipse(new Vector2(w * 0.45f, h * 0.2f), w * 0.09f, h * 0.04f), Color.White.WithAlpha(0.9f));
    }

    private static void CatPortrait(Painter p, float w, float h)
    {
        p.Fill(Shape.Rect(0, 0, w, h), Paint.Radial(new Vector2(w / 2, h * 0.45f), h * 0.7f, Color.FromBytes(120, 170, 150), Color.FromBytes(50, 90, 80)));
        // The body, head and face are all offset from this point, so moving it moves the whole
        // cat.
        var c = new Vector2(w / 2, h * 0.5f);
        var fur = Color.FromBytes(245, 160, 70);
        p.Fill(Shape.Ellipse(c + new Vector2(0, h * 0.33f), w * 0.42f, h * 0.22f), fur.Darker(0.1f));
        p.Fill(Shape.Polygon(c + new Vector2(-w * 0.3f, -h * 0.05f), c + new Vector2(-w * 0.26f, -h * 0.3f), c + new Vector2(-w * 0.08f, -h * 0.14f)), fur);
        p.Fill(Shape.Polygon(c + new Vector2(w * 0.3f, -h * 0.05f), c + new Vector2(w * 0.26f, -h * 0.3f), c + new Vector2(w * 0.08f, -h * 0.14f)), fur);
        // The head is filled after the ears and the body, hiding the ears' inner corners and the
        // top of the shoulders.
        p.Fill(Shape.Ellipse(c, w * 0.32f, h * 0.2f), fur);
        // The sign s mirrors the eye, pupil and whisker to the left and right. The whiskers end at
        // 0.42 w, beyond the head's edge at 0.32 w, so they stick out past the fur.
        foreach (var s in new[] { -1f, 1f })
        {
            p.Fill(Shape.Ellipse(c + new Vector2(s * w * 0.12f, -h * 0.02f), w * 0.06f, h * 0.045f), Color.FromBytes(255, 240, 120));
            p.Fill(Shape.Ellipse(c + new Vector2(s * w * 0.12f, -h * 0.02f), w * 0.015f, h * 0.04f), Ink);
            p.Fill(Shape.Polyline(1.5f, c + new Vector2(s * w * 0.1f, h * 0.08f), c + new Vector2(s * w * 0.42f, h * 0.05f)), Color.White.WithAlpha(0.8f));
        }
        p.Fill(Shape.Polygon(c + new Vector2(-w * 0.03f, h * 0.05f), c + new Vector2(w * 0.03f, h * 0.05f), c + new Vector2(0, h * 0.09f)), Pink);
        p.Fill(Shape.Polyline(2f, c + new Vector2(-w * 0.05f, h * 0.12f), c + new Vector2(0, h * 0.1f), c + new Vector2(w * 0.05f, h * 0.12f)), Ink);
    }

    private static void AbstractPop(Painter p, float w, float h)
    {
        p.Clear(Color.FromBytes(255, 248, 235));
        // The radius uses w alone, which keeps the circle round whatever the height; the centre
        // uses both sides.
        p.Fill(Shape.Circle(w * 0.33f, h * 0.36f, w * 0.24f), Red);
        p.Fill(Shape.Rect(w * 0.45f, h * 0.4f, w * 0.42f, h * 0.42f), Blue);
        // Filled after the square, so the triangle overlaps its lower left part.
        p.Fill(Shape.Polygon(new Vector2(w * 0.1f, h * 0.9f), new Vector2(w * 0.45f, h * 0.5f), new Vector2(w * 0.6f, h * 0.9f)), Yellow);
        p.Fill(Shape.Ring(new Vector2(w * 0.75f, h * 0.22f), w * 0.1f, w * 0.03f), Pink);
        p.Fill(Shape.Polyline(w * 0.02f, new Vector2(w * 0.05f, h * 0.1f), new Vector2(w * 0.2f, h * 0.05f), new Vector2(w * 0.35f, h * 0.12f), new Vector2(w * 0.5f, h * 0.06f)), Ink);
    }

    private static void Cupcake(Painter p, float w, float h)
    {
        p.Fill(Shape.Rect(0, 0, w, h), Paint.Vertical(0, h, Color.FromBytes(255, 225, 235), Color.FromBytes(255, 200, 220)));
        var c = new Vector2(w / 2, h * 0.55f);
        p.Fill(Shape.Polygon(c + new Vector2(-w * 0.28f, 0), c + new Vector2(w * 0.28f, 0), c + new Vector2(w * 0.2f, h * 0.3f), c + new Vector2(-w * 0.2f, h * 0.3f)), Color.FromBytes(120, 180, 230));
        // Two overlapping circles form the icing as one shape. It comes after the wrapper and
        // covers the wrapper's straight upper edge.
        p.Fill(Shape.Circle(c + new Vector2(0, -h * 0.05f), w * 0.3f).Union(Shape.Circle(c + new Vector2(0, -h * 0.18f), w * 0.2f)), Color.FromBytes(255, 245, 250));
        p.Fill(Shape.Circle(c + new Vector2(0, -h * 0.33f), w * 0.07f), Red);
        // Six sprinkles step to the right by 0.08 w, and i % 2 moves every second one down by 0.06
        // h to make a zigzag. The colour index wraps round, so a short Brand list still works.
        for (int i = 0; i < 6; i++)
            p.Fill(Shape.Capsule(c + new Vector2(-w * 0.2f + i * w * 0.08f, -h * 0.08f + (i % 2) * h * 0.06f), c + new Vector2(-w * 0.18f + i * w * 0.08f, -h * 0.1f + (i % 2) * h * 0.06f), 3f), Brand[i % Brand.Count]);
    }

    private static void MenuBoard(Painter p, float w, float h)
    {
        p.Clear(Color.FromBytes(45, 60, 55));
        var chalk = Color.White.WithAlpha(0.92f);
        p.Fill(SignLetters.Text("MENU", new Vector2(w / 2, h * 0.18f), h * 0.18f, h * 0.018f), chalk);
        // Three rows at 0.42, 0.59 and 0.76 of the height suggest menu entries: a line for the
        // text and a dot beside it, with the middle dot picked out in yellow.
        for (int i = 0; i < 3; i++)
        {
            float y = h * (0.42f + i * 0.17f);
            p.Fill(Shape.Polyline(h * 0.012f, new Vector2(w * 0.12f, y), new Vector2(w * 0.6f, y)), chalk.WithAlpha(0.7f));
            p.Fill(Shape.Circle(w * 0.8f, y, h * 0.035f), i == 1 ? Yellow : chalk);
        }
    }

    private static void FruitBowl(Painter p, float w, float h)
    {
        p.Fill(Shape.Rect(0, 0, w, h), Paint.Vertical(0, h, Color.FromBytes(110, 70, 60), Color.FromBytes(170, 110, 80)));
        p.Fill(Shape.Rect(0, h * 0.72f, w, h * 0.28f), Color.FromBytes(90, 60, 50));
        var c = new Vector2(w / 2, h * 0.6f);
        p.Fill(Shape.Circle(c + new Vector2(-w * 0.12f, -h * 0.05f), h * 0.14f), Red);
        p.Fill(Shape.Circle(c + new Vector2(w * 0.1f, -h * 0.08f), h * 0.13f), Orange);
        // The rotation is about the bowl's centre c rather than the ellipse's own, so it shifts
        // the fruit sideways as well as tilting it.
        p.Fill(Shape.Ellipse(c + new Vector2(0, -h * 0.2f), w * 0.16f, h * 0.07f).Rotate(-15, c), Yellow);
        p.Fill(Shape.Circle(c + new Vector2(w * 0.02f, -h * 0.02f), h * 0.1f), Color.FromBytes(110, 190, 80));
        // Subtracting everything above 0.62 h turns the ellipse into a bowl with a flat rim. It is
        // drawn last so that it hides the lower parts of the fruit.
        p.Fill(Shape.Ellipse(c + new Vector2(0, h * 0.07f), w * 0.3f, h * 0.12f).Subtract(Shape.Rect(0, 0, w, c.Y + h * 0.02f)), Color.FromBytes(230, 230, 240));
    }

    /// <summary>
    /// Shared layout for the word posters: a starburst with the big word over it and the small word
    /// below. Both words must use characters that SignLetters knows, since others leave blanks.
    /// </summary>
    private static void Poster(Painter p, float w, float h, Color ground, Color ink, string big, string small)
    {
        p.Clear(ground);
        p.Fill(Shape.Star(new Vector2(w / 2, h * 0.38f), MathF.Min(w, h) * 0.42f, MathF.Min(w, h) * 0.3f, 14), ink.WithAlpha(0.35f));
        // A letter advances 0.9 of its height in SignLetters, so the second limit keeps the word
        // within 90 percent of the width. "BIG SALE" has 8 characters: 320 * 0.9 / 7.2 = 40
        // pixels, unless a fifth of the height is smaller.
        float size = MathF.Min(h * 0.2f, w * 0.9f / (big.Length * 0.9f));
        // The same word, slightly thickened in white, goes underneath as a rim that separates the
        // coloured letters from the starburst.
        p.Fill(SignLetters.Text(big, new Vector2(w / 2, h * 0.38f), size, size * 0.1f).Grow(size * 0.05f), Color.White);
        p.Fill(SignLetters.Text(big, new Vector2(w / 2, h * 0.38f), size, size * 0.1f), ink.Darker(0.1f));
        float s2 = MathF.Min(h * 0.14f, w * 0.7f / (small.Length * 0.9f));
        p.Fill(SignLetters.Text(small, new Vector2(w / 2, h * 0.75f), s2, s2 * 0.1f), Color.White);
    }

    private static void FreshFruit(Painter p, float w, float h)
    {
        p.Clear(Color.FromBytes(140, 210, 120));
        // Centres are shares of the width and height, but R is a share of the width only, so the
        // fruits stay round.
        var fruit = new (Vector2 At, float R, Color C)[]
        {
            (new(0.3f, 0.35f), 0.16f, Red), (new(0.65f, 0.32f), 0.15f, Orange), (new(0.5f, 0.55f), 0.14f, Yellow), (new(0.28f, 0.68f), 0.12f, Purple), (new(0.7f, 0.66f), 0.13f, Red.Lighter(0.2f)),
        };
        foreach (var (at, r, c) in fruit)
        {
            p.Fill(Shape.Circle(at.X * w, at.Y * h, r * w), c);
            // The highlight sits up and to the left by 0.35 of the radius and is a quarter of its
            // size, so it lies well inside the fruit.
            p.Fill(Shape.Circle(at.X * w - r * w * 0.35f, at.Y * h - r * w * 0.35f, r * w * 0.25f), Color.White.WithAlpha(0.4f));
        }
        p.Fill(SignLetters.Text("FRESH", new Vector2(w / 2, h * 0.1f), h * 0.08f, h * 0.01f), Color.White);
        p.Fill(SignLetters.Text("FRUIT", new Vector2(w / 2, h * 0.9f), h * 0.08f, h * 0.01f), Color.White);
    }

    private static void Skyline(Painter p, float w, float h, Color top, Color bottom)
    {
        p.Fill(Shape.Rect(0, 0, w, h), Paint.Vertical(0, h, top, bottom));
        p.Fill(Shape.Circle(w * 0.8f, h * 0.2f, h * 0.08f), Color.FromBytes(255, 250, 220));
        float x = 0;
        int k = 0;
        // Buildings are placed from left to right until the width is filled; the last may run over
        // the edge. The step is at least 0.07 w, so the loop ends for any positive width.
        while (x < w)
        {
            // The remainders vary the sizes without a random source, so repeated runs give the
            // same picture and PngOutput can leave the file alone. For k = 0, 1, 2 the widths are
            // 0.07, 0.10 and 0.13 of w and the heights 0.30, 0.54 and 0.36 of h.
            float bw = w * (0.07f + (k * 37 % 5) * 0.015f), bh = h * (0.3f + (k * 53 % 7) * 0.06f);
            // Drawing the block 2 pixels narrower than its step leaves a strip of sky between
            // neighbours.
            p.Fill(Shape.Rect(x, h - bh, bw - 2, bh), Color.FromBytes(20, 20, 45));
            // Windows sit on a grid of 8 by 9 pixels, kept clear of the building's edges. The
            // remainder of a sum over the position decides which are lit: 0, 1 and 2 are painted,
            // 3 and 4 stay dark.
            for (float wy = h - bh + 6; wy < h - 4; wy += 9)
                for (float wx = x + 4; wx < x + bw - 6; wx += 8)
                    if (((int)(wx * 7 + wy * 3) % 5) < 3) p.Fill(Shape.Rect(wx, wy, 3, 4), Color.FromBytes(255, 220, 120));
            x += bw;
            k++;
        }
    }

    private static void NeonWord(Painter p, float w, float h, string word, Color colour)
    {
        // The ground is left transparent, so the picture holds only the lit tubes and their glow.
        p.Clear(Color.Clear);
        // The same width limit as in Poster: "DANCE" gets 320 * 0.9 / 4.5 = 64 pixels, or 0.55 of
        // the height if that is less.
        float size = MathF.Min(h * 0.55f, w * 0.9f / (word.Length * 0.9f));
        var text = SignLetters.Text(word, new Vector2(w / 2, h / 2), size, size * 0.07f);
        // The glow goes first and the paler tube over it, which makes the core look brighter than
        // its halo.
        p.Glow(text, colour.WithAlpha(0.8f), size * 0.25f);
        p.Fill(text, colour.Lighter(0.55f));
    }

    private static void NeonHeart(Painter p, float w, float h)
    {
        p.Clear(Color.Clear);
        var c = new Vector2(w / 2, h / 2);
        float r = MathF.Min(w, h) * 0.2f;
        var pts = new List<Vector2>();
        // Runs to 60 inclusive, so the last point falls back on the first and closes the open line
        // at the notch.
        for (int i = 0; i <= 60; i++)
        {
            float t = i / 60f * MathF.Tau;
            // The well-known heart curve, with x between -16 and 16. At t = 0 y is 5, the notch;
            // at half a turn it is -17, the tip.
            float x = 16 * MathF.Pow(MathF.Sin(t), 3), y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // y is negated because the canvas counts downwards. Dividing by 14 scales the curve to
            // r, so the heart reaches about 1.14 r to each side and 1.21 r down.
            pts.Add(c + new Vector2(x, -y) * r / 14f);
        }
        var heart = Shape.Polyline(r * 0.09f, pts.ToArray());
        p.Glow(heart, Pink.WithAlpha(0.85f), r * 0.5f);
        p.Fill(heart, Pink.Lighter(0.6f));
    }

    private static void Masterpiece(Painter p, float w, float h)
    {
        p.Fill(Shape.Rect(0, 0, w, h), Paint.Radial(new Vector2(w / 2, h * 0.4f), h * 0.7f, Color.FromBytes(120, 90, 60), Color.FromBytes(40, 30, 25)));
        var c = new Vector2(w / 2, h * 0.45f);
        p.Fill(Shape.Ellipse(c + new Vector2(0, h * 0.42f), w * 0.38f, h * 0.25f), Color.FromBytes(60, 50, 80));
        p.Fill(Shape.Ellipse(c, w * 0.2f, h * 0.18f), Color.FromBytes(240, 200, 170));
        // Cutting a second, lower ellipse out of the first leaves a cap of hair that is thick
        // above the forehead and runs down both sides of the face.
        p.Fill(Shape.Ellipse(c + new Vector2(0, -h * 0.1f), w * 0.24f, h * 0.13f).Subtract(Shape.Ellipse(c + new Vector2(0, h * 0.02f), w * 0.19f, h * 0.14f)), Color.FromBytes(70, 45, 30));
        foreach (var s in new[] { -1f, 1f }) p.Fill(Shape.Circle(c + new Vector2(s * w * 0.07f, -h * 0.01f), w * 0.02f), Ink);
        p.Fill(Shape.Arc(c + new Vector2(0, h * 0.04f), w * 0.06f, 20, 160, 2f), Color.FromBytes(150, 70, 70));
    }

    private static void Billboard(Painter p, float w, float h)
    {
        p.Fill(Shape.Rect(0, 0, w, h), Paint.Linear(Vector2.Zero, new Vector2(w, h), Pink, Purple));
        var c = new Vector2(w * 0.3f, h * 0.55f);
        // The face is measured in h both ways, so it stays round on a board of any width; only its
        // position depends on w.
        p.Fill(Shape.Circle(c, h * 0.3f), Color.FromBytes(255, 220, 190));
        p.Fill(Shape.Ellipse(c + new Vector2(0, -h * 0.2f), h * 0.32f, h * 0.16f), Red);
        foreach (var s in new[] { -1f, 1f }) p.Fill(Shape.Circle(c + new Vector2(s * h * 0.1f, 0), h * 0.035f), Ink);
        p.Fill(Shape.Arc(c + new Vector2(0, h * 0.05f), h * 0.12f, 20, 160, 3f), Red.Darker(0.2f));
        p.Fill(SignLetters.Text("STAR", new Vector2(w * 0.72f, h * 0.45f), h * 0.2f, h * 0.025f), Color.White);
        p.Fill(Shape.Star(new Vector2(w * 0.72f, h * 0.75f), h * 0.1f, h * 0.045f), Yellow);
    }

    private static void Mascot(Painter p, float w, float h)
    {
        p.Fill(Shape.Rect(0, 0, w, h), Paint.Vertical(0, h, Color.FromBytes(120, 200, 255), Color.FromBytes(60, 140, 240)));
        var c = new Vector2(w / 2, h * 0.5f);
        p.Fill(Shape.Circle(c, w * 0.3f), Yellow);
        // Mirrors the eye and the raised arm. The arm runs from the side of the body at 0.28 w up
        // and out to 0.42 w.
        foreach (var s in new[] { -1f, 1f })
        {
            p.Fill(Shape.Ellipse(c + new Vector2(s * w * 0.1f, -h * 0.05f), w * 0.04f, h * 0.045f), Ink);
            p.Fill(Shape.Capsule(c + new Vector2(s * w * 0.28f, h * 0.05f), c + new Vector2(s * w * 0.42f, -h * 0.15f), w * 0.04f), Yellow.Darker(0.1f));
        }
        p.Fill(Shape.Arc(c + new Vector2(0, h * 0.02f), w * 0.14f, 20, 160, w * 0.02f), Ink);
        p.Fill(Shape.Ellipse(c + new Vector2(-w * 0.16f, h * 0.06f), w * 0.04f, h * 0.02f), Pink.WithAlpha(0.6f));
        p.Fill(Shape.Ellipse(c + new Vector2(w * 0.16f, h * 0.06f), w * 0.04f, h * 0.02f), Pink.WithAlpha(0.6f));
        p.Fill(SignLetters.Text("SHOP", new Vector2(w / 2, h * 0.1f), h * 0.07f, h * 0.01f), Color.White);
    }

    private static void GiantScreen(Painter p, float w, float h)
    {
        p.Fill(Shape.Rect(0, 0, w, h), Paint.Vertical(0, h, Color.FromBytes(40, 20, 80), Color.FromBytes(251, 34, 170)));
        // Seven faint beams fan out from one point below the picture to evenly spaced points above
        // it, i / 6 going from 0 to 1 across the width. Both ends lie outside the canvas, so no
        // line end shows.
        for (int i = 0; i < 7; i++)
            p.Fill(Shape.Polyline(3f, new Vector2(w * 0.5f, h * 1.1f), new Vector2(w * (i / 6f), -h * 0.1f)), Color.White.WithAlpha(0.12f));
        // The dancer is built from capsules round this point and measured in h, so the figure
        // keeps its proportions on a wide screen. The limbs start inside the torso, which hides
        // the joints, and their unequal ends make the pose.
        var c = new Vector2(w / 2, h * 0.62f);
        p.Fill(Shape.Circle(c + new Vector2(0, -h * 0.3f), h * 0.1f), Color.FromBytes(255, 220, 190));
        p.Fill(Shape.Capsule(c + new Vector2(0, -h * 0.18f), c + new Vector2(0, h * 0.08f), h * 0.06f), Blue);
        p.Fill(Shape.Capsule(c + new Vector2(0, -h * 0.14f), c + new Vector2(-h * 0.2f, -h * 0.32f), h * 0.03f), Blue);
        p.Fill(Shape.Capsule(c + new Vector2(0, -h * 0.14f), c + new Vector2(h * 0.2f, -h * 0.05f), h * 0.03f), Blue);
        p.Fill(Shape.Capsule(c + new Vector2(0, h * 0.06f), c + new Vector2(-h * 0.12f, h * 0.3f), h * 0.035f), Ink);
        p.Fill(Shape.Capsule(c + new Vector2(0, h * 0.06f), c + new Vector2(h * 0.15f, h * 0.28f), h * 0.035f), Ink);
        // A triangle pointing right in the upper left corner, like a play mark.
        p.Fill(Shape.Polygon(new Vector2(w * 0.08f, h * 0.08f), new Vector2(w * 0.08f, h * 0.22f), new Vector2(w * 0.16f, h * 0.15f)), Color.White);
    }
}
