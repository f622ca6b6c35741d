using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Drawing into a clear picture meant to be laid over the frame later: colour blends as usual while
/// alpha adds up coverage, so the picture holds premultiplied colour, and copying it with
/// <see cref="BlendMode.AlphaPremultiply"/> gives what drawing the same things straight there would.
/// </summary>
internal static class RaylibCoverageBlend
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>Starts it; <see cref="Raylib_cs.Raylib.EndBlendMode"/> (or the alpha mode) goes back to usual blending.</summary>
    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }
}
