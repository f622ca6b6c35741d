using System.Runtime.InteropServices;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Copies between framebuffers of one size and format, which software GL does as plain memory. Each copy
/// leaves its target bound for drawing and reading, so what the caller draws next lands where it copied.
/// </summary>
internal static class RaylibFramebufferCopy
{
    private const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlFramebuffer = 0x8D40;

    /// <summary>The buffers to copy, alone or together.</summary>
    public const int ColourBuffer = 0x4000, DepthBuffer = 0x100;

    /// <summary>Colour and depth together.</summary>
    public const int BothBuffers = ColourBuffer | DepthBuffer;

    // Raylib-cs binds rlBlitFramebuffer without its arguments; this is the native signature. Its "width" and
    // "height" go to glBlitFramebuffer unchanged, which takes them as the far corner: they are x1 and y1
    // here. A whole-frame copy from the origin cannot tell the two apart; a square anywhere else, passed a
    // width, comes out mirrored over another part of the frame.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void NativeBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>Copies <paramref name="buffers"/> (<see cref="ColourBuffer"/>, <see cref="DepthBuffer"/> or both) of framebuffer <paramref name="source"/> into <paramref name="target"/>, whole.</summary>
    public static void Copy(uint source, uint target, int width, int height, int buffers)
    {
        Bind(source, target);
        NativeBlitFramebuffer(0, 0, width, height, 0, 0, width, height, buffers);
        Rlgl.BindFramebuffer(GlFramebuffer, target);
    }

    /// <summary>
    /// Copies <paramref name="buffers"/> of <paramref name="areas"/> (pixels from the top-left of a frame
    /// <paramref name="height"/> high) from framebuffer <paramref name="source"/> into the same places of
    /// <paramref name="target"/>.
    /// </summary>
    public static void Areas(uint source, uint target, int height, IReadOnlyList<Engine.Rect> areas, int buffers)
    {
        if (areas.Count == 0) return;
        Bind(source, target);
        // By index: a foreach over the interface would box its enumerator every frame.
        for (int i = 0; i < areas.Count; i++)
        {
            var (x0, y0, x1, y1) = Corners(areas[i], height);
            NativeBlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, buffers);
        }
        Rlgl.BindFramebuffer(GlFramebuffer, target);
    }

    // Whatever raylib has batched so far belongs to the framebuffer bound before, and goes there first.
    private static void Bind(uint source, uint target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, source);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, target);
    }

    /// <summary>
    /// The corners GL copies <paramref name="area"/> (whole pixels from the top-left of a frame <paramref name="height"/>
    /// high) between: framebuffers are stored bottom-up, and a copy runs from one corner to the opposite one.
    /// </summary>
    internal static (int X0, int Y0, int X1, int Y1) Corners(Engine.Rect area, int height) =>
        ((int)area.X, height - (int)area.YMax, (int)area.XMax, height - (int)area.Y);
}
