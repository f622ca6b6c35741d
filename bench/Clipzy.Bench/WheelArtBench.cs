using BenchmarkDotNet.Attributes;
using Clipzy.Engine;
using Clipzy.Game.Economy.Wheel;

namespace Clipzy.Bench;

/// <summary>
/// The fortune wheel's pictures: painting each one (what the content builder does) against reading the
/// shipped file (what the first opening of the wheel waits for).
/// </summary>
[MemoryDiagnoser]
public class WheelArtBench
{
    [Params("Disc", "Rim", "Gloss", "Pointer", "Winner", "Light")]
    public string Picture { get; set; } = "";

    [Benchmark(Baseline = true)]
    public int Paint() => WheelArt.Pictures.First(p => p.Name == Picture).Paint().Pixels.Length;

    [Benchmark]
    public int ReadShipped() => new Texture2D(Resources.FindFile(WheelArt.Folder + Picture, new[] { ".png" })!, Picture).Pixels.Length;
}
