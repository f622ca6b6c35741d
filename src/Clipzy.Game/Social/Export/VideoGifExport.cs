using System.Collections;
using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.Social.Export;

/// <summary>
/// Keeps a whole dance as an animated GIF: the video is replayed in its place with the post's frame (the
/// author and the song's title), and a frame is read back every fifteenth of a second of the dance, scaled to
/// at most 540 pixels wide, looping. The frame count is the dance's length times fifteen, rounded up.
/// </summary>
public sealed class VideoGifExport : Component
{
    public const int FRAMES_PER_SECOND = 15;
    public const int MAX_WIDTH = 540;
    public const float SETTLE_SECONDS = 0.5f;

    /// <summary>The widest frame to keep; tests ask for small frames, which the software picture draws quickly.</summary>
    public int maxWidth = MAX_WIDTH;

    /// <summary>True while a GIF is being made (the replay screen hides its controls for it).</summary>
    public bool Busy { get; private set; }

    private GifEncoding? _encoding;

    // A game closed in the middle of an export leaves no half-written file behind.
    protected override void OnDestroy()
    {
        _encoding?.Dispose();
        _encoding = null;
    }

    public static int FrameCount(Video video) =>
        (int)Math.Ceiling((video.dancePattern?.GetDuration() ?? 0f) * FRAMES_PER_SECOND - 1e-4);

    /// <summary>The GIF's size for a frame of <paramref name="width"/> × <paramref name="height"/>: at most 540 wide, even sides, same shape.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, int maxWidth = MAX_WIDTH)
    {
        var w = Math.Min(maxWidth, width) & ~1;
        var h = Math.Max(2, (int)Math.Round(height * (w / (double)width)) & ~1);
        return (Math.Max(2, w), h);
    }

    /// <summary>
    /// Replays <paramref name="video"/> through <paramref name="play"/> (which starts the replay) and writes it to
    /// <paramref name="path"/>; <paramref name="done"/> hears whether the file was written.
    /// </summary>
    public void Export(Video video, string path, Action play, Action<bool> done)
    {
        if (Busy) return;
        StartRoutine(Run(video, path, play, done));
    }

    private IEnumerator Run(Video video, string path, Action play, Action<bool> done)
    {
        Busy = true;
        var frames = FrameCount(video);
        var (width, height) = SizeFor(Screen.Width, Screen.Height, maxWidth);
        GifEncoding? encoding = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
            encoding = new GifEncoding(path, width, height, FRAMES_PER_SECOND);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The GIF {path} could not be started: {e.Message}");
        }
        if (encoding is null || frames == 0)
        {
            encoding?.Dispose();
            Busy = false;
            done(false);
            yield break;
        }

        _encoding = encoding;
        using (encoding)
        {
            // The post's frame (author, song) settles in before the dance starts, so every frame carries it.
            yield return Wait.Seconds(SETTLE_SECONDS);
            play();
            var start = Time.GameTimeExact;
            byte[]? last = null;
            for (var k = 0; k < frames; k++)
            {
                // The first frame drawn at or after this frame's moment of the dance.
                while (Time.GameTimeExact - start < k / (double)FRAMES_PER_SECOND) yield return null;
                var capture = FrameReadback.Request(width, height);
                yield return Wait.EndOfFrame;
                var picture = capture.Picture;
                if (picture is null || picture.Width != width || picture.Height != height)
                {
                    Log.Warning("A frame of the GIF could not be read back; the one before it stands in.");
                    picture = null;
                }
                last = picture is null ? last ?? Blank(width, height) : (byte[])picture.Pixels.Clone();
                encoding.Add(last);
            }
            var written = encoding.Complete();
            _encoding = null;
            if (written) Log.Info($"Video kept as a GIF: {path} ({frames} frames)");
            Busy = false;
            done(written);
        }
    }

    private static byte[] Blank(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return pixels;
    }
}
