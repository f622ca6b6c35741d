namespace Clipzy.Engine.UI;

/// <summary>
/// A panel layer: a group of UI objects shown and hidden as a whole. Hidden, it is neither drawn nor
/// touchable, but its objects stay active and keep running and keeping their state, unlike
/// switching the object off.
/// </summary>
public sealed class UiLayer : Component
{
    public bool Shown { get; set; } = true;

    public void Show() => Shown = true;

    public void Hide() => Shown = false;

    /// <summary>True when this layer and every layer above it are shown and the object is active.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var layer = t.SceneObject.GetComponent<UiLayer>();
                if (layer is not null && layer.Enabled && !layer.Shown) return false;
            }
            return true;
        }
    }
}
