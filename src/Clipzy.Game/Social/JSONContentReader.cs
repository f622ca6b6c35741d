using Clipzy.Engine;
using Clipzy.Game.Core;
using Clipzy.Engine.Storage;

namespace Clipzy.Game.Social;

/// <summary>
/// Holds the authored comment and name files and reads them on request. It registers itself when
/// created, before the game loader asks it for the comment pools.
/// </summary>
public sealed class JSONContentReader : Component
{
    public const string CommentsResource = "Comments/comments";
    public const string NamesResource = "Comments/names";

    public TextAsset? namesJSON;
    public TextAsset? commentsJSON;

    private static JSONContentReader? _instance;

    public static JSONContentReader? Instance => _instance;

    protected override void OnCreate()
    {
        namesJSON ??= Resources.Load<TextAsset>(NamesResource);
        commentsJSON ??= Resources.Load<TextAsset>(CommentsResource);
        SceneInstance.Replace(ref _instance, this);
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref _instance, this);
    }

    /// <summary>The texts of one pool, read anew from the file; none for an unknown type.</summary>
    public List<string>? GetCommentsByType(CommentType commentType)
    {
        var all = Parse(commentsJSON);
        return commentType switch
        {
            CommentType.GOOD => all.good,
            CommentType.BAD => all.bad,
            CommentType.TREND => all.trend,
            _ => null,
        };
    }

    public List<string> GetNames() => Parse(namesJSON).userNames;

    // A missing or broken file leaves the pools empty rather than stopping the game.
    private static ClipzyComment Parse(TextAsset? file)
    {
        if (file is null)
        {
            Log.Error("The comment file is missing from the resources; posts will show no comments.");
            return new ClipzyComment();
        }
        try
        {
            return RecordJson.Read<ClipzyComment>(file.Text);
        }
        catch (FormatException e)
        {
            Log.Error($"The comment file '{file.Name}' cannot be read ({e.Message}); posts will show no comments.");
            return new ClipzyComment();
        }
    }
}
