using Clipzy.Engine;

namespace Clipzy.Game.Catalogue;

/// <summary>A fortune-wheel prize: what it pays, its icon and the range of the amount.</summary>
public class Prize : Item
{
    public PrizeType Type;
    public AssetRef<Texture2D> Icon = new();
    public int MinCount;
    public int MaxCount;
}
