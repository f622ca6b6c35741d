using Clipzy.Engine;
using Clipzy.Game.UI;

namespace Clipzy.Game.Core;

/// <summary>
/// Scene switches for the controls of a scene: each puts the loading overlay up first, so the
/// player sees the game working while the next scene is built. With <see cref="DDOL"/> the object
/// it sits on survives scene changes.
/// </summary>
public class SceneHelper : Component
{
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

    /// <summary>Puts up the "LoadingCanvas" overlay at the top of the scene.</summary>
    public void SpawnLoader() => PrefabsController.GetUI(Prefab.LOADING_CANVAS, null);
}
