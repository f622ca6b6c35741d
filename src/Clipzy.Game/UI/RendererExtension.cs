using System.Numerics;
using Clipzy.Engine;

namespace Clipzy.Game.UI;

/// <summary>Whether an interface rectangle shows on the screen (an item button scrolled into view).</summary>
public static class RendererExtension
{
    /// <summary>
    /// How many of the rectangle's four corners fall on the screen: x in [0, width), y in [0, height).
    /// The interface is drawn straight onto the screen, so the corners' screen places are those of
    /// the rectangle as drawn, whichever camera is asked about; the camera gives the screen's size.
    /// </summary>
    public static int CountCornersVisibleFrom(this RectTransform rectTransform, Camera? camera)
    {
        _ = camera;
        var r = rectTransform.ScreenRect;
        var corners = new[] { new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax), new Vector2(r.X, r.YMax) };
        var count = 0;
        foreach (var c in corners)
            if (c.X >= 0 && c.X < Screen.Width && c.Y >= 0 && c.Y < Screen.Height) count++;
        return count;
    }

    public static bool IsFullyVisibleFrom(this RectTransform rectTransform, Camera? camera) => CountCornersVisibleFrom(rectTransform, camera) == 4;

    public static bool IsVisibleFrom(this RectTransform rectTransform, Camera? camera) => CountCornersVisibleFrom(rectTransform, camera) > 0;
}
