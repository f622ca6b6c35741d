namespace Clipzy.Engine;

/// <summary>
/// Plays one clip. The source keeps its own playing state and time, so a machine without a sound
/// device behaves exactly like one with it; the audio backend, when there is one, only makes it heard.
/// </summary>
public sealed class AudioSource : Component
{
    private float _time;
    private bool _paused;

    /// <summary>Where sound goes; null (no device) keeps everything silent.</summary>
    public static IAudioBackend? Backend { get; set; }

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Music (a song, a preview) follows the music level of the mix; everything else the sound level.</summary>
    public bool IsMusic { get; set; }

    /// <summary>What the source is heard at: its own volume under the player's mix.</summary>
    public float HeardVolume => Volume * AudioMix.LevelFor(IsMusic);

    public bool IsPlaying { get; private set; }

    /// <summary>Playback position in seconds.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Math.Max(0f, value);
            if (IsPlaying && Clip is not null) Backend?.Play(this, Clip, _time);
        }
    }

    public void Play()
    {
        if (Clip is null) return;
        _time = 0f;
        _paused = false;
        IsPlaying = true;
        Backend?.Play(this, Clip, 0f);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        _paused = true;
        Backend?.Pause(this);
    }

    public void Resume()
    {
        if (!_paused || Clip is null) return;
        _paused = false;
        IsPlaying = true;
        Backend?.Resume(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        _paused = false;
        _time = 0f;
        Backend?.Stop(this);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || Clip is null) return;
        _time += Engine.Time.DeltaTime;
        if (_time < Clip.Length) { Backend?.Update(this, HeardVolume); return; }
        if (Loop) { _time %= Math.Max(0.001f, Clip.Length); Backend?.Play(this, Clip, _time); }
        else Stop();
    }

    protected override void OnDisable() => Stop();
}

/// <summary>Makes audio sources heard.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source, AudioClip clip, float fromSeconds);

    void Pause(AudioSource source);

    void Resume(AudioSource source);

    void Stop(AudioSource source);

    void Update(AudioSource source, float volume);
}
