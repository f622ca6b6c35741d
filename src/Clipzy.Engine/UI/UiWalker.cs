using System.Numerics;
using Clipzy.Engine.Effects;

namespace Clipzy.Engine.UI;

/// <summary>
/// The one walk of the UI tree that drawing and hit-testing share, so what is drawn on top is
/// exactly what catches a tap: canvases by sort order, each element before its children, children
/// in sibling order.
/// </summary>
internal static class UiWalker
{
    /// <summary>
    /// The node of a canvas: the whole screen. A canvas nested in another tree still follows the
    /// layers and fade groups above it; false when one of them hides it.
    /// </summary>
    public static bool Root(Canvas canvas, out UiNode node)
    {
        var s = CanvasSpace.Scale;
        var root = new UiNode
        {
            ToScreen = new Matrix3x2(s, 0, 0, -s, 0, Screen.Height),
            Rect = CanvasSpace.RootRect(canvas.RectTransform),
            Opacity = 1f,
            BlocksTaps = true,
        };
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case UiLayer layer when layer.Enabled && !layer.Shown:
                        node = root;
                        return false;
                    case FadeGroup g when g.Enabled:
                        root.Opacity *= g.Opacity;
                        root.BlocksTaps &= g.BlocksTaps;
                        break;
                }
            }
        }
        return Enter(canvas.SceneObject, root, isRoot: true, out node);
    }

    /// <summary>
    /// The node of <paramref name="obj"/> under <paramref name="parent"/>; false when it is not drawn
    /// at all (inactive, in a hidden layer, or a nested canvas that draws as a root of its own).
    /// </summary>
    public static bool Enter(SceneObject obj, in UiNode parent, bool isRoot, out UiNode node)
    {
        node = parent;
        if (!obj.ActiveSelf || obj.Transform is not RectTransform rt) return false;

        bool clip = false;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case UiLayer layer when layer.Enabled && !layer.Shown:
                    return false;
                case Canvas when !isRoot:
                    return false;
                case FadeGroup g when g.Enabled:
                    node.Opacity = g.IgnoreParentGroups ? g.Opacity : node.Opacity * g.Opacity;
                    node.BlocksTaps = g.IgnoreParentGroups ? g.BlocksTaps : node.BlocksTaps && g.BlocksTaps;
                    break;
                case ClipRect c when c.Enabled:
                    clip = true;
                    break;
            }
        }

        var rect = isRoot ? parent.Rect : rt.ComputeRect(parent.Rect);
        node.Rect = rect;
        var scale = rt.LocalScale;
        var rotation = rt.LocalRotation;
        if (scale.X != 1f || scale.Y != 1f || !rotation.IsIdentity)
        {
            var pivot = rt.Pivot;
            var p = new Vector2(rect.X + rect.Width * pivot.X, rect.Y + rect.Height * pivot.Y);
            var angle = rotation.IsIdentity ? 0f : 2f * MathF.Atan2(rotation.Z, rotation.W);
            var local = Matrix3x2.CreateScale(scale.X, scale.Y, p);
            if (angle != 0f) local *= Matrix3x2.CreateRotation(angle, p);
            node.ToScreen = local * parent.ToScreen;
        }

        if (clip)
        {
            var bounds = ScreenBounds(rect, node.ToScreen);
            node.Clip = parent.HasClip ? Intersect(parent.Clip, bounds) : bounds;
            node.HasClip = true;
        }
        return true;
    }

    /// <summary>The axis-aligned screen rectangle around a canvas rectangle.</summary>
    public static Rect ScreenBounds(Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(new Vector2(a.XMax, a.YMax), new Vector2(b.XMax, b.YMax)));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Whether the object's own components include something drawn.</summary>
    public static bool IsDrawn(Component c) => c is Graphic or ParticleEmitter;
}
