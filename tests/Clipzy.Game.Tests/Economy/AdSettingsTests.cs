/*
 * Checks where the rewarded advert unit id is read from, and that a malformed value is passed over
 * for the next source. Each case has its own temporary folder, while the environment variable,
 * shared by the whole process, is saved first and put back in Dispose.
 */
using Clipzy.Game.Economy;

namespace Clipzy.Game.Tests.Economy;

public sealed class AdSettingsTests : IDisposable
{
    private const string FromFile = "ca-app-pub-1234567890123456/1234567890";
    private const string FromEnvironment = "ca-app-pub-6543210987654321/0987654321";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "clipzy-adsettings-" + Guid.NewGuid().ToString("N"));
    private readonly string? _savedEnvironment = Environment.GetEnvironmentVariable(AdSettings.ENVIRONMENT_VARIABLE);

    public AdSettingsTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(AdSettings.ENVIRONMENT_VARIABLE, _savedEnvironment);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// "not-a-unit" falls through to the file. "ca-app-pub-123/456" has the right shape but too few
    /// digits, so it falls through to the default.
    /// </summary>
    [Theory]
    [InlineData(null, null, AdSettings.DEFAULT_REWARDED_AD_UNIT_ID)]
    [InlineData(null, "{\"rewardedAdUnitId\":\"" + FromFile + "\"}", FromFile)]
    [InlineData(FromEnvironment, "{\"rewardedAdUnitId\":\"" + FromFile + "\"}", FromEnvironment)]
    [InlineData("not-a-unit", "{\"rewardedAdUnitId\":\"" + FromFile + "\"}", FromFile)]
    [InlineData(null, "{\"rewardedAdUnitId\":\"ca-app-pub-123/456\"}", AdSettings.DEFAULT_REWARDED_AD_UNIT_ID)]
    [InlineData(null, "{ this is not json", AdSettings.DEFAULT_REWARDED_AD_UNIT_ID)]
    public void The_unit_comes_from_the_environment_then_the_settings_file_then_the_default(string? environment, string? file, string expected)
    {
        Environment.SetEnvironmentVariable(AdSettings.ENVIRONMENT_VARIABLE, environment);
        // A null file writes nothing, which covers a folder without settings.
        if (file is not null) File.WriteAllText(Path.Combine(_folder, AdSettings.FILE_NAME), file);

        Assert.Equal(expected, AdSettings.ReadRewardedAdUnitId(_folder));
        // The fallback must itself pass the format check.
        Assert.True(AdSettings.IsAdUnitId(AdSettings.DEFAULT_REWARDED_AD_UNIT_ID));
    }
}
