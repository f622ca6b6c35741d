namespace Clipzy.Game.Music;

/// <summary>How the drum voices of a score sound.</summary>
public sealed class DrumKit
{
    /// <summary>Resting pitch of the kick in Hz; lower is deeper.</summary>
    public float KickPitch { get; set; } = 52f;

    /// <summary>Seconds the kick rings; long values make an 808 boom.</summary>
    public float KickDecay { get; set; } = 0.32f;

    public float KickVolume { get; set; } = 0.95f;

    /// <summary>Body pitch of the snare in Hz.</summary>
    public float SnareTone { get; set; } = 190f;

    public float SnareDecay { get; set; } = 0.14f;

    public float SnareVolume { get; set; } = 0.55f;

    public float ClapVolume { get; set; } = 0.5f;

    public float HatDecay { get; set; } = 0.04f;

    public float HatVolume { get; set; } = 0.22f;

    public float OpenHatVolume { get; set; } = 0.18f;

    public float PercPitch { get; set; } = 780f;

    public float PercVolume { get; set; } = 0.3f;

    public float ShakerVolume { get; set; } = 0.14f;

    public float CrashVolume { get; set; } = 0.22f;

    /// <summary>Send of the snare and clap to the room.</summary>
    public float Reverb { get; set; } = 0.12f;

    /// <summary>Lo-fi crackle under the whole track, 0 none.</summary>
    public float Vinyl { get; set; }
}
