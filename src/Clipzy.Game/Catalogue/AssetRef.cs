using Clipzy.Engine;

namespace Clipzy.Game.Catalogue;

/// <summary>
/// An asset of a catalogue entry (a sprite, a clip, a template), kept as its resource path and
/// loaded from the resource store on first use. The catalogue therefore loads fast and reads the
/// same with or without a window. An empty path means the entry has no such asset.
/// </summary>
public class AssetRef<T> where T : class
{
    public AssetRef()
        : this("")
    {
    }

    public AssetRef(string path) => Path = path ?? "";

    public string Path { get; }

    /// <summary>No path is set.</summary>
    public bool IsNone => Path.Length == 0;

    /// <summary>The asset, or null when the path is empty or the store has nothing there.</summary>
    public T? Asset => IsNone ? null : Resources.Load<T>(Path);

    public static implicit operator T?(AssetRef<T>? reference) => reference?.Asset;

    public override string ToString() => Path;
}
