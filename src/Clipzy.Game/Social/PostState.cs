namespace Clipzy.Game.Social;

/// <summary>How a post fared.</summary>
public enum PostState
{
    TREND = 0,
    GOOD = 1,
    BAD = 2,
}
