using Clipzy.Engine;
using Clipzy.Game.Music;

namespace Clipzy.Game.Tests.Content;

/// <summary>Songs made ahead of time on a worker are the very songs the loader would make, and a bad path gives nothing.</summary>
public sealed class MusicWarmUpTests
{
    [Fact]
    public void A_warmed_up_song_has_the_samples_made_on_the_spot_and_unknown_paths_are_skipped()
    {
        using var t = new GameTestHost();
        const string path = "Music/BigMood";
        var warmUp = new MusicWarmUp();
        warmUp.Start(new[] { path, "Music/NoSuchSong", path });

        var ready = warmUp.Take(path);
        var made = SongSynthesizer.Synthesize(MusicLibrary.LoadScore(path)!, "BigMood");

        Assert.NotNull(ready);
        Assert.Equal(made.Samples, ready.Samples);
        Assert.Null(warmUp.Take("Music/NoSuchSong"));
        Assert.Contains(t.Errors, e => e.Contains("NoSuchSong"));
    }
}
