namespace Clipzy.Engine.UI;

/// <summary>
/// Keeps automatic layouts settled. Containers notice their own changes (children added, removed,
/// switched, resized) and settle lazily before the UI is drawn or hit-tested; <see cref="ForceRebuildNow"/>
/// settles at once for code that needs the positions straight away.
/// </summary>
public static class LayoutRebuilder
{
    private const int MaxPasses = 6;
    private static bool _orderDirty;

    /// <summary>Settles every layout under <paramref name="root"/> (and everything else pending) now.</summary>
    public static void ForceRebuildNow(RectTransform root)
    {
        foreach (var g in root.SceneObject.GetComponentsInChildren<LayoutGroup>()) g.MarkDirty();
        Settle();
    }

    /// <summary>Marks the container on <paramref name="rect"/>, if any, for settling before the next draw.</summary>
    public static void MarkForRebuild(RectTransform rect) => rect.SceneObject.GetComponent<LayoutGroup>()?.MarkDirty();

    /// <summary>Settles everything pending, deepest first, until nothing moves.</summary>
    public static void Settle()
    {
        var list = UiRegistry.Settlers;
        if (list.Count == 0) return;
        if (_orderDirty)
        {
            list.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
            _orderDirty = false;
        }
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            bool changed = false;
            for (int i = 0; i < list.Count; i++)
                if (list[i].IsLive && list[i].Settle()) changed = true;
            if (!changed) return;
        }
    }

    internal static void Register(ILayoutSettler s)
    {
        if (UiRegistry.Settlers.Contains(s)) return;
        UiRegistry.Settlers.Add(s);
        _orderDirty = true;
    }

    internal static void Unregister(ILayoutSettler s) => UiRegistry.Settlers.Remove(s);

    /// <summary>The tree depth is read when sorting; moving an object to another parent re-sorts.</summary>
    internal static void OrderChanged() => _orderDirty = true;

    internal static int DepthOf(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}
