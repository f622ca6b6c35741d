namespace Clipzy.Game.Social;

/// <summary>
/// The outcome of one post. The comment pools are shared by all posts and filled once at start-up.
/// </summary>
public sealed class PostStatistic
{
    public static List<string> TREND_COMMENTS = new();
    public static List<string> GOOD_COMMENTS = new();
    public static List<string> BAD_COMMENTS = new();

    public bool isTrend;
    public long views;
    public int subscribers;
    public int likes;
    public int commentsCount;
    public PostState postState;
    public List<string> comments = new();

    /// <summary>Fills the three pools through the content reader, which must exist by now.</summary>
    public static void LoadComments()
    {
        var reader = JSONContentReader.Instance ?? throw new InvalidOperationException("The comment reader must be created before the comments are loaded.");
        TREND_COMMENTS = reader.GetCommentsByType(CommentType.TREND) ?? new List<string>();
        GOOD_COMMENTS = reader.GetCommentsByType(CommentType.GOOD) ?? new List<string>();
        BAD_COMMENTS = reader.GetCommentsByType(CommentType.BAD) ?? new List<string>();
    }
}
