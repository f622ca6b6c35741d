namespace Clipzy.Game.Platform;

/// <summary>
/// One rewarded advert of the advert service. A watched advert raises <see cref="RewardEarned"/>
/// while it is still on screen and <see cref="Closed"/> when the player closes it; an advert closed
/// early raises only <see cref="Closed"/>. After it has been shown it is no longer loaded.
/// </summary>
public interface IRewardedAd
{
    /// <summary>The advert has loaded and can be shown.</summary>
    event Action? Loaded;

    /// <summary>The player closed the advert.</summary>
    event Action? Closed;

    /// <summary>The player watched long enough to earn the reward.</summary>
    event Action? RewardEarned;

    /// <summary>Starts loading; <see cref="Loaded"/> follows on a later frame.</summary>
    void LoadAd(AdRequest request);

    bool IsLoaded();

    /// <summary>Puts the loaded advert on screen; does nothing when it is not loaded or already showing.</summary>
    void Show();
}
