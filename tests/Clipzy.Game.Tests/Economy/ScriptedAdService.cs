/*
 * Stands in for the advert service so that a test decides when an advert loads, pays and closes,
 * by raising the events the game listens to; Created keeps the adverts in order of creation.
 */
using Clipzy.Game.Platform;

namespace Clipzy.Game.Tests.Economy;

/// <summary>An advert service whose adverts load, play and close only when a test says so.</summary>
internal sealed class ScriptedAdService : IRewardedAdService
{
    public List<ScriptedAd> Created { get; } = new();

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        var ad = new ScriptedAd(adUnitId);
        Created.Add(ad);
        return ad;
    }

    /// <summary>
    /// Throws while no advert has been created.
    /// </summary>
    public ScriptedAd Latest => Created[^1];
}

internal sealed class ScriptedAd(string adUnitId) : IRewardedAd
{
    private bool _loaded;

    public event Action? Loaded;
    public event Action? Closed;
    public event Action? RewardEarned;

    public string AdUnitId { get; } = adUnitId;

    public bool LoadRequested { get; private set; }

    public bool Showing { get; private set; }

    public void LoadAd(AdRequest request) => LoadRequested = true;

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        // Showing uses up the loaded state, so a repeated call does nothing.
        if (!_loaded || Showing) return;
        _loaded = false;
        Showing = true;
    }

    public void FinishLoading()
    {
        _loaded = true;
        Loaded?.Invoke();
    }

    /// <summary>
    /// Does not check Showing, so the test must keep a sensible order itself.
    /// </summary>
    public void WatchToTheEnd() => RewardEarned?.Invoke();

    public void Close()
    {
        Showing = false;
        Closed?.Invoke();
    }
}
