using Clipzy.Engine;
using Clipzy.Game.UI;

namespace Clipzy.Game.Core;

/// <summary>
/// Scene switching for authored controls: each load first puts up the loading overlay, so the
/// player sees the game working while the next scene is built.
/// </summary>
public class SceneHelper : Component
{
    /// <summary>When true, the object survives scene changes.</summary>
    public bool DDOL;

    protected override void OnStart()
    {
        if (DDOL) SceneObject.Persist(SceneObject);
    }

    public void LoadSceneByName(string sceneName)
    {
        SpawnLoader();
        SceneManager.Load(sceneName);
    }

    public void LoadSceneAsyncByName(string sceneName)
    {
        SpawnLoader();
        SceneManager.LoadAsync(sceneName);
    }

    public void LoadSceneAsyncAdditiveByName(string sceneName)
    {
        SpawnLoader();
        SceneManager.LoadAsyncAdditive(sceneName);
    }

    /// <summary>An instance of the "LoadingCanvas" template at the top level of the scene.</summary>
    public static SceneObject? SpawnLoader()
    {
        var template = PrefabsController.GetInstance?.GetPrefab(Prefab.LOADING_CANVAS);
        if (template is null)
        {
            Log.Warning("SpawnLoader: no \"LoadingCanvas\" template is registered.");
            return null;
        }
        return template.Instantiate(null);
    }
}
