using System.Collections.Concurrent;
using Clipzy.Engine;
using Clipzy.Engine.Imaging;

namespace Clipzy.Game.Social.Export;

/// <summary>
/// Encodes frames into a GIF on a worker thread while the game keeps playing the dance, into a temporary file
/// that takes its real name only when it is complete, so a failed or cut-short export leaves no broken GIF.
/// </summary>
public sealed class GifEncoding : IDisposable
{
    private const int QUEUED_FRAMES = 24;

    private readonly BlockingCollection<byte[]> _frames = new(QUEUED_FRAMES);
    private readonly Task _worker;
    private readonly string _path;
    private readonly string _temp;

    public GifEncoding(string path, int width, int height, int framesPerSecond)
    {
        _path = path;
        _temp = path + ".part";
        Width = width;
        Height = height;
        var stream = new FileStream(_temp, FileMode.Create, FileAccess.Write, FileShare.None);
        _worker = Task.Run(() =>
        {
            using var gif = new GifWriter(stream, width, height, framesPerSecond, ownsStream: true);
            foreach (var frame in _frames.GetConsumingEnumerable()) gif.AddFrame(frame);
        });
        // The game can close in the middle of an export; the half-written file goes with it.
        AppDomain.CurrentDomain.ProcessExit += Abandon;
    }

    public int Width { get; }

    public int Height { get; }

    public int Frames { get; private set; }

    /// <summary>Queues a frame (RGBA, rows top-down, exactly the GIF's size); waits when the worker is behind.</summary>
    public void Add(byte[] rgba)
    {
        _frames.Add(rgba);
        Frames++;
    }

    /// <summary>Finishes the file and gives it its name; false (with the reason logged) when it could not be written.</summary>
    public bool Complete()
    {
        _frames.CompleteAdding();
        AppDomain.CurrentDomain.ProcessExit -= Abandon;
        try
        {
            _worker.Wait();
            File.Move(_temp, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is AggregateException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The GIF {_path} could not be written: {(e as AggregateException)?.InnerException?.Message ?? e.Message}");
            TryDelete(_temp);
            return false;
        }
    }

    private void Abandon(object? sender, EventArgs e) => TryDelete(_temp);

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= Abandon;
        if (!_frames.IsAddingCompleted)
        {
            _frames.CompleteAdding();
            try { _worker.Wait(); } catch (AggregateException) { }
            TryDelete(_temp);
        }
        _frames.Dispose();
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
