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
    private readonly SetCopyPlan _copyPlan = new();
    private readonly List<Rect> _live = new();

    /// <summary>Whether a scene drawn straight into a frame of this size can have the interface laid into it.</summary>
    public static bool IntoFrame(int width, int height) =>
        RaylibFrameTarget.Framebuffer != 0 && RaylibFrameTarget.Width == width && RaylibFrameTarget.Height == height;

    /// <summary>The host's frame begins in framebuffer <paramref name="frame"/>, holding what the last frame left in it.</summary>
    public void BeginFrame(uint frame, int width, int height) => _copyPlan.BeginFrame(frame, width, height);

    /// <summary>Something this class is not told the place of went into the frame (a clear, a pass drawing on its own): the next copy is whole.</summary>
    public void FrameOverdrawn() => _copyPlan.Forget();

    /// <summary>The frame is done; <paramref name="told"/> when every pass drew it to the end and told where it drew.</summary>
    public void EndFrame(bool told) => _copyPlan.EndFrame(told);

    /// <summary>Starts a frame whose set picture, of key <paramref name="setKey"/>, goes straight into the frame.</summary>
    public void BeginScene(long setKey, int width, int height)
    {
        _live.Clear();
        _plan.BeginScene(setKey, width, height);
    }

    /// <summary>A piece drawn live this frame covers <paramref name="bounds"/> (pixels from the bottom-left, as GL has them).</summary>
    public void Live(Rect bounds, int height)
    {
        var rect = new Rect(bounds.X, height - bounds.YMax, bounds.Width, bounds.Height);
        _plan.Live(rect);
        _live.Add(rect);
    }

    /// <summary>
    /// Copies set picture <paramref name="set"/> (drawn afresh whenever <paramref name="picture"/> changes) into
    /// the bound frame, colour and depth, with the interface in it where it may be; the frame stays bound.
    /// Only what the frame does not hold already is copied.
    /// </summary>
    public void LayInto(uint frame, RenderTexture2D set, long picture, int width, int height)
    {
        var lay = _interface.Id == 0 ? UiSetLay.SetOnly : _plan.Lay(Time.FrameCount);
        _set = set.Id;
        if (lay == UiSetLay.BuildCombined) Build(set, width, height);
        bool laid = lay != UiSetLay.SetOnly;
        if (_copyPlan.Copy(picture, laid ? _plan.Builds : 0, laid ? _plan.LaidCells : []))
        {
            RaylibFramebufferCopy.Copy(laid ? _combined.Id : set.Id, frame, width, height, RaylibFramebufferCopy.BothBuffers);
            // Squares a live piece reached since: as the bare set picture has them, before the piece is drawn.
            if (laid) RaylibFramebufferCopy.Areas(set.Id, frame, height, _plan.RestoreAreas, RaylibFramebufferCopy.ColourBuffer);
        }
        else
        {
            RaylibFramebufferCopy.Areas(set.Id, frame, height, _copyPlan.FromSet, RaylibFramebufferCopy.BothBuffers);
            RaylibFramebufferCopy.Areas(_combined.Id, frame, height, _copyPlan.FromCombined, RaylibFramebufferCopy.BothBuffers);
        }
        // The live pieces are drawn next, over the copy.
        _copyPlan.Drew(_live);
        _live.Clear();
    }

    // The set picture, then the interface's picture over it exactly as the interface lays it over a frame.
    private void Build(RenderTexture2D set, int width, int height)
    {
        RaylibRenderTextures.Fit(ref _combined, width, height);
        var saved = RaylibDrawState.Save();
        RaylibFramebufferCopy.Copy(set.Id, _combined.Id, width, height, RaylibFramebufferCopy.BothBuffers);
        Rlgl.Viewport(0, 0, width, height);
        // The frame's own projection (top-left origin), whatever the scene had set.
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // Depth stays the set's: the interface is drawn over it untested, as over the frame.
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        RaylibUiBatch.LayPicture(_interface, _copy, _plan.BuildAreas, height);
        saved.Restore();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// How the interface draws its picture over this frame, <paramref name="pictureAreas"/> being all its
    /// squares (see <see cref="UiSetBake.Blend"/>). It learns what was laid as it draws, when the scene has
    /// copied already.
    /// </summary>
    public UiSetBlend Blend(bool holds, int version, IReadOnlyList<Rect> pictureAreas)
    {
        var blend = _plan.Blend(Time.FrameCount, holds, version, pictureAreas);
        // Whether or not the interface ends up using its picture this frame, it may draw in both.
        _copyPlan.Drew(blend.PutBack);
        _copyPlan.Drew(blend.Areas);
        return blend;
    }

    /// <summary>
    /// Puts the bare set picture back into <paramref name="areas"/> of the bound frame: squares laid into it
    /// whose interface picture changed since. The scene drew nothing there, so the frame is as if the bare
    /// picture had been copied.
    /// </summary>
    public void PutBackSet(uint frame, int height, IReadOnlyList<Rect> areas) =>
        RaylibFramebufferCopy.Areas(_set, frame, height, areas, RaylibFramebufferCopy.ColourBuffer);

    /// <summary>The interface drew live inside <paramref name="rect"/> (pixels, top-left origin) this frame.</summary>
    public void Drew(Rect rect) => _copyPlan.Drew(rect);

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
        _copyPlan.Forget();
    }
}
