/*
 * Takes the UI's drawing calls and adds up their number and sizes. The totals run on over the
 * instance's life, as nothing here resets them.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Bench;

/// <summary>A graphics backend that only counts what it is asked to draw, to time the UI's CPU side alone.</summary>
internal sealed class RecordingUiGraphics : IUiGraphics
{
    public int Calls, Vertices, Glyphs;
    /// <summary>
    /// Sums positions taken from the input, so that reading and transforming them has a result that
    /// is kept.
    /// </summary>
    public float Checksum;

    public void SetClip(Rect? screenRect) => Calls++;

    /// <summary>
    /// The rim must hold at least one vertex, since its last one is read; the centre is left out of
    /// the vertex count.
    /// </summary>
    public void FillFan(UiVertex center, ReadOnlySpan<UiVertex> rim, Texture2D? texture, Color color)
    {
        Calls++;
        Vertices += rim.Length;
        Checksum += center.Position.X + rim[^1].Position.Y;
    }

    public void FillRing(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, Color color)
    {
        Calls++;
        // Counts the inner edge as having as many points as the outer.
        Vertices += outer.Length * 2;
    }

    public void DrawGlyphs(UiFont font, float fontSize, float pixelScale, ReadOnlySpan<PlacedGlyph> glyphs, in Matrix3x2 toScreen, Color color)
    {
        Calls++;
        Glyphs += glyphs.Length;
        for (int i = 0; i < glyphs.Length; i++) Checksum += Vector2.Transform(new Vector2(glyphs[i].X, glyphs[i].Baseline), toScreen).X;
    }
}
