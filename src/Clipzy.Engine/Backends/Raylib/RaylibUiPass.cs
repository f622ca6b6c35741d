using Clipzy.Engine.UI;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>Draws every canvas over the 3D scene (order 100).</summary>
public sealed class RaylibUiPass : IRenderPass, IDisposable
{
    private readonly UiRenderer _renderer = new();
    private readonly RaylibUiGraphics _graphics = new();

    public int Order => 100;

    public void Render()
    {
        // The UI's shapes wind either way once flipped to the screen; draw both faces.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        _graphics.Begin();
        _renderer.Render(_graphics);
        _graphics.End();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => _graphics.Dispose();
}
