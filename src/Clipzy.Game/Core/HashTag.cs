namespace Clipzy.Game.Core;

/// <summary>A tag of a post, kept with its leading "#".</summary>
public class HashTag
{
    public string tag;

    public HashTag(string description) => tag = "#" + description;
}
