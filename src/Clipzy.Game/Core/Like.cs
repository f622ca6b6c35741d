namespace Clipzy.Game.Core;

/// <summary>A like of a post; posts only count them.</summary>
public class Like
{
}
