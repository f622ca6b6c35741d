using Clipzy.Engine.Backends.Raylib;

namespace Clipzy.Engine.Tests.Backends;

/// <summary>
/// Squares of a frame copied between framebuffers (putting the bare set picture back under the interface)
/// must land where they came from, the same way up.
/// </summary>
public class FramebufferCopyTests
{
    [Theory]
    // The whole frame, from the origin: the one case where a width passed as a corner does no harm.
    [InlineData(0, 0, 540, 960, 0, 0, 540, 960)]
    // A strip of squares away from the origin: passed as a width, it came out mirrored over the floor
    // left of it and below it, where the interface had been laid.
    [InlineData(160, 360, 8, 64, 160, 536, 168, 600)]
    // Touching the bottom and the right of the frame.
    [InlineData(528, 944, 12, 16, 528, 0, 540, 16)]
    // The top row.
    [InlineData(16, 0, 32, 8, 16, 952, 48, 960)]
    public void A_square_is_copied_between_its_own_corners_counted_from_the_bottom(int x, int y, int w, int h, int x0, int y0, int x1, int y1) =>
        Assert.Equal((x0, y0, x1, y1), RaylibFramebufferCopy.Corners(new Rect(x, y, w, h), 960));
}
