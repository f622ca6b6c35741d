namespace Clipzy.StrokeCheck;

/// <summary>One simulated stroke: the figure meant, who drew it, and the mouse positions frame by frame (pixels, y down).</summary>
internal sealed record Stroke(string Figure, int Writer, (int X, int Y)[] Points);
