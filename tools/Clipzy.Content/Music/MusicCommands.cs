using System.Diagnostics;
using Clipzy.Game.Music;

namespace Clipzy.Content.Music;

/// <summary>
/// "render-music OUTDIR [NAME…]": synthesises the scores under Resources/Music into WAV files, to
/// listen to them and to look at them with audio tools. The game itself ships only the scores.
/// </summary>
public static class MusicCommands
{
    public static int RenderMusic(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("Usage: render-music OUTDIR [NAME…]");
            return 2;
        }
        var outDir = args[0];
        Directory.CreateDirectory(outDir);
        var folder = Path.Combine(ContentCommands.ResourceRoot, "Music");
        var names = args.Length > 1 ? args[1..] : Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToArray();
        foreach (var name in names)
        {
            var score = MusicLibrary.ParseScore(File.ReadAllText(Path.Combine(folder, name + ".json")));
            var watch = Stopwatch.StartNew();
            var samples = SongSynthesizer.Render(score);
            watch.Stop();
            var seconds = samples.Length / 2.0 / SongSynthesizer.SampleRate;
            WavFile.Write(Path.Combine(outDir, name + ".wav"), samples, SongSynthesizer.SampleRate, 2);
            Console.WriteLine($"{name}: \"{score.Title}\" by {score.Artist}, {seconds:0.0} s, synthesised in {watch.ElapsedMilliseconds} ms");
        }
        return 0;
    }
}
