namespace Clipzy.Game.Dance;

/// <summary>
/// A recorded dance: its moves in recording order, tiling the recording without gaps (each node
/// starts where the ones before it end). Stored inside each video.
/// </summary>
public class MotionAnimation
{
    public const string IDLE_STATE = "NewIdle";

    public List<AnimationNode> nodes = new();

    /// <summary>Appends the node, starting it where the pattern ends now.</summary>
    public void AddNode(AnimationNode animationNode)
    {
        animationNode.timeCode = GetDuration();
        nodes.Add(animationNode);
    }

    /// <summary>The pattern's length: the sum of all durations.</summary>
    public float GetDuration()
    {
        float sum = 0f;
        foreach (var node in nodes) sum += node.duration;
        return sum;
    }

    /// <summary>The number of real moves, idle spells left out.</summary>
    public int GetNotIdleNodesCount()
    {
        int n = 0;
        foreach (var node in nodes)
            if (node.triggerName != IDLE_STATE) n++;
        return n;
    }

    /// <summary>Replaces the nodes (a replay loads a stored pattern this way).</summary>
    public void Inialize(List<AnimationNode> animationNodes) => nodes = animationNodes;
}
