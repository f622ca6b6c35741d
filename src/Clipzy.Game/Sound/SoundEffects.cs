using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;

namespace Clipzy.Game.Sound;

/// <summary>
/// Plays the game's sound effects through a few voices of its own, at the one "sound" volume the player
/// sets. It lives on a persistent object made by the boot scene, taps every button, and is asked by name
/// from anywhere else: <see cref="Play"/> is quiet when there is no player (a bare test scene).
/// </summary>
public sealed class SoundEffects : Component
{
    public const string OBJECT_NAME = "SoundEffects";
    public const int VOICES = 6;

    /// <summary>The same effect is not restarted closer together than this (a fast wheel ticks every frame).</summary>
    public const float MIN_GAP_SECONDS = 0.03f;

    private static SoundEffects? _instance;

    public static SoundEffects? Instance => _instance;

    private readonly List<AudioSource> _voices = new();
    private readonly Dictionary<SoundEffect, AudioClip?> _clips = new();
    private readonly Dictionary<SoundEffect, float> _lastPlayed = new();
    private float _volume = 0.8f;
    private int _next;

    /// <summary>The "sound" volume, 0 (off) to 1, for every effect.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Raised for every effect that starts playing.</summary>
    public event Action<SoundEffect>? Played;

    /// <summary>Plays <paramref name="effect"/> if the game has its sound player.</summary>
    public static void Play(SoundEffect effect) => Instance?.PlayEffect(effect);

    /// <summary>Makes the persistent sound player unless there is one.</summary>
    public static SoundEffects Ensure()
    {
        if (Instance is { IsDestroyed: false } live) return live;
        var holder = new SceneObject(OBJECT_NAME);
        SceneObject.Persist(holder);
        return holder.AddComponent<SoundEffects>();
    }

    public void PlayEffect(SoundEffect effect)
    {
        if (_volume <= 0f) return;
        var now = Time.GameTime;
        if (_lastPlayed.TryGetValue(effect, out var last) && now - last < MIN_GAP_SECONDS && now >= last) return;
        if (!_clips.TryGetValue(effect, out var clip)) _clips[effect] = clip = Resources.Load<AudioClip>("Sounds/" + effect);
        if (clip is null) return;
        var voice = FreeVoice();
        voice.Clip = clip;
        voice.Volume = _volume;
        voice.Play();
        _lastPlayed[effect] = now;
        Played?.Invoke(effect);
    }

    private AudioSource FreeVoice()
    {
        foreach (var v in _voices)
            if (!v.IsPlaying) return v;
        // All busy: the one started longest ago gives way.
        var voice = _voices[_next];
        _next = (_next + 1) % _voices.Count;
        return voice;
    }

    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(ref _instance, this)) return;
        for (int i = 0; i < VOICES; i++)
        {
            var voice = new SceneObject("Voice" + i);
            voice.Transform.SetParent(Transform);
            _voices.Add(voice.AddComponent<AudioSource>());
        }
        Button.AnyClicked += OnButton;
        AudioSettings.Apply();
    }

    // M mutes and unmutes everything, in any scene, unless the letter is being typed into a field.
    protected override void OnUpdate()
    {
        if (Input.IsKeyPressed(Key.M) && EventSystem.CurrentSelected?.GetComponent<TextInput>() is null) AudioSettings.ToggleMute();
    }

    protected override void OnDestroy()
    {
        Button.AnyClicked -= OnButton;
        SceneInstance.Release(ref _instance, this);
    }

    private static void OnButton(Button button) => Play(SoundEffect.ButtonTap);
}
