using System.Collections;
using Clipzy.Engine;
using Clipzy.Game.Economy;
using Clipzy.Game.UI;

namespace Clipzy.Game.Videos;

/// <summary>
/// Grabs the still picture that stands for a video, at the end of a drawn frame, and writes it as a JPG
/// in the data folder. The grab is the
/// band of the screen from 10.5 % to 80.5 % of its height (the full width, 70 % of the height, starting
/// 15 % of that above the bottom edge), measured when the grab happens, so a window resized since the
/// last grab is taken at its new size.
/// </summary>
public sealed class VideoPreviewTaker : Component
{
    /// <summary>The share of the screen's height a preview shows.</summary>
    public const float HEIGHT_SHARE = 0.7f;

    /// <summary>Where the band starts, as a share of the grab height above the bottom of the screen.</summary>
    public const float BOTTOM_SHARE = 0.15f;

    /// <summary>The last grabbed picture.</summary>
    public Texture2D? texture;

    /// <summary>File name stem of the picture to save.</summary>
    public string? path;

    public int textureWidth;
    public int textureHeight;

    public static VideoPreviewTaker? Instance;

    protected override void OnCreate() => SceneInstance.Claim(ref Instance, this);

    protected override void OnStart() => SetDefaultSize();

    protected override void OnDestroy() => SceneInstance.Release(ref Instance, this);

    /// <summary>The default grab: the screen's full width by 70 % of its height (truncated).</summary>
    public static (int Width, int Height) DefaultSize() => (Screen.Width, (int)(Screen.Height * HEIGHT_SHARE));

    private void SetDefaultSize() => (textureWidth, textureHeight) = DefaultSize();

    /// <summary>Grabs the video picture for <paramref name="stem"/> once this frame has been drawn, then calls <paramref name="onTakePreview"/>.</summary>
    public void TakePreview(Action onTakePreview, string stem) => StartRoutine(WaitForEndOfFrame(onTakePreview, stem));

    public IEnumerator WaitForEndOfFrame(Action onTakePreview, string stem)
    {
        yield return Wait.EndOfFrame;
        path = stem;
        SetDefaultSize();
        texture = Grab(0, (int)(textureHeight * BOTTOM_SHARE), textureWidth, textureHeight);
        onTakePreview();
    }

    /// <summary>Grabs a picture of the given size from the screen's bottom-left corner at the end of this frame (a picture to share).</summary>
    public void TakePreview(Action<Texture2D> onTakePreview, int width, int height) => StartRoutine(SizedGrab(onTakePreview, width, height));

    private IEnumerator SizedGrab(Action<Texture2D> onTakePreview, int width, int height)
    {
        yield return Wait.EndOfFrame;
        texture = Grab(0, 0, width, height);
        SetDefaultSize();
        onTakePreview(texture);
    }

    /// <summary>Writes the last grab as the JPG of <see cref="path"/>; false (logged) when there is no grab or it cannot be written.</summary>
    public bool SaveImage()
    {
        if (texture is null)
        {
            Log.Warning("Preview: there is no grabbed picture to save.");
            return false;
        }
        return PreviewFiles.Write(texture, path);
    }

    /// <summary>
    /// The scene inside the screen rectangle at (<paramref name="x"/>, <paramref name="y"/>) of the given
    /// size, y upwards, clamped to the screen so a size asked for a bigger window still gives a picture.
    /// </summary>
    public static Texture2D Grab(int x, int y, int width, int height)
    {
        int sw = Screen.Width, sh = Screen.Height;
        x = Math.Clamp(x, 0, sw - 1);
        y = Math.Clamp(y, 0, sh - 1);
        width = Math.Clamp(width, 1, sw - x);
        height = Math.Clamp(height, 1, sh - y);
        var frame = SceneFrame(sw, sh);
        var picture = new Texture2D(width, height);
        if (frame is null) return picture;
        // The frame's rows run top to bottom; the region is given from the bottom up.
        var top = sh - (y + height);
        var src = frame.Pixels;
        var dst = picture.Pixels;
        for (var row = 0; row < height; row++)
            Buffer.BlockCopy(src, ((top + row) * sw + x) * 4, dst, row * width * 4, width * 4);
        picture.Apply();
        return picture;
    }

    // The scene as the main camera films it, at the screen's size; the interface is hidden while a
    // preview is grabbed, so this is what the player sees at that moment.
    private static Texture2D? SceneFrame(int width, int height)
    {
        var camera = MainCameraController.GetCamera ?? Camera.Main;
        if (camera is null)
        {
            Log.Warning("Preview: there is no camera to take the picture with.");
            return null;
        }
        var frame = camera.RenderToTexture(width, height);
        return frame.Width == width && frame.Height == height ? frame : null;
    }
}
