using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Platform;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy;

/// <summary>
/// The one way the game shows a rewarded advert: <see cref="Show"/> picks a module with an advert
/// ready, or has the last one load and show; a watched advert reports Completed and then Canceled.
/// Screens use <see cref="ShowBehindLoader"/>, which puts the loading overlay up while the advert
/// loads and acts on the first result only. The component preloads an advert for every module when it starts.
/// </summary>
public class AdsController : Component
{
    /// <summary>One module per advert unit; the game uses a single unit, named by its settings.</summary>
    public static List<AdsModule> modulesList = new() { new AdsModule(AdSettings.ReadRewardedAdUnitId(DataFolder.Path)) };

    /// <summary>The advert service behind every module: the game's own in-house adverts unless replaced.</summary>
    public static IRewardedAdService Service { get; set; } = new HouseAdService();

    /// <summary>Makes the one preloader of the run unless it exists; it outlives the scenes.</summary>
    public static void EnsurePreloader()
    {
        if (SceneObject.FindComponent<AdsController>() is not null) return;
        var preloader = new SceneObject("AdsController");
        preloader.AddComponent<AdsController>();
        SceneObject.Persist(preloader);
    }

    protected override void OnStart()
    {
        foreach (var module in modulesList)
            module.LoadAd(() => { });
    }

    /// <summary>
    /// Shows a rewarded advert behind the "LoadingCanvas" overlay and acts on its first result only, so a
    /// reward is never given twice: <paramref name="onCompleted"/> when it was watched to the end,
    /// <paramref name="onClosed"/> when it was closed early or none could be shown. The overlay goes down
    /// before either runs.
    /// </summary>
    public static void ShowBehindLoader(Action onCompleted, Action? onClosed = null)
    {
        var loading = PrefabsController.GetUI(Prefab.LOADING_CANVAS, null);
        var settled = false;
        Show(result =>
        {
            if (settled) return;
            settled = true;
            if (loading is not null) SceneObject.Destroy(loading);
            if (result == AdsResultType.Completed) onCompleted();
            else onClosed?.Invoke();
        });
    }

    public static void Show(Action<AdsResultType> onAdResult)
    {
        var ready = modulesList.FirstOrDefault(m => m.IsAdLoaded);
        if (ready is not null)
        {
            Log.Info("[ADS CONTROLLER] Loaded module exists!");
            ready.Show(result => onAdResult(result));
            return;
        }
        Log.Info("[ADS CONTROLLER] Loaded module NOT exists!");
        modulesList[^1].Show(result => onAdResult(result));
    }
}
