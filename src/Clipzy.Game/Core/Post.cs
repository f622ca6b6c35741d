using Clipzy.Game.Social;

namespace Clipzy.Game.Core;

/// <summary>A published post around a video. It lives only on screen and is never stored.</summary>
public class Post
{
    public Video video = new();
    public List<Like> likes = new();
    public List<Sharing> shares = new();
    public List<Comment> Comments = new();
    public List<HashTag> hashTags = new();
    public string description = "";
    public string userName = "";
}
