using Clipzy.Game.Economy.Wheel;

namespace Clipzy.Content.Painting;

/// <summary>Paints the fortune wheel's pictures (disc, rim, gloss, pointer, winner frame, rim light) into "Textures/Wheel".</summary>
public static class WheelPictures
{
    public static int Run(string root)
    {
        foreach (var (name, paint) in WheelArt.Pictures)
            PngOutput.WriteTexture(root, WheelArt.Folder + name, paint());
        return 0;
    }
}
