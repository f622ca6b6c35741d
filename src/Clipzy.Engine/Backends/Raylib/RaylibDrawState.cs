using System.Numerics;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// The framebuffer, viewport and matrices drawing goes to, kept while a pass draws into a picture of its
/// own: raylib's own end of texture mode would return to the window, but the host draws the game into a
/// render texture of its own.
/// </summary>
internal readonly record struct RaylibDrawState(uint Framebuffer, int Width, int Height, Matrix4x4 Projection, Matrix4x4 ModelView)
{
    /// <summary>What drawing goes to now, once everything batched so far has gone there.</summary>
    public static RaylibDrawState Save()
    {
        Rlgl.DrawRenderBatchActive();
        return new RaylibDrawState(Rlgl.GetActiveFramebuffer(), Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight(),
            Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
    }

    /// <summary>Draws to it again (the host's frame when it was the window), once what was batched meanwhile has gone out.</summary>
    public void Restore()
    {
        Rlgl.DrawRenderBatchActive();
        uint fbo = Framebuffer != 0 ? Framebuffer : RaylibFrameTarget.Framebuffer;
        if (fbo != 0)
        {
            Rlgl.EnableFramebuffer(fbo);
            Rlgl.Viewport(0, 0, Width, Height);
        }
        Rlgl.SetMatrixProjection(Projection);
        Rlgl.SetMatrixModelView(ModelView);
    }
}
