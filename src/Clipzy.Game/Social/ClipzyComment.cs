namespace Clipzy.Game.Social;

/// <summary>The shape of the authored comment and name files: four lists of texts.</summary>
public sealed class ClipzyComment
{
    public List<string> good = new();
    public List<string> bad = new();
    public List<string> trend = new();
    public List<string> userNames = new();
}
