using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Character.Customization;

/// <summary>Dragging sideways over the stage turns the preview through the turn slider, so both stay in step.</summary>
public sealed class PreviewDragArea : Component, IDragHandler
{
    /// <summary>Degrees per canvas unit of drag: a full swipe across the screen is about one turn.</summary>
    public const float DegreesPerUnit = 0.34f;

    public Slider? slider;

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (slider is null) return;
        // Dragging right turns the character's front to the right, as if pushing it round.
        slider.Value -= e.Delta.X * DegreesPerUnit;
    }

    void IDragHandler.OnEndDrag(PointerEvent e)
    {
    }
}
