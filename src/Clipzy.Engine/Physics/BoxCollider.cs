using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// A box in its object's local space that pointer picks can hit. Switching the component off (or
/// its object) takes it out of every pick, so a set can make its furniture tappable only while the
/// player is decorating.
/// </summary>
public sealed class BoxCollider : Component
{
    private static readonly List<BoxCollider> Switched = new();

    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Full size of the box in local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Every collider that is switched on and in the scene now.</summary>
    public static IReadOnlyList<BoxCollider> All => Switched;

    /// <summary>Distance along <paramref name="ray"/> (in world units) to where it enters the box, or null when it misses.</summary>
    public float? Intersect(Ray ray)
    {
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal)) return null;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Size * 0.5f;
        var min = Center - half;
        var max = Center + half;
        float near = 0f, far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis]) return null;
                continue;
            }
            float t1 = (min[axis] - o) / d, t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return null;
        }
        // The local ray's parameter is the world one's: the direction was carried over unnormalised.
        return near;
    }

    protected override void OnEnable()
    {
        if (!Switched.Contains(this)) Switched.Add(this);
    }

    protected override void OnDisable() => Switched.Remove(this);

    protected override void OnDestroy() => Switched.Remove(this);

    internal static void Reset() => Switched.Clear();
}
