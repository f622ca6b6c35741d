using Clipzy.Engine;
using Clipzy.Game.Core;
using Clipzy.Game.Platform;

namespace Clipzy.Game.Economy;

/// <summary>
/// Keeps one advert of one advert unit loaded in advance and loads the next after each use. A
/// watched advert reports <see cref="AdsResultType.Completed"/> while it is still on screen and then
/// <see cref="AdsResultType.Canceled"/> when it is closed; one closed early reports only the second.
/// </summary>
public class AdsModule
{
    /// <summary>
    /// How long a <see cref="Show"/> that had to load first waits for the advert. A load that never
    /// finishes would otherwise leave the player behind the loading overlay for good, so after this
    /// the module reports <see cref="AdsResultType.Canceled"/>, which every caller treats as no reward.
    /// </summary>
    public const float LOAD_TIMEOUT = 10f;

    public IRewardedAd? rewardedAd;
    public string rewardedAdId;
    public Action? onAdLoaded;
    public Action<AdsResultType>? onAdResult;

    private Timer? _loadTimeout;

    public AdsModule(string rewardedAdId) => this.rewardedAdId = rewardedAdId;

    /// <summary>The module holds an advert that can be shown now.</summary>
    public bool IsAdLoaded => rewardedAd is not null && rewardedAd.IsLoaded();

    /// <summary>True while a <see cref="Show"/> is waiting for its advert to load.</summary>
    public bool IsWaitingForLoad => _loadTimeout is { IsDone: false };

    public void LoadAd(Action onAdLoaded)
    {
        Log.Info("[ " + rewardedAdId + " ] Called LoadAd()");
        var ad = AdsController.Service.CreateRewardedAd(rewardedAdId);
        rewardedAd = ad;
        ad.Loaded += HandleAdLoaded;
        ad.Closed += HandleAdClosed;
        ad.RewardEarned += HandleUserEarnedReward;
        ad.LoadAd(AdRequest.BuildDefault());
        this.onAdLoaded = onAdLoaded;
    }

    public void Show(Action<AdsResultType> onAdResult)
    {
        Log.Info("[ " + rewardedAdId + " ] Called Show()");
        this.onAdResult = onAdResult;
        if (IsAdLoaded)
        {
            rewardedAd!.Show();
            return;
        }
        LoadAd(ShowWhenLoaded);
        _loadTimeout?.Kill();
        _loadTimeout = TimeUtility.Delay(LOAD_TIMEOUT, LoadTimedOut);
    }

    // An advert that was still loading when this load began may report first; only the advert
    // now in hand ends the wait.
    private void ShowWhenLoaded()
    {
        if (!IsAdLoaded) return;
        _loadTimeout?.Kill();
        _loadTimeout = null;
        rewardedAd!.Show();
    }

    private void LoadTimedOut()
    {
        _loadTimeout = null;
        Log.Warning("[ " + rewardedAdId + " ] Rewarded Ad Load Timed Out");
        // If the advert turns up later it stays loaded for the next request instead of popping up unasked.
        onAdLoaded = null;
        onAdResult?.Invoke(AdsResultType.Canceled);
    }

    private void HandleAdLoaded()
    {
        Log.Info("[ " + rewardedAdId + " ] Rewarded Ad Loaded");
        onAdLoaded?.Invoke();
    }

    private void HandleUserEarnedReward()
    {
        Log.Info("[ " + rewardedAdId + " ] User Earned Reward");
        onAdResult?.Invoke(AdsResultType.Completed);
        LoadNextIfUsed();
    }

    private void HandleAdClosed()
    {
        Log.Info("[ " + rewardedAdId + " ] Rewarded Ad Closed");
        onAdResult?.Invoke(AdsResultType.Canceled);
        LoadNextIfUsed();
    }

    private void LoadNextIfUsed()
    {
        if (!IsAdLoaded) LoadAd(() => { });
    }
}
