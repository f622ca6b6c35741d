using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// The separate pieces of a mesh (triangles joined through shared vertices). A set's halos or panes
/// are one mesh for drawing, and a character's body is one skinned mesh from head to shoes, but the
/// box around all of it covers far more of the screen than each piece does; each piece's box bounds
/// its own triangles just as soundly. Which vertex belongs to which piece depends on the triangles
/// alone, so it is worked out once per mesh and kept on it (its indices never change), while the
/// boxes follow the positions as they are now, a pose moving them.
/// </summary>
internal sealed class MeshPieces
{
    /// <summary>More pieces than this are merged in groups, to keep a frame's projections few.</summary>
    public const int MaxPieces = 32;

    private readonly int[] _pieceOf;
    private readonly int[][] _triangles;

    private MeshPieces(int[] pieceOf, int[][] triangles)
    {
        _pieceOf = pieceOf;
        _triangles = triangles;
    }

    /// <summary>How many pieces (at most <see cref="MaxPieces"/>).</summary>
    public int Count => _triangles.Length;

    /// <summary>The first index (in the mesh's index list) of each triangle of <paramref name="piece"/>.</summary>
    public ReadOnlySpan<int> Triangles(int piece) => _triangles[piece];

    /// <summary>The pieces of <paramref name="mesh"/>, found once for its indices.</summary>
    public static MeshPieces Of(Mesh mesh)
    {
        return mesh.Pieces ??= Find(mesh.Indices, mesh.VertexCount);
    }

    /// <summary>Boxes that hold every triangle of <paramref name="mesh"/> between them, one a piece.</summary>
    public static (Vector3 Min, Vector3 Max)[] Boxes(Mesh mesh)
    {
        var pieces = Of(mesh);
        var boxes = new (Vector3 Min, Vector3 Max)[pieces.Count];
        pieces.BoxesOf(mesh.Positions, boxes);
        return boxes;
    }

    /// <summary>
    /// Fills <paramref name="boxes"/> (one a piece) from <paramref name="positions"/> as they are now.
    /// Vertices no triangle uses are left out: they draw nothing.
    /// </summary>
    public void BoxesOf(Vector3[] positions, Span<(Vector3 Min, Vector3 Max)> boxes)
    {
        boxes.Fill((new Vector3(float.MaxValue), new Vector3(float.MinValue)));
        for (int v = 0; v < _pieceOf.Length; v++)
        {
            int piece = _pieceOf[v];
            if (piece < 0) continue;
            ref var box = ref boxes[piece];
            box = (Vector3.Min(box.Min, positions[v]), Vector3.Max(box.Max, positions[v]));
        }
    }

    /// <summary>
    /// Fills <paramref name="radii"/> with how far each piece's vertices reach from the middle of its box
    /// (<paramref name="boxes"/>, from <see cref="BoxesOf"/>): a round puff's ball is far tighter than its box.
    /// </summary>
    public void RadiiOf(Vector3[] positions, ReadOnlySpan<(Vector3 Min, Vector3 Max)> boxes, Span<float> radii)
    {
        radii.Clear();
        for (int v = 0; v < _pieceOf.Length; v++)
        {
            int piece = _pieceOf[v];
            if (piece < 0) continue;
            var (min, max) = boxes[piece];
            radii[piece] = MathF.Max(radii[piece], Vector3.DistanceSquared(positions[v], (min + max) * 0.5f));
        }
        for (int p = 0; p < radii.Length; p++) radii[p] = MathF.Sqrt(radii[p]);
    }

    private static MeshPieces Find(ushort[] indices, int vertexCount)
    {
        var sets = new DisjointSets(vertexCount);
        for (int t = 0; t < indices.Length; t += 3)
        {
            sets.Join(indices[t], indices[t + 1]);
            sets.Join(indices[t], indices[t + 2]);
        }
        // Pieces are numbered as the triangles first reach them; built one after another, neighbours in
        // that order tend to lie near each other, so more than the most are merged with their neighbours.
        var order = new Dictionary<int, int>();
        foreach (int v in indices)
        {
            int root = sets.Root(v);
            if (!order.ContainsKey(root)) order[root] = order.Count;
        }
        int found = order.Count, count = Math.Min(found, MaxPieces);
        int Merged(int n) => found <= MaxPieces ? n : (int)((long)n * MaxPieces / found);
        var pieceOf = new int[vertexCount];
        Array.Fill(pieceOf, -1);
        foreach (int v in indices) pieceOf[v] = Merged(order[sets.Root(v)]);
        var triangles = new List<int>[count];
        for (int p = 0; p < count; p++) triangles[p] = new List<int>();
        for (int t = 0; t < indices.Length; t += 3) triangles[pieceOf[indices[t]]].Add(t);
        return new MeshPieces(pieceOf, triangles.Select(l => l.ToArray()).ToArray());
    }
}
