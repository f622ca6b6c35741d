namespace Clipzy.Game.Platform;

/// <summary>
/// The rewarded-video advert service. Each load uses a fresh advert handle made for one advert unit.
/// Whatever thread the service works on, it raises the handles' events on the game's frame loop,
/// because their handlers touch scene objects.
/// </summary>
public interface IRewardedAdService
{
    /// <summary>A new, not yet loaded advert for the unit <paramref name="adUnitId"/>.</summary>
    IRewardedAd CreateRewardedAd(string adUnitId);
}
