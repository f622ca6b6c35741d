using System.Runtime.InteropServices;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>Copies between framebuffers of one size and format, which software GL does as plain memory.</summary>
internal static class RaylibFramebufferCopy
{
    private const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;

    /// <summary>The buffers to copy, alone or together.</summary>
    public const int ColourBuffer = 0x4000, DepthBuffer = 0x100;

    // Raylib-cs binds rlBlitFramebuffer without its arguments; this is the native signature.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void NativeBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>Copies the colour of framebuffer <paramref name="source"/> into <paramref name="target"/>; the caller binds its own target again after.</summary>
    public static void Colour(uint source, uint target, int width, int height) => Copy(source, target, width, height, ColourBuffer);

    /// <summary>Copies <paramref name="buffers"/> (<see cref="ColourBuffer"/>, <see cref="DepthBuffer"/> or both) of framebuffer <paramref name="source"/> into <paramref name="target"/>; the caller binds its own target again after.</summary>
    public static void Copy(uint source, uint target, int width, int height, int buffers)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, source);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, target);
        NativeBlitFramebuffer(0, 0, width, height, 0, 0, width, height, buffers);
    }

    /// <summary>
    /// Copies the colour of <paramref name="areas"/> (pixels from the top-left of a frame <paramref name="height"/>
    /// high) from framebuffer <paramref name="source"/> into the same places of <paramref name="target"/>.
    /// </summary>
    public static void ColourAreas(uint source, uint target, int height, IReadOnlyList<Engine.Rect> areas)
    {
        if (areas.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, source);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, target);
        foreach (var a in areas)
        {
            // Framebuffers are stored bottom-up.
            int x = (int)a.X, y = height - (int)a.YMax, w = (int)a.Width, h = (int)a.Height;
            NativeBlitFramebuffer(x, y, w, h, x, y, w, h, ColourBuffer);
        }
    }
}
