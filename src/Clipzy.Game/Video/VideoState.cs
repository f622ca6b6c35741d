namespace Clipzy.Game.Videos;

/// <summary>What a tap on the replay's tap area does next: start from the beginning, resume, or pause.</summary>
public enum VideoState
{
    PLAY = 0,
    RESUME = 1,
    PAUSE = 2,
}
