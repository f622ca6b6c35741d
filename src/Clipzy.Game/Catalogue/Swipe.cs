using Clipzy.Engine;

namespace Clipzy.Game.Catalogue;

/// <summary>
/// A dance move the player can own. <see cref="triggerName"/> is, despite its name, the figure
/// that performs the move; the animation trigger comes from the figure-to-move table.
/// </summary>
public class Swipe : Item
{
    public AssetRef<Sprite> swipeImage = new();
    public string triggerName = "";
}
