namespace Clipzy.Game.Social;

/// <summary>Which pool a comment text comes from (not in the order of <see cref="PostState"/>).</summary>
public enum CommentType
{
    GOOD = 0,
    BAD = 1,
    TREND = 2,
}
