using Clipzy.Engine;
using Clipzy.Game.Core;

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
    public void TakePreview(Action onTakePreview, string stem) => WaitForEndOfFrame(onTakePreview, stem);

    public void WaitForEndOfFrame(Action onTakePreview, string stem) =>
        FrameReadback.Request(0, 0, capture =>
        {
            path = stem;
            // The size is measured now, at the grab, so a window resized since the last one is taken as it is.
            SetDefaultSize();
            texture = Crop(capture.Picture, 0, (int)(textureHeight * BOTTOM_SHARE), textureWidth, textureHeight);
            onTakePreview();
        });

    /// <summary>Grabs a picture of the given size from the screen's bottom-left corner at the end of this frame (a picture to share).</summary>
    public void TakePreview(Action<Texture2D> onTakePreview, int width, int height) =>
        FrameReadback.Request(0, 0, capture =>
        {
            texture = Crop(capture.Picture, 0, 0, width, height);
            SetDefaultSize();
            onTakePreview(texture);
        });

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
    /// The part of <paramref name="frame"/> (rows top to bottom) inside the rectangle at (<paramref name="x"/>,
    /// <paramref name="y"/>) of the given size, measured from the bottom-left corner with y upwards, and clamped
    /// to the frame, so a size asked for a bigger window still gives a picture.
    /// </summary>
    public static Texture2D Crop(Texture2D? frame, int x, int y, int width, int height)
    {
        if (frame is null) return new Texture2D(Math.Max(1, width), Math.Max(1, height));
        int fw = frame.Width, fh = frame.Height;
        x = Math.Clamp(x, 0, fw - 1);
        y = Math.Clamp(y, 0, fh - 1);
        width = Math.Clamp(width, 1, fw - x);
        height = Math.Clamp(height, 1, fh - y);
        var picture = new Texture2D(width, height);
        var top = fh - (y + height);
        var src = frame.Pixels;
        var dst = picture.Pixels;
        for (var row = 0; row < height; row++)
            Buffer.BlockCopy(src, ((top + row) * fw + x) * 4, dst, row * width * 4, width * 4);
        picture.Apply();
        return picture;
    }
}
