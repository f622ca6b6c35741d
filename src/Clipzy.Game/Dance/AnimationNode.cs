namespace Clipzy.Game.Dance;

/// <summary>One move of a recorded dance: its trigger, how long it stayed current, and when it started.</summary>
public class AnimationNode
{
    public string triggerName;
    public float duration;
    public float timeCode;

    public AnimationNode()
        : this("", 0f)
    {
    }

    /// <summary>The time code is filled in when the node joins a pattern.</summary>
    public AnimationNode(string triggerName, float duration)
    {
        this.triggerName = triggerName;
        this.duration = duration;
    }
}
