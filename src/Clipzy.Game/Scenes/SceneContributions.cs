using Clipzy.Engine;

namespace Clipzy.Game.Scenes;

/// <summary>
/// Lets each subsystem add its own objects to a scene after the scene's base layout is built
/// (the wallet display to "Main", say), so one scene file does not have to know every screen.
/// </summary>
public static class SceneContributions
{
    private static readonly List<(string Scene, int Order, Action<Scene> Build)> All = new();

    /// <summary>Adds <paramref name="build"/> to every load of <paramref name="scene"/>; lower order runs first.</summary>
    public static void Add(string scene, int order, Action<Scene> build) => All.Add((scene, order, build));

    /// <summary>Runs the contributions to <paramref name="scene"/>; the scene builders call this last.</summary>
    public static void Apply(Scene scene) => Apply(scene, scene.Name);

    /// <summary>Runs the contributions to the scene named <paramref name="asScene"/> on <paramref name="scene"/> (a developer view of a game scene).</summary>
    public static void Apply(Scene scene, string asScene)
    {
        foreach (var c in All.Where(c => c.Scene == asScene).OrderBy(c => c.Order).ToList())
            c.Build(scene);
    }

    internal static void Clear() => All.Clear();
}
