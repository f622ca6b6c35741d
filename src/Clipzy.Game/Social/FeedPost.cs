namespace Clipzy.Game.Social;

/// <summary>One post of the global feed: who posted it, what it says, how it did, and the seed of its picture.</summary>
public sealed class FeedPost
{
    public string nickname = "";
    public string caption = "";
    public long views;
    public long likes;
    public int pictureSeed;
    /// <summary>The hue of the poster's round avatar, an index into the brand colours.</summary>
    public int avatarColour;
}
