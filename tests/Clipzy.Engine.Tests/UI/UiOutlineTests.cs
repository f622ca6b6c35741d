using System.Numerics;
using Clipzy.Engine.UI;

namespace Clipzy.Engine.Tests.UI;

/// <summary>Outlined shapes whose corners meet in the middle: circles and pills.</summary>
public sealed class UiOutlineTests
{
    private sealed class RingCounter : IUiGraphics
    {
        public int Rings;

        public void SetClip(Rect? screenRect) { }

        public void FillFan(UiVertex center, ReadOnlySpan<UiVertex> rim, Texture2D? texture, Color color) { }

        public void FillRing(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, Color color)
        {
            Rings++;
            foreach (var p in inner) Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
        }

        public void DrawGlyphs(UiFont font, float fontSize, float pixelScale, ReadOnlySpan<PlacedGlyph> glyphs, in Matrix3x2 toScreen, Color color) { }
    }

    /// <summary>
    /// In the last case the radius is 1.925, less than the outline's 2.5, so there is no room for a
    /// hole inside.
    /// </summary>
    [Theory]
    [InlineData(81.23f, 160.07356f, 39.81f)]
    [InlineData(0.1f, 191.65758f, 13.3f)]
    [InlineData(1000.77f, 7.7f, 3.85f)]
    public void A_circle_with_an_outline_draws_at_any_position_and_size(float x, float y, float size)
    {
        var graphics = new RingCounter();
        var node = new UiNode { ToScreen = Matrix3x2.Identity, Rect = new Rect(x, y, size, size), Opacity = 1f };
        for (var k = 0; k < 50; k++)
        {
            // Tiny shifts in place and size, up to 0.637 in x by the last pass, make the floats
            // round differently each time, so the check does not rest on one lucky position.
            var shape = new Rect(x + k * 0.013f, y + k * 0.0071f, size + k * 0.0003f, size + k * 0.0003f);
            UiShapes.Outline(new UiDrawContext(graphics, node), shape, shape.Width / 2f, 2.5f, Color.White);
        }
        // Exactly one ring per outline: an outline that is skipped would pass the finite check
        // unnoticed, but not this count.
        Assert.Equal(50, graphics.Rings);
    }
}
