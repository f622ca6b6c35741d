namespace Clipzy.Engine;

/// <summary>
/// One asked-for picture of a finished frame. It fills in at the end of the frame it was asked for in
/// (after drawing, before end-of-frame routines), or of the next frame when asked for after drawing.
/// </summary>
public sealed class FrameCapture
{
    private readonly Action<FrameCapture>? _onReady;

    internal FrameCapture(int width, int height, Action<FrameCapture>? onReady)
    {
        Width = width;
        Height = height;
        _onReady = onReady;
    }

    /// <summary>Asked-for size in pixels; 0 takes the frame's own size.</summary>
    public int Width { get; }

    public int Height { get; }

    public bool IsDone { get; private set; }

    /// <summary>The picture (opaque, rows top to bottom) once <see cref="IsDone"/>.</summary>
    public Texture2D? Picture { get; private set; }

    /// <summary>
    /// True when the picture is the frame as shown (3D and interface); false for the 3D-only picture the
    /// software rasteriser draws where there is no window.
    /// </summary>
    public bool HasInterface { get; private set; }

    internal void Complete(Texture2D picture, bool hasInterface)
    {
        Picture = picture;
        HasInterface = hasInterface;
        IsDone = true;
        if (_onReady is null) return;
        try { _onReady(this); }
        catch (Exception e) { GameLoop.Report(e, null); }
    }
}
