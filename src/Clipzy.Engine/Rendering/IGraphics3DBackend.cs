namespace Clipzy.Engine;

/// <summary>What a GPU backend offers the 3D scene beyond drawing it each frame.</summary>
public interface IGraphics3DBackend
{
    /// <summary>Whether a GL context exists right now (false before the window opens and in headless runs).</summary>
    bool IsAvailable { get; }

    /// <summary>Draws the scene as <paramref name="camera"/> sees it into a picture of the given size.</summary>
    Texture2D RenderToTexture(Camera camera, int width, int height);
}
