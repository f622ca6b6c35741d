namespace Clipzy.Engine.UI;

/// <summary>
/// Fades a whole subtree (its opacity multiplies every element below it) and decides whether the
/// elements below are interactable and catch taps. Nested groups multiply unless one ignores its parents.
/// </summary>
public sealed class FadeGroup : Component
{
    private float _opacity = 1f;

    /// <summary>0 (invisible) to 1.</summary>
    public float Opacity { get => _opacity; set => _opacity = MathUtil.Clamp01(value); }

    /// <summary>False makes buttons, sliders and inputs below it ignore the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets taps pass through every element below it.</summary>
    public bool BlocksTaps { get; set; } = true;

    /// <summary>When true, groups above this one do not affect it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the controls under <paramref name="obj"/> may react, after every enabled group above it.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<FadeGroup>();
            if (g is null || !g.Enabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}
