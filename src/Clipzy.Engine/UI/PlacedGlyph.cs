namespace Clipzy.Engine.UI;

/// <summary>One character of laid-out text: its code point and pen position (x from the left, baseline down from the top).</summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float Baseline);
