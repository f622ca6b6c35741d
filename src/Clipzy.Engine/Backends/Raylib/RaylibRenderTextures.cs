using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>Render textures kept from frame to frame and made anew only when the size they must have changes.</summary>
internal static class RaylibRenderTextures
{
    /// <summary>Makes <paramref name="target"/> a render texture of <paramref name="width"/> × <paramref name="height"/>, keeping it if it is one already.</summary>
    public static void Fit(ref RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        if (target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(target);
        target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
    }
}
