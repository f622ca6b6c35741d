namespace Clipzy.Game.Economy;

/// <summary>How a rewarded advert ended for the player.</summary>
public enum AdsResultType
{
    /// <summary>The player watched long enough: the reward is earned.</summary>
    Completed = 0,

    /// <summary>The advert was closed (after a reward or without one), or none could be shown.</summary>
    Canceled = 1,
}
