namespace Clipzy.Engine.UI;

/// <summary>
/// Something drawn in a UI rectangle: an image, a raw image, a label. It can catch taps, which makes
/// it a target of the event system (taps go to the topmost one that catches them).
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether taps on this element stop here (and go to its handlers or its parents').</summary>
    public bool CatchesTaps { get; set; } = true;

    /// <summary>Extra tint multiplied in by the owner's feedback (a pressed button darkens its image).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour actually drawn, with tint and the given opacity.</summary>
    internal Color EffectiveColor(float opacity)
    {
        var c = Color.Multiply(Tint);
        return c with { A = c.A * opacity };
    }

    internal abstract void Draw(in UiDrawContext ctx);

    /// <summary>Whether a point in the element's own layout rectangle counts as on it.</summary>
    internal virtual bool HitTest(Rect layoutRect, System.Numerics.Vector2 local) => layoutRect.Contains(local);
}
