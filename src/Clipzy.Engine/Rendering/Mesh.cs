using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Triangles on the CPU: positions, smooth normals, texture coordinates, vertex colours (RGBA bytes) and
/// counter-clockwise indices. Skinned meshes also carry two bone influences per vertex. The desktop
/// backend uploads a mesh on first draw and again after <see cref="Apply"/>.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, byte[] colors, ushort[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || colors.Length != positions.Length * 4)
            throw new ArgumentException("Every vertex needs a normal, a texture coordinate and a colour.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        RecalculateBounds();
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    /// <summary>RGBA bytes, four per vertex.</summary>
    public byte[] Colors { get; }

    public ushort[] Indices { get; }

    /// <summary>First bone of each vertex (skinned meshes only).</summary>
    public int[]? BoneA { get; set; }

    /// <summary>Second bone of each vertex (skinned meshes only).</summary>
    public int[]? BoneB { get; set; }

    /// <summary>Weight of <see cref="BoneB"/>; <see cref="BoneA"/> takes the rest.</summary>
    public float[]? WeightB { get; set; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Whatever the backend keeps for this mesh (GPU buffers).</summary>
    public object? NativeHandle { get; set; }

    /// <summary>Marks the vertex data as changed.</summary>
    public void Apply()
    {
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds()
    {
        if (Positions.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>
    /// The mesh this one was made from by leaving out triangles buried inside its other pieces
    /// (see <see cref="BuriedTriangles"/>): it looks the same, so its deviation is measured on that.
    /// </summary>
    internal Mesh? Whole { get; set; }

    /// <summary>This mesh's separate pieces, found the first time they are asked for and kept with the mesh they describe.</summary>
    internal MeshPieces? Pieces { get; set; }

    private (Mesh? Full, int FullVersion, int Version, float Floor, float Deviation) _deviation;

    /// <summary>
    /// How far this mesh strays from <paramref name="full"/>, the mesh it stands in for where it is drawn
    /// small, in their own units (see <see cref="MeshDeviation"/>): worked out once, and again only after
    /// either mesh changes.
    /// </summary>
    public float DeviationFrom(Mesh full) => DeviationFrom(full, null);

    private float DeviationFrom(Mesh full, MeshDeviation.Pair? pair)
    {
        var d = Measured(full);
        if (float.IsNaN(d.Deviation)) _deviation = d = d with { Deviation = (pair ?? PairWith(full)).Between() };
        return d.Deviation;
    }

    /// <summary>
    /// Whether this mesh strays less than <paramref name="limit"/> from <paramref name="full"/>. A quick look
    /// at a few hundred points gives a floor first, and the whole surface is measured only where the floor
    /// is under the limit: most lighter meshes are never close enough to need it, and the full measure of a
    /// large mesh takes a while.
    /// </summary>
    internal bool StraysUnder(Mesh full, float limit)
    {
        var d = Measured(full);
        // What the floor builds to look at the two surfaces serves the whole measure right after it.
        MeshDeviation.Pair? pair = null;
        if (float.IsNaN(d.Floor)) _deviation = d = d with { Floor = (pair = PairWith(full)).Floor() };
        return d.Floor < limit && DeviationFrom(full, pair) < limit;
    }

    /// <summary>The two meshes measured: where either was made by leaving out buried triangles, the mesh it looks like.</summary>
    private MeshDeviation.Pair PairWith(Mesh full) => new(full.Whole ?? full, Whole ?? this);

    private (Mesh? Full, int FullVersion, int Version, float Floor, float Deviation) Measured(Mesh full)
    {
        var d = _deviation;
        if (d.Full != full || d.FullVersion != full.Version || d.Version != Version)
            _deviation = d = (full, full.Version, Version, float.NaN, float.NaN);
        return d;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
