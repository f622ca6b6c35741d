namespace Clipzy.Engine;

/// <summary>
/// Reads back finished frames: a video's preview picture, a frame to share. In the window the picture
/// is the whole frame as shown, 3D and interface; without one (headless runs, tests) it is the main
/// camera's view drawn by the software rasteriser over the frame's clear colour.
/// </summary>
public static class FrameReadback
{
    private static readonly List<FrameCapture> Pending = new();

    /// <summary>
    /// Asks for a picture of this frame, scaled to <paramref name="width"/> × <paramref name="height"/>
    /// (0 for the frame's size). Wait for it with <c>yield return Wait.EndOfFrame</c> in a routine, or
    /// pass <paramref name="onReady"/>.
    /// </summary>
    public static FrameCapture Request(int width = 0, int height = 0, Action<FrameCapture>? onReady = null)
    {
        var capture = new FrameCapture(Math.Max(0, width), Math.Max(0, height), onReady);
        Pending.Add(capture);
        return capture;
    }

    /// <summary>Whether a picture is waiting for the end of this frame.</summary>
    public static bool HasPending => Pending.Count > 0;

    // Called once a frame, after drawing.
    internal static void CompletePending(IFrameRenderer? renderer)
    {
        if (Pending.Count == 0) return;
        var batch = Pending.ToArray();
        Pending.Clear();
        // One read of the frame serves every request of the same frame.
        Texture2D? frame = null;
        if (renderer is not null)
        {
            try { frame = renderer.ReadFrame(); }
            catch (Exception e) { GameLoop.Report(e, null); }
        }
        foreach (var capture in batch)
        {
            if (frame is not null)
                capture.Complete(Fit(frame, capture.Width, capture.Height), hasInterface: true);
            else
                capture.Complete(Draw3D(capture.Width > 0 ? capture.Width : Screen.Width, capture.Height > 0 ? capture.Height : Screen.Height), hasInterface: false);
        }
    }

    internal static void Reset() => Pending.Clear();

    private static Texture2D Fit(Texture2D frame, int width, int height)
    {
        int w = width > 0 ? width : frame.Width, h = height > 0 ? height : frame.Height;
        return w == frame.Width && h == frame.Height ? frame : frame.Resized(w, h);
    }

    private static Texture2D Draw3D(int width, int height)
    {
        var camera = Camera.Main;
        var background = RenderPasses.ClearColor;
        var picture = camera is null ? new Texture2D(width, height) : SoftwareRasterizer.Render(camera, width, height);
        // What the window would show under a camera that does not clear: the frame's clear colour.
        var (br, bg, bb, _) = background.ToBytes();
        var px = picture.Pixels;
        for (int i = 0; i < px.Length; i += 4)
        {
            int a = px[i + 3];
            px[i] = (byte)((px[i] * a + br * (255 - a) + 127) / 255);
            px[i + 1] = (byte)((px[i + 1] * a + bg * (255 - a) + 127) / 255);
            px[i + 2] = (byte)((px[i + 2] * a + bb * (255 - a) + 127) / 255);
            px[i + 3] = 255;
        }
        picture.Apply();
        return picture;
    }
}
