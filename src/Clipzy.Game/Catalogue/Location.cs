using Clipzy.Engine;

namespace Clipzy.Game.Catalogue;

/// <summary>A filming place: its set template and the decorations that fit it.</summary>
public class Location : Item
{
    public LocationType location;
    public AssetRef<Template> prefab = new();
    public List<string> supportedItemsID = new();

    /// <summary>The catalogue's decorations whose id this location supports, in catalogue order.</summary>
    public List<LocationDecoration> SupportedDecorations =>
        ItemsDB.Items.GetItems<LocationDecoration>(d => supportedItemsID.Contains(d.id));
}
