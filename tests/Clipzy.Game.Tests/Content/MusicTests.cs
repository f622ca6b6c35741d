/*
 * Checks the way from a score to playable music: note and chord names are parsed, chords are
 * voiced, and the synthesizer renders interleaved stereo samples. Each JSON file in the Music
 * resource folder becomes a test case, so a new track is covered without a change here. Tests that
 * load clips through Resources call MusicLibrary.Register first. Faulty scores must fail with a
 * message that names the fault.
 */
using Clipzy.Engine;
using Clipzy.Game.Music;

namespace Clipzy.Game.Tests.Content;

public sealed class MusicTests
{
    public static TheoryData<string> Tracks()
    {
        var data = new TheoryData<string>();
        // Directory listings have no guaranteed order, so the files are sorted to keep the cases
        // in a stable one.
        foreach (var file in Directory.GetFiles(Path.Combine(Resources.Root, "Music"), "*.json").Order(StringComparer.Ordinal))
            data.Add("Music/" + Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EveryTrackSynthesisesToHalfAMinuteOrSoOfLevelledStereoMusic(string path)
    {
        MusicLibrary.Register();
        var clip = Resources.Load<AudioClip>(path);

        Assert.NotNull(clip);
        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, 30f, 60f);
        double sum = 0;
        var peak = 0f;
        foreach (var s in clip.Samples)
        {
            sum += s * s;
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // Ten times the logarithm of the mean square is the RMS level in decibels: an RMS of 0.1
        // gives -20 dB, which is in range.
        var rmsDb = 10 * Math.Log10(sum / clip.Samples.Length);
        Assert.InRange(peak, 0.5f, 1f);
        Assert.InRange(rmsDb, -24, -6);
        // Music plays all the way through: no second of it is silent before the fade.
        var frames = clip.Samples.Length / 2;
        // The last two seconds or so are left to the fade: a clip of 30 s is checked from second 0
        // to second 27.
        for (var second = 0; second + 2 < clip.Length; second++)
        {
            var loud = 0f;
            // Frame i of the first channel is sample 2 * i; the second bound keeps the index
            // inside the array.
            for (var i = second * clip.SampleRate; i < (second + 1) * clip.SampleRate && i < frames; i++)
                loud = MathF.Max(loud, MathF.Abs(clip.Samples[2 * i]));
            Assert.True(loud > 0.02f, $"{path} is silent at {second} s");
        }
    }

    [Fact]
    public void TheSameScoreRendersTheSameSamples()
    {
        var score = MusicLibrary.LoadScore("Music/SugarRushSummer");
        Assert.NotNull(score);
        score.Sections = score.Sections.Take(2).ToList();

        // Both renders use the same score object, so this also fails if the first one alters the
        // score in a way that changes the sound.
        Assert.Equal(SongSynthesizer.Render(score), SongSynthesizer.Render(score));
    }

    /// <summary>
    /// C4 is 60 and an octave is 12 semitones, so F#3 is 48 + 6 = 54 and Bb5 is 72 + 10 = 82.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("Eb6", 87)]
    public void NoteNamesReadAsMidiNumbers(string name, int midi) => Assert.Equal(midi, MusicNotation.ParseNote(name));

    /// <summary>
    /// Root and bass count semitones from C, and the intervals count from the root. F/A keeps the
    /// root F (5) but has A (9) as bass; without a slash the bass is the root.
    /// </summary>
    [Theory]
    [InlineData("Am", 9, new[] { 0, 3, 7 }, 9)]
    [InlineData("Fmaj7", 5, new[] { 0, 4, 7, 11 }, 5)]
    [InlineData("C#7sus4", 1, new[] { 0, 5, 7, 10 }, 1)]
    [InlineData("F/A", 5, new[] { 0, 4, 7 }, 9)]
    public void ChordNamesReadAsRootIntervalsAndBass(string name, int root, int[] intervals, int bass)
    {
        var chord = MusicNotation.ParseChord(name);

        Assert.Equal(root, chord.Root);
        Assert.Equal(intervals, chord.Intervals);
        Assert.Equal(bass, chord.Bass);
    }

    [Fact]
    public void ChordsAreVoicedCloseAroundTheCentre()
    {
        // G major around F#4 (66): D4 G4 B4 rather than G4 B4 D5.
        Assert.Equal(new[] { 62, 67, 71 }, MusicNotation.ParseChord("G").Voice(66));
    }

    [Theory]
    [InlineData("{\"tempo\": 120, \"sections\": [{\"bars\": 2, \"chords\": \"Cxyz\"}]}", "not a chord")]
    [InlineData("{\"tempo\": 120, \"sections\": [{\"bars\": 2, \"chords\": \"C\", \"groove\": \"missing\"}]}", "no groove named 'missing'")]
    [InlineData("{\"tempo\": 0, \"sections\": [{\"bars\": 2, \"chords\": \"C\"}]}", "tempo")]
    [InlineData("{\"tempo\": 120, \"melodies\": {\"m\": \"C5:x\"}, \"sections\": [{\"bars\": 1, \"chords\": \"C\", \"lead\": \"m\"}]}", "length in steps")]
    public void AFaultyScoreSaysWhatIsWrong(string json, string message)
    {
        // Parsing and rendering share one lambda, so it does not matter which of them finds the
        // fault.
        var e = Assert.Throws<FormatException>(() => SongSynthesizer.Render(MusicLibrary.ParseScore(json)));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void AMissingTrackLoadsAsNothingAndIsLogged()
    {
        MusicLibrary.Register();
        var logged = new List<string>();
        void Listen(LogLevel level, string message) => logged.Add(message);
        Log.Written += Listen;
        try
        {
            Assert.Null(Resources.Load<AudioClip>("Music/NoSuchTrack"));
        }
        finally
        {
            // Log.Written is static, so a listener left behind would go on collecting messages
            // from later tests.
            Log.Written -= Listen;
        }
        Assert.Contains(logged, m => m.Contains("Music/NoSuchTrack"));
    }
}
