namespace Clipzy.Game.Music;

/// <summary>How one pitched part sounds: oscillator, envelope, filter and where it sits in the mix.</summary>
public sealed class VoiceSettings
{
    /// <summary>saw, square, pulse, triangle, sine or organ.</summary>
    public string Wave { get; set; } = "saw";

    /// <summary>Where the part sits: the octave of a bass or arpeggio, the centre octave of chord voicings, a shift for melodies.</summary>
    public int Octave { get; set; } = 4;

    /// <summary>Spread of a second oscillator in cents; 0 plays one.</summary>
    public float Detune { get; set; }

    /// <summary>Level of a sine one octave below.</summary>
    public float Sub { get; set; }

    public float Attack { get; set; } = 0.005f;

    public float Decay { get; set; } = 0.2f;

    public float Sustain { get; set; } = 0.7f;

    /// <summary>Seconds a note fades after its gate closes, at most <see cref="MaxRelease"/>.</summary>
    public float Release { get; set; } = 0.1f;

    public const float MaxRelease = 2f;

    /// <summary>Low-pass cutoff in Hz at rest.</summary>
    public float Cutoff { get; set; } = 3000f;

    /// <summary>0 smooth to 0.9 ringing.</summary>
    public float Resonance { get; set; } = 0.2f;

    /// <summary>Hz the cutoff opens at the start of a note, falling back over <see cref="FilterDecay"/>.</summary>
    public float EnvAmount { get; set; }

    public float FilterDecay { get; set; } = 0.2f;

    public float Volume { get; set; } = 0.5f;

    public float Pan { get; set; }

    /// <summary>How far apart the two detuned oscillators are panned.</summary>
    public float Width { get; set; }

    public float Reverb { get; set; } = 0.15f;

    /// <summary>Send to the dotted-eighth echo.</summary>
    public float Echo { get; set; }

    /// <summary>Vibrato depth in semitones, coming in after a short wait.</summary>
    public float Vibrato { get; set; }

    public float VibratoRate { get; set; } = 5.5f;

    /// <summary>Soft saturation, 0 clean to 1 warm.</summary>
    public float Drive { get; set; }

    /// <summary>Share of each note's length that sounds before the release (staccato below 1).</summary>
    public float Gate { get; set; } = 0.9f;

    /// <summary>Seconds a note slides from the previous pitch (basses and leads).</summary>
    public float Glide { get; set; }

    public static VoiceSettings DefaultBass() => new()
    {
        Wave = "saw",
        Octave = 2,
        Cutoff = 500,
        Resonance = 0.3f,
        EnvAmount = 1200,
        FilterDecay = 0.15f,
        Decay = 0.25f,
        Sustain = 0.6f,
        Release = 0.06f,
        Volume = 0.55f,
        Sub = 0.4f,
        Reverb = 0f,
    };

    public static VoiceSettings DefaultChords() => new()
    {
        Wave = "saw",
        Octave = 4,
        Detune = 10,
        Cutoff = 1800,
        Attack = 0.02f,
        Decay = 0.4f,
        Sustain = 0.6f,
        Release = 0.25f,
        Volume = 0.22f,
        Width = 0.7f,
        Reverb = 0.3f,
    };

    public static VoiceSettings DefaultArp() => new()
    {
        Wave = "square",
        Octave = 4,
        Cutoff = 2500,
        Decay = 0.12f,
        Sustain = 0.2f,
        Release = 0.08f,
        Volume = 0.16f,
        Pan = 0.25f,
        Reverb = 0.25f,
        Echo = 0.25f,
        Gate = 0.6f,
    };

    public static VoiceSettings DefaultLead() => new()
    {
        Wave = "square",
        Octave = 0,
        Cutoff = 3500,
        EnvAmount = 1500,
        Decay = 0.3f,
        Sustain = 0.6f,
        Release = 0.12f,
        Volume = 0.26f,
        Reverb = 0.25f,
        Echo = 0.2f,
        Vibrato = 0.15f,
    };
}
