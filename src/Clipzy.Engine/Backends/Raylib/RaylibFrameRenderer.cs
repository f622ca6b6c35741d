using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Draws a frame into the game's render texture: clear, then every render pass in order (the 3D
/// scene at 0, the UI at 100). The window host shows the texture afterwards, so pictures taken at
/// the end of a frame read exactly what was drawn.
/// </summary>
internal sealed class RaylibFrameRenderer : IFrameRenderer
{
    private readonly RenderTexture2D _target;

    public RaylibFrameRenderer(RenderTexture2D target) => _target = target;

    public void RenderFrame()
    {
        Raylib_cs.Raylib.BeginTextureMode(_target);
        // The 3D pass draws into a supersampled target of its own and must find its way back here.
        RaylibFrameTarget.Set(_target.Id, _target.Texture.Width, _target.Texture.Height);
        var (r, g, b, a) = RenderPasses.ClearColor.ToBytes();
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(r, g, b, a));
        var passes = RenderPasses.All;
        for (int i = 0; i < passes.Count; i++)
        {
            try { passes[i].Render(); }
            catch (Exception e) { GameLoop.Report(e, null); }
        }
        Raylib_cs.Raylib.EndTextureMode();
        RaylibFrameTarget.Set(0, 0, 0);
    }
}
