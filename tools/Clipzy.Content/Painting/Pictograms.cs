using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;
using static Clipzy.Content.Painting.ContentTones;
using static Clipzy.Game.Art.Palette;

namespace Clipzy.Content.Painting;

/// <summary>Drawing pieces shared by the icons: badges, stars, glossy highlights, drop shadows.</summary>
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

    /// <summary>A round white badge with a coloured ring, the frame of the decoration-type icons.</summary>
    public static void Badge(Painter p, float cx, float cy, float radius, Color ring)
    {
        var disc = Shape.Circle(cx, cy, radius);
        DropShadow(p, disc, radius / 110f);
        p.Fill(disc, Paint.Vertical(cy - radius, cy + radius, ring.Lighter(0.15f), ring.Darker(0.12f)));
        p.Fill(Shape.Circle(cx, cy, radius * 0.84f), Paint.Vertical(cy - radius, cy + radius, Color.White, Cream));
    }
}
