namespace Clipzy.Engine;

/// <summary>
/// The player's mix over every source: one level for music (the songs and their previews), one for
/// sound effects, and mute over both. Sources are heard at their own volume times their kind's level.
/// </summary>
public static class AudioMix
{
    private static float _music = 1f, _sound = 1f;

    public static float MusicVolume { get => _music; set => _music = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f); }

    public static float SoundVolume { get => _sound; set => _sound = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f); }

    public static bool Muted { get; set; }

    /// <summary>The level a source of this kind is heard at.</summary>
    public static float LevelFor(bool music) => Muted ? 0f : music ? _music : _sound;

    internal static void Reset() => (_music, _sound, Muted) = (1f, 1f, false);
}
