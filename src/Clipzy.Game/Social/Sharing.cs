using Clipzy.Engine;

namespace Clipzy.Game.Social;

/// <summary>A share of a post. It carries nothing of its own; posts keep a list of them.</summary>
public class Sharing : Component
{
}
