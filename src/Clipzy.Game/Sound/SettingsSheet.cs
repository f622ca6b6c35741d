using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Sound;

/// <summary>
/// The settings pop-up: music and sound levels and mute. Every change is heard at once and kept in the
/// settings file; the mute control follows the M key while the sheet is open.
/// </summary>
public sealed class SettingsSheet : Component
{
    public Slider? music;
    public Slider? sound;
    public Label? muteCaption;
    public Image? muteIcon;

    private bool? _shownMuted;

    protected override void OnStart()
    {
        music?.SetValueWithoutNotify(AudioMix.MusicVolume);
        sound?.SetValueWithoutNotify(AudioMix.SoundVolume);
        music?.OnValueChanged.AddListener(AudioSettings.SetMusic);
        sound?.OnValueChanged.AddListener(v =>
        {
            AudioSettings.SetSound(v);
            SoundEffects.Play(SoundEffect.ButtonTap);
        });
    }

    protected override void OnUpdate()
    {
        if (_shownMuted == AudioMix.Muted) return;
        _shownMuted = AudioMix.Muted;
        if (muteCaption is not null) muteCaption.Text = AudioMix.Muted ? "Sound is off (M)" : "Mute all (M)";
        if (muteIcon is not null) muteIcon.Color = AudioMix.Muted ? Palette.Red : Palette.InkSoft;
    }

    /// <summary>The mute control.</summary>
    public void ToggleMute() => AudioSettings.ToggleMute();
}
