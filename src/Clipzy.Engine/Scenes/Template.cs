namespace Clipzy.Engine;

/// <summary>
/// A registered factory that builds an object tree; <see cref="Instantiate"/> makes a fresh copy.
/// Creation hooks of the copy run after the whole tree is built, so the factory can set fields first.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public SceneObject Instantiate(Transform? parent = null)
    {
        GameLoop.BeginConstruction();
        try
        {
            var obj = _build();
            if (parent is not null) obj.Transform.SetParent(parent);
            return obj;
        }
        finally
        {
            GameLoop.EndConstruction();
        }
    }

    /// <summary>Instantiates and returns the first component of type T on the copy's top object.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name}.");

    public override string ToString() => Name;
}
