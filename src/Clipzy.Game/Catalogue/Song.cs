using Clipzy.Engine;

namespace Clipzy.Game.Catalogue;

/// <summary>A music track; a new one is the empty song that marks "no music".</summary>
public class Song : Item
{
    public const string EMPTY = "EMPTY";

    public string artist;
    public AssetRef<AudioClip> music = new();

    public Song()
    {
        name = EMPTY;
        artist = EMPTY;
    }

    /// <summary>The empty song: both texts "EMPTY" and no clip.</summary>
    public bool IsEmpty() => name == EMPTY && artist == EMPTY && music.IsNone;
}
