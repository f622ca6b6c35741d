using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Splits a mesh's triangles into the closed, outward-facing pieces and the rest. A double-sided
/// material is for thin open pieces (a brim, a cape); on a closed piece seen from outside, every back
/// face lies behind a front face of the same piece, so drawing it with back faces culled gives the same
/// picture for half the triangles. A piece counts as closed when, with vertices at the same place
/// welded, each of its edges is met exactly once in each direction (so it is also consistently wound)
/// and it encloses a positive volume (wound outwards).
/// </summary>
public static class ClosedSurfaces
{
    /// <summary>Welding grid: vertices closer than this are one point (seams repeat a vertex for its texture coordinates).</summary>
    private const float Weld = 5e-5f;

    /// <summary>The indices of the closed pieces' triangles and of the others, each in the mesh's own order.</summary>
    public static (ushort[] Closed, ushort[] Open) Split(Mesh mesh)
    {
        var indices = mesh.Indices;
        var (_, pieceOf, closedPiece) = Pieces(mesh);
        var closed = new List<ushort>(indices.Length);
        var rest = new List<ushort>();
        for (int t = 0; t < pieceOf.Length; t++)
        {
            var into = closedPiece[pieceOf[t]] ? closed : rest;
            into.Add(indices[t * 3]);
            into.Add(indices[t * 3 + 1]);
            into.Add(indices[t * 3 + 2]);
        }
        return (closed.ToArray(), rest.ToArray());
    }

    /// <summary>
    /// Each vertex's welded point (see <see cref="WeldedPoints"/>), each triangle's piece (triangles joined
    /// through shared, welded points), numbered from 0, and for each piece whether it is closed and wound outwards.
    /// </summary>
    internal static (int[] Point, int[] PieceOf, bool[] Closed) Pieces(Mesh mesh)
    {
        var indices = mesh.Indices;
        var point = WeldedPoints(mesh.Positions);
        int triangles = indices.Length / 3;

        var sets = new DisjointSets(point.Length == 0 ? 0 : point.Max() + 1);
        for (int t = 0; t < triangles; t++)
        {
            sets.Join(point[indices[t * 3]], point[indices[t * 3 + 1]]);
            sets.Join(point[indices[t * 3]], point[indices[t * 3 + 2]]);
        }

        // Every directed edge of a closed piece has its reverse, once; a degenerate triangle adds no surface.
        var edges = new Dictionary<(int From, int To), int>();
        for (int t = 0; t < triangles; t++)
        {
            int a = point[indices[t * 3]], b = point[indices[t * 3 + 1]], c = point[indices[t * 3 + 2]];
            if (a == b || b == c || c == a) continue;
            foreach (var e in new[] { (a, b), (b, c), (c, a) })
                edges[e] = edges.GetValueOrDefault(e) + 1;
        }
        var open = new HashSet<int>();
        foreach (var ((from, to), count) in edges)
            if (count != 1 || edges.GetValueOrDefault((to, from)) != 1) open.Add(sets.Root(from));

        var number = new Dictionary<int, int>();
        var pieceOf = new int[triangles];
        var volume = new List<double>();
        var positions = mesh.Positions;
        for (int t = 0; t < triangles; t++)
        {
            Vector3 p0 = positions[indices[t * 3]], p1 = positions[indices[t * 3 + 1]], p2 = positions[indices[t * 3 + 2]];
            int root = sets.Root(point[indices[t * 3]]);
            if (!number.TryGetValue(root, out int piece))
            {
                number[root] = piece = volume.Count;
                volume.Add(0);
            }
            pieceOf[t] = piece;
            volume[piece] += Vector3.Dot(p0, Vector3.Cross(p1, p2));
        }
        var closedPiece = new bool[volume.Count];
        foreach (var (root, piece) in number) closedPiece[piece] = !open.Contains(root) && volume[piece] > 0;
        return (point, pieceOf, closedPiece);
    }

    /// <summary>One number per vertex, shared by vertices at the same place.</summary>
    private static int[] WeldedPoints(Vector3[] positions)
    {
        var ids = new Dictionary<(long, long, long), int>();
        var point = new int[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            var key = ((long)MathF.Round(p.X / Weld), (long)MathF.Round(p.Y / Weld), (long)MathF.Round(p.Z / Weld));
            if (!ids.TryGetValue(key, out var id)) ids[key] = id = ids.Count;
            point[i] = id;
        }
        return point;
    }
}
