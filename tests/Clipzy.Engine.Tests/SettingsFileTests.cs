/*
 * Writes settings, closes them and opens them again to act out a restart, once with sound content
 * and once over a damaged file. Settings is static, so each test uses a folder of its own and
 * closes the file before removing it.
 */
using Clipzy.Engine.Storage;

namespace Clipzy.Engine.Tests;

/// <summary>The settings file beside the store: kept between runs, and a damaged copy never stops the game or is lost.</summary>
public class SettingsFileTests
{
    [Fact]
    public void SettingsSurviveARestartAndAreWrittenWhole()
    {
        // The folder is only named here, not created, so Settings has to make it.
        var dir = Path.Combine(Path.GetTempPath(), "clipzy-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            Settings.Open(dir);
            Settings.Set("music.volume", 0.25f);
            Settings.Set("muted", true);
            Settings.Set("window.width", 600);
            Settings.Close();
            Assert.False(File.Exists(Path.Combine(dir, Settings.FileName + ".tmp")));

            Settings.Open(dir);
            // The fallbacks of 1, false and 540 differ from the stored values, so a lost setting
            // can't pass for a kept one.
            Assert.Equal(0.25f, Settings.Number("music.volume", 1f));
            Assert.True(Settings.Flag("muted", false));
            Assert.Equal(600, Settings.Whole("window.width", 540));
            Settings.Close();
        }
        finally
        {
            // On success this is a second Close in a row, so closing twice has to be harmless.
            Settings.Close();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData("not json at all", 1f, "unreadable")]
    [InlineData("\u0000\u0001\u0002", 1f, "unreadable")]
    [InlineData("{\"music.volume\": \"0.5\", \"muted\": ", 1f, "unreadable")]
    [InlineData("{\"music.volume\": \"loud\"}", 1f, null)]
    public void ADamagedSettingsFileFallsBackToDefaultsAndIsKeptAside(string content, float musicVolume, string? keptAs)
    {
        var dir = Path.Combine(Path.GetTempPath(), "clipzy-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, Settings.FileName);
        File.WriteAllText(file, content);
        try
        {
            Settings.Open(dir);
            // In the third case the text breaks off after a volume of 0.5, and even that is
            // dropped for the default. The fourth is sound JSON with a word where a number
            // belongs: the default is used, but no copy is kept.
            Assert.Equal(musicVolume, Settings.Number("music.volume", 1f));
            Assert.False(Settings.Flag("muted", false));
            // The dot after the name leaves out the settings file itself and finds just what lies
            // beside it.
            var aside = Directory.GetFiles(dir).Where(f => Path.GetFileName(f).StartsWith(Settings.FileName + ".", StringComparison.Ordinal)).ToArray();
            if (keptAs is null) Assert.True(aside.Length == 0, string.Join(", ", aside));
            else Assert.Equal(content, File.ReadAllText(Assert.Single(aside, a => a.Contains("." + keptAs, StringComparison.Ordinal))));

            // The next change writes a whole file in its place.
            Settings.Set("sound.volume", 0.75f);
            Settings.Close();
            Settings.Open(dir);
            Assert.Equal(0.75f, Settings.Number("sound.volume", 1f));
        }
        finally
        {
            Settings.Close();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
