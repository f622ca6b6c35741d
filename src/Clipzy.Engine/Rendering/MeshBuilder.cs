using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Builds meshes in code from smooth parametric pieces: spheres, capsules, lathes, tori, rounded boxes,
/// puffed and extruded outlines. Each piece is placed by <see cref="Matrix"/>, painted with
/// <see cref="Color"/> (the vertex colour) and mapped into <see cref="UvRect"/> of a texture atlas
/// (x, y, width, height in 0–1, y from the top). <see cref="Skin"/> assigns bone influences for skinned
/// meshes from each vertex's final position.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _pos = new();
    private readonly List<Vector3> _nrm = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<byte> _col = new();
    private readonly List<ushort> _idx = new();
    private readonly List<(int A, int B, float W)> _bones = new();

    public Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;

    public Color Color { get; set; } = Color.White;

    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Bone influences of a vertex from its position: first bone, second bone, weight of the second.</summary>
    public Func<Vector3, (int A, int B, float W)>? Skin { get; set; }

    public int VertexCount => _pos.Count;

    /// <summary>
    /// Scales how finely curved primitives are divided (around their axis and over their round caps),
    /// so the same model code can build a lighter version of itself; 1 builds it as written.
    /// </summary>
    public float Detail { get; set; } = 1f;

    /// <summary>
    /// Whether <see cref="Build"/> leaves out the triangles buried inside another closed, convex piece of the
    /// mesh (see <see cref="BuriedTriangles"/>): puffs sunk into each other, an iris sunk into the white of
    /// an eye. They never show, and software GL would still set up and shade every one of them.
    /// </summary>
    public bool LeaveOutBuried { get; set; }

    /// <summary>How many divisions a curve written with <paramref name="count"/> gets at this builder's <see cref="Detail"/>, never under <paramref name="least"/>.</summary>
    public int Fewer(int count, int least) => Detail >= 1f ? count : Math.Max(least, (int)MathF.Round(count * Detail));

    /// <summary>A matrix that maps the local segment (0,0,0)–(0,1,0) onto <paramref name="from"/>–<paramref name="to"/>, scaling only along it.</summary>
    public static Matrix4x4 Segment(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var len = d.Length();
        if (len < 1e-6f) return Matrix4x4.CreateTranslation(from);
        var rot = RotationFromTo(Vector3.UnitY, d / len);
        return Matrix4x4.CreateScale(1, len, 1) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(from);
    }

    public static Quaternion RotationFromTo(Vector3 a, Vector3 b)
    {
        var dot = Vector3.Dot(a, b);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitZ, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1 + dot));
    }

    // ---- the general piece ----

    /// <summary>
    /// A grid surface: <paramref name="surface"/>(i, j) gives the local point of column i (0..cols) and
    /// row j (0..rows); texture u follows the columns, v the rows (row 0 at the bottom of the UV rect).
    /// The point order must make (column, row) a right-handed frame whose cross product points outwards.
    /// Normals are the smooth average of the piece's own faces, welded where points coincide.
    /// </summary>
    public MeshBuilder Surface(int cols, int rows, Func<int, int, Vector3> surface, Func<int, int, Vector3>? normal = null, float[]? vCoords = null)
    {
        int start = _pos.Count;
        if (start + (cols + 1) * (rows + 1) > ushort.MaxValue) throw new InvalidOperationException("The mesh has too many vertices.");
        var m = Matrix;
        Matrix4x4.Invert(m, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        var (r, g, b, a) = Color.ToBytes();
        for (int j = 0; j <= rows; j++)
        {
            float v = vCoords?[j] ?? (float)j / rows;
            for (int i = 0; i <= cols; i++)
            {
                var p = Vector3.Transform(surface(i, j), m);
                _pos.Add(p);
                _nrm.Add(normal is null ? Vector3.Zero : SafeNormalize(Vector3.TransformNormal(normal(i, j), normalMatrix)));
                _uv.Add(new Vector2(UvRect.X + UvRect.Width * i / cols, UvRect.Y + UvRect.Height * (1 - v)));
                _col.Add(r); _col.Add(g); _col.Add(b); _col.Add(a);
                _bones.Add(Skin?.Invoke(p) ?? (0, 0, 0));
            }
        }
        bool mirrored = m.GetDeterminant() < 0;
        int stride = cols + 1;
        int firstIndex = _idx.Count;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < cols; i++)
            {
                int p0 = start + j * stride + i, p1 = p0 + 1, p2 = p0 + stride + 1, p3 = p0 + stride;
                if (!mirrored) { Tri(p0, p1, p2); Tri(p0, p2, p3); }
                else { Tri(p0, p2, p1); Tri(p0, p3, p2); }
            }
        if (normal is null) SmoothNormals(start, _pos.Count, firstIndex);
        return this;
    }

    private void Tri(int a, int b, int c)
    {
        // Skip triangles that collapse at poles; they only confuse normals.
        var n = Vector3.Cross(_pos[b] - _pos[a], _pos[c] - _pos[a]);
        if (n.LengthSquared() < 1e-14f) return;
        _idx.Add((ushort)a); _idx.Add((ushort)b); _idx.Add((ushort)c);
    }

    private void SmoothNormals(int start, int end, int firstIndex)
    {
        var sum = new Vector3[end - start];
        for (int t = firstIndex; t < _idx.Count; t += 3)
        {
            int a = _idx[t], b = _idx[t + 1], c = _idx[t + 2];
            var n = Vector3.Cross(_pos[b] - _pos[a], _pos[c] - _pos[a]);
            sum[a - start] += n; sum[b - start] += n; sum[c - start] += n;
        }
        // Weld: seams and poles repeat points; they must share one normal.
        var welded = new Dictionary<(int, int, int), Vector3>();
        for (int i = start; i < end; i++)
        {
            var k = Key(_pos[i]);
            welded[k] = welded.TryGetValue(k, out var s) ? s + sum[i - start] : sum[i - start];
        }
        for (int i = start; i < end; i++) _nrm[i] = SafeNormalize(welded[Key(_pos[i])]);
    }

    private static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 20000), (int)MathF.Round(p.Y * 20000), (int)MathF.Round(p.Z * 20000));

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;

    // ---- solids of revolution ----

    /// <summary>Turns a profile of (radius, height) points, bottom to top, around the Y axis.</summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, int segments = 24, float startAngle = 0, float sweep = MathF.Tau)
    {
        var v = new float[profile.Count];
        float total = 0;
        for (int j = 1; j < profile.Count; j++) { total += Vector2.Distance(profile[j], profile[j - 1]); v[j] = total; }
        for (int j = 0; j < v.Length; j++) v[j] = total > 0 ? v[j] / total : 0;
        segments = Fewer(segments, 3);
        return Surface(segments, profile.Count - 1, (i, j) =>
        {
            float ang = startAngle + sweep * i / segments;
            var pr = profile[j];
            return new Vector3(pr.X * MathF.Cos(ang), pr.Y, -pr.X * MathF.Sin(ang));
        }, vCoords: v);
    }

    public MeshBuilder Sphere(Vector3 center, float radius, int segments = 24, int rings = 14) => Ellipsoid(center, new Vector3(radius), segments, rings);

    /// <summary>An ellipsoid with the given half-extents.</summary>
    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, int segments = 24, int rings = 14)
    {
        var keep = Matrix;
        Matrix = Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(center) * keep;
        Lathe(Arc(Vector2.Zero, 1, -90, 90, Fewer(rings, 2)), segments);
        Matrix = keep;
        return this;
    }

    /// <summary>A capsule from <paramref name="from"/> to <paramref name="to"/> (the centres of its end caps), tapering between the radii.</summary>
    public MeshBuilder Capsule(Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int segments = 20, int capRings = 6, int bodyRings = 6)
    {
        float len = Vector3.Distance(from, to);
        capRings = Fewer(capRings, 1);
        var profile = new List<Vector2>();
        profile.AddRange(Arc(new Vector2(0, 0), radiusFrom, -90, 0, capRings));
        for (int k = 1; k < bodyRings; k++)
        {
            float t = (float)k / bodyRings;
            profile.Add(new Vector2(radiusFrom + (radiusTo - radiusFrom) * t, len * t));
        }
        profile.AddRange(Arc(new Vector2(0, len), radiusTo, 0, 90, capRings));
        var keep = Matrix;
        var dir = len > 1e-6f ? (to - from) / len : Vector3.UnitY;
        Matrix = Matrix4x4.CreateFromQuaternion(RotationFromTo(Vector3.UnitY, dir)) * Matrix4x4.CreateTranslation(from) * keep;
        Lathe(profile, segments);
        Matrix = keep;
        return this;
    }

    /// <summary>A cylinder standing on <paramref name="baseCenter"/>, with flat caps (hard edges).</summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float radius, float height, int segments = 24, bool caps = true) =>
        Frustum(baseCenter, radius, radius, height, segments, caps);

    /// <summary>A cone standing on <paramref name="baseCenter"/> with its tip at the top.</summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, int segments = 24, bool cap = true) =>
        Frustum(baseCenter, radius, 0, height, segments, cap);

    public MeshBuilder Frustum(Vector3 baseCenter, float radiusBottom, float radiusTop, float height, int segments = 24, bool caps = true)
    {
        var keep = Matrix;
        Matrix = Matrix4x4.CreateTranslation(baseCenter) * keep;
        Lathe(new[] { new Vector2(radiusBottom, 0), new Vector2(radiusTop, height) }, segments);
        if (caps)
        {
            Lathe(new[] { new Vector2(0, 0), new Vector2(radiusBottom, 0) }, segments);
            if (radiusTop > 0) Lathe(new[] { new Vector2(radiusTop, height), new Vector2(0, height) }, segments);
        }
        Matrix = keep;
        return this;
    }

    /// <summary>A ring lying in the XZ plane around <paramref name="center"/>.</summary>
    public MeshBuilder Torus(Vector3 center, float radius, float tube, int segments = 32, int sides = 12, float sweep = MathF.Tau)
    {
        var keep = Matrix;
        Matrix = Matrix4x4.CreateTranslation(center) * keep;
        // An even number of sides keeps a vertex on the tube's outer and inner rims, so a coarse ring is as wide.
        Lathe(Arc(new Vector2(radius, 0), tube, -180, 180, Detail >= 1f ? sides : 2 * Fewer((sides + 1) / 2, 2)), segments, 0, sweep);
        Matrix = keep;
        return this;
    }

    /// <summary>Points of a circular arc (degrees, counter-clockwise from +X) in the profile plane.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float fromDeg, float toDeg, int steps)
    {
        var pts = new Vector2[steps + 1];
        for (int k = 0; k <= steps; k++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * k / steps) * MathUtil.Deg2Rad;
            pts[k] = center + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return pts;
    }

    // ---- boxes ----

    public MeshBuilder Box(Vector3 center, Vector3 size) => RoundedBox(center, size, 0, 1);

    /// <summary>A box of <paramref name="size"/> whose edges and corners are rounded by <paramref name="radius"/>.</summary>
    public MeshBuilder RoundedBox(Vector3 center, Vector3 size, float radius, int steps = 6)
    {
        var h = size * 0.5f;
        radius = MathF.Min(radius, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        var inner = h - new Vector3(radius);
        int n = radius > 0 ? Math.Max(2, Fewer(steps, 2)) * 2 : 1;
        // Each face: a grid on the cube pushed out to the rounded surface.
        Span<(Vector3 N, Vector3 U, Vector3 V)> faces = stackalloc (Vector3, Vector3, Vector3)[]
        {
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        };
        foreach (var (fn, fu, fv) in faces.ToArray())
        {
            Vector3 Cube(int i, int j)
            {
                float s = 2f * i / n - 1, t = 2f * j / n - 1;
                return (fn + fu * s + fv * t) * h;
            }
            Vector3 Round(Vector3 q) => Vector3.Clamp(q, -inner, inner);
            Surface(n, n,
                (i, j) =>
                {
                    var q = Cube(i, j);
                    if (radius <= 0) return center + q;
                    var c = Round(q);
                    return center + c + SafeNormalize(q - c) * radius;
                },
                (i, j) =>
                {
                    var q = Cube(i, j);
                    if (radius <= 0) return fn;
                    var c = Round(q);
                    return SafeNormalize(q - c);
                });
        }
        return this;
    }

    // ---- outlines ----

    /// <summary>
    /// A pillow: the closed outline (in the XY plane, star-shaped around its centre) inflated to
    /// <paramref name="thickness"/> on each side, with rounded rims. Good for wings, bows and leaves.
    /// </summary>
    public MeshBuilder Puff(IReadOnlyList<Vector2> outline, float thickness, int rings = 6)
    {
        var ccw = SignedArea(outline) >= 0 ? outline.ToArray() : outline.Reverse().ToArray();
        var c = Centroid(ccw);
        int cols = ccw.Length;
        // Its rings keep their number at any detail: the rounded rim catches the rim light across a wide,
        // thin piece (a wing, a cap's peak), and fewer rings would widen that bright band.
        int rows = rings * 2;
        return Surface(cols, rows, (i, j) =>
        {
            var o = ccw[i % cols];
            float v = (float)j / rows;
            float k = 1 - MathF.Abs(2 * v - 1);
            // Ease towards the rim so the edge rounds off instead of making a crease.
            float kk = MathF.Sin(k * MathF.PI / 2);
            var p = c + (o - c) * kk;
            float z = thickness * MathF.Sqrt(MathF.Max(0, 1 - kk * kk)) * (v < 0.5f ? -1 : 1);
            return new Vector3(p.X, p.Y, z);
        });
    }

    /// <summary>The closed outline (XY plane, star-shaped around its centre) extruded along Z by <paramref name="depth"/>, centred, with flat faces.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float depth)
    {
        var ccw = SignedArea(outline) >= 0 ? outline.ToArray() : outline.Reverse().ToArray();
        var c = Centroid(ccw);
        int cols = ccw.Length;
        float hz = depth / 2;
        // Front (+Z) and back (−Z) faces as fans from the centre, then the side wall.
        Surface(cols, 1, (i, j) => { var p = j == 0 ? ccw[i % cols] : c; return new Vector3(p.X, p.Y, hz); }, (_, _) => Vector3.UnitZ);
        Surface(cols, 1, (i, j) => { var p = j == 0 ? ccw[(cols - i) % cols] : c; return new Vector3(p.X, p.Y, -hz); }, (_, _) => -Vector3.UnitZ);
        Surface(cols, 1, (i, j) => { var p = ccw[i % cols]; return new Vector3(p.X, p.Y, j == 0 ? -hz : hz); });
        return this;
    }

    public static float SignedArea(IReadOnlyList<Vector2> pts)
    {
        float a = 0;
        for (int i = 0; i < pts.Count; i++)
        {
            var p = pts[i];
            var q = pts[(i + 1) % pts.Count];
            a += p.X * q.Y - q.X * p.Y;
        }
        return a / 2;
    }

    public static Vector2 Centroid(IReadOnlyList<Vector2> pts)
    {
        var s = Vector2.Zero;
        foreach (var p in pts) s += p;
        return s / pts.Count;
    }

    /// <summary>A star outline with <paramref name="points"/> tips.</summary>
    public static Vector2[] StarOutline(int points, float outer, float inner, float rotationDeg = 90)
    {
        var pts = new Vector2[points * 2];
        for (int k = 0; k < pts.Length; k++)
        {
            float a = (rotationDeg + 180f * k / points) * MathUtil.Deg2Rad;
            pts[k] = (k % 2 == 0 ? outer : inner) * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>Adds a finished mesh's triangles (placed by <see cref="Matrix"/>, its own colours kept).</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        int start = _pos.Count;
        var m = Matrix;
        Matrix4x4.Invert(m, out var inv);
        var nm = Matrix4x4.Transpose(inv);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = Vector3.Transform(mesh.Positions[i], m);
            _pos.Add(p);
            _nrm.Add(SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], nm)));
            _uv.Add(mesh.Uvs[i]);
            for (int k = 0; k < 4; k++) _col.Add(mesh.Colors[i * 4 + k]);
            _bones.Add(Skin?.Invoke(p) ?? (0, 0, 0));
        }
        bool mirrored = m.GetDeterminant() < 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = start + mesh.Indices[t], b = start + mesh.Indices[t + 1], c = start + mesh.Indices[t + 2];
            if (mirrored) (b, c) = (c, b);
            _idx.Add((ushort)a); _idx.Add((ushort)b); _idx.Add((ushort)c);
        }
        return this;
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name, _pos.ToArray(), _nrm.ToArray(), _uv.ToArray(), _col.ToArray(), _idx.ToArray());
        if (Skin is not null)
        {
            mesh.BoneA = _bones.Select(b => b.A).ToArray();
            mesh.BoneB = _bones.Select(b => b.B).ToArray();
            mesh.WeightB = _bones.Select(b => b.W).ToArray();
        }
        return LeaveOutBuried ? BuriedTriangles.Without(mesh) : mesh;
    }
}
