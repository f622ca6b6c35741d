namespace Clipzy.Game.Character.Designs;

/// <summary>A single motif printed on the front of the top.</summary>
public enum ChestPrint
{
    None,
    Star,
    Heart,
    Lightning,
    Smile,
    Circle,
    Stripe,
    Buttons,
}
