using System.Collections;
using Clipzy.Engine;

namespace Clipzy.Game.Scenes;

/// <summary>A developer view of the main scene, opened directly with its services, that then runs a script of its own.</summary>
public static class MainDeveloperView
{
    public static DeveloperView Of(string name, string help, Func<IEnumerator> script) =>
        new(name, help, scene =>
        {
            // Opened directly, without the boot scene's scheduler and player record.
            BootServices.EnsureForDirectScene();
            GameScenes.BuildMain(scene);
            new SceneObject("DeveloperView").AddComponent(new Script(script));
        });

    private sealed class Script(Func<IEnumerator> script) : Component
    {
        protected override void OnStart() => StartRoutine(script());
    }
}
