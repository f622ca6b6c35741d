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
    public static void Build(Scene scene)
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
            return;
        }

        new SceneObject("TimeUtility").AddComponent<TimeUtility>();
        BootServices.AddTemplateRegistry();
        new SceneObject("JSONContentReader").AddComponent<JSONContentReader>();
        new SceneObject("RuntimeDB").AddComponent<RuntimeDB>();

        var loader = new SceneObject("GameLoader").AddComponent<GameLoader>();
        loader.itemsDB = catalogue;
        loader.publishDanceTables = BootServices.PublishDanceTables;
        var (canvas, camera) = BootIntro.Build();
        loader.Canvas = canvas;
        loader.Camera = camera;
    }
}
