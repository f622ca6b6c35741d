using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Leaves out the triangles of a mesh that lie wholly inside another closed, convex piece of it: puffs
/// of a cloud sunk into each other, a ball pressed into a base. Seen from anywhere outside, such a
/// triangle is behind the piece that holds it, so an opaque mesh looks exactly the same without it, and
/// software GL no longer shades, sets up and depth-tests it every frame. A triangle counts as buried when
/// its three corners are inside the other piece by a margin: the piece is convex, so the whole triangle
/// is, and the margin keeps it clear of the piece's surface in the depth buffer.
/// A skinned mesh bends, and what is buried in one pose shows in another, so there only a triangle that
/// follows one bone alone is buried, and only inside a piece that follows the same bone alone.
/// </summary>
public static class BuriedTriangles
{
    /// <summary>How deep inside, as a share of the holding piece's size, a corner must be (about a millimetre on a cloud's puff).</summary>
    private const float MarginShare = 0.003f;

    /// <summary>The mesh without its buried triangles (and the vertices only they used); the mesh itself when nothing is buried.</summary>
    public static Mesh Without(Mesh mesh)
    {
        var indices = mesh.Indices;
        var pos = mesh.Positions;
        var (point, pieceOf, closed) = ClosedSurfaces.Pieces(mesh);
        var holders = Holders(mesh, point, pieceOf, closed);
        if (holders.Count == 0) return mesh;

        var keep = new List<ushort>(indices.Length);
        for (int t = 0; t < pieceOf.Length; t++)
        {
            Vector3 a = pos[indices[t * 3]], b = pos[indices[t * 3 + 1]], c = pos[indices[t * 3 + 2]];
            int bone = OneBone(mesh, indices, t);
            if (bone != Bends && holders.Bury(pieceOf[t], bone, a, b, c)) continue;
            keep.Add(indices[t * 3]);
            keep.Add(indices[t * 3 + 1]);
            keep.Add(indices[t * 3 + 2]);
        }
        if (keep.Count == indices.Length) return mesh;
        var result = Compact(mesh, keep);
        result.Whole = mesh.Whole ?? mesh;
        return result;
    }

    /// <summary>The closed convex pieces of <paramref name="mesh"/>, with each triangle's piece.</summary>
    internal static (HolderSet Holders, int[] PieceOf) Holders(Mesh mesh)
    {
        var (point, pieceOf, closed) = ClosedSurfaces.Pieces(mesh);
        return (Holders(mesh, point, pieceOf, closed), pieceOf);
    }

    /// <summary>
    /// The holders of a mesh sorted into cubes about the size of a typical one, so a point is tried only
    /// against those whose boxes reach its cube (a string of lights has hundreds of tiny holders).
    /// </summary>
    internal sealed class HolderSet
    {
        private const int MostCubes = 4096;
        private readonly Dictionary<(int, int, int), List<Holder>> _cubes = new();
        private readonly List<Holder> _large = new();
        private readonly float _cube = 1f;

        public HolderSet(List<Holder> holders)
        {
            Count = holders.Count;
            if (holders.Count == 0) return;
            var sizes = holders.Select(h => (h.Max - h.Min).Length()).Order().ToList();
            _cube = MathF.Max(sizes[sizes.Count / 2], 1e-4f);
            foreach (var h in holders)
            {
                var (lo, hi) = (CubeOf(h.Min), CubeOf(h.Max));
                if ((long)(hi.X - lo.X + 1) * (hi.Y - lo.Y + 1) * (hi.Z - lo.Z + 1) > MostCubes)
                {
                    _large.Add(h);
                    continue;
                }
                for (int x = lo.X; x <= hi.X; x++)
                    for (int y = lo.Y; y <= hi.Y; y++)
                        for (int z = lo.Z; z <= hi.Z; z++)
                        {
                            if (!_cubes.TryGetValue((x, y, z), out var list)) _cubes[(x, y, z)] = list = new();
                            list.Add(h);
                        }
            }
        }

        public int Count { get; }

        private (int X, int Y, int Z) CubeOf(Vector3 p) =>
            ((int)MathF.Floor(p.X / _cube), (int)MathF.Floor(p.Y / _cube), (int)MathF.Floor(p.Z / _cube));

        /// <summary>
        /// Whether one holder other than piece <paramref name="piece"/>, moving with the same bone, holds all
        /// of a triangle's corners (it is convex, so then the whole triangle).
        /// </summary>
        public bool Bury(int piece, int bone, Vector3 a, Vector3 b, Vector3 c)
        {
            if (_cubes.TryGetValue(CubeOf(a), out var near))
                foreach (var h in near)
                    if (h.Piece != piece && h.Bone == bone && h.Holds(a) && h.Holds(b) && h.Holds(c)) return true;
            foreach (var h in _large)
                if (h.Piece != piece && h.Bone == bone && h.Holds(a) && h.Holds(b) && h.Holds(c)) return true;
            return false;
        }

        /// <summary>Whether <paramref name="p"/>, on piece <paramref name="piece"/> of a mesh that keeps its shape, lies inside another piece.</summary>
        public bool Buried(int piece, Vector3 p) => Bury(piece, Whole, p, p, p);
    }

    /// <summary>The bone of a vertex of a mesh that keeps its shape.</summary>
    private const int Whole = -1;

    /// <summary>The bone of a vertex that follows two bones at once.</summary>
    private const int Bends = -2;

    /// <summary>The one bone all of a triangle's corners follow, <see cref="Whole"/> in a mesh without bones, or <see cref="Bends"/>.</summary>
    private static int OneBone(Mesh mesh, ushort[] indices, int t)
    {
        int bone = VertexBone(mesh, indices[t * 3]);
        return VertexBone(mesh, indices[t * 3 + 1]) == bone && VertexBone(mesh, indices[t * 3 + 2]) == bone ? bone : Bends;
    }

    private static int VertexBone(Mesh mesh, int v) =>
        mesh.BoneA is not { } a || mesh.BoneB is not { } b || mesh.WeightB is not { } w ? Whole : a[v] == b[v] || w[v] <= 0f ? a[v] : Bends;

    /// <summary>A closed convex piece: the planes of its faces, each pulled in by the margin, and its box.</summary>
    internal sealed class Holder(int piece, int bone, List<(Vector3 Normal, float Offset)> planes, Vector3 min, Vector3 max)
    {
        public int Piece => piece;

        /// <summary>The bone the whole piece follows (see <see cref="OneBone"/>).</summary>
        public int Bone => bone;

        public Vector3 Min => min;

        public Vector3 Max => max;

        public bool Holds(Vector3 p)
        {
            if (p.X <= min.X || p.Y <= min.Y || p.Z <= min.Z || p.X >= max.X || p.Y >= max.Y || p.Z >= max.Z) return false;
            foreach (var (n, d) in planes)
                if (Vector3.Dot(n, p) >= d) return false;
            return true;
        }
    }

    /// <summary>The holders among <paramref name="mesh"/>'s pieces, from its welded points and pieces as <see cref="ClosedSurfaces.Pieces"/> found them.</summary>
    private static HolderSet Holders(Mesh mesh, int[] point, int[] pieceOf, bool[] closed)
    {
        var indices = mesh.Indices;
        var pos = mesh.Positions;
        int triangles = pieceOf.Length;
        var planes = new (Vector3 Normal, float Offset)[triangles];
        var solid = (bool[])closed.Clone();
        var min = new Vector3[closed.Length];
        var max = new Vector3[closed.Length];
        Array.Fill(min, new Vector3(float.MaxValue));
        Array.Fill(max, new Vector3(float.MinValue));
        // Each directed edge, by welded points, and the triangle it belongs to.
        var edges = new Dictionary<(int From, int To), int>();
        var bone = new int?[closed.Length];
        for (int t = 0; t < triangles; t++)
        {
            int k = pieceOf[t];
            if (!solid[k]) continue;
            // A piece holds only while it moves as one, with one bone.
            int own = OneBone(mesh, indices, t);
            bone[k] ??= own;
            if (own == Bends || own != bone[k]) solid[k] = false;
            Vector3 a = pos[indices[t * 3]], b = pos[indices[t * 3 + 1]], c = pos[indices[t * 3 + 2]];
            // A see-through corner lets what is inside show.
            for (int j = 0; j < 3; j++)
                if (mesh.Colors[indices[t * 3 + j] * 4 + 3] < 255) solid[k] = false;
            min[k] = Vector3.Min(min[k], Vector3.Min(a, Vector3.Min(b, c)));
            max[k] = Vector3.Max(max[k], Vector3.Max(a, Vector3.Max(b, c)));
            var n = Vector3.Cross(b - a, c - a);
            float area = n.Length();
            int pa = point[indices[t * 3]], pb = point[indices[t * 3 + 1]], pc = point[indices[t * 3 + 2]];
            if (area < 1e-12f || pa == pb || pb == pc || pc == pa) continue;
            n /= area;
            planes[t] = (n, Vector3.Dot(n, (a + b + c) / 3f));
            edges[(pa, pb)] = t;
            edges[(pb, pc)] = t;
            edges[(pc, pa)] = t;
        }
        // A closed surface is convex where it bends outwards at every edge: the far corner of the
        // triangle across each edge lies on or under this triangle's plane.
        for (int t = 0; t < triangles; t++)
        {
            int k = pieceOf[t];
            if (!solid[k] || planes[t].Normal == Vector3.Zero) continue;
            float slack = 1e-5f * (max[k] - min[k]).Length();
            int pa = point[indices[t * 3]], pb = point[indices[t * 3 + 1]], pc = point[indices[t * 3 + 2]];
            foreach (var (from, to) in (ReadOnlySpan<(int, int)>)[(pa, pb), (pb, pc), (pc, pa)])
            {
                if (!edges.TryGetValue((to, from), out int u)) continue;
                for (int j = 0; j < 3; j++)
                    if (Vector3.Dot(planes[t].Normal, pos[indices[u * 3 + j]]) > planes[t].Offset + slack) solid[k] = false;
            }
        }
        var faces = new List<(Vector3, float)>[closed.Length];
        for (int t = 0; t < triangles; t++)
        {
            int k = pieceOf[t];
            if (!solid[k] || planes[t].Normal == Vector3.Zero) continue;
            (faces[k] ??= new()).Add(planes[t]);
        }
        var holders = new List<Holder>();
        for (int k = 0; k < closed.Length; k++)
        {
            if (!solid[k] || faces[k] is not { Count: >= 4 } own) continue;
            float margin = MarginShare * (max[k] - min[k]).Length();
            var inset = own.Select(p => (p.Item1, p.Item2 - margin)).ToList();
            holders.Add(new Holder(k, bone[k] ?? Whole, inset, min[k] + new Vector3(margin), max[k] - new Vector3(margin)));
        }
        return new HolderSet(holders);
    }

    /// <summary>A new mesh of the kept triangles, with only the vertices they use, in their first order.</summary>
    private static Mesh Compact(Mesh mesh, List<ushort> keep)
    {
        var remap = new int[mesh.VertexCount];
        Array.Fill(remap, -1);
        var order = new List<int>();
        foreach (var i in keep)
            if (remap[i] < 0) { remap[i] = order.Count; order.Add(i); }
        var colors = new byte[order.Count * 4];
        for (int v = 0; v < order.Count; v++) Array.Copy(mesh.Colors, order[v] * 4, colors, v * 4, 4);
        var result = new Mesh(mesh.Name, order.Select(i => mesh.Positions[i]).ToArray(), order.Select(i => mesh.Normals[i]).ToArray(),
            order.Select(i => mesh.Uvs[i]).ToArray(), colors, keep.Select(i => (ushort)remap[i]).ToArray());
        if (mesh.BoneA is { } boneA && mesh.BoneB is { } boneB && mesh.WeightB is { } weightB)
        {
            result.BoneA = order.Select(i => boneA[i]).ToArray();
            result.BoneB = order.Select(i => boneB[i]).ToArray();
            result.WeightB = order.Select(i => weightB[i]).ToArray();
        }
        return result;
    }
}
