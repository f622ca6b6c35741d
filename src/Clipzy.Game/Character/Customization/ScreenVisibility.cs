using Clipzy.Engine;

namespace Clipzy.Game.Character.Customization;

/// <summary>Whether a UI rectangle can be seen on the screen: any of its four corners inside it.</summary>
public static class ScreenVisibility
{
    /// <summary>The corners of <paramref name="rect"/> inside the screen, left and bottom edges included, right and top excluded.</summary>
    public static int CountCornersVisible(RectTransform rect)
    {
        var r = rect.ScreenRect;
        return Inside(r.X, r.Y) + Inside(r.XMax, r.Y) + Inside(r.X, r.YMax) + Inside(r.XMax, r.YMax);
    }

    private static int Inside(float x, float y) => x >= 0 && x < Screen.Width && y >= 0 && y < Screen.Height ? 1 : 0;

    public static bool IsVisible(RectTransform rect) => CountCornersVisible(rect) > 0;
}
