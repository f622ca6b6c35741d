using Clipzy.Engine;
using Clipzy.Engine.Storage;

namespace Clipzy.Game.Sound;

/// <summary>
/// The player's music and sound levels and mute, kept in the machine's settings file and put into the
/// mix over every source; the settings sheet and the M key change them.
/// </summary>
public static class AudioSettings
{
    public const string MusicKey = "audio.music";
    public const string SoundKey = "audio.sound";
    public const string MutedKey = "audio.muted";

    /// <summary>Puts the kept levels into the mix (at start, and after a settings file was read).</summary>
    public static void Apply()
    {
        AudioMix.MusicVolume = Settings.Number(MusicKey, 1f);
        AudioMix.SoundVolume = Settings.Number(SoundKey, 1f);
        AudioMix.Muted = Settings.Flag(MutedKey, false);
    }

    public static void SetMusic(float level)
    {
        AudioMix.MusicVolume = level;
        Settings.Set(MusicKey, AudioMix.MusicVolume);
    }

    public static void SetSound(float level)
    {
        AudioMix.SoundVolume = level;
        Settings.Set(SoundKey, AudioMix.SoundVolume);
    }

    public static void SetMuted(bool muted)
    {
        AudioMix.Muted = muted;
        Settings.Set(MutedKey, muted);
    }

    public static void ToggleMute() => SetMuted(!AudioMix.Muted);
}
