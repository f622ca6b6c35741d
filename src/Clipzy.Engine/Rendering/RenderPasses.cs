namespace Clipzy.Engine;

/// <summary>
/// A stage of drawing a frame (the 3D scene, then the UI on top). The desktop backend runs every
/// registered pass in order into the game's frame; headless runs draw nothing.
/// </summary>
public interface IRenderPass
{
    /// <summary>Lower runs first: the 3D scene at 0, the UI at 100.</summary>
    int Order { get; }

    void Render();
}

public static class RenderPasses
{
    private static readonly List<IRenderPass> Passes = new();

    public static IReadOnlyList<IRenderPass> All => Passes;

    public static void Add(IRenderPass pass)
    {
        if (Passes.Contains(pass)) return;
        Passes.Add(pass);
        Passes.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static void Clear() => Passes.Clear();
}
