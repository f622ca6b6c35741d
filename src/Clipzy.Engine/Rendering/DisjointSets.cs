namespace Clipzy.Engine;

/// <summary>
/// Numbers from 0 up in groups, joined two at a time (union-find): vertices or welded points that share
/// triangles, to find a mesh's separate pieces.
/// </summary>
internal sealed class DisjointSets
{
    private readonly int[] _parent;

    /// <summary>The numbers under <paramref name="count"/>, every one in a group of its own.</summary>
    public DisjointSets(int count)
    {
        _parent = new int[count];
        for (int i = 0; i < count; i++) _parent[i] = i;
    }

    /// <summary>The number that stands for <paramref name="x"/>'s group (the chains are halved on the way, so they stay short).</summary>
    public int Root(int x)
    {
        var parent = _parent;
        while (parent[x] != x) x = parent[x] = parent[parent[x]];
        return x;
    }

    /// <summary>Puts <paramref name="b"/>'s group into <paramref name="a"/>'s, which keeps its root.</summary>
    public void Join(int a, int b) => _parent[Root(b)] = Root(a);
}
