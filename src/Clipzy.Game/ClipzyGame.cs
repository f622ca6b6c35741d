using System.Reflection;
using Clipzy.Engine;

namespace Clipzy.Game;

/// <summary>Installs the game's modules into the engine and opens the boot scene.</summary>
public static class ClipzyGame
{
    public const string BootScene = "Boot";

    /// <summary>Installs every <see cref="IGameModule"/> of the game, in order. Safe to call again after the host restarts.</summary>
    public static void Install()
    {
        Scenes.SceneContributions.Clear();
        foreach (var module in Modules())
            module.Install();
        DeveloperViews.Register();
    }

    /// <summary>
    /// Installs and opens the boot scene, or <paramref name="scene"/> directly (a developer option;
    /// by default the one named by --scene).
    /// </summary>
    public static void Start(string? scene = null)
    {
        scene ??= Application.CommandLine.Text(GameOptions.Scene);
        Install();
        ShowWindowIcon();
        if (scene is not null && !SceneManager.IsRegistered(scene))
        {
            Log.Error($"There is no scene named '{scene}'; booting normally.");
            scene = null;
        }
        if (scene is null || scene == BootScene)
        {
            SceneManager.Load(BootScene);
            return;
        }
        // A scene opened directly still needs the services a boot brings up.
        SceneManager.Register(Scenes.BootSceneBuilder.DirectBootScene, -2, Scenes.BootSceneBuilder.BuildDirect(scene));
        SceneManager.Load(Scenes.BootSceneBuilder.DirectBootScene);
    }

    // A missing icon leaves the desktop's own; the game runs the same.
    private static void ShowWindowIcon()
    {
        var icon = Resources.Load<Texture2D>(Art.BrandArt.WindowIconPath);
        if (icon is null) Log.Warning($"The window icon {Art.BrandArt.WindowIconPath} is missing; the window keeps the desktop's own.");
        else Application.SetWindowIcon(icon);
    }

    private static IEnumerable<IGameModule> Modules() =>
        typeof(ClipzyGame).Assembly.GetTypes()
            .Where(t => typeof(IGameModule).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false } && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (IGameModule)Activator.CreateInstance(t)!)
            .OrderBy(m => m.Order)
            .ThenBy(m => m.GetType().FullName, StringComparer.Ordinal);
}
