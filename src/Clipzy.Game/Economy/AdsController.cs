using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Platform;

namespace Clipzy.Game.Economy;

/// <summary>
/// The one way the game shows a rewarded advert: <see cref="Show"/> picks a module with an advert
/// ready, or has the last one load and show. Every caller puts up the "LoadingCanvas" overlay first
/// and removes it in its result handler, which must accept Completed followed by Canceled.
/// The component preloads an advert for every module when it starts.
/// </summary>
public class AdsController : Component
{
    /// <summary>One module per advert unit; the game uses a single unit, named by its settings.</summary>
    public static List<AdsModule> modulesList = new() { new AdsModule(AdSettings.ReadRewardedAdUnitId(DataFolder.Path)) };

    /// <summary>The advert service behind every module: the game's own in-house adverts unless replaced.</summary>
    public static IRewardedAdService Service { get; set; } = new HouseAdService();

    protected override void OnStart()
    {
        foreach (var module in modulesList)
            module.LoadAd(() => { });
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
