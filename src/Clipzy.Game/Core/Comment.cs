namespace Clipzy.Game.Core;

/// <summary>A comment of a post; posts only count them.</summary>
public class Comment
{
}
