using System.Text.Json;
using System.Text.RegularExpressions;
using Clipzy.Engine;
using Clipzy.Engine.Storage;

namespace Clipzy.Game.Economy;

/// <summary>
/// Where the advert unit identifier comes from: the CLIPZY_AD_UNIT_ID environment variable, else the
/// "rewardedAdUnitId" member of ads.json in the data folder, else the game's own unit. A value that
/// is not an advert unit identifier is reported and ignored.
/// </summary>
public static partial class AdSettings
{
    public const string DEFAULT_REWARDED_AD_UNIT_ID = "ca-app-pub-7301594826370418/2468013579";
    public const string ENVIRONMENT_VARIABLE = "CLIPZY_AD_UNIT_ID";
    public const string FILE_NAME = "ads.json";
    public const string FILE_MEMBER = "rewardedAdUnitId";

    public static string ReadRewardedAdUnitId(string dataFolder)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(ENVIRONMENT_VARIABLE);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            if (IsAdUnitId(fromEnvironment.Trim())) return fromEnvironment.Trim();
            Log.Warning($"{ENVIRONMENT_VARIABLE} is not an advert unit identifier (ca-app-pub-, 16 digits, /, 10 digits); it is ignored.");
        }

        var file = Path.Combine(dataFolder, FILE_NAME);
        return ReadFromFile(file) ?? DEFAULT_REWARDED_AD_UNIT_ID;
    }

    public static bool IsAdUnitId(string text) => AdUnitIdPattern().IsMatch(text);

    private static string? ReadFromFile(string file)
    {
        try
        {
            // A settings file is a few bytes; anything else at its name (a FIFO, a device) is not read.
            var bytes = SmallFile.ReadBytes(file, 64 * 1024, out var problem);
            if (bytes is null)
            {
                if (problem is not null) Log.Warning($"{file} could not be read ({problem}); the game's own advert unit is used.");
                return null;
            }
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(FILE_MEMBER, out var member)
                && member.ValueKind == JsonValueKind.String
                && member.GetString() is { } id)
            {
                if (IsAdUnitId(id.Trim())) return id.Trim();
                Log.Warning($"{file}: \"{FILE_MEMBER}\" is not an advert unit identifier (ca-app-pub-, 16 digits, /, 10 digits); the game's own unit is used.");
                return null;
            }
            Log.Warning($"{file} has no text member \"{FILE_MEMBER}\"; the game's own advert unit is used.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} could not be read ({e.Message}); the game's own advert unit is used.");
        }
        return null;
    }

    [GeneratedRegex("^ca-app-pub-[0-9]{16}/[0-9]{10}$")]
    private static partial Regex AdUnitIdPattern();
}
