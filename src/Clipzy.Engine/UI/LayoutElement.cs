namespace Clipzy.Engine.UI;

/// <summary>Tells a layout container how to treat one child: its preferred size, or to leave it alone.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The container does not place or count this child.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Width to give the child; negative keeps its own.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Height to give the child; negative keeps its own.</summary>
    public float PreferredHeight { get; set; } = -1f;
}
