using Clipzy.Game.Platform;

namespace Clipzy.Game.Economy;

/// <summary>
/// The game's own advert service: an advert "loads" after a short wait and plays as a full-screen
/// promotion of Clipzy items with a countdown and a close button. No network is involved.
/// </summary>
public sealed class HouseAdService : IRewardedAdService
{
    /// <summary>Seconds an advert takes to load: long enough that the loading overlay is seen.</summary>
    public const float LOAD_SECONDS = 1.2f;

    /// <summary>Seconds the player watches before the reward is earned.</summary>
    public const int WATCH_SECONDS = 5;

    public IRewardedAd CreateRewardedAd(string adUnitId) => new HouseRewardedAd(adUnitId);
}
