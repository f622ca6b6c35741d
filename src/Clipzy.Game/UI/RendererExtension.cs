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
        // Called for every tile of a list every frame, so no array of corners is made.
        return OnScreen(r.X, r.Y) + OnScreen(r.XMax, r.Y) + OnScreen(r.XMax, r.YMax) + OnScreen(r.X, r.YMax);
    }

    private static int OnScreen(float x, float y) => x >= 0 && x < Screen.Width && y >= 0 && y < Screen.Height ? 1 : 0;

    public static bool IsFullyVisibleFrom(this RectTransform rectTransform, Camera? camera) => CountCornersVisibleFrom(rectTransform, camera) == 4;

    public static bool IsVisibleFrom(this RectTransform rectTransform, Camera? camera) => CountCornersVisibleFrom(rectTransform, camera) > 0;
}
