using Clipzy.Engine;

namespace Clipzy.Game.Economy;

/// <summary>
/// The economy's developer commands, on keys a player has no reason to press. They work on the
/// main screen (and the shop ones in the character editor too).
/// </summary>
public static class EconomyDeveloperKeys
{
    /// <summary>Opens the shop with a message, as a refused payment does.</summary>
    public const Key SHOP_WITH_MESSAGE = Key.F5;

    /// <summary>Starts the temporary offer.</summary>
    public const Key CREATE_TEMPORARY_OFFER = Key.F6;

    /// <summary>Ends the temporary offer.</summary>
    public const Key DESTROY_TEMPORARY_OFFER = Key.F7;

    /// <summary>Opens the energy refill window.</summary>
    public const Key OPEN_ENERGY_WINDOW = Key.F8;

    public const Key ADD_ONE_ENERGY = Key.F9;
    public const Key USE_ONE_ENERGY = Key.F10;
    public const Key USE_TEN_ENERGY = Key.F12;
}
