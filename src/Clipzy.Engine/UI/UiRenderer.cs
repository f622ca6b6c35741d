/*
 * Render settles the layout, then walks the active canvases, drawing a node's own components
 * before its children so that descendants land on top. UiWalker gives each node its inherited
 * state and decides whether a child is entered. The clip last sent to the backend is kept in
 * fields across the whole walk, so SetClip is called only when it changes.
 */
using Clipzy.Engine.Effects;

namespace Clipzy.Engine.UI;

/// <summary>
/// Turns the UI trees into drawing calls on a graphics backend: canvases by sort order, each tree
/// depth-first, with scroll-view clipping intersected down the tree.
/// </summary>
internal sealed class UiRenderer
{
    private IUiGraphics _graphics = null!;
    private bool _clipOn;
    private Rect _clip;

    public void Render(IUiGraphics graphics)
    {
        _graphics = graphics;
        LayoutRebuilder.Settle();
        _clipOn = false;
        var canvases = UiRegistry.SortedCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            if (UiWalker.Root(canvas, out var root)) DrawNode(canvas.SceneObject, root);
        }
        if (_clipOn) { graphics.SetClip(null); _clipOn = false; }
    }

    private void DrawNode(SceneObject obj, in UiNode node)
    {
        // Returning here skips the children too, so a fully transparent node hides its whole
        // subtree.
        if (node.Opacity <= 0f) return;
        ApplyClip(node);
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled) continue;
            if (c is Graphic g) g.Draw(new UiDrawContext(_graphics, node));
            else if (c is ParticleEmitter p) p.Draw(new UiDrawContext(_graphics, node));
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (UiWalker.Enter(child, node, isRoot: false, out var childNode))
                DrawNode(child, childNode);
        }
    }

    private void ApplyClip(in UiNode node)
    {
        if (!node.HasClip)
        {
            if (_clipOn) { _graphics.SetClip(null); _clipOn = false; }
            return;
        }
        // The stored rectangle counts only while _clipOn is true: once clipping has been lifted,
        // even the same rectangle must be sent again.
        if (_clipOn && _clip == node.Clip) return;
        _clip = node.Clip;
        _clipOn = true;
        _graphics.SetClip(node.Clip);
    }
}
