using Clipzy.Engine;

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

    /// <summary>Makes the loading overlay at the top level of the scene; the shell sets it at start-up (the "LoadingCanvas" template).</summary>
    public static Func<SceneObject?>? LoadingOverlay { get; set; }

    /// <summary>The loading overlay at the top level of the scene, or none (with a warning) when there is none to make.</summary>
    public static SceneObject? SpawnLoader()
    {
        var overlay = LoadingOverlay?.Invoke();
        if (overlay is null) Log.Warning("SpawnLoader: no \"LoadingCanvas\" template is registered.");
        return overlay;
    }
}
