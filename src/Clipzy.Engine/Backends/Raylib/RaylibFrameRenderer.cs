using System.Diagnostics;
using Clipzy.Engine.Hosting;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Draws a frame into the game's render texture: clear (unless the 3D scene covers the frame whole),
/// then every render pass in order (the 3D scene at 0, the UI at 100). The window host shows the
/// texture afterwards, so pictures taken at the end of a frame read exactly what was drawn.
/// </summary>
internal sealed unsafe class RaylibFrameRenderer : IFrameRenderer
{
    private readonly RenderTexture2D _target;

    public RaylibFrameRenderer(RenderTexture2D target) => _target = target;

    public void RenderFrame()
    {
        Raylib_cs.Raylib.BeginTextureMode(_target);
        // The 3D pass draws into a supersampled target of its own and must find its way back here.
        RaylibFrameTarget.Set(_target.Id, _target.Texture.Width, _target.Texture.Height);
        var passes = RenderPasses.All;
        // The scene copies into the frame only what the last frame changed of its picture, so the frame must
        // hold nothing the scene and the interface did not say they drew.
        var composite = Raylib3DPass.Instance.Composite;
        composite.BeginFrame(_target.Id, _target.Texture.Width, _target.Texture.Height);
        bool told = AllTell(passes);
        if (!told) composite.FrameOverdrawn();
        bool timed = FrameStats.Recording;
        if (!CoveredByScene(passes, timed))
        {
            var (r, g, b, a) = RenderPasses.ClearColor.ToBytes();
            Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(r, g, b, a));
            composite.FrameOverdrawn();
        }
        for (int i = 0; i < passes.Count; i++)
        {
            var start = timed ? Stopwatch.GetTimestamp() : 0;
            try { passes[i].Render(); }
            catch (Exception e)
            {
                told = false;
                GameLoop.Report(e, null);
            }
            if (!timed) continue;
            if (FrameStats.SyncPasses) WaitForGpu();
            FrameStats.AddPass(passes[i].Order, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        composite.EndFrame(told);
        Raylib_cs.Raylib.EndTextureMode();
        RaylibFrameTarget.Set(0, 0, 0);
    }

    /// <summary>Whether every pass that draws into the frame says where: the scene and the interface do.</summary>
    private static bool AllTell(IReadOnlyList<IRenderPass> passes)
    {
        for (int i = 0; i < passes.Count; i++)
            if (passes[i] is not (Raylib3DPass or RaylibUiPass) && passes[i].DrawsIntoFrame) return false;
        return true;
    }

    /// <summary>
    /// Whether the 3D scene, drawn first, will lay a picture over the whole frame, colour and depth, before
    /// anything else: then the frame's clear would be overwritten unseen (the scene works this out now,
    /// so its time counts as the 3D pass's).
    /// </summary>
    private static bool CoveredByScene(IReadOnlyList<IRenderPass> passes, bool timed)
    {
        if (passes.Count == 0 || passes[0] is not Raylib3DPass scene) return false;
        var start = timed ? Stopwatch.GetTimestamp() : 0;
        bool covered = false;
        try { covered = scene.CoversFrame(); }
        catch (Exception e) { GameLoop.Report(e, null); }
        if (timed) FrameStats.AddPass(scene.Order, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return covered;
    }

    public Engine.Texture2D ReadFrame() => Read(_target);

    /// <summary>
    /// Waits until the GPU has drawn everything sent so far: software GL rasterises on its own threads,
    /// and reading a pixel back is the one wait raylib offers.
    /// </summary>
    public static void WaitForGpu()
    {
        Rlgl.DrawRenderBatchActive();
        var pixel = Rlgl.ReadScreenPixels(1, 1);
        Raylib_cs.Raylib.MemFree(pixel);
    }

    /// <summary>The game's frame as the window shows it: opaque, rows top to bottom.</summary>
    public static Engine.Texture2D Read(RenderTexture2D target)
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int w = image.Width, h = image.Height, row = w * 4;
            var picture = new Engine.Texture2D(w, h);
            var dst = picture.Pixels;
            var src = new ReadOnlySpan<byte>(image.Data, row * h);
            // Render textures are stored bottom-up.
            for (int y = 0; y < h; y++)
                src.Slice((h - 1 - y) * row, row).CopyTo(dst.AsSpan(y * row, row));
            // Blending leaves alpha below 1 under translucent interface; the window shows it opaque.
            for (int i = 3; i < dst.Length; i += 4) dst[i] = 255;
            picture.Apply();
            return picture;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
