using Clipzy.Engine;

namespace Clipzy.Game.UI;

/// <summary>
/// The template registry: screens create their pop-up panels by alias. It lives on a persistent
/// object for the whole run; the first one made is the registry and a later one removes itself.
/// The boot scene makes it with <see cref="CreateDefault"/>; scenes opened directly ask for
/// <see cref="EnsureInstance"/>.
/// </summary>
public sealed class PrefabsController : Component
{
    private static PrefabsController? Instance;

    public List<PrefabPreset> prefabs = new();

    public static PrefabsController? GetInstance => Instance is { IsDestroyed: false } ? Instance : null;

    public static void SetInstance(PrefabsController Instance) => PrefabsController.Instance = Instance;

    /// <summary>A persistent object "PrefabsController" filled with every template of <see cref="PrefabCatalog"/>.</summary>
    public static PrefabsController CreateDefault()
    {
        var obj = new SceneObject("PrefabsController");
        var controller = new PrefabsController { prefabs = PrefabCatalog.All.Select(p => new PrefabPreset(p.alias, p.Prefab!)).ToList() };
        obj.AddComponent(controller);
        return controller;
    }

    /// <summary>The registry, made with the default templates when no boot scene has made one.</summary>
    public static PrefabsController EnsureInstance() => GetInstance ?? CreateDefault();

    protected override void OnCreate()
    {
        if (GetInstance is { } existing && existing != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        SetInstance(this);
        SceneObject.Persist(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The template of the first preset with exactly this alias; null when none has it.</summary>
    public Template? GetPrefab(string alias)
    {
        foreach (var p in prefabs)
            if (p.alias == alias) return p.Prefab;
        return null;
    }

    /// <summary>Creates the template as a child of the scene object "Canvas".</summary>
    public static void OpenUI(string alias) => GetUI(alias);

    /// <summary>Creates the template as a child of the scene object "Canvas" and returns it.</summary>
    public static SceneObject? GetUI(string alias)
    {
        var canvas = SceneObject.Find("Canvas");
        if (canvas is null) Log.Error($"There is no \"Canvas\" to open '{alias}' in; it opens at the top of the scene.");
        return GetUI(alias, canvas?.Transform);
    }

    /// <summary>Creates the template under <paramref name="parent"/>, or at the top of the scene when it is null.</summary>
    public static SceneObject? GetUI(string alias, Transform? parent)
    {
        var registry = EnsureInstance();
        var template = registry.GetPrefab(alias);
        if (template is null)
        {
            Log.Error($"No template is registered under the alias '{alias}'.");
            return null;
        }
        return template.Instantiate(parent);
    }
}
