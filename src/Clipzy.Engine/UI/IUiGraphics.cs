using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>
/// What the UI renderer needs from a graphics backend. Everything is in screen pixels with the
/// origin at the top-left, already transformed; shapes arrive as a centre and a closed rim.
/// </summary>
internal interface IUiGraphics
{
    /// <summary>Restricts drawing to a rectangle, or lifts the restriction (null).</summary>
    void SetClip(Rect? screenRect);

    /// <summary>A triangle fan from <paramref name="center"/> around the closed <paramref name="rim"/>, antialiased at the rim.</summary>
    void FillFan(UiVertex center, ReadOnlySpan<UiVertex> rim, Texture2D? texture, Color color);

    /// <summary>The band between two closed outlines with as many points each (an outline), antialiased on both sides.</summary>
    void FillRing(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, Color color);

    /// <summary>Glyphs positioned in a local space that <paramref name="toScreen"/> maps to the screen.</summary>
    void DrawGlyphs(UiFont font, float fontSize, float pixelScale, ReadOnlySpan<PlacedGlyph> glyphs, in Matrix3x2 toScreen, Color color);
}
