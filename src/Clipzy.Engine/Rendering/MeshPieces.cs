using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// The boxes of a mesh's separate pieces (triangles joined through shared vertices). A set's halos or
/// panes are one mesh for drawing, but the box around all of them covers far more of the screen than
/// the pieces do; each piece's box bounds its own triangles just as soundly.
/// </summary>
internal static class MeshPieces
{
    /// <summary>More pieces than this are merged in groups, to keep a frame's projections few.</summary>
    private const int MaxBoxes = 32;

    /// <summary>Boxes that hold every triangle of <paramref name="mesh"/> between them.</summary>
    public static (Vector3 Min, Vector3 Max)[] Boxes(Mesh mesh)
    {
        var indices = mesh.Indices;
        var parent = new int[mesh.VertexCount];
        for (int i = 0; i < parent.Length; i++) parent[i] = i;
        int Root(int x)
        {
            while (parent[x] != x) x = parent[x] = parent[parent[x]];
            return x;
        }
        for (int t = 0; t < indices.Length; t += 3)
        {
            int a = Root(indices[t]);
            parent[Root(indices[t + 1])] = a;
            parent[Root(indices[t + 2])] = a;
        }
        var boxOf = new Dictionary<int, int>();
        var boxes = new List<(Vector3 Min, Vector3 Max)>();
        foreach (int v in indices)
        {
            int root = Root(v);
            var p = mesh.Positions[v];
            if (!boxOf.TryGetValue(root, out int b))
            {
                boxOf[root] = boxes.Count;
                boxes.Add((p, p));
                continue;
            }
            boxes[b] = (Vector3.Min(boxes[b].Min, p), Vector3.Max(boxes[b].Max, p));
        }
        if (boxes.Count <= MaxBoxes) return boxes.ToArray();
        // Pieces built one after another tend to lie near each other, so neighbours in the list share a group.
        var merged = new (Vector3 Min, Vector3 Max)[MaxBoxes];
        for (int g = 0; g < MaxBoxes; g++)
        {
            int from = g * boxes.Count / MaxBoxes, to = (g + 1) * boxes.Count / MaxBoxes;
            var box = boxes[from];
            for (int i = from + 1; i < to; i++) box = (Vector3.Min(box.Min, boxes[i].Min), Vector3.Max(box.Max, boxes[i].Max));
            merged[g] = box;
        }
        return merged;
    }
}
