using Clipzy.Engine;
using Clipzy.Game.Catalogue;

namespace Clipzy.Game.UI;

/// <summary>Child-list operations and rectangle edge setters shared by every screen.</summary>
public static class TransformExtensions
{
    /// <summary>A new list of the direct children, in sibling order.</summary>
    public static List<Transform> GetChilds(this Transform transform) => transform.Children.ToList();

    /// <summary>A new list of all descendants, depth first: each child followed by its own descendants.</summary>
    public static List<Transform> GetAllChilds(this Transform transform)
    {
        var list = new List<Transform>();
        void Walk(Transform t)
        {
            foreach (var c in t.Children)
            {
                list.Add(c);
                Walk(c);
            }
        }
        Walk(transform);
        return list;
    }

    /// <summary>Destroys every direct child at the end of the frame.</summary>
    public static void DestroyChilds(this Transform transform)
    {
        foreach (var c in transform.Children.ToArray()) SceneObject.Destroy(c.SceneObject);
    }

    /// <summary>Destroys every direct child at once.</summary>
    public static void DestroyImmidiateChilds(this Transform transform)
    {
        foreach (var c in transform.Children.ToArray()) SceneObject.DestroyImmediate(c.SceneObject);
    }

    /// <summary>Destroys the children whose sibling index is greater than <paramref name="lastChildIndex"/>.</summary>
    public static void DestroyChildsFrom(this Transform transform, int lastChildIndex)
    {
        foreach (var c in transform.Children.ToArray())
            if (c.GetSiblingIndex() > lastChildIndex) SceneObject.Destroy(c.SceneObject);
    }

    /// <summary>Destroys every child except the one at sibling index <paramref name="childIndex"/>.</summary>
    public static void DestroyChildsExcept(this Transform transform, int childIndex)
    {
        foreach (var c in transform.Children.ToArray())
            if (c.GetSiblingIndex() != childIndex) SceneObject.Destroy(c.SceneObject);
    }

    public static void DisableChilds(this Transform transform)
    {
        foreach (var c in transform.Children.ToArray()) c.SceneObject.SetActive(false);
    }

    /// <summary>Deactivates every child except the one at <paramref name="childIndex"/>, which keeps its state.</summary>
    public static void DisableChildsExcept(this Transform transform, int childIndex)
    {
        foreach (var c in transform.Children.ToArray())
            if (c.GetSiblingIndex() != childIndex) c.SceneObject.SetActive(false);
    }

    /// <summary>Refreshes and shows the item buttons of one accessory slot; other children are left alone.</summary>
    public static void EnableChilds(this Transform transform, AccessoryType type) =>
        EnableCategoryChilds(transform, b => b.CategoryAccessoryType == type);

    /// <summary>Refreshes and shows the item buttons of one item class; other children are left alone.</summary>
    public static void EnableChilds(this Transform transform, Type type) =>
        EnableCategoryChilds(transform, b => b.CategoryType == type);

    private static void EnableCategoryChilds(Transform transform, Func<ICategoryItemButton, bool> matches)
    {
        foreach (var c in transform.Children.ToArray())
        {
            var button = c.SceneObject.GetComponent<ICategoryItemButton>();
            if (button is null || !matches(button)) continue;
            button.RefreshFromEquipped();
            c.SceneObject.SetActive(true);
        }
    }

    public static void SetLeft(this RectTransform rt, float left) => rt.OffsetMin = rt.OffsetMin with { X = left };

    public static void SetRight(this RectTransform rt, float right) => rt.OffsetMax = rt.OffsetMax with { X = -right };

    public static void SetTop(this RectTransform rt, float top) => rt.OffsetMax = rt.OffsetMax with { Y = -top };

    public static void SetBottom(this RectTransform rt, float bottom) => rt.OffsetMin = rt.OffsetMin with { Y = bottom };
}
