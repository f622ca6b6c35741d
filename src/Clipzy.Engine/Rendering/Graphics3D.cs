using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Clipzy.Engine;

/// <summary>
/// The live 3D scene: enabled renderers, lights and cameras, and the draw list a camera sees. Backends
/// (the Raylib pass, the software rasteriser) read it; nothing here touches a GPU.
/// </summary>
public static class Graphics3D
{
    private static readonly List<MeshRenderer> Renderers = new();
    private static readonly List<Light> Lights = new();
    private static readonly List<Camera> Cameras = new();

    /// <summary>The GPU backend, installed when the desktop backend is present; null draws on the CPU.</summary>
    public static IGraphics3DBackend? Backend { get; set; }

    /// <summary>Called when the first camera appears, so a backend can add its render pass.</summary>
    public static event Action? FirstCameraCreated;

    public static IReadOnlyList<Camera> AllCameras => Cameras;

    public static IReadOnlyList<MeshRenderer> AllRenderers => Renderers;

    internal static void AddRenderer(MeshRenderer r) { if (!Renderers.Contains(r)) Renderers.Add(r); }

    internal static void RemoveRenderer(MeshRenderer r) => Renderers.Remove(r);

    internal static void AddLight(Light l) { if (!Lights.Contains(l)) Lights.Add(l); }

    internal static void RemoveLight(Light l) => Lights.Remove(l);

    internal static void AddCamera(Camera c)
    {
        if (Cameras.Contains(c)) return;
        Cameras.Add(c);
        Cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        FirstCameraCreated?.Invoke();
    }

    internal static void RemoveCamera(Camera c) => Cameras.Remove(c);

    /// <summary>Direction the sunlight travels and its colour times intensity.</summary>
    public static (Vector3 Direction, Color Color) Sun()
    {
        foreach (var l in Lights)
            if (l.IsActiveAndEnabled)
            {
                var c = l.Color;
                return (Vector3.Normalize(l.Transform.Forward), new Color(c.R * l.Intensity, c.G * l.Intensity, c.B * l.Intensity));
            }
        return (SceneLighting.DefaultSunDirection, SceneLighting.DefaultSunColor);
    }

    /// <summary>
    /// The most a lighter mesh may stray from its full mesh, in pixels of the final frame, to be drawn
    /// instead of it: under half a pixel the edges it moves land in the same pixels, or all but.
    /// </summary>
    public const float MostDeviationPixels = 0.5f;

    /// <summary>
    /// Whether a lighter mesh that strays <paramref name="deviation"/> metres from its full mesh may be
    /// drawn instead of it, with the nearest of it <paramref name="distance"/> metres from the camera, in a
    /// picture where a metre one metre in front of the camera covers <paramref name="pixelsPerMetreAtOne"/>
    /// of its pixels and <paramref name="supersample"/> of them across make one pixel of the final frame.
    /// Nothing with the camera inside its bounds, and nothing whose deviation is unknown, is drawn light.
    /// </summary>
    public static bool LightMeshFits(float deviation, float distance, float pixelsPerMetreAtOne, float supersample = 1f) =>
        float.IsFinite(deviation) && deviation < LightMeshLimit(distance, pixelsPerMetreAtOne, supersample);

    /// <summary>How far, in metres, a lighter mesh may stray to pass <see cref="LightMeshFits"/> at that distance: 0 where nothing may.</summary>
    public static float LightMeshLimit(float distance, float pixelsPerMetreAtOne, float supersample = 1f) =>
        distance > 0f && float.IsFinite(pixelsPerMetreAtOne) && pixelsPerMetreAtOne > 0f
            ? MostDeviationPixels * MathF.Max(1f, supersample) * distance / pixelsPerMetreAtOne
            : 0f;

    /// <summary>
    /// Fills <paramref name="items"/> with what is visible now: opaque first, transparent after, back to
    /// front. <paramref name="pixelsPerMetreAtOne"/> is how many pixels a metre covers one metre in front
    /// of the camera (the picture's height over the view's height there), <paramref name="supersample"/>
    /// how many of those pixels across make one of the final frame; renderers with a coarse mesh draw it
    /// where <see cref="LightMeshFits"/> says it cannot be told from the full one, and where it saves
    /// triangles at all.
    /// </summary>
    public static void CollectDrawItems(List<DrawItem> items, Vector3 cameraPosition, float pixelsPerMetreAtOne = float.PositiveInfinity, float supersample = 1f)
    {
        items.Clear();
        int transparent = 0;
        foreach (var r in Renderers)
        {
            if (!r.IsActiveAndEnabled) continue;
            var material = r.SharedMaterial;
            if (material is null) continue;
            bool coarse = r.CoarseMesh is { } light && r.Mesh is { } full && light.TriangleCount < full.TriangleCount && float.IsFinite(pixelsPerMetreAtOne)
                && DrawnLight(r, full, light, cameraPosition, pixelsPerMetreAtOne, supersample);
            var (mesh, world) = r.GetDrawData(coarse);
            if (mesh is null || mesh.TriangleCount == 0) continue;
            items.Add(new DrawItem(mesh, material, world));
            if (material.Transparent) transparent++;
        }
        if (transparent > 0) OrderTransparentLast(items, transparent, cameraPosition);
    }

    /// <summary>
    /// Moves the <paramref name="transparent"/> items after the opaque ones, each kind in the order it was
    /// collected, and sorts the transparent ones far to near, equally far ones as collected. Done in one
    /// pass with pooled scratch, since it runs for every camera every frame.
    /// </summary>
    private static void OrderTransparentLast(List<DrawItem> items, int transparent, Vector3 cameraPosition)
    {
        var all = CollectionsMarshal.AsSpan(items);
        var moved = ArrayPool<DrawItem>.Shared.Rent(transparent);
        var order = ArrayPool<(float Key, int Index)>.Shared.Rent(transparent);
        try
        {
            int opaque = 0, t = 0;
            foreach (var item in all)
            {
                if (!item.Material.Transparent) { all[opaque++] = item; continue; }
                // Negated, so the far ones sort first.
                order[t] = (-Vector3.DistanceSquared(item.World.Translation, cameraPosition), t);
                moved[t++] = item;
            }
            var keys = order.AsSpan(0, transparent);
            keys.Sort();
            for (int i = 0; i < transparent; i++) all[opaque + i] = moved[keys[i].Index];
        }
        finally
        {
            ArrayPool<DrawItem>.Shared.Return(moved, clearArray: true);
            ArrayPool<(float, int)>.Shared.Return(order);
        }
    }

    private static bool DrawnLight(MeshRenderer r, Mesh full, Mesh light, Vector3 cameraPosition, float pixelsPerMetreAtOne, float supersample)
    {
        var world = r.Transform.WorldMatrix;
        // The accepted trade is the cheaper test, and where it holds the deviation need not be measured at all.
        if (pixelsPerMetreAtOne < r.LightBelowPixelsPerMetre * Vector3.Distance(Vector3.Transform(full.BoundsCenter, world), cameraPosition)) return true;
        float limit = LightMeshLimit(NearestDistance(full, world, cameraPosition), pixelsPerMetreAtOne, supersample) / MaxScale(world);
        return limit > 0f && light.StraysUnder(full, limit);
    }

    /// <summary>
    /// How many times longer a matrix can make any length, so a length in a mesh (a ball's radius) is at
    /// most this long in the world: the longest of its axes while they stay square to each other (turns and
    /// scales); under a shear (a turn under a parent's uneven scale) the longest axis can fall short, and
    /// the bound taken then holds for any matrix.
    /// </summary>
    internal static float MaxScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        float xx = x.LengthSquared(), yy = y.LengthSquared(), zz = z.LengthSquared();
        float skew = MathF.Max(MathF.Abs(Vector3.Dot(x, y)), MathF.Max(MathF.Abs(Vector3.Dot(y, z)), MathF.Abs(Vector3.Dot(x, z))));
        return skew <= 1e-5f * (xx + yy + zz) ? MathF.Sqrt(MathF.Max(xx, MathF.Max(yy, zz))) : MathF.Sqrt(xx + yy + zz);
    }

    /// <summary>
    /// How near the camera any of the mesh can come: the distance to the world box around its bounds
    /// (which holds them however the mesh is turned), 0 with the camera inside it.
    /// </summary>
    internal static float NearestDistance(Mesh mesh, in Matrix4x4 world, Vector3 cameraPosition)
    {
        Vector3 lo = mesh.BoundsMin, hi = mesh.BoundsMax;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int k = 0; k < 8; k++)
        {
            var corner = Vector3.Transform(ProjectedBounds.Corner(lo, hi, k), world);
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }
        return Vector3.Distance(cameraPosition, Vector3.Clamp(cameraPosition, min, max));
    }

    /// <summary>Forgets everything (the hosts call it between runs).</summary>
    public static void Reset()
    {
        Renderers.Clear();
        Lights.Clear();
        Cameras.Clear();
        SceneLighting.Reset();
    }
}
