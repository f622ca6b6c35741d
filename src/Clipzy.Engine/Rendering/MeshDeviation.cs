using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// How far a lighter mesh strays from the mesh it stands in for, in the meshes' own units: the largest
/// distance from a point of either surface to the other surface. The points are every triangle's corners,
/// edge midpoints and centre, of both meshes, so a flat facet cutting across a curve is caught at its
/// middle (the full mesh's vertices there lie off it) and a vertex pushed out is caught at the vertex.
/// </summary>
internal static class MeshDeviation
{
    /// <summary>The largest distance between the two surfaces; infinite when either has no triangles.</summary>
    public static float Between(Mesh full, Mesh light) => new Pair(full, light).Between();

    /// <inheritdoc cref="Pair.Floor"/>
    public static float Floor(Mesh full, Mesh light) => new Pair(full, light).Floor();

    /// <summary>Points of the full mesh looked at for <see cref="Pair.Floor"/>.</summary>
    private const int FloorPoints = 256;

    /// <summary>
    /// A full mesh and its lighter one, being measured. Each surface's grid and buried pieces are built the
    /// first time a measure needs them and kept for the next, so the quick floor and the whole measure that
    /// follows it share them (on a large mesh they take as long as the measure).
    /// </summary>
    internal sealed class Pair(Mesh full, Mesh light)
    {
        private TriangleGrid? _fullGrid, _lightGrid;
        private (BuriedTriangles.HolderSet? Holders, int[] PieceOf)? _fullBuried, _lightBuried;

        private bool Empty => full.TriangleCount == 0 || light.TriangleCount == 0;

        private TriangleGrid FullGrid => _fullGrid ??= new TriangleGrid(full);

        private TriangleGrid LightGrid => _lightGrid ??= new TriangleGrid(light);

        private (BuriedTriangles.HolderSet? Holders, int[] PieceOf) FullBuried => _fullBuried ??= Buried(full);

        private (BuriedTriangles.HolderSet? Holders, int[] PieceOf) LightBuried => _lightBuried ??= Buried(light);

        /// <inheritdoc cref="MeshDeviation.Between"/>
        public float Between() =>
            Empty ? float.PositiveInfinity : MathF.Max(Farthest(light, LightBuried, FullGrid), Farthest(full, FullBuried, LightGrid));

        /// <summary>
        /// A figure <see cref="Between"/> is sure to reach: how far the farthest of a few hundred of the full
        /// mesh's corners, spread over it, lies from the light mesh (a facet cutting across a curve leaves the
        /// full mesh's corners there off it).
        /// </summary>
        public float Floor()
        {
            if (Empty) return float.PositiveInfinity;
            var to = LightGrid;
            var idx = full.Indices;
            var (holders, pieceOf) = FullBuried;
            int stride = Math.Max(1, idx.Length / FloorPoints);
            float worst = 0f;
            for (int i = 0; i < idx.Length; i += stride)
            {
                var q = full.Positions[idx[i]];
                if (holders?.Buried(pieceOf[i / 3], q) == true) continue;
                worst = MathF.Max(worst, to.Distance(q, worst));
            }
            return worst;
        }
    }

    /// <summary>
    /// The pieces that bury others in <paramref name="mesh"/>: a point buried inside another closed convex
    /// piece of its own mesh never shows, so how far it strays does not matter. None for a skinned mesh,
    /// which bends: what is buried in one pose shows in another.
    /// </summary>
    private static (BuriedTriangles.HolderSet? Holders, int[] PieceOf) Buried(Mesh mesh) =>
        mesh.BoneA is null ? BuriedTriangles.Holders(mesh) : (null, Array.Empty<int>());

    /// <summary>
    /// The farthest any sample point of <paramref name="from"/> (whose buried pieces are <paramref name="buried"/>)
    /// lies from the surface in <paramref name="to"/>.
    /// </summary>
    private static float Farthest(Mesh from, (BuriedTriangles.HolderSet? Holders, int[] PieceOf) buried, TriangleGrid to)
    {
        var p = from.Positions;
        var idx = from.Indices;
        var (holders, pieceOf) = buried;
        float Reach(Vector3 q, int piece, float worst) => holders?.Buried(piece, q) == true ? 0f : to.Distance(q, worst);
        float worst = 0f;
        var done = new bool[p.Length];
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = p[idx[t]], b = p[idx[t + 1]], c = p[idx[t + 2]];
            int piece = holders is null ? 0 : pieceOf[t / 3];
            for (int k = 0; k < 3; k++)
                if (!done[idx[t + k]])
                {
                    done[idx[t + k]] = true;
                    worst = MathF.Max(worst, Reach(p[idx[t + k]], piece, worst));
                }
            foreach (var q in (ReadOnlySpan<Vector3>)[(a + b) * 0.5f, (b + c) * 0.5f, (c + a) * 0.5f, (a + b + c) / 3f])
                worst = MathF.Max(worst, Reach(q, piece, worst));
        }
        return worst;
    }

    /// <summary>
    /// A mesh's triangles sorted into a grid of cubes, so the nearest triangle to a point is found by
    /// looking through the cubes around it, ring by ring, instead of through every triangle.
    /// </summary>
    private sealed class TriangleGrid
    {
        private const int MostCellsAlong = 48;

        private readonly Vector3[] _p;
        private readonly ushort[] _idx;
        private readonly Vector3 _min;
        private readonly float _cell;
        private readonly int _nx, _ny, _nz;
        private readonly int[] _start;
        private readonly int[] _tris;
        private readonly int[] _seen;
        private int _query;

        public TriangleGrid(Mesh mesh)
        {
            _p = mesh.Positions;
            _idx = mesh.Indices;
            _min = mesh.BoundsMin;
            var size = mesh.BoundsMax - mesh.BoundsMin;
            float longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
            int along = Math.Clamp((int)MathF.Ceiling(MathF.Cbrt(mesh.TriangleCount)), 1, MostCellsAlong);
            // A mesh flat in every direction (a point) still gets one cell of some size.
            _cell = longest > 0f ? longest / along : 1f;
            _nx = Cells(size.X);
            _ny = Cells(size.Y);
            _nz = Cells(size.Z);
            // Each cell's triangles sit together in one array: count them, then place them.
            _start = new int[_nx * _ny * _nz + 1];
            int triangles = mesh.TriangleCount;
            for (int t = 0; t < triangles; t++)
                ForCells(t, c => _start[c + 1]++);
            for (int c = 1; c < _start.Length; c++) _start[c] += _start[c - 1];
            _tris = new int[_start[^1]];
            var next = (int[])_start.Clone();
            for (int t = 0; t < triangles; t++)
                ForCells(t, c => _tris[next[c]++] = t);
            _seen = new int[triangles];
        }

        private void ForCells(int t, Action<int> visit)
        {
            var (lo, hi) = CellRange(t);
            for (int z = lo.Z; z <= hi.Z; z++)
                for (int y = lo.Y; y <= hi.Y; y++)
                    for (int x = lo.X; x <= hi.X; x++) visit((z * _ny + y) * _nx + x);
        }

        private int Cells(float extent) => Math.Max(1, (int)MathF.Ceiling(extent / _cell));

        private (Index3 Lo, Index3 Hi) CellRange(int t)
        {
            Vector3 a = _p[_idx[t * 3]], b = _p[_idx[t * 3 + 1]], c = _p[_idx[t * 3 + 2]];
            return (CellOf(Vector3.Min(a, Vector3.Min(b, c))), CellOf(Vector3.Max(a, Vector3.Max(b, c))));
        }

        private readonly record struct Index3(int X, int Y, int Z);

        private Index3 CellOf(Vector3 q)
        {
            var f = (q - _min) / _cell;
            return new Index3(Math.Clamp((int)MathF.Floor(f.X), 0, _nx - 1), Math.Clamp((int)MathF.Floor(f.Y), 0, _ny - 1),
                Math.Clamp((int)MathF.Floor(f.Z), 0, _nz - 1));
        }

        /// <summary>
        /// The distance from <paramref name="q"/> to the nearest triangle, or any figure at or under
        /// <paramref name="atMost"/> once the nearest is known to lie that close (the caller keeps a maximum).
        /// </summary>
        public float Distance(Vector3 q, float atMost)
        {
            _query++;
            var at = CellOf(q);
            float best = float.PositiveInfinity;
            int rings = Math.Max(_nx, Math.Max(_ny, _nz));
            for (int k = 0; k <= rings; k++)
            {
                for (int z = Math.Max(0, at.Z - k); z <= Math.Min(_nz - 1, at.Z + k); z++)
                    for (int y = Math.Max(0, at.Y - k); y <= Math.Min(_ny - 1, at.Y + k); y++)
                        for (int x = Math.Max(0, at.X - k); x <= Math.Min(_nx - 1, at.X + k); x++)
                        {
                            if (Math.Max(Math.Abs(x - at.X), Math.Max(Math.Abs(y - at.Y), Math.Abs(z - at.Z))) != k) continue;
                            int c = (z * _ny + y) * _nx + x;
                            for (int i = _start[c]; i < _start[c + 1]; i++)
                            {
                                int t = _tris[i];
                                if (_seen[t] == _query) continue;
                                _seen[t] = _query;
                                best = MathF.Min(best, DistanceSquared(q, t));
                            }
                        }
                // Every triangle not yet looked at lies in a ring further out, at least k cells away.
                float reach = k * _cell;
                if (best <= reach * reach) break;
                if (best <= atMost * atMost) break;
            }
            return MathF.Sqrt(best);
        }

        private float DistanceSquared(Vector3 q, int t) =>
            Vector3.DistanceSquared(q, ClosestOnTriangle(q, _p[_idx[t * 3]], _p[_idx[t * 3 + 1]], _p[_idx[t * 3 + 2]]));
    }

    /// <summary>The point of triangle abc nearest to <paramref name="q"/> (by the triangle's regions: corners, edges, face).</summary>
    internal static Vector3 ClosestOnTriangle(Vector3 q, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, aq = q - a;
        float d1 = Vector3.Dot(ab, aq), d2 = Vector3.Dot(ac, aq);
        if (d1 <= 0f && d2 <= 0f) return a;
        Vector3 bq = q - b;
        float d3 = Vector3.Dot(ab, bq), d4 = Vector3.Dot(ac, bq);
        if (d3 >= 0f && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        Vector3 cq = q - c;
        float d5 = Vector3.Dot(ab, cq), d6 = Vector3.Dot(ac, cq);
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        float denom = 1f / (va + vb + vc);
        if (!float.IsFinite(denom)) return ClosestOnEdges(q, a, b, c); // a triangle with no area is its edges
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    private static Vector3 ClosestOnEdges(Vector3 q, Vector3 a, Vector3 b, Vector3 c)
    {
        var best = a;
        foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
        {
            var d = to - from;
            float len = d.LengthSquared();
            var p = len > 0f ? from + d * Math.Clamp(Vector3.Dot(q - from, d) / len, 0f, 1f) : from;
            if (Vector3.DistanceSquared(q, p) < Vector3.DistanceSquared(q, best)) best = p;
        }
        return best;
    }
}
