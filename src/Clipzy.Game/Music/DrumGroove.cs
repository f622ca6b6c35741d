namespace Clipzy.Game.Music;

/// <summary>
/// One bar (or several) of drums, one text per drum with a character per step: x hit, X accent,
/// o ghost, . rest. Texts may be 16 steps or any multiple, and repeat bar by bar.
/// </summary>
public sealed class DrumGroove
{
    public string? Kick { get; set; }

    public string? Snare { get; set; }

    public string? Clap { get; set; }

    public string? Hat { get; set; }

    public string? OpenHat { get; set; }

    public string? Perc { get; set; }

    public string? Shaker { get; set; }
}
