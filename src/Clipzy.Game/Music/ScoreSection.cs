namespace Clipzy.Game.Music;

/// <summary>A run of bars that share chords, groove and parts. Part names refer to the score's tables; none leaves the part silent.</summary>
public sealed class ScoreSection
{
    public string Name { get; set; } = "";

    public int Bars { get; set; } = 4;

    /// <summary>One chord per bar ("Am F C G"), repeated when the section is longer; "Am,G" splits a bar in two.</summary>
    public string Chords { get; set; } = "";

    public string? Groove { get; set; }

    /// <summary>The groove of the section's last bar, for a fill into the next one.</summary>
    public string? Fill { get; set; }

    public string? Bass { get; set; }

    public string? Comp { get; set; }

    public string? Arp { get; set; }

    /// <summary>Melody names played one after another, repeated to fill the section.</summary>
    public string? Lead { get; set; }

    /// <summary>A crash cymbal on the first beat.</summary>
    public bool Crash { get; set; }

    /// <summary>Loudness of the whole section (an intro can start soft).</summary>
    public float Level { get; set; } = 1f;
}
