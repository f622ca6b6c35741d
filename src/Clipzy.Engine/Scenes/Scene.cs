/*
 * Holds a scene's top-level objects as an ordered list without duplicates, which SceneManager
 * walks to destroy them when a replacing load closes the scene.
 */
namespace Clipzy.Engine;

/// <summary>A loaded scene: its name, build position and top-level objects in order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => _roots;

    public override string ToString() => Name;

    internal void AddRoot(SceneObject o) { if (!_roots.Contains(o)) _roots.Add(o); }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        // Removal comes first, so the index counts places without the object: in A, B, C, moving A
        // to 2 gives B, C, A; larger values also append.
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }
}
