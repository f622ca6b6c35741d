using Clipzy.Engine;
using Clipzy.Game.Core;
using Clipzy.Game.Platform;

namespace Clipzy.Game.Economy;

/// <summary>One in-house advert: loads once, plays once through <see cref="HouseAdView"/>, then is spent.</summary>
internal sealed class HouseRewardedAd : IRewardedAd
{
    private enum Stage { New, Loading, Loaded, Showing, Spent }

    private Stage _stage = Stage.New;

    public HouseRewardedAd(string adUnitId) => AdUnitId = adUnitId;

    public event Action? Loaded;
    public event Action? Closed;
    public event Action? RewardEarned;

    public string AdUnitId { get; }

    public bool IsShowing => _stage == Stage.Showing;

    public void LoadAd(AdRequest request)
    {
        if (_stage != Stage.New) return;
        _stage = Stage.Loading;
        TimeUtility.Delay(HouseAdService.LOAD_SECONDS, () =>
        {
            if (_stage != Stage.Loading) return;
            _stage = Stage.Loaded;
            Loaded?.Invoke();
        });
    }

    public bool IsLoaded() => _stage == Stage.Loaded;

    public void Show()
    {
        if (_stage != Stage.Loaded)
        {
            Log.Warning($"[ {AdUnitId} ] an advert that is not loaded cannot be shown");
            return;
        }
        _stage = Stage.Showing;
        HouseAdView.Open(this);
    }

    /// <summary>The view's countdown ran out: the player has earned the reward.</summary>
    internal void ReportRewardEarned()
    {
        if (_stage == Stage.Showing) RewardEarned?.Invoke();
    }

    /// <summary>The view closed (its button, or its scene went away).</summary>
    internal void ReportClosed()
    {
        if (_stage != Stage.Showing) return;
        _stage = Stage.Spent;
        Closed?.Invoke();
    }
}
