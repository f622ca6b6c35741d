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

    /// <summary>
    /// Whether the pass may draw into the frame. One that only looks (a timer) says no, so the frame can be
    /// known to hold exactly what the passes that draw left in it, and need not be copied in whole again.
    /// </summary>
    bool DrawsIntoFrame => true;
}

public static class RenderPasses
{
    private static readonly List<IRenderPass> Passes = new();

    public static IReadOnlyList<IRenderPass> All => Passes;

    /// <summary>What the frame is cleared to before the first pass: a soft lilac that the 3D scene usually covers.</summary>
    public static Color ClearColor { get; set; } = Color.FromBytes(246, 242, 255);

    public static void Add(IRenderPass pass)
    {
        if (Passes.Contains(pass)) return;
        Passes.Add(pass);
        Passes.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public static void Remove(IRenderPass pass) => Passes.Remove(pass);

    public static void Clear() => Passes.Clear();
}
