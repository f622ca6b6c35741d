/*
 * Groups the sound settings of the pitched parts; assigning a new VoiceSettings replaces a part's
 * whole preset with that class's plain defaults.
 */
namespace Clipzy.Game.Music;

/// <summary>The four pitched parts of a score.</summary>
public sealed class ScoreVoices
{
    public VoiceSettings Bass { get; set; } = VoiceSettings.DefaultBass();

    public VoiceSettings Chords { get; set; } = VoiceSettings.DefaultChords();

    public VoiceSettings Arp { get; set; } = VoiceSettings.DefaultArp();

    public VoiceSettings Lead { get; set; } = VoiceSettings.DefaultLead();
}
