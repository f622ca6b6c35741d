using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Social;

namespace Clipzy.Game.Scenes;

/// <summary>
/// Lays out the boot scene: the long-lived services (scheduler, record holder, template registry),
/// the comment reader, the game loader with the authored tables, and the intro.
/// </summary>
public static class BootSceneBuilder
{
    /// <summary>The hidden scene that --scene NAME boots through: the services, then NAME at once.</summary>
    public const string DirectBootScene = "DirectBoot";

    public static void Build(Scene scene)
    {
        var loader = BuildServices();
        if (loader is null) return;
        var (canvas, camera) = BootIntro.Build();
        loader.Canvas = canvas;
        loader.Camera = camera;
    }

    /// <summary>
    /// A developer shortcut: the same services and tables as a normal boot, with the record loaded on
    /// the first frame, and then <paramref name="target"/> opens straight away instead of the intro.
    /// </summary>
    public static Action<Scene> BuildDirect(string target) => _ =>
    {
        var loader = BuildServices();
        if (loader is not null) loader.openDirectly = target;
    };

    private static GameLoader? BuildServices()
    {
        ItemsDB catalogue;
        try
        {
            catalogue = CatalogueFile.Load();
        }
        catch (CatalogueLoadException e)
        {
            // Without its catalogue the game cannot build a player; say so and stop here,
            // leaving the stored progress untouched.
            Log.Error(e.Message);
            BootIntro.BuildDamagedDataNotice(e.Message);
            return null;
        }

        BootServices.Ensure();
        new SceneObject("JSONContentReader").AddComponent<JSONContentReader>();
        new SceneObject("RuntimeDB").AddComponent<RuntimeDB>();

        var loader = new SceneObject("GameLoader").AddComponent<GameLoader>();
        loader.itemsDB = catalogue;
        loader.publishDanceTables = BootServices.PublishDanceTables;
        loader.mainScene = GameScenes.Main;
        loader.firstRunScene = GameScenes.CharacterCustomization;
        return loader;
    }
}
