namespace Clipzy.Game.Art;

/// <summary>
/// Text sizes in canvas units (the 1080×1920 reference canvas). Half of each is what a 540×960
/// window shows in pixels, so nothing is smaller than 13 px there.
/// </summary>
public static class TypeScale
{
    /// <summary>Big numbers and the logo's word mark.</summary>
    public const float Display = 104f;
    /// <summary>Screen and panel titles.</summary>
    public const float Title = 72f;
    public const float Heading = 56f;
    /// <summary>Button captions.</summary>
    public const float Button = 50f;
    public const float Body = 44f;
    /// <summary>Navigation captions, counters on cards.</summary>
    public const float Label = 36f;
    public const float Caption = 32f;
    /// <summary>The smallest text the game draws (badge counts).</summary>
    public const float Tiny = 28f;
}
