namespace Clipzy.Engine.UI;

/// <summary>Children in a column from the top; by default each as wide as the container.</summary>
public sealed class VerticalLayout : LinearLayout
{
    public VerticalLayout() : base(vertical: true) { }
}
