using BenchmarkDotNet.Attributes;
using Clipzy.Engine;
using Clipzy.Game.Music;

namespace Clipzy.Bench;

/// <summary>How long a track takes to synthesise from its score: the first play of a track waits for this.</summary>
[MemoryDiagnoser]
public class MusicSynthesisBench
{
    private MusicScore _score = new();

    [Params("SugarRushSummer", "RainyWindow", "MidnightGlow")]
    public string Track { get; set; } = "";

    [GlobalSetup]
    public void Setup() => _score = MusicLibrary.LoadScore(MusicLibrary.Folder + Track)
        ?? throw new InvalidOperationException($"No score for {Track} under {Resources.Root}.");

    [Benchmark]
    public int Synthesise() => SongSynthesizer.Render(_score).Length;
}
