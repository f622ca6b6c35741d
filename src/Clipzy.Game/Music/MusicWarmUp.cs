using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using Clipzy.Engine;

namespace Clipzy.Game.Music;

/// <summary>
/// Synthesises the songs ahead of time, on a worker thread, so a tap in the music panel (or the start of
/// a recording) finds its song ready instead of waiting for it to be made. The scores are read on the
/// game's thread; only the pure number work runs on the worker, one song after another in the order
/// given, on one low-priority thread, and each finished song waits here until the resource store asks for it. A song asked for while
/// it is still being made waits for that one piece of work only.
/// </summary>
public sealed class MusicWarmUp
{
    /// <summary>Sections of a song made at once on the warm-up's behalf.</summary>
    public const int WORKER_SECTIONS = 1;

    private const string WORKER_NAME = "Music warm-up";

    private readonly ConcurrentDictionary<string, Lazy<Made>> _songs = new(StringComparer.Ordinal);

    /// <summary>The warm-up the music loader consults; made with the music module.</summary>
    internal static MusicWarmUp Shared { get; } = new();

    /// <summary>Seconds the whole warm-up took, once it has finished.</summary>
    public double? FinishedSeconds { get; private set; }

    /// <summary>Starts making the songs at <paramref name="paths"/> ("Music/Name") in the background; songs already made or under way are skipped.</summary>
    public void Start(IEnumerable<string> paths)
    {
        var queued = new List<Lazy<Made>>();
        foreach (var path in paths)
        {
            if (_songs.ContainsKey(path)) continue;
            var score = MusicLibrary.LoadScore(path);
            if (score is null) continue;
            var name = path[MusicLibrary.Folder.Length..];
            var song = new Lazy<Made>(() => Render(score, name), LazyThreadSafetyMode.ExecutionAndPublication);
            if (_songs.TryAdd(path, song)) queued.Add(song);
        }
        if (queued.Count == 0) return;
        var clock = Stopwatch.StartNew();
        // One quiet thread: the game's frames and the window's drawing keep the rest of the machine.
        var worker = new Thread(() =>
        {
            foreach (var song in queued) _ = song.Value;
            FinishedSeconds = clock.Elapsed.TotalSeconds;
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = WORKER_NAME,
        };
        worker.Start();
    }

    /// <summary>The song at <paramref name="path"/> if the warm-up has it (waiting for it if it is being made now), else null.</summary>
    public AudioClip? Take(string path)
    {
        if (!_songs.TryGetValue(path, out var song)) return null;
        var made = song.Value;
        // The worker only notes a fault; it is told here, on the game's thread, where the log is written.
        if (made.Error is not null) Log.Error($"Music: cannot play '{path}': {made.Error}");
        return made.Clip;
    }

    private static Made Render(MusicScore score, string name)
    {
        try
        {
            // Made on the worker: quietly. Asked for before the worker got to it: as fast as the machine allows.
            var sections = Thread.CurrentThread.Name == WORKER_NAME ? WORKER_SECTIONS : -1;
            return new Made(SongSynthesizer.Synthesize(score, name, sections), null);
        }
        catch (FormatException e)
        {
            return new Made(null, e.Message);
        }
    }

    private sealed record Made(AudioClip? Clip, string? Error);
}
