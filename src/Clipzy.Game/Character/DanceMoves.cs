namespace Clipzy.Game.Character;

/// <summary>
/// The character's dance vocabulary: one state-machine trigger per figure the player can draw, and the
/// names of the idle and greeting states. The figure-to-move table of the catalogue uses exactly these,
/// and every move's clip carries its trigger in its name.
/// </summary>
public static class DanceMoves
{
    /// <summary>The looping idle state and the trigger that returns to it.</summary>
    public const string NewIdle = "NewIdle";

    /// <summary>The greeting played when the dance controller starts.</summary>
    public const string Hello = "AaHello";

    /// <summary>A calm idle used by the hint buttons between demonstrations.</summary>
    public const string Idle = "Idle";

    public const string Twirl = "Move_Twirl";
    public const string Robot = "Move_Robot";
    public const string Disco = "Move_Disco";
    public const string Wave = "Move_Wave";
    public const string Shuffle = "Move_Shuffle";
    public const string Floss = "Move_Floss";
    public const string Pop = "Move_Pop";
    public const string StarJump = "Move_StarJump";
    public const string Moonwalk = "Move_Moonwalk";
    public const string Point = "Move_Point";

    /// <summary>Booleans of the preview character on the customization screen.</summary>
    public const string RelaxBool = "Relax";
    public const string VictoryBool = "Victory";
    public const string FlyIdleBool = "Fly Idle";

    /// <summary>Figure name → move trigger, in the order of the figure table.</summary>
    public static readonly IReadOnlyList<KeyValuePair<string, string>> FigureToTrigger = new KeyValuePair<string, string>[]
    {
        new("Circle", Twirl),
        new("Triangle", Robot),
        new("Lightbolt", Disco),
        new("V", Wave),
        new("Three", Shuffle),
        new("DoubleU", Floss),
        new("P", Pop),
        new("Star", StarJump),
        new("Pigtail", Moonwalk),
        new("Arrow", Point),
    };

    /// <summary>Every move trigger, in the order of the figure table.</summary>
    public static readonly IReadOnlyList<string> Triggers = FigureToTrigger.Select(p => p.Value).ToArray();

    /// <summary>The move trigger of a figure name, or null when the figure has no move.</summary>
    public static string? TriggerOf(string figureName)
    {
        foreach (var (figure, trigger) in FigureToTrigger)
            if (figure == figureName) return trigger;
        return null;
    }
}
