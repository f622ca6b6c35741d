using Clipzy.Engine;

namespace Clipzy.Game.Catalogue;

/// <summary>
/// A piece of furniture or a surface for a decoration slot. With a material it re-covers the slot's
/// meshes (a floor or wall); otherwise its template is placed in the slot.
/// </summary>
public class LocationDecoration : Item
{
    public LocationDecorationType decorationType;

    /// <summary>The resource path of the surface material, empty when the decoration is a model.</summary>
    public string itemMaterial = "";

    public AssetRef<Template> prefab = new();
}
