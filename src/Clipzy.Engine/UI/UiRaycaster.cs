using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>
/// Finds the topmost element under a screen point that catches taps, walking the trees in drawing
/// order so that the last hit (drawn last, on top) wins.
/// </summary>
internal static class UiRaycaster
{
    /// <summary>The topmost tap-catching graphic at a point in screen pixels (bottom-left origin, as the input reports).</summary>
    public static Graphic? Raycast(Vector2 screenBottomLeft)
    {
        var p = new Vector2(screenBottomLeft.X, Screen.Height - screenBottomLeft.Y);
        Graphic? hit = null;
        var canvases = UiRegistry.SortedCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            if (UiWalker.Root(canvas, out var root)) Visit(canvas.SceneObject, root, p, ref hit);
        }
        return hit;
    }

    private static void Visit(SceneObject obj, in UiNode node, Vector2 p, ref Graphic? hit)
    {
        if (node.HasClip && !node.Clip.Contains(p)) return;
        if (node.BlocksTaps)
        {
            var comps = obj.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic g || !g.Enabled || !g.CatchesTaps) continue;
                if (!Matrix3x2.Invert(node.ToScreen, out var inv)) continue;
                var local = Vector2.Transform(p, inv);
                if (g.HitTest(node.Rect, local)) hit = g;
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (UiWalker.Enter(child, node, isRoot: false, out var childNode))
                Visit(child, childNode, p, ref hit);
        }
    }
}
