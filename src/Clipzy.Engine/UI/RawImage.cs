namespace Clipzy.Engine.UI;

/// <summary>A texture drawn as it is (a video preview, a rendered picture), showing the part given by <see cref="UvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, in fractions (0..1) from its top-left corner.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public float CornerRadius { get; set; }

    internal override void Draw(in UiDrawContext ctx)
    {
        if (Texture is null) return;
        UiShapes.Fill(ctx, ctx.Rect, ctx.Rect, CornerRadius, Texture, UvRect, EffectiveColor(ctx.Opacity));
    }
}
