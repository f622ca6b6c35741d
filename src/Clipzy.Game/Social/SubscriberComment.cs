using Clipzy.Engine.UI;

namespace Clipzy.Game.Social;

/// <summary>One comment cell of the published panel: a follower's avatar, nickname and words.</summary>
public struct SubscriberComment
{
    public Image? Icon;
    public Label? NickName;
    public Label? Comment;

    /// <summary>The cell's own object, hidden when the post has fewer comments than cells.</summary>
    public Engine.SceneObject? Cell;
}
