namespace Clipzy.Engine.UI;

/// <summary>
/// A sprite or a plain colour in the element's rectangle: flat panels with rounded corners and an
/// optional outline, progress bars (fill amount along a direction) and radial timers.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius in canvas units (half the shorter side makes a pill or a circle).</summary>
    public float CornerRadius { get; set; }

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.White;

    public ImageFill Fill { get; set; } = ImageFill.None;

    /// <summary>0 to 1; how much is shown with a <see cref="Fill"/> other than None.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = MathUtil.Clamp01(value); }

    /// <summary>Keeps the sprite's proportions inside the rectangle (centred) instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(in UiDrawContext ctx)
    {
        var color = EffectiveColor(ctx.Opacity);
        var rect = ShapeRect(ctx.Rect);
        var texture = Sprite?.Texture;
        var uv = Sprite is null ? new Rect(0, 0, 1, 1) : UvOf(Sprite);
        // A clear image (a tap area) still catches taps, but there is nothing of it to draw.
        if (color.A <= 0f) { }
        else switch (Fill)
            {
                case ImageFill.None:
                    UiShapes.Fill(ctx, rect, rect, CornerRadius, texture, uv, color);
                    break;
                case ImageFill.RadialClockwise or ImageFill.RadialCounterClockwise:
                    UiShapes.Pie(ctx, rect, CornerRadius, _fillAmount, Fill == ImageFill.RadialClockwise, texture, uv, color);
                    break;
                default:
                    UiShapes.Fill(ctx, FilledPart(rect), rect, CornerRadius, texture, uv, color);
                    break;
            }
        if (OutlineWidth > 0f)
        {
            var oc = OutlineColor.Multiply(Tint);
            UiShapes.Outline(ctx, rect, CornerRadius, OutlineWidth, oc with { A = oc.A * ctx.Opacity });
        }
    }

    /// <summary>The part of the rectangle a directional fill shows.</summary>
    internal Rect FilledPart(Rect r) => Fill switch
    {
        ImageFill.LeftToRight => r with { Width = r.Width * _fillAmount },
        ImageFill.RightToLeft => new Rect(r.XMax - r.Width * _fillAmount, r.Y, r.Width * _fillAmount, r.Height),
        ImageFill.BottomToTop => r with { Height = r.Height * _fillAmount },
        ImageFill.TopToBottom => new Rect(r.X, r.YMax - r.Height * _fillAmount, r.Width, r.Height * _fillAmount),
        _ => r,
    };

    private Rect ShapeRect(Rect r)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Region.Height <= 0 || r.Height <= 0) return r;
        float aspect = Sprite.Region.Width / Sprite.Region.Height;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2f, r.Width, h);
    }

    private static Rect UvOf(Sprite s)
    {
        float w = Math.Max(1, s.Texture.Width), h = Math.Max(1, s.Texture.Height);
        return new Rect(s.Region.X / w, s.Region.Y / h, s.Region.Width / w, s.Region.Height / h);
    }
}
