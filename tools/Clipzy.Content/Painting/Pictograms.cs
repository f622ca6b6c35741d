using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;
using static Clipzy.Content.Painting.ContentTones;
using static Clipzy.Game.Art.Palette;

namespace Clipzy.Content.Painting;

/// <summary>Drawing pieces shared by the icons: coins, badges, stars, glossy highlights.</summary>
public static class Pictograms
{
    /// <summary>The soft drop shadow every icon stands on.</summary>
    public static void DropShadow(Painter p, Shape shape, float size = 1f) =>
        p.Shadow(shape, ContentTones.DropShadow, 9 * size, new Vector2(0, 7 * size));

    /// <summary>A white gloss across the upper part of a round shape.</summary>
    public static void Gloss(Painter p, float cx, float cy, float radius, float opacity = 0.35f) =>
        p.Fill(Shape.Ellipse(new Vector2(cx - radius * 0.18f, cy - radius * 0.45f), radius * 0.62f, radius * 0.32f),
            Paint.Vertical(cy - radius * 0.8f, cy - radius * 0.1f, Color.White.WithAlpha(opacity), Color.White.WithAlpha(0f)));

    /// <summary>A five-pointed star; <paramref name="inner"/> is the inner radius as a share of the outer.</summary>
    public static Shape Star(float cx, float cy, float radius, float inner = 0.48f, float rotation = 0f)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + rotation + i * MathF.PI / 5;
            var r = i % 2 == 0 ? radius : radius * inner;
            points[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Shape.Polygon(points);
    }

    /// <summary>A rounded play triangle pointing right, the Clipzy mark.</summary>
    public static Shape PlayMark(float cx, float cy, float size)
    {
        var r = size * 0.16f;
        var s = size - r;
        return Shape.Polygon(
            new Vector2(cx - s * 0.42f, cy - s * 0.55f),
            new Vector2(cx + s * 0.58f, cy),
            new Vector2(cx - s * 0.42f, cy + s * 0.55f)).Grow(r);
    }

    /// <summary>A coin face: rim, face, emblem and gloss. Clipzy coins are pink and purple with the play mark.</summary>
    public static void Coin(Painter p, float cx, float cy, float radius, bool clipzy, bool shadow = true)
    {
        var disc = Shape.Circle(cx, cy, radius);
        if (shadow) DropShadow(p, disc, radius / 100f);
        Color light, mid, dark, emblem;
        if (clipzy)
        {
            light = Color.FromBytes(255, 120, 210);
            mid = Pink;
            dark = Purple.Darker(0.15f);
            emblem = Color.White;
        }
        else
        {
            light = Yellow;
            mid = Gold;
            dark = DeepGold;
            emblem = Color.FromBytes(255, 236, 120);
        }
        p.Fill(disc, Paint.Vertical(cy - radius, cy + radius, mid, dark));
        var face = Shape.Circle(cx, cy, radius * 0.8f);
        p.Fill(face, Paint.Vertical(cy - radius, cy + radius, light, mid));
        p.Fill(face.Outline(radius * 0.05f / 2f), dark.WithAlpha(0.55f));
        var mark = clipzy ? PlayMark(cx + radius * 0.06f, cy, radius * 0.62f) : Star(cx, cy + radius * 0.02f, radius * 0.5f);
        p.Fill(mark.Grow(radius * 0.02f), dark.WithAlpha(0.6f));
        p.Fill(mark, Paint.Vertical(cy - radius * 0.5f, cy + radius * 0.5f, emblem, clipzy ? Color.FromBytes(255, 214, 240) : Gold));
        Gloss(p, cx, cy, radius);
    }

    /// <summary>A round white badge with a coloured ring, the frame of the decoration-type icons.</summary>
    public static void Badge(Painter p, float cx, float cy, float radius, Color ring)
    {
        var disc = Shape.Circle(cx, cy, radius);
        DropShadow(p, disc, radius / 110f);
        p.Fill(disc, Paint.Vertical(cy - radius, cy + radius, ring.Lighter(0.15f), ring.Darker(0.12f)));
        p.Fill(Shape.Circle(cx, cy, radius * 0.84f), Paint.Vertical(cy - radius, cy + radius, Color.White, Cream));
    }
}
