namespace Clipzy.Engine;

/// <summary>How the window chooses the 3D scene's supersampling.</summary>
public enum RenderQuality
{
    /// <summary>Supersampled only while frames fit well inside the budget, measured as the game runs.</summary>
    Auto,
    /// <summary>Always the full supersampling, whatever the frame costs (for comparisons).</summary>
    Full,
}
