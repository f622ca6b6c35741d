using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the ordered list of
/// its children. World values are derived on demand from the parent chain.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world;
    private int _worldVersion;
    private long _worldParentRefreshes, _worldRefreshes;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Bumped on every local change so caches (world matrix, layout) know when to refresh.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Touch(); } }

    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = value; Touch(); } }

    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Touch(); } }

    /// <summary>Local rotation as Euler angles in degrees (X pitch, Y yaw, Z roll, applied Z, X, Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>
    /// This object's matrix in the world. Kept until this transform or one above it changes: a bone deep in a
    /// skeleton is asked for it many times a frame (skinning, drawing, bounds), and each time it was worked
    /// out again from every ancestor's position, rotation and scale.
    /// </summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return _world;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(_localRotation * Parent.Rotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(value * Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) { SceneObject.Scene?.MoveRoot(SceneObject, index); return; }
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.Touch();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the top of its scene). With
    /// <paramref name="keepWorld"/> the world position and rotation stay; otherwise the local values do.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot be its own ancestor.");

        var worldPos = Position;
        var worldRot = Rotation;
        var wasActive = SceneObject.ActiveInHierarchy;

        if (Parent is not null) { Parent._children.Remove(this); Parent.Touch(); }
        else SceneObject.Scene?.RemoveRoot(SceneObject);

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            parent.Touch();
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }
        else
        {
            var scene = SceneObject.Scene ?? SceneManager.ActiveScene;
            SceneObject.MoveToScene(scene);
            scene.AddRoot(SceneObject);
        }

        if (keepWorld) { Position = worldPos; Rotation = worldRot; }
        Touch();
        SceneObject.OnHierarchyActiveChanged(wasActive);
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("Panel/Buttons/Ok").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in current._children)
                if (c.SceneObject.Name == part) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search (each child, then its descendants) for the first object named <paramref name="name"/>.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.SceneObject.Name == name) return c;
            var found = c.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    internal void DetachChild(Transform child) { _children.Remove(child); Touch(); }

    // The cache holds while this transform's version (a change of parent touches it too) and the parent's own
    // refresh count are as they were: a parent's count goes up each time its matrix is worked out again, so a change anywhere above
    // reaches every descendant the next time it is asked.
    private void RefreshWorld()
    {
        var parent = Parent;
        long parentRefreshes = 0;
        if (parent is not null)
        {
            parent.RefreshWorld();
            parentRefreshes = parent._worldRefreshes;
        }
        if (_worldRefreshes != 0 && _worldVersion == Version && _worldParentRefreshes == parentRefreshes) return;
        _world = parent is null ? LocalMatrix : LocalMatrix * parent._world;
        (_worldVersion, _worldParentRefreshes) = (Version, parentRefreshes);
        _worldRefreshes++;
    }

    protected void Touch()
    {
        Version++;
        OnChanged();
    }

    protected virtual void OnChanged() { }
}
