using Clipzy.Engine;
using Clipzy.Game.Scenes;

namespace Clipzy.Game;

/// <summary>
/// Every developer view of the game, read from the <see cref="IDeveloperViews"/> sources: the one
/// list that --help prints, --scene opens and the tests walk.
/// </summary>
public static class DeveloperViews
{
    /// <summary>First build position of the views, after the game's own scenes.</summary>
    public const int FirstBuildIndex = 100;

    private static readonly Lazy<IReadOnlyList<DeveloperView>> Found = new(Find);

    /// <summary>The views by name.</summary>
    public static IReadOnlyList<DeveloperView> All => Found.Value;

    /// <summary>Registers every view as a scene (with the subsystems' contributions) after the game's scenes.</summary>
    internal static void Register()
    {
        var index = FirstBuildIndex;
        foreach (var view in All)
            SceneManager.Register(view.Name, index++, GameScenes.WithContributions(view.Build));
    }

    private static IReadOnlyList<DeveloperView> Find()
    {
        var views = typeof(DeveloperViews).Assembly.GetTypes()
            .Where(t => typeof(IDeveloperViews).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false } && t.GetConstructor(Type.EmptyTypes) is not null)
            .SelectMany(t => ((IDeveloperViews)Activator.CreateInstance(t)!).Views)
            .OrderBy(v => v.Name, StringComparer.Ordinal)
            .ToList();
        var twice = views.GroupBy(v => v.Name).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null) throw new InvalidOperationException($"Two developer views are named '{twice.Key}'.");
        return views;
    }
}
