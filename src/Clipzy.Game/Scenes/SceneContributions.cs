using Clipzy.Engine;

namespace Clipzy.Game.Scenes;

/// <summary>
/// Lets each subsystem add its own objects to a scene after the scene's base layout is built
/// (the wallet display to "Main", say), so one scene file does not have to know every screen.
/// A scene with a typed shell hands it to its contributions (<see cref="Add{TShell}"/>, the main
/// scene's <see cref="MainShell"/>); the others get the scene. Orders are named in <see cref="InstallOrder"/>.
/// </summary>
public static class SceneContributions
{
    private static readonly List<(string Scene, int Order, Action<Scene, object?> Build)> All = new();

    /// <summary>Adds <paramref name="build"/> to every load of <paramref name="scene"/>; lower order runs first.</summary>
    public static void Add(string scene, int order, Action<Scene> build) => All.Add((scene, order, (s, _) => build(s)));

    /// <summary>Adds <paramref name="build"/>, which receives the scene's typed shell, to every load of <paramref name="scene"/>; lower order runs first.</summary>
    public static void Add<TShell>(string scene, int order, Action<TShell> build) where TShell : class =>
        All.Add((scene, order, (_, shell) => build(shell as TShell
            ?? throw new InvalidOperationException($"The scene {scene} was built without its {typeof(TShell).Name}, which a contribution needs."))));

    /// <summary>Runs the contributions to <paramref name="scene"/>; the scene builders call this last.</summary>
    public static void Apply(Scene scene) => Apply(scene, scene.Name);

    /// <summary>
    /// Runs the contributions to the scene named <paramref name="asScene"/> on <paramref name="scene"/> (a
    /// developer view of a game scene), handing typed ones <paramref name="shell"/>.
    /// </summary>
    public static void Apply(Scene scene, string asScene, object? shell = null)
    {
        foreach (var c in All.Where(c => c.Scene == asScene).OrderBy(c => c.Order).ToList())
            c.Build(scene, shell);
    }

    internal static void Clear() => All.Clear();
}
