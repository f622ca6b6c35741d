using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.Economy;

/// <summary>
/// The full-screen in-house advert: counts down the watch time, earns the reward when it runs out,
/// and closes on its close button (early or after the reward).
/// </summary>
public class HouseAdView : Component
{
    public const string OBJECT_NAME = "HouseAd";

    private HouseRewardedAd? _ad;
    private Timer? _countdown;

    /// <summary>Whole seconds still to watch before the reward.</summary>
    public int SecondsLeft { get; private set; } = HouseAdService.WATCH_SECONDS;

    public bool RewardEarned => SecondsLeft == 0;

    internal static HouseAdView Open(HouseRewardedAd ad)
    {
        var obj = new SceneObject(OBJECT_NAME);
        var view = obj.AddComponent<HouseAdView>();
        view._ad = ad;
        return view;
    }

    protected override void OnStart()
    {
        _countdown = TimeUtility.Interval(1f, HouseAdService.WATCH_SECONDS, Tick, true);
    }

    private void Tick(int secondsWatched)
    {
        SecondsLeft = HouseAdService.WATCH_SECONDS - secondsWatched;
        if (SecondsLeft == 0) _ad?.ReportRewardEarned();
    }

    /// <summary>The close button: ends the advert, with or without the reward.</summary>
    public void Close()
    {
        _ad?.ReportClosed();
        _ad = null;
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnDestroy()
    {
        _countdown?.Kill();
        // Leaving the scene while the advert plays still closes it, so its caller hears the end.
        _ad?.ReportClosed();
        _ad = null;
    }
}
