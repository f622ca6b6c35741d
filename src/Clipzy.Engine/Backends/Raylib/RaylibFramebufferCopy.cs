using System.Runtime.InteropServices;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>Copies between framebuffers of one size and format, which software GL does as plain memory.</summary>
internal static class RaylibFramebufferCopy
{
    private const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlColorBufferBit = 0x4000;

    // Raylib-cs binds rlBlitFramebuffer without its arguments; this is the native signature.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void NativeBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>Copies the colour of framebuffer <paramref name="source"/> into <paramref name="target"/>; the caller binds its own target again after.</summary>
    public static void Colour(uint source, uint target, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, source);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, target);
        NativeBlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlColorBufferBit);
    }
}
