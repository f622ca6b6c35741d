namespace Clipzy.Game.Dance;

/// <summary>The move that is current now, and since when (local wall-clock time).</summary>
public struct AdditionalNodeInfo
{
    public DateTime playedAnimationTime;
    public string triggerName;

    public AdditionalNodeInfo(DateTime playedAnimationTime, string triggerName)
    {
        this.playedAnimationTime = playedAnimationTime;
        this.triggerName = triggerName;
    }
}
