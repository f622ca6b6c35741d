using Clipzy.Game.Art;

namespace Clipzy.Content.Painting;

/// <summary>Paints the window's icon from the brand mark into "Textures/Brand/WindowIcon".</summary>
public static class WindowIcon
{
    public static int Run(string root)
    {
        PngOutput.WriteTexture(root, BrandArt.WindowIconPath, BrandArt.PaintMark(BrandArt.WindowIconSize));
        return 0;
    }
}
