namespace Clipzy.Engine.UI;

/// <summary>Children in a row from the left; by default each as tall as the container.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    public HorizontalLayout() : base(vertical: false) { }
}
