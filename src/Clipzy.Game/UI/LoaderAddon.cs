using Clipzy.Engine;

namespace Clipzy.Game.UI;

/// <summary>Part of the loading overlay: its animation swaps the first two children to flip which one draws on top.</summary>
public sealed class LoaderAddon : Component
{
    /// <summary>Moves the first child to position 1 among its siblings.</summary>
    public void SwapChilds()
    {
        if (Transform.ChildCount < 2) return;
        Transform.GetChild(0).SetSiblingIndex(1);
    }
}
