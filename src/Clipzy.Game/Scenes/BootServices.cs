using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.Economy;
using Clipzy.Game.UI;

namespace Clipzy.Game.Scenes;

/// <summary>
/// The long-lived services, made where they are missing. Every way into the game goes through here:
/// the boot scene, a scene opened directly with --scene, the developer views and the test host. Each
/// step is safe to run again, so whichever comes first makes a service and the others find it.
/// </summary>
public static class BootServices
{
    /// <summary>What every scene relies on: the scheduler, the template registry and the advert preloader.</summary>
    public static void Ensure()
    {
        if (TimeUtility.Instance is null) new SceneObject("TimeUtility").AddComponent<TimeUtility>();
        PrefabsController.EnsureInstance();
        AdsController.EnsurePreloader();
    }

    /// <summary>
    /// For a scene opened without the boot scene: the services above, and what the boot would have read
    /// (the catalogue, the name list and the player record) where it is missing. The dance tables are
    /// the dance's own business: the main scene's dance part calls <see cref="EnsureDanceTables"/>.
    /// </summary>
    public static void EnsureForDirectScene()
    {
        Ensure();
        if (ItemsDB.Instance is null)
        {
            try { ItemsDB.Instance = CatalogueFile.Load(); }
            catch (CatalogueLoadException e) { Log.Error(e.Message); }
        }
        if (RandomNameGenerator.randomNamesStack.boys.Count == 0 && RandomNameGenerator.randomNamesStack.girls.Count == 0)
            RandomNameGenerator.LoadNames();
        // A new record schedules its energy check, so it is read once the scheduler above has come alive.
        if (RuntimeDB.localUser is null) new SceneObject("DirectOpenRecord").AddComponent<DirectOpenRecord>();
    }

    /// <summary>The figure-to-move and figure-to-picture tables, published here when the boot scene has not.</summary>
    public static void EnsureDanceTables()
    {
        if (AnimatorTriggersDB.Instance is not null && SwipeImagesDB.Instance is not null) return;
        Log.Warning("The dance tables were not published by the boot scene; publishing them now.");
        AnimatorTriggersDB.Instance ??= DanceTablePublisher.LoadTriggers();
        SwipeImagesDB.Instance ??= DanceTablePublisher.LoadPictures();
    }

    /// <summary>Publishes the figure-to-move and figure-to-picture tables (the boot scene's loader calls it).</summary>
    public static void PublishDanceTables() => DanceTablePublisher.Publish();
}
