using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>Where and how one element draws: its layout rectangle in canvas units, the map to the screen and its opacity.</summary>
internal readonly struct UiDrawContext
{
    public UiDrawContext(IUiGraphics graphics, in UiNode node)
    {
        Graphics = graphics;
        ToScreen = node.ToScreen;
        Rect = node.Rect;
        Opacity = node.Opacity;
    }

    public IUiGraphics Graphics { get; }

    public Matrix3x2 ToScreen { get; }

    public Rect Rect { get; }

    public float Opacity { get; }

    /// <summary>Screen pixels per canvas unit for this element, scale animations included.</summary>
    public float PixelScale => MathF.Sqrt(MathF.Abs(ToScreen.GetDeterminant()));
}
