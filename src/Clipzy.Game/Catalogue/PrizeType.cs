namespace Clipzy.Game.Catalogue;

/// <summary>What a fortune-wheel prize pays.</summary>
public enum PrizeType
{
    Coin = 0,
    ClipzyCoin = 1,
    Item = 2,
}
