using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;
using PaintFill = Clipzy.Engine.Imaging.Paint;

namespace Clipzy.Game.Art;

/// <summary>
/// Painted pieces of the brand and of the loading overlay: the play-bubble mark, the spinner arc
/// and the progress ring. Each is painted once and kept.
/// </summary>
public static class BrandArt
{
    private static Sprite? _mark, _spinner, _ring, _ringTrack, _glow;

    /// <summary>The play-bubble mark: a speech bubble in the pink-to-purple brand gradient with a white play sign.</summary>
    public static Sprite Mark => _mark ??= new Sprite(PaintMark(384), null, "Brand/Mark");

    /// <summary>A three-quarter arc with a fading tail; turn it to spin.</summary>
    public static Sprite Spinner => _spinner ??= new Sprite(PaintSpinner(192), null, "Brand/Spinner");

    /// <summary>A full ring for a radial progress fill.</summary>
    public static Sprite Ring => _ring ??= new Sprite(PaintRing(192, Color.White), null, "Brand/Ring");

    /// <summary>The pale track under the progress ring.</summary>
    public static Sprite RingTrack => _ringTrack ??= new Sprite(PaintRing(192, Color.White.WithAlpha(0.25f)), null, "Brand/RingTrack");

    /// <summary>A soft round glow for behind logos and prizes.</summary>
    public static Sprite Glow => _glow ??= new Sprite(PaintGlow(256), null, "Brand/Glow");

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The window's icon: the mark, painted by the content builder into the resources.</summary>
    public const string WindowIconPath = "Textures/Brand/WindowIcon";

    /// <summary>The icon's size: what desktops scale from for the title bar, the task bar and the switcher.</summary>
    public const int WindowIconSize = 128;

    public static Texture2D PaintMark(int size)
    {
        var p = new Painter(size, size, 100f);
        var bubble = Shape.RoundedRect(8, 8, 84, 76, 30).Union(Shape.Polygon(V(20, 70), V(44, 78), V(14, 96)).Grow(2));
        p.Shadow(bubble, Palette.Shadow.WithAlpha(0.35f), 8, V(0, 3));
        p.Fill(bubble, PaintFill.Linear(V(10, 8), V(90, 92), Palette.Pink, Palette.Purple));
        p.FillInside(Shape.Ellipse(V(34, 22), 26, 12).Rotate(-18, V(34, 22)), Color.White.WithAlpha(0.22f), 10f);
        var play = Shape.Polygon(V(40, 28), V(40, 64), V(70, 46)).Grow(5);
        p.Shadow(play, Palette.Purple.Darker(0.4f).WithAlpha(0.35f), 4, V(0, 2));
        p.Fill(play, Color.White);
        p.Fill(Icons.Sparkle(V(84, 14), 9), Palette.Yellow);
        return ClearEdges(p.ToTexture("Brand/Mark"));
    }

    // The bubble's tail and its shadow reach the bottom edge; a smoothly drawn sprite samples across its
    // edges, so that row showed as a thin grey line along the top. A clear border keeps every edge clean.
    private static Texture2D ClearEdges(Texture2D texture, int border = 2)
    {
        for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++)
                if (x < border || y < border || x >= texture.Width - border || y >= texture.Height - border)
                    texture.SetPixel(x, y, Color.Clear);
        texture.Apply();
        return texture;
    }

    private static Texture2D PaintSpinner(int size)
    {
        var p = new Painter(size, size, 100f);
        // A 150° arc whose tail fades out, so the turn reads as motion; its head is at the top.
        const float head = 90f, sweep = 150f;
        var centre = V(50, 50);
        p.Fill(Shape.Arc(centre, 40, head - sweep, head, 7), PaintFill.Custom(q =>
        {
            var d = q - centre;
            var angle = MathF.Atan2(-d.Y, d.X) * MathUtil.Rad2Deg;
            var behind = ((head - angle) % 360f + 360f) % 360f;
            return Color.White.WithAlpha(behind > sweep + 10f ? 1f : 1f - 0.9f * MathUtil.Clamp01(behind / sweep));
        }));
        return p.ToTexture("Brand/Spinner");
    }

    private static Texture2D PaintRing(int size, Color color)
    {
        var p = new Painter(size, size, 100f);
        p.Fill(Shape.Ring(V(50, 50), 43, 7), color);
        return p.ToTexture("Brand/Ring");
    }

    private static Texture2D PaintGlow(int size)
    {
        var p = new Painter(size, size, 100f);
        p.Fill(Shape.Circle(50, 50, 50), PaintFill.Radial(V(50, 50), 50, Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0f)));
        return p.ToTexture("Brand/Glow");
    }
}
