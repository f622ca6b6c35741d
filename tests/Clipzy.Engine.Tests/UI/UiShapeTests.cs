using System.Numerics;
using Clipzy.Engine.UI;

namespace Clipzy.Engine.Tests.UI;

/// <summary>Shapes the UI draws at sizes where rounding matters.</summary>
public class UiShapeTests
{
    private sealed class CountingGraphics : IUiGraphics
    {
        public int Rings;

        public void SetClip(Rect? screenRect)
        {
        }

        public void FillFan(UiVertex center, ReadOnlySpan<UiVertex> rim, Texture2D? texture, Color color)
        {
        }

        public void FillRing(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, Color color) => Rings++;

        public void DrawGlyphs(UiFont font, float fontSize, float pixelScale, ReadOnlySpan<PlacedGlyph> glyphs, in Matrix3x2 toScreen, Color color)
        {
        }
    }

    [Theory]
    [InlineData(142.99998f, 143f, 5f)]
    [InlineData(-1082.6982f, 66f, 4.95f)]
    [InlineData(227.30176f, 70f, 5.25f)]
    public void ACircleOutlineAtAnOddPlaceIsDrawnRatherThanThrown(float x, float size, float width)
    {
        var graphics = new CountingGraphics();
        var node = new UiNode { ToScreen = Matrix3x2.CreateScale(0.5f), Rect = new Rect(x, 300.30002f, size, size), Opacity = 1f };
        var ctx = new UiDrawContext(graphics, node);
        // A radius of half the side makes the rounded square a full circle: 143 gives 71.5, so x +
        // radius and x + size - radius should meet. Floats near -1082 lie about 0.00012 apart, so
        // rounding can part them either way.
        UiShapes.Outline(ctx, ctx.Rect, size / 2f, width, Color.White);
        Assert.Equal(1, graphics.Rings);
    }
}
