namespace Clipzy.Engine;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, one transform and a list of components.
/// New objects join the scene that is being built, or else the active scene, at the top level.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name = "Object", bool isUi = false)
    {
        Name = name;
        Transform = isUi ? new RectTransform(this) : new Transform(this);
        var scene = SceneManager.SceneForNewObjects;
        Scene = scene;
        scene.AddRoot(this);
    }

    public string Name { get; set; }

    /// <summary>Free-form tag; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The transform as a rect transform; only UI objects have one.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' is not a UI object.");

    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    public IReadOnlyList<Component> Components => _components;

    public override string ToString() => Name;

    /// <summary>The slash-separated path from the top of the scene ("Canvas/Panel/Ok").</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.SceneObject.Path + "/" + Name;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveChanged(was);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        if (component.SceneObject is not null) throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        _components.Add(component);
        GameLoop.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first T on this object or below it (depth-first), skipping inactive objects unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    // ---- finding ----

    /// <summary>The first active object with this name in any loaded scene.</summary>
    public static SceneObject? Find(string name)
    {
        if (name.Contains('/')) return FindByPath(name);
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                if (!root.ActiveInHierarchy) continue;
                if (root.Name == name) return root;
                var found = FindActiveDeep(root.Transform, name);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>An object by its path from the top of a scene ("Canvas/ChangableItems"), active or not.</summary>
    public static SceneObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                if (root.Name != rootName) continue;
                if (slash < 0) return root;
                var found = root.Transform.Find(path[(slash + 1)..]);
                if (found is not null) return found.SceneObject;
            }
        return null;
    }

    private static SceneObject? FindActiveDeep(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            if (!c.SceneObject.ActiveInHierarchy) continue;
            if (c.SceneObject.Name == name) return c.SceneObject;
            var found = FindActiveDeep(c, name);
            if (found is not null) return found;
        }
        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var o in AllObjects())
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in AllObjects())
            if (o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    /// <summary>The first active component of type T in any loaded scene.</summary>
    public static T? FindComponent<T>() where T : class
    {
        foreach (var o in AllObjects())
        {
            if (!o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every object of every loaded scene, depth-first.</summary>
    public static IEnumerable<SceneObject> AllObjects()
    {
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            foreach (var root in scene.Roots.ToArray())
                foreach (var o in root.SelfAndDescendants())
                    yield return o;
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in Transform.Children.ToArray())
            foreach (var o in c.SceneObject.SelfAndDescendants())
                yield return o;
    }

    // ---- life and death ----

    /// <summary>Makes a copy of a template under <paramref name="parent"/> (null: top of the active scene).</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    /// <summary>Destroys the object (and its children) at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        GameLoop.QueueDestroy(obj);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        GameLoop.QueueDestroy(component);
    }

    /// <summary>Destroys the object and its children at once.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    /// <summary>Keeps the object (a top-level one, or the top of its hierarchy) alive across scene loads.</summary>
    public static void Persist(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.SceneObject;
        if (root.Scene == SceneManager.PersistentScene) return;
        root.Scene?.RemoveRoot(root);
        root.MoveToScene(SceneManager.PersistentScene);
        SceneManager.PersistentScene.AddRoot(root);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();
        foreach (var c in _components.ToArray())
            GameLoop.DestroyComponent(c);
        IsDestroyed = true;
        if (Transform.Parent is not null) Transform.Parent.DetachChild(Transform);
        else Scene?.RemoveRoot(this);
    }

    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var c in Transform.Children)
            c.SceneObject.MoveToScene(scene);
    }

    internal void OnHierarchyActiveChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive) return;
        Propagate(now);
    }

    // Children switched off themselves keep their state whatever the parent does.
    private void Propagate(bool active)
    {
        if (active)
        {
            foreach (var c in _components.ToArray()) GameLoop.ObjectActivated(c);
            foreach (var child in Transform.Children.ToArray())
                if (child.SceneObject._activeSelf) child.SceneObject.Propagate(true);
        }
        else
        {
            foreach (var c in _components.ToArray()) GameLoop.ObjectDeactivated(c);
            foreach (var child in Transform.Children.ToArray())
                if (child.SceneObject._activeSelf) child.SceneObject.Propagate(false);
        }
    }
}
