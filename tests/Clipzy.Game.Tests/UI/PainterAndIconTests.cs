/*
 * Checks the painter that draws the game's art in code, from single shapes up to finished icons
 * and thumbnails. The tests paint into memory and read pixels back, so no host or scene is needed.
 * Positions are given in drawing units, which may differ from pixels.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;
using Clipzy.Game.Art;

namespace Clipzy.Game.Tests.UI;

public sealed class PainterAndIconTests
{
    [Fact]
    public void EdgesAreSmoothAndHolesCut()
    {
        // 64 pixels span 100 units, so pixel 32 is near unit 50, the centre, and pixel 10 near
        // unit 16, about 34 from it and so between the radii 15 and 40.
        var p = new Painter(64, 64, 100f);
        p.Fill(Shape.Circle(50, 50, 40), Palette.Pink);
        p.Cut(Shape.Circle(50, 50, 15));
        Assert.Equal(0f, p.GetPixel(32, 32).A);          // in the hole
        Assert.Equal(1f, p.GetPixel(32, 10).A, 3);        // in the ring
        Assert.Equal(0f, p.GetPixel(1, 1).A);             // outside
        var edge = Enumerable.Range(0, 32).Select(x => p.GetPixel(x, 32).A).ToArray();
        Assert.Contains(edge, a => a is > 0.05f and < 0.95f); // antialiased, not stair-stepped
    }

    [Fact]
    public void TransparentPixelsTakeTheirNeighboursColour()
    {
        var p = new Painter(16, 16);
        p.Fill(Shape.Rect(0, 0, 8, 16), Color.White);
        var t = p.ToTexture();
        // Row 4, column 9 at four bytes a pixel gives (64 + 9) × 4 = 292. The colour under zero
        // alpha matters because smooth scaling would otherwise blend a dark fringe into the edge.
        var i = (4 * 16 + 9) * 4; // just right of the white half, fully transparent
        Assert.Equal((255, 255, 255, 0), (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]));
    }

    [Fact]
    public void EveryIconPaintsSomethingInsideItsSquare()
    {
        foreach (var icon in Enum.GetValues<Icon>())
        {
            var t = Icons.PaintIcon(icon, 48);
            var covered = 0;
            var border = 0;
            for (int y = 0; y < 48; y++)
                for (int x = 0; x < 48; x++)
                {
                    if (t.GetPixel(x, y).A < 0.5f) continue;
                    covered++;
                    if (x == 0 || y == 0 || x == 47 || y == 47) border++;
                }
            // 48 × 48 / 12 = 192 pixels must be at least half opaque.
            Assert.True(covered > 48 * 48 / 12, $"{icon} is almost empty");
            Assert.True(border < 48, $"{icon} runs off its square");
        }
    }

    [Fact]
    public void SameSeedSamePicture()
    {
        var a = FeedThumbnails.Paint(42).Pixels;
        var b = FeedThumbnails.Paint(42).Pixels;
        var c = FeedThumbnails.Paint(43).Pixels;
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void RotatedShapeKeepsItsSize()
    {
        // The bar covers x 40 to 60 and y 10 to 90; a quarter turn about its centre swaps the
        // ranges. (15, 50) is then inside, with a negative distance, and (50, 15) outside.
        var bar = Shape.Rect(40, 10, 20, 80);
        var turned = bar.Rotate(90, new Vector2(50, 50));
        Assert.True(turned.Distance(new Vector2(15, 50)) < 0);
        Assert.True(turned.Distance(new Vector2(50, 15)) > 0);
    }
}
