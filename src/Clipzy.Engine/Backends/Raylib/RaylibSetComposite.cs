using System.Numerics;
using Clipzy.Engine.UI;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// The 3D scene's static set picture with the interface's still squares laid into it, where nothing live
/// in the scene reaches (<see cref="UiSetBake"/> plans which): the scene copies this picture into the frame
/// instead of the bare one, and the interface leaves those squares out of its blended copy.
/// </summary>
internal sealed class RaylibSetComposite
{
    private readonly UiSetBake _plan = new();
    private RenderTexture2D _combined;
    private RenderTexture2D _interface;
    private Shader _copy;
    private uint _set;

    /// <summary>Whether a scene drawn straight into a frame of this size can have the interface laid into it.</summary>
    public static bool IntoFrame(int width, int height) =>
        RaylibFrameTarget.Framebuffer != 0 && RaylibFrameTarget.Width == width && RaylibFrameTarget.Height == height;

    /// <summary>Starts a frame whose set picture, of key <paramref name="setKey"/>, goes straight into the frame.</summary>
    public void BeginScene(long setKey, int width, int height) => _plan.BeginScene(setKey, width, height);

    /// <summary>A piece drawn live this frame covers <paramref name="bounds"/> (pixels from the bottom-left, as GL has them).</summary>
    public void Live(Rect bounds, int height) => _plan.Live(new Rect(bounds.X, height - bounds.YMax, bounds.Width, bounds.Height));

    /// <summary>
    /// Copies the set picture into the bound frame, colour and depth, with the interface in it where it may
    /// be; the caller binds its frame again after.
    /// </summary>
    public void LayInto(uint frame, RenderTexture2D set, int width, int height)
    {
        var lay = _interface.Id == 0 ? UiSetLay.SetOnly : _plan.Lay(Time.FrameCount);
        _set = set.Id;
        if (lay == UiSetLay.SetOnly)
        {
            RaylibFramebufferCopy.Copy(set.Id, frame, width, height, RaylibFramebufferCopy.ColourBuffer | RaylibFramebufferCopy.DepthBuffer);
            return;
        }
        if (lay == UiSetLay.BuildCombined) Build(frame, set, width, height);
        RaylibFramebufferCopy.Copy(_combined.Id, frame, width, height, RaylibFramebufferCopy.ColourBuffer | RaylibFramebufferCopy.DepthBuffer);
        // Squares a live piece reached since: as the bare set picture has them, before the piece is drawn.
        RaylibFramebufferCopy.ColourAreas(set.Id, frame, height, _plan.RestoreAreas);
    }

    // The set picture, then the interface's picture over it exactly as the interface lays it over a frame.
    private void Build(uint frame, RenderTexture2D set, int width, int height)
    {
        RaylibRenderTextures.Fit(ref _combined, width, height);
        RaylibFramebufferCopy.Copy(set.Id, _combined.Id, width, height, RaylibFramebufferCopy.ColourBuffer | RaylibFramebufferCopy.DepthBuffer);
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.EnableFramebuffer(_combined.Id);
        Rlgl.Viewport(0, 0, width, height);
        // The frame's own projection (top-left origin), whatever the scene had set.
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // Depth stays the set's: the interface is drawn over it untested, as over the frame.
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        RaylibUiBatch.LayPicture(_interface, _copy, _plan.BuildAreas, height);
        Rlgl.EnableFramebuffer(frame);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// The version of the interface's picture already laid into this frame, or null. The interface learns
    /// it as it draws, when the scene has copied already.
    /// </summary>
    public int? LaidVersion() => _plan.LaidVersion(Time.FrameCount);

    /// <summary>Where the interface still copies its picture in a frame its version was laid in.</summary>
    public IReadOnlyList<Rect> CopyAreas => _plan.CopyAreas;

    /// <summary>
    /// Puts the bare set picture back into the squares laid into this frame: the interface's picture changed
    /// since. The scene drew nothing there, so the frame is as if the bare picture had been copied.
    /// </summary>
    public void PutBackSet(uint frame, int height)
    {
        RaylibFramebufferCopy.ColourAreas(_set, frame, height, _plan.LaidAreas);
        Rlgl.EnableFramebuffer(frame);
    }

    /// <summary>The interface's picture (a texture never drawn into) for the frames to come, laid with <paramref name="copy"/>.</summary>
    public void Offer(RenderTexture2D picture, Shader copy, int version, ReadOnlySpan<bool> cells, int width, int height)
    {
        (_interface, _copy) = (picture, copy);
        _plan.Offer(version, cells, width, height, Time.FrameCount);
    }

    /// <summary>The interface has no picture to lay.</summary>
    public void Withdraw()
    {
        _interface = default;
        _plan.Withdraw();
    }

    /// <summary>The GL context is going: nothing uploaded is kept.</summary>
    public void Forget()
    {
        if (_combined.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_combined);
        _combined = default;
        _interface = default;
        _plan.Forget();
    }
}
