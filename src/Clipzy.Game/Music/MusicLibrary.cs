using Clipzy.Engine;
using Newtonsoft.Json;

namespace Clipzy.Game.Music;

/// <summary>
/// Makes the tracks under "Music/" loadable as audio: the resource store holds each track's score,
/// and the first load of "Music/Name" synthesises it (the store caches the clip afterwards).
/// </summary>
public static class MusicLibrary
{
    public const string Folder = "Music/";

    public static void Register() => Resources.RegisterLoader<AudioClip>(Load);

    /// <summary>The track at <paramref name="path"/>, or null (logged) when there is no readable score there.</summary>
    public static AudioClip? Load(string path)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal)) return null;
        if (MusicWarmUp.Shared.Take(path) is { } ready) return ready;
        var score = LoadScore(path);
        if (score is null) return null;
        try
        {
            return SongSynthesizer.Synthesize(score, path[Folder.Length..]);
        }
        catch (FormatException e)
        {
            Log.Error($"Music: cannot play '{path}': {e.Message}");
            return null;
        }
    }

    /// <summary>The score behind a track path, or null (logged) when it is missing or unreadable.</summary>
    public static MusicScore? LoadScore(string path)
    {
        var text = Resources.Load<TextAsset>(path);
        if (text is null)
        {
            Log.Error($"Music: no score at '{path}'.");
            return null;
        }
        try
        {
            return ParseScore(text.Text);
        }
        catch (JsonException e)
        {
            Log.Error($"Music: the score at '{path}' is not readable: {e.Message}");
            return null;
        }
    }

    public static MusicScore ParseScore(string json) =>
        JsonConvert.DeserializeObject<MusicScore>(json, new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error })
        ?? throw new JsonSerializationException("The score is empty.");
}
