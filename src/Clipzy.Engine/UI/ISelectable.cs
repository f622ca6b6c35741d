namespace Clipzy.Engine.UI;

/// <summary>An element that can hold the selection (a text input being typed into).</summary>
public interface ISelectable
{
    void OnSelect();

    void OnDeselect();
}
