/*
 * Checks the effect clips themselves and the moments at which they are played. The constructor
 * opens the main scene and records what SoundEffects reports through Played, so tests compare a
 * list of effects instead of listening to audio. That list keeps growing during a test and is
 * cleared before a new phase is measured.
 */
using Clipzy.Engine;
using Clipzy.Game.Economy.Wheel;
using Clipzy.Game.Sound;
using Clipzy.Game.Tests.Economy;

namespace Clipzy.Game.Tests.Sound;

/// <summary>The sound effects: shipped as short clips and played, at the one sound volume, where the player acts.</summary>
public sealed class SoundEffectsTests : IDisposable
{
    private readonly GameTestHost _t = new();
    private readonly List<SoundEffect> _heard = new();

    public SoundEffectsTests()
    {
        _t.OpenMain();
        // The scene must be open first, as it is what brings SoundEffects.Instance into being.
        SoundEffects.Instance!.Played += _heard.Add;
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Every_effect_is_a_short_mono_clip_in_the_resource_store()
    {
        foreach (var effect in Enum.GetValues<SoundEffect>())
        {
            var clip = Resources.Load<AudioClip>("Sounds/" + effect);
            Assert.True(clip is not null, $"{effect} is missing");
            Assert.Equal(1, clip.Channels);
            Assert.InRange(clip.Length, 0.02f, 1.5f);
            // At least one sample has to pass 0.3, so a silent or barely audible clip fails.
            Assert.Contains(clip.Samples, s => Math.Abs(s) > 0.3f);
        }
    }

    [Fact]
    public void A_file_that_is_not_sound_is_refused_with_its_reason()
    {
        Assert.Null(WavDecoder.Decode("x", "not a wave at all"u8.ToArray(), out var problem));
        Assert.Equal("not a RIFF WAVE file", problem);
    }

    [Fact]
    public void A_tapped_button_and_a_spinning_wheel_are_heard_and_a_volume_of_zero_silences_them()
    {
        _t.Host.StepSeconds(0.6);
        _t.Host.Tap("Canvas/Screens/HOME/HomeRail/FortuneWheel");
        _t.Host.Step();
        // The whole list is compared, so an extra, missing or reordered effect fails: the tap
        // comes first, then the popup.
        Assert.Equal(new[] { SoundEffect.ButtonTap, SoundEffect.PopupWhoosh }, _heard);

        var wheel = SceneObject.FindComponent<FortuneWheelController>()!;
        _heard.Clear();
        wheel.SpinWheel();
        Assert.True(_t.Host.StepUntil(() => !wheel.IsSpinning));
        Assert.True(_heard.Count(e => e == SoundEffect.WheelTick) > 16);
        Assert.Contains(SoundEffect.Prize, _heard);

        // Silence is judged by Played, so at volume zero the event itself must not be raised while
        // the popup closes.
        SoundEffects.Instance!.Volume = 0f;
        _heard.Clear();
        wheel.Close();
        _t.Host.StepSeconds(1);
        Assert.Empty(_heard);
    }
}
