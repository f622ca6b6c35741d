using System.Buffers;
using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Where one piece of a mesh can change pixels of a picture: its screen rectangle and depths, and where
/// it is worked out more closely, the convex outline on screen that holds every pixel it can change and
/// the plane it lies in (a flat halo, a shadow on the floor). A footprint belongs to the view it was
/// worked out for: what its tests need of the outline is worked out with it, once, and a list of them
/// is filled again in place when the view or the piece moves.
/// </summary>
internal sealed class Footprint
{
    /// <summary>
    /// Pieces with more triangles than this keep the box of their vertices: an outline would cost more
    /// to work out than the few pixels it saves.
    /// </summary>
    public const int MaxOutlinedTriangles = 64;

    /// <summary>How far out of the outline a pixel is still counted in (rounding when triangles are filled).</summary>
    private const float Margin = 1f;

    /// <summary>The most points one triangle adds to an outline (the part of it its texture can show, see <see cref="AddVisible"/>).</summary>
    private const int MostPointsPerTriangle = 16;

    /// <summary>Per edge of the outline, its outward unit normal on screen and how far along it the edge lies.</summary>
    private (Vector2 Outward, float Offset)[] _edges = [];

    /// <summary>Per edge of the outline, the unit normal of the plane through the eye and that edge, pointing away from the outline.</summary>
    private Vector3[] _sides = [];

    private int _edgeCount, _sideCount;

    private Footprint()
    {
    }

    /// <summary>The piece's rectangle in pixels (y up) and its depths.</summary>
    public ProjectedBounds Bounds { get; private set; }

    /// <summary>Unit normal and offset of the world plane every triangle of the piece lies in, if it is flat.</summary>
    public Plane? Plane { get; private set; }

    /// <summary>Whether <paramref name="rect"/> may share a pixel with this piece.</summary>
    public bool Meets(Rect rect)
    {
        if (!rect.Overlaps(Bounds.Rect)) return false;
        // Separated when some edge of the outline has the whole rectangle beyond it.
        for (int i = 0; i < _edgeCount; i++)
        {
            var (outward, offset) = _edges[i];
            float nearest = MathF.Min(outward.X * rect.X, outward.X * rect.XMax) + MathF.Min(outward.Y * rect.Y, outward.Y * rect.YMax);
            if (nearest - offset > Margin) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether the ball at <paramref name="centre"/> (world) of <paramref name="radius"/> lies wholly beyond
    /// one edge of the outline as the eye sees it (in the half of space behind the plane through the eye
    /// and that edge), and so draws no pixel inside it. A ball reaching behind the camera never does.
    /// <paramref name="view"/> is the one the footprint was worked out for.
    /// </summary>
    public bool Misses(Vector3 centre, float radius, in ViewGeometry view)
    {
        if (_sideCount == 0 || !view.Known) return false;
        if (Vector4.Transform(new Vector4(centre, 1), view.ViewProjection).W < radius + 0.01f) return false;
        var eye = view.Eye;
        float room = radius + (Margin + 1f) * view.MetresPerPixelAtOne * Vector3.Distance(centre, eye);
        for (int i = 0; i < _sideCount; i++)
            if (Vector3.Dot(_sides[i], centre - eye) > room) return true;
        return false;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the footprints of every piece of <paramref name="item"/>, each
    /// holding all it can draw, reusing the footprints already in it.
    /// </summary>
    public static void Of(DrawItem item, in ViewGeometry view, List<Footprint> into)
    {
        var mesh = item.Mesh;
        var pieces = MeshPieces.Of(mesh);
        Span<(Vector3 Min, Vector3 Max)> boxes = stackalloc (Vector3, Vector3)[pieces.Count];
        pieces.BoxesOf(mesh.Positions, boxes);
        var toClip = item.World * view.ViewProjection;
        var texels = item.Material.Texture is { } texture ? VisibleTexels.Of(texture) : null;
        // One piece's points, their projections and their hull: scratch for this call alone.
        const int MostPoints = MaxOutlinedTriangles * MostPointsPerTriangle;
        var points = ArrayPool<Vector3>.Shared.Rent(MostPoints);
        var screen = ArrayPool<Vector2>.Shared.Rent(MostPoints);
        var hull = ArrayPool<Vector2>.Shared.Rent(MostPoints * 2);
        int made = 0;
        try
        {
            for (int p = 0; p < pieces.Count; p++)
            {
                var triangles = pieces.Triangles(p);
                if (triangles.Length > MaxOutlinedTriangles || !view.Known)
                {
                    if (ProjectedBounds.Of(boxes[p].Min, boxes[p].Max, toClip, view.Width, view.Height) is { } box) Next(into, ref made).Set(box, [], null, view);
                    continue;
                }
                int count = 0;
                foreach (int t in triangles) count = AddVisible(item, t, texels, view, points, count);
                if (count == 0) continue;
                if (Project(points.AsSpan(0, count), view, screen, hull, out int corners) is { } bounds)
                    Next(into, ref made).Set(bounds, hull.AsSpan(0, corners), FlatPlane(item, triangles), view);
            }
        }
        finally
        {
            ArrayPool<Vector3>.Shared.Return(points);
            ArrayPool<Vector2>.Shared.Return(screen);
            ArrayPool<Vector2>.Shared.Return(hull);
            into.RemoveRange(made, into.Count - made);
        }
    }

    /// <summary>The next footprint of a list being filled again: one already in it, or a new one at its end.</summary>
    private static Footprint Next(List<Footprint> into, ref int made)
    {
        if (made == into.Count) into.Add(new Footprint());
        return into[made++];
    }

    /// <summary>
    /// Makes this the footprint of <paramref name="bounds"/> and the convex <paramref name="outline"/>
    /// (anticlockwise; under three corners when only the rectangle is known) seen in <paramref name="view"/>,
    /// working out its edges on screen and the planes through the eye and each edge.
    /// </summary>
    private void Set(ProjectedBounds bounds, ReadOnlySpan<Vector2> outline, Plane? plane, in ViewGeometry view)
    {
        Bounds = bounds;
        Plane = plane;
        _edgeCount = _sideCount = 0;
        int n = outline.Length;
        if (n < 3) return;
        if (_edges.Length < n) _edges = new (Vector2, float)[Math.Max(n, _edges.Length * 2)];
        if (_sides.Length < n) _sides = new Vector3[Math.Max(n, _sides.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            var a = outline[i];
            var edge = outline[(i + 1) % n] - a;
            var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            if (float.IsFinite(outward.X)) _edges[_edgeCount++] = (outward, Vector2.Dot(outward, a));
        }
        var eye = view.Eye;
        var middle = Vector2.Zero;
        foreach (var corner in outline) middle += corner;
        var inside = view.Unproject(middle / n) - eye;
        var first = view.Unproject(outline[0]) - eye;
        var from = first;
        for (int i = 0; i < n; i++)
        {
            var to = i + 1 < n ? view.Unproject(outline[i + 1]) - eye : first;
            var normal = Vector3.Cross(from, to);
            from = to;
            float length = normal.Length();
            if (length < 1e-12f) continue;
            normal /= length;
            _sides[_sideCount++] = Vector3.Dot(normal, inside) > 0 ? -normal : normal;
        }
    }

    /// <summary>
    /// Adds to the <paramref name="count"/> <paramref name="points"/> the world points of triangle
    /// <paramref name="t"/> whose convex hull holds every pixel it can change: its corners, or with a
    /// texture, the corners of the part of it whose texture coordinates fall where the texture can show at
    /// the mipmap levels its pixels may sample. Returns how many points there are now.
    /// </summary>
    private static int AddVisible(DrawItem item, int t, VisibleTexels? texels, in ViewGeometry view, Span<Vector3> points, int count)
    {
        var mesh = item.Mesh;
        int ia = mesh.Indices[t], ib = mesh.Indices[t + 1], ic = mesh.Indices[t + 2];
        var pa = Vector3.Transform(mesh.Positions[ia], item.World);
        var pb = Vector3.Transform(mesh.Positions[ib], item.World);
        var pc = Vector3.Transform(mesh.Positions[ic], item.World);
        Vector2 ua = mesh.Uvs[ia], ub = mesh.Uvs[ib], uc = mesh.Uvs[ic];
        var lo = Vector2.Min(ua, Vector2.Min(ub, uc));
        var hi = Vector2.Max(ua, Vector2.Max(ub, uc));
        var tile = new Vector2(MathF.Floor(lo.X), MathF.Floor(lo.Y));
        var region = texels is null || hi.X > tile.X + 1 || hi.Y > tile.Y + 1 ? null : texels.UpToLevel(MostLevel(pa, pb, pc, ua, ub, uc, item.Material.Texture!, view));
        if (region is not { } octagon)
        {
            points[count] = pa; points[count + 1] = pb; points[count + 2] = pc;
            return count + 3;
        }
        Span<Vector2> corners = stackalloc Vector2[MostPointsPerTriangle];
        Span<Vector3> weights = stackalloc Vector3[MostPointsPerTriangle];
        Span<Vector2> cut = stackalloc Vector2[MostPointsPerTriangle];
        Span<Vector3> cutWeights = stackalloc Vector3[MostPointsPerTriangle];
        Span<Vector2> spare = stackalloc Vector2[MostPointsPerTriangle];
        Span<Vector3> spareWeights = stackalloc Vector3[MostPointsPerTriangle];
        corners[0] = ua; corners[1] = ub; corners[2] = uc;
        weights[0] = Vector3.UnitX; weights[1] = Vector3.UnitY; weights[2] = Vector3.UnitZ;
        int n = octagon.Clip(corners, weights, 3, tile, cut, cutWeights, spare, spareWeights);
        for (int i = 0; i < n; i++) points[count + i] = pa * cutWeights[i].X + pb * cutWeights[i].Y + pc * cutWeights[i].Z;
        return count + n;
    }

    /// <summary>
    /// The highest mipmap level any pixel of the triangle can sample. A pixel spans at most
    /// 2·k·D²/h metres of the triangle's plane (k the pixel's size a metre ahead, D the farthest corner's
    /// distance, h the eye's height over the plane: a pixel's step sideways, tilted onto the plane), so at
    /// most that many metres times the texels a metre in its most squeezed direction; a level more for the
    /// driver's approximations and one for the level trilinear filtering blends in.
    /// </summary>
    private static int MostLevel(Vector3 pa, Vector3 pb, Vector3 pc, Vector2 ua, Vector2 ub, Vector2 uc, Texture2D texture, in ViewGeometry view)
    {
        const int All = int.MaxValue;
        var e1 = pb - pa; var e2 = pc - pa;
        var normal = Vector3.Cross(e1, e2);
        float area = normal.Length();
        if (area < 1e-12f) return All;
        normal /= area;
        float h = MathF.Abs(Vector3.Dot(normal, view.Eye - pa));
        if (h < 1e-4f) return All;
        var d1 = ub - ua; var d2 = uc - ua;
        float det = d1.X * d2.Y - d1.Y * d2.X;
        if (MathF.Abs(det) < 1e-12f) return All;
        // Metres per unit of texture coordinate along u and along v.
        var perU = (e1 * d2.Y - e2 * d1.Y) / det;
        var perV = (e2 * d1.X - e1 * d2.X) / det;
        float uu = perU.LengthSquared(), vv = perV.LengthSquared(), uv = Vector3.Dot(perU, perV);
        float half = (uu + vv) / 2, root = MathF.Sqrt(MathF.Max(0, half * half - (uu * vv - uv * uv)));
        float leastStretch = MathF.Sqrt(MathF.Max(0, half - root));
        if (leastStretch < 1e-9f) return All;
        float texelsPerMetre = Math.Max(texture.Width, texture.Height) / leastStretch;
        float far = MathF.Max(Vector3.Distance(view.Eye, pa), MathF.Max(Vector3.Distance(view.Eye, pb), Vector3.Distance(view.Eye, pc)));
        float texelsPerPixel = texelsPerMetre * 2f * view.MetresPerPixelAtOne * far * far / h;
        float lod = MathF.Log2(texelsPerPixel * 2f);
        if (!float.IsFinite(lod)) return All;
        return lod <= 0 ? 0 : (int)MathF.Min(64, MathF.Floor(lod) + 1);
    }

    /// <summary>
    /// The screen rectangle and depths of world points all seen by the camera, with their convex outline in
    /// the first <paramref name="corners"/> of <paramref name="hull"/> (none when they reach the camera's
    /// plane); null when they cover no pixel. <paramref name="screen"/> is scratch as long as the points,
    /// <paramref name="hull"/> twice as long.
    /// </summary>
    private static ProjectedBounds? Project(ReadOnlySpan<Vector3> points, in ViewGeometry view, Span<Vector2> screen, Span<Vector2> hull, out int corners)
    {
        int width = view.Width, height = view.Height;
        float minZ = float.MaxValue, maxZ = float.MinValue;
        corners = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var clip = Vector4.Transform(new Vector4(points[i], 1), view.ViewProjection);
            // As for boxes: reaching the camera's plane, the piece may cover anything.
            if (clip.W <= 1e-5f) return new ProjectedBounds(new Rect(0, 0, width, height), float.NegativeInfinity, float.PositiveInfinity);
            screen[i] = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * width, (clip.Y / clip.W * 0.5f + 0.5f) * height);
            minZ = MathF.Min(minZ, clip.Z / clip.W); maxZ = MathF.Max(maxZ, clip.Z / clip.W);
        }
        corners = ConvexHull(screen[..points.Length], hull);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var s in hull[..corners]) { x0 = MathF.Min(x0, s.X); y0 = MathF.Min(y0, s.Y); x1 = MathF.Max(x1, s.X); y1 = MathF.Max(y1, s.Y); }
        x0 = MathF.Max(0, x0 - Margin); y0 = MathF.Max(0, y0 - Margin);
        x1 = MathF.Min(width, x1 + Margin); y1 = MathF.Min(height, y1 + Margin);
        if (x1 <= x0 || y1 <= y0) return null;
        return new ProjectedBounds(new Rect(x0, y0, x1 - x0, y1 - y0), minZ, maxZ);
    }

    /// <summary>
    /// Puts the convex hull of <paramref name="points"/> (sorted on the way) into <paramref name="hull"/>,
    /// anticlockwise (Andrew's monotone chain), and returns how many corners it has; fewer than three
    /// points are their own hull.
    /// </summary>
    private static int ConvexHull(Span<Vector2> points, Span<Vector2> hull)
    {
        if (points.Length < 3)
        {
            points.CopyTo(hull);
            return points.Length;
        }
        points.Sort(static (a, b) => a.X.CompareTo(b.X) is var byX and not 0 ? byX : a.Y.CompareTo(b.Y));
        int k = 0;
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        foreach (var p in points)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], p) <= 0) k--;
            hull[k++] = p;
        }
        for (int i = points.Length - 2, lower = k + 1; i >= 0; i--)
        {
            var p = points[i];
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], p) <= 0) k--;
            hull[k++] = p;
        }
        return Math.Max(1, k - 1);
    }

    /// <summary>The plane all the piece's corners lie in (within a tenth of a millimetre), if there is one.</summary>
    private static System.Numerics.Plane? FlatPlane(DrawItem item, ReadOnlySpan<int> triangles)
    {
        var mesh = item.Mesh;
        System.Numerics.Plane? plane = null;
        foreach (int t in triangles)
        {
            var a = Vector3.Transform(mesh.Positions[mesh.Indices[t]], item.World);
            var b = Vector3.Transform(mesh.Positions[mesh.Indices[t + 1]], item.World);
            var c = Vector3.Transform(mesh.Positions[mesh.Indices[t + 2]], item.World);
            if (plane is null)
            {
                var n = Vector3.Cross(b - a, c - a);
                if (n.LengthSquared() < 1e-14f) continue;
                plane = System.Numerics.Plane.CreateFromVertices(a, b, c);
            }
            var p = plane.Value;
            foreach (var v in (ReadOnlySpan<Vector3>)[a, b, c])
                if (MathF.Abs(System.Numerics.Plane.DotCoordinate(p, v)) > 1e-4f) return null;
        }
        return plane;
    }
}
