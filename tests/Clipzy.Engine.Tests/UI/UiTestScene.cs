using System.Numerics;
using Clipzy.Engine.UI;

namespace Clipzy.Engine.Tests.UI;

/// <summary>Small helpers for UI tests: a canvas and points on it in screen pixels (the window is 540×960, half the canvas).</summary>
internal static class UiTestScene
{
    public static Canvas Canvas(int sortOrder = 0, string name = "Canvas") => Engine.UI.Canvas.Create(name, sortOrder);

    /// <summary>A point given in canvas units as screen pixels (bottom-left origin).</summary>
    public static Vector2 Screen(float x, float y) => new Vector2(x, y) * CanvasSpace.Scale;

    public static Button Button(Transform parent, string name, Vector2 centre, Vector2 size, List<string>? log = null)
    {
        var b = UiBuild.Button(name, parent, name, Color.White, log is null ? null : () => log.Add(name), size);
        b.RectTransform.Place(Vector2.Zero, size, centre, new Vector2(0.5f));
        return b;
    }
}
