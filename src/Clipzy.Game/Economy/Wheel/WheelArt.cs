using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;
using Clipzy.Game.Art;

namespace Clipzy.Game.Economy.Wheel;

/// <summary>
/// The fortune wheel's pictures, painted once when first shown: the disc of 16 candy-coloured sections,
/// the gold rim it turns in, the gloss over it, the pointer, and the frame that marks the winner.
/// Pictures are painted on a 100-unit square; the disc fills the inner <see cref="DiscShare"/> of the rim.
/// </summary>
public static class WheelArt
{
    /// <summary>The disc's diameter as a share of the rim picture's.</summary>
    public const float DiscShare = 0.84f;

    /// <summary>The section colours, going round; each pair of neighbours differs.</summary>
    public static readonly Color[] SectionColours =
    {
        Palette.Pink, Palette.Orange, Palette.Purple, Palette.Yellow, Palette.Blue, Palette.Red, Palette.Green, Palette.Orange,
        Palette.Pink, Palette.Yellow, Palette.Purple, Palette.Orange, Palette.Blue, Palette.Red, Palette.Green, Palette.Yellow,
    };

    public const string Folder = "Textures/Wheel/";

    /// <summary>Every picture with its painter, at the size it is shipped in; the content builder writes them all.</summary>
    public static readonly IReadOnlyList<(string Name, Func<Texture2D> Paint)> Pictures = new (string, Func<Texture2D>)[]
    {
        ("Disc", () => PaintDisc(640)),
        ("Rim", () => PaintRim(720)),
        ("Gloss", () => PaintGloss(512)),
        ("Pointer", () => PaintPointer(192)),
        ("Winner", () => PaintWinner(640)),
        ("Light", () => PaintLight(64)),
    };

    public static Sprite Disc => Get("Disc");
    public static Sprite Rim => Get("Rim");
    public static Sprite Gloss => Get("Gloss");
    public static Sprite Pointer => Get("Pointer");
    public static Sprite Winner => Get("Winner");
    public static Sprite Light => Get("Light");

    /// <summary>The shipped picture (a quick load; painting them all takes a good part of a second), else painted now.</summary>
    private static Sprite Get(string name)
    {
        if (Resources.Load<Sprite>(Folder + name) is { } shipped) return shipped;
        Log.Warning($"The wheel picture '{Folder + name}' is not in the resource store; painting it instead.");
        foreach (var (picture, paint) in Pictures)
            if (picture == name) return new Sprite(paint(), null, name);
        throw new ArgumentException($"The wheel has no picture named '{name}'.", nameof(name));
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The point at <paramref name="radius"/> from the centre, <paramref name="degrees"/> anticlockwise from straight up (picture y runs down).</summary>
    private static Vector2 At(float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return V(50f - radius * MathF.Sin(a), 50f - radius * MathF.Cos(a));
    }

    private static Shape Wedge(int section, float radius, float sectionAngle = FortuneWheelController.ANGLE_WINNING_SECTIONS)
    {
        var points = new List<Vector2> { V(50, 50) };
        var from = section * sectionAngle - sectionAngle / 2f;
        for (int i = 0; i <= 8; i++) points.Add(At(radius, from + sectionAngle * i / 8f));
        return Shape.Polygon(points.ToArray());
    }

    public static Texture2D PaintDisc(int size)
    {
        var p = new Painter(size, size, 100f);
        const float r = 49.5f;
        for (int n = 0; n < FortuneWheelController.COUNT_WINNING_SECTIONS; n++)
        {
            var c = SectionColours[n % SectionColours.Length];
            p.Fill(Wedge(n, r).Grow(0.15f), Paint.Radial(V(50, 50), r, c.Lighter(0.45f), c.Darker(0.06f)));
        }
        // White spokes between the sections, and a soft shade round the edge so the disc sits inside the rim.
        for (int n = 0; n < FortuneWheelController.COUNT_WINNING_SECTIONS; n++)
        {
            var a = n * FortuneWheelController.ANGLE_WINNING_SECTIONS + FortuneWheelController.ANGLE_WINNING_SECTIONS / 2f;
            p.Fill(Shape.Capsule(At(9f, a), At(r, a), 0.45f), Color.White.WithAlpha(0.9f));
        }
        p.FillInside(Shape.Ring(V(50, 50), r - 0.5f, 2.5f), Color.Black.WithAlpha(0.12f), 6f);
        return p.ToTexture("Wheel/Disc");
    }

    public static Texture2D PaintRim(int size)
    {
        var p = new Painter(size, size, 100f);
        var outer = Shape.Ring(V(50, 50), 46f, 4f);
        p.Shadow(Shape.Circle(50, 50, 46.5f), Palette.Shadow.WithAlpha(0.5f), 3f, V(0, 1.5f));
        p.Fill(outer, Paint.Linear(V(20, 0), V(80, 100), Color.FromBytes(255, 222, 120), Color.FromBytes(214, 132, 12)));
        // A bright bevel on top and a deeper edge below make the rim read as a polished band.
        p.FillInside(Shape.Ring(V(50, 50), 49.2f, 0.7f), Color.FromBytes(255, 246, 200).WithAlpha(0.9f), 1.5f);
        p.FillInside(Shape.Ring(V(50, 50), 42.4f, 0.6f), Color.FromBytes(150, 84, 0).WithAlpha(0.6f), 1.5f);
        return p.ToTexture("Wheel/Rim");
    }

    public static Texture2D PaintGloss(int size)
    {
        var p = new Painter(size, size, 100f);
        var disc = Shape.Circle(50, 50, 49f);
        var shine = Shape.Ellipse(V(42, 26), 46, 28).Rotate(-20, V(42, 26)).Intersect(disc);
        p.Fill(shine, Paint.Linear(V(30, 0), V(55, 55), Color.White.WithAlpha(0.42f), Color.White.WithAlpha(0f)), 8f);
        p.Fill(Shape.Ring(V(50, 50), 48.5f, 1.2f), Paint.Linear(V(50, 100), V(50, 0), Color.Black.WithAlpha(0.16f), Color.Black.WithAlpha(0f)), 4f);
        return p.ToTexture("Wheel/Gloss");
    }

    public static Texture2D PaintPointer(int size)
    {
        var p = new Painter(size, size, 100f);
        // A drop pointing down at the wheel, with a white edge and a jewel highlight.
        var drop = Shape.Circle(50, 34, 26).Union(Shape.Polygon(V(28, 46), V(72, 46), V(50, 96)));
        p.Shadow(drop, Palette.Shadow.WithAlpha(0.6f), 6f, V(0, 4));
        p.Fill(drop.Grow(4f), Color.White);
        p.Fill(drop, Paint.Linear(V(30, 10), V(70, 90), Palette.Red.Lighter(0.25f), Palette.Red.Darker(0.2f)));
        p.Fill(Shape.Circle(50, 34, 10), Color.White.WithAlpha(0.95f));
        p.FillInside(Shape.Ellipse(V(40, 22), 12, 6).Rotate(-30, V(40, 22)), Color.White.WithAlpha(0.4f), 4f);
        return p.ToTexture("Wheel/Pointer");
    }

    public static Texture2D PaintWinner(int size)
    {
        var p = new Painter(size, size, 100f);
        var wedge = Wedge(0, 49f).Subtract(Shape.Circle(50, 50, 9f));
        p.Glow(wedge.Outline(0.6f), Color.FromBytes(255, 250, 200).WithAlpha(0.9f), 3f);
        p.Fill(wedge.Outline(1.1f), Color.White);
        p.Fill(wedge, Color.White.WithAlpha(0.16f));
        return p.ToTexture("Wheel/Winner");
    }

    public static Texture2D PaintLight(int size)
    {
        var p = new Painter(size, size, 100f);
        p.Fill(Shape.Circle(50, 50, 50), Paint.Radial(V(50, 50), 50, Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0f)));
        p.Fill(Shape.Circle(50, 50, 24), Paint.Radial(V(44, 44), 26, Color.White, Color.White.WithAlpha(0.85f)));
        return p.ToTexture("Wheel/Light");
    }
}
