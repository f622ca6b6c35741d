namespace Clipzy.Engine;

/// <summary>
/// The yardstick for frame costs: while enabled, the backend draws the plainest scene it can (one cube,
/// a plane, two shapes and a line of text, its own default shading) through the same host, frame and
/// presentation as the game, so the game's frame cost can be read as a multiple of it.
/// </summary>
public sealed class TrivialScene : Component
{
    /// <summary>The backend's pass that draws it; none without a window backend (headless runs draw nothing anyway).</summary>
    public static IRenderPass? Pass { get; set; }

    protected override void OnEnable()
    {
        if (Pass is not null) RenderPasses.Add(Pass);
    }

    protected override void OnDisable()
    {
        if (Pass is not null) RenderPasses.Remove(Pass);
    }
}
