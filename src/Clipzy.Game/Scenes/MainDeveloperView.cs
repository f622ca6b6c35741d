using System.Collections;
using Clipzy.Engine;

namespace Clipzy.Game.Scenes;

/// <summary>A developer view of the main scene, opened directly with its services, that then runs a script of its own.</summary>
public static class MainDeveloperView
{
    /// <summary>How long the opening overlay takes to fade before a view's script starts.</summary>
    private const float OPENING_SECONDS = 0.8f;

    public static DeveloperView Of(string name, string help, Func<IEnumerator> script) =>
        new(name, help, scene =>
        {
            // Opened directly, without the boot scene's scheduler and player record.
            BootServices.EnsureForDirectScene();
            GameScenes.BuildMain(scene);
            new SceneObject("DeveloperView").AddComponent(new Script(script));
        });

    /// <summary>
    /// A view whose script starts once the opening has faded. With <paramref name="sampleStore"/> the save store
    /// becomes an in-memory sample as soon as the record is read (the first frame), so whatever the script buys,
    /// spins or dresses never reaches the player's own store.
    /// </summary>
    public static DeveloperView AfterOpening(string name, string help, Func<IEnumerator> script, bool sampleStore = true) =>
        Of(name, help, () => Opened(script, sampleStore));

    private static IEnumerator Opened(Func<IEnumerator> script, bool sampleStore)
    {
        yield return null;
        if (sampleStore) SampleStore.Use();
        yield return Wait.Seconds(OPENING_SECONDS);
        yield return script();
    }

    private sealed class Script(Func<IEnumerator> script) : Component
    {
        protected override void OnStart() => StartRoutine(script());
    }
}
