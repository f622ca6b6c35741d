using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;
using PaintFill = Clipzy.Engine.Imaging.Paint;

namespace Clipzy.Game.Art;

/// <summary>
/// Painted pieces the flat UI shapes cannot draw by themselves: colour gradients for buttons and
/// headers, and soft drop shadows. Each is painted once per distinct look and kept.
/// </summary>
public static class UiSprites
{
    /// <summary>Canvas units per shadow pixel: shadows are blurry, so a quarter resolution is plenty.</summary>
    private const float ShadowUnitsPerPixel = 4f;

    private static readonly Dictionary<(Color, Color, bool), Sprite> Gradients = new();
    private static readonly Dictionary<(int, int, int, int), Sprite> Shadows = new();

    /// <summary>A gradient to stretch over a rectangle: top to bottom, or left to right when <paramref name="horizontal"/>.</summary>
    public static Sprite Gradient(Color from, Color to, bool horizontal = false)
    {
        if (Gradients.TryGetValue((from, to, horizontal), out var s)) return s;
        int w = horizontal ? 64 : 4, h = horizontal ? 4 : 64;
        var p = new Painter(w, h);
        p.Fill(Shape.Rect(0, 0, w, h), horizontal
            ? PaintFill.Linear(new Vector2(0.5f, 0), new Vector2(w - 0.5f, 0), from, to)
            : PaintFill.Vertical(0.5f, h - 0.5f, from, to));
        s = new Sprite(p.ToTexture("Gradient"), null, "Gradient");
        Gradients[(from, to, horizontal)] = s;
        return s;
    }

    /// <summary>
    /// A soft shadow for a rounded rectangle of <paramref name="width"/>×<paramref name="height"/>
    /// canvas units. The sprite is larger than the rectangle by <paramref name="blur"/> on each side;
    /// stretch it over the rectangle grown by that much.
    /// </summary>
    public static Sprite SoftShadow(float width, float height, float radius, float blur)
    {
        // Sizes are rounded to whole shadow pixels so near-identical panels share one picture.
        int w = Math.Max(1, (int)MathF.Round(width / ShadowUnitsPerPixel));
        int h = Math.Max(1, (int)MathF.Round(height / ShadowUnitsPerPixel));
        int r = (int)MathF.Round(radius / ShadowUnitsPerPixel);
        int b = Math.Max(1, (int)MathF.Round(blur / ShadowUnitsPerPixel));
        if (Shadows.TryGetValue((w, h, r, b), out var s)) return s;
        var p = new Painter(w + 2 * b, h + 2 * b);
        // Drawn in white; the image colour gives its strength and hue.
        p.Shadow(Shape.RoundedRect(b, b, w, h, r), Color.White, b * 1.6f, Vector2.Zero);
        s = new Sprite(p.ToTexture("Shadow"), null, "Shadow");
        if (Shadows.Count > 128) Shadows.Clear();
        Shadows[(w, h, r, b)] = s;
        return s;
    }
}
