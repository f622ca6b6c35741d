namespace Clipzy.Game.Platform;

/// <summary>What an advert load asks the service for; the game only ever sends the default request.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    /// <summary>The request every load of the game uses.</summary>
    public static AdRequest BuildDefault() => new();
}
