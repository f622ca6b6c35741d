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
    /// Below this many pixels to the metre a renderer's coarse mesh is drawn: its curves are divided
    /// half as finely, which stays under a pixel there. Supersampled or large pictures stay above it.
    /// </summary>
    public const float CoarsePixelsPerMetre = 300f;

    /// <summary>
    /// Fills <paramref name="items"/> with what is visible now: opaque first, transparent after, back to
    /// front. <paramref name="pixelsPerMetreAtOne"/> is how many pixels a metre covers one metre in front
    /// of the camera (the picture's height over the view's height there); renderers with a coarse mesh
    /// draw it where that falls under <see cref="CoarsePixelsPerMetre"/> at their distance.
    /// </summary>
    public static void CollectDrawItems(List<DrawItem> items, Vector3 cameraPosition, float pixelsPerMetreAtOne = float.PositiveInfinity)
    {
        items.Clear();
        int transparent = 0;
        foreach (var r in Renderers)
        {
            if (!r.IsActiveAndEnabled) continue;
            var material = r.SharedMaterial;
            if (material is null) continue;
            bool coarse = r.CoarseMesh is not null && r.Mesh is not null &&
                pixelsPerMetreAtOne < CoarsePixelsPerMetre * Vector3.Distance(Vector3.Transform(r.Mesh.BoundsCenter, r.Transform.WorldMatrix), cameraPosition);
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

    /// <summary>Forgets everything (the hosts call it between runs).</summary>
    public static void Reset()
    {
        Renderers.Clear();
        Lights.Clear();
        Cameras.Clear();
        SceneLighting.Reset();
    }
}
