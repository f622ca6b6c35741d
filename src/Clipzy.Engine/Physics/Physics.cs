namespace Clipzy.Engine;

/// <summary>Rays against the colliders in the scene.</summary>
public static class Physics
{
    /// <summary>The nearest switched-on collider along <paramref name="ray"/> within <paramref name="maxDistance"/>, if any.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        bool found = false;
        var all = BoxCollider.All;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c.Intersect(ray) is not { } d || d > maxDistance) continue;
            if (found && d >= hit.Distance) continue;
            hit = new RaycastHit(c, d, ray.GetPoint(d));
            found = true;
        }
        return found;
    }
}
