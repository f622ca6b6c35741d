using System.Numerics;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Shows the game's frame (its render texture) in the window, as large as fits, with bars where the
/// shapes differ. The frame is copied with a program of its own that only fetches the texel: software GL
/// pays for raylib's default shader, its two colour multiplies and the vertex colour it interpolates,
/// on every pixel of every frame, whichever screen is showing.
/// </summary>
internal sealed class RaylibFramePresenter : IDisposable
{
    private static readonly Raylib_cs.Color Bars = new(24, 20, 40, 255);

    private readonly RenderTexture2D _frame;
    private readonly Shader _copy;
    private bool _filtered;

    /// <summary>Shows <paramref name="frame"/>; the window, and with it GL, must exist.</summary>
    public RaylibFramePresenter(RenderTexture2D frame)
    {
        _frame = frame;
        _copy = RaylibExactShaders.LoadCopy();
        Raylib_cs.Raylib.SetTextureFilter(frame.Texture, TextureFilter.Bilinear);
        _filtered = true;
    }

    /// <summary>Draws the frame into <paramref name="area"/> of the window and presents it.</summary>
    public void Present(Rect area)
    {
        // Shown at its own size the frame needs no filtering, and software GL fetches one texel a pixel
        // instead of four; scaled, it is filtered smoothly.
        bool smooth = area.Width != _frame.Texture.Width || area.Height != _frame.Texture.Height;
        if (smooth != _filtered)
        {
            Raylib_cs.Raylib.SetTextureFilter(_frame.Texture, smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            _filtered = smooth;
        }
        Raylib_cs.Raylib.BeginDrawing();
        // The bars only show where the frame leaves the window uncovered; when it fills the window the
        // opaque copy below overwrites every pixel, and clearing first is a full-window pass for nothing.
        if (area.X > 0 || area.Y > 0 || area.Width < Raylib_cs.Raylib.GetScreenWidth() || area.Height < Raylib_cs.Raylib.GetScreenHeight())
            Raylib_cs.Raylib.ClearBackground(Bars);
        var tex = _frame.Texture;
        // Render textures are stored bottom-up: a negative source height flips them.
        var src = new Rectangle(0, 0, tex.Width, -tex.Height);
        var dst = new Rectangle(area.X, area.Y, area.Width, area.Height);
        // Copied opaque: blending leaves the frame's alpha below 1 under translucent UI, which must not
        // let the bars show through.
        Rlgl.DisableColorBlend();
        Raylib_cs.Raylib.BeginShaderMode(_copy);
        Raylib_cs.Raylib.DrawTexturePro(tex, src, dst, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        Raylib_cs.Raylib.EndDrawing();
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(_copy);
}
