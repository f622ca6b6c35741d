namespace Clipzy.Game.UI;

/// <summary>The screens of the main scene; <see cref="CanvasController"/> shows one at a time.</summary>
public enum CanvasGroupState
{
    HOME = 0,
    PROFILE = 1,
    CHANGELOCATION = 2,
    CUSTOMIZELOCATION = 3,
    CUSTOMIZATION = 4,
    VIDEOPREPARING = 5,
    VIDEORECORDING = 6,
    GLOBAL = 7,
    VIDEOPREVIEW = 8,
    SAVEVIDEO = 9,
    VIDEOSTATISTIC = 10,
    SHAREPROFILE = 11,
    ENERGY = 12,
}
