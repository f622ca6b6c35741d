namespace Clipzy.Game.Music;

/// <summary>
/// A song written as a compact score: tempo, the sounds of its parts, named drum grooves, bass lines,
/// chord rhythms, arpeggios and melodies, and the sections that put them together bar by bar. The game
/// keeps only these small texts and synthesises the audio when a track is loaded.
/// </summary>
public sealed class MusicScore
{
    public string Title { get; set; } = "";

    public string Artist { get; set; } = "";

    /// <summary>Free text for the reader of the score (pop, house, lo-fi…).</summary>
    public string Style { get; set; } = "";

    /// <summary>Beats per minute; one bar is four beats of four steps.</summary>
    public float Tempo { get; set; } = 120f;

    /// <summary>Free text naming the key the chords and melodies are written in.</summary>
    public string Key { get; set; } = "";

    /// <summary>How far every second step is pushed late, as a share of a step (0 straight, 0.33 shuffled).</summary>
    public float Swing { get; set; }

    /// <summary>Seeds the noise of the drums and the small variations of loudness.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>How deeply the kick ducks the bass, chords and arpeggio (0 none, 1 full).</summary>
    public float Sidechain { get; set; }

    /// <summary>Size of the shared room, 0 dry to 1 large.</summary>
    public float Room { get; set; } = 0.5f;

    public ScoreVoices Voices { get; set; } = new();

    public DrumKit Drums { get; set; } = new();

    public Dictionary<string, DrumGroove> Grooves { get; set; } = new();

    /// <summary>Bass rhythms over the chord: r root, t third, f fifth, s seventh, o octave up, l octave down, - hold, . rest.</summary>
    public Dictionary<string, string> Basslines { get; set; } = new();

    /// <summary>Chord rhythms: x strike, - hold, . rest.</summary>
    public Dictionary<string, string> Comps { get; set; } = new();

    /// <summary>Arpeggios: 1–4 pick a chord note from the bottom, 5–8 the same an octave up, - hold, . rest.</summary>
    public Dictionary<string, string> Arps { get; set; } = new();

    /// <summary>Melodies as notes with lengths in steps ("E5:2 D5:2 .:4"); a rest is ".".</summary>
    public Dictionary<string, string> Melodies { get; set; } = new();

    public List<ScoreSection> Sections { get; set; } = new();
}
