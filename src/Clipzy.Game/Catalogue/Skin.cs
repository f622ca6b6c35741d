namespace Clipzy.Game.Catalogue;

/// <summary>A costume: the number of its texture, one per gender and skin colour unless unisex.</summary>
public class Skin : Item
{
    public int textureIndex;
    public bool isUnisex;
}
