namespace Clipzy.Game.Art;

/// <summary>Corner radii, spacing and control heights shared by every screen, in canvas units.</summary>
public static class Metrics
{
    public const float RadiusPanel = 64f;
    public const float RadiusCard = 44f;
    public const float RadiusSmall = 28f;

    /// <summary>The smallest touch target: about 9 mm on a phone.</summary>
    public const float TouchTarget = 120f;
    public const float ButtonHeight = 150f;
    public const float IconButtonSize = 128f;
    public const float PillHeight = 96f;

    public const float Gap = 24f;
    public const float GapLarge = 48f;
    /// <summary>Inner margin of panels and the screen edge.</summary>
    public const float Margin = 48f;

    /// <summary>The navigation bar's height, including its raised middle button.</summary>
    public const float NavigationHeight = 220f;
    /// <summary>Height of the row of bars along the top of the main screen (wallet, user badge).</summary>
    public const float TopBarHeight = 150f;

    /// <summary>How long panels take to open and close.</summary>
    public const float OpenSeconds = 0.28f;
    public const float CloseSeconds = 0.2f;
}
