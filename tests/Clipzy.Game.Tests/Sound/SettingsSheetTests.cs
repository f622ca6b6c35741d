/*
 * Drives the sound levels end to end through a running scene: a tap opens the sheet, its sliders
 * change what a source hears, and the values land in the settings file. Mute is switched once by
 * the sheet's button and once by the M key, both through the static AudioMix state. The second
 * test covers the exception, where a selected text field takes the key.
 */
using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Engine.UI;
using Clipzy.Game.Sound;

namespace Clipzy.Game.Tests.Sound;

/// <summary>The settings sheet from the home rail's gear, the M key, and the levels kept for the next run.</summary>
public sealed class SettingsSheetTests
{
    [Fact]
    public void TheGearOpensTheLevelsAndEveryChangeIsHeardAndKept()
    {
        using var t = new GameTestHost();
        t.OpenMain();
        t.Host.StepSeconds(1.5);
        t.Host.Tap("Canvas/Screens/HOME/HomeRail/" + SoundModule.SettingsButtonName);
        t.Host.StepSeconds(0.5);
        var sheet = SceneObject.FindComponent<SettingsSheet>()!;
        Assert.Equal(1f, sheet.music!.Value);

        sheet.music.Value = 0.3f;
        sheet.sound!.Value = 0.6f;
        // Sound is set to 0.6 but must not enter here: the source is marked as music, so it hears
        // 0.5 × 0.3 = 0.15.
        var song = new SceneObject("Song").AddComponent<AudioSource>();
        song.IsMusic = true;
        song.Volume = 0.5f;
        Assert.Equal(0.15f, song.HeardVolume, 3);

        t.Host.Tap("Canvas/" + SettingsSheetLayout.Alias + "/Sheet/Content/Mute");
        Assert.True(AudioMix.Muted);
        Assert.Equal(0f, song.HeardVolume);
        t.Host.PressKey(Key.M);
        t.Host.Step();
        Assert.False(AudioMix.Muted);

        // The levels are read back from disk, so they have to be written out first.
        Settings.Flush();
        var kept = File.ReadAllText(Settings.FilePath!);
        Assert.Contains($"\"{AudioSettings.MusicKey}\":\"0.3\"", kept);
        Assert.Contains($"\"{AudioSettings.SoundKey}\":\"0.6\"", kept);
        Assert.Contains($"\"{AudioSettings.MutedKey}\":\"false\"", kept);
    }

    [Fact]
    public void MTypedIntoATextFieldIsALetterNotMute()
    {
        using var t = new GameTestHost();
        t.OpenMain();
        var field = UiBuild.TextInput("Field", SceneObject.Find("Canvas")!.Transform, "", 20, new System.Numerics.Vector2(400, 100), 40);
        field.Select();
        t.Host.PressKey(Key.M);
        t.Host.Step();
        Assert.False(AudioMix.Muted);
    }
}
