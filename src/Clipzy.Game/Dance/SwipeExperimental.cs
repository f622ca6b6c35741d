namespace Clipzy.Game.Dance;

/// <summary>
/// The capture options a scene sets on its <see cref="SwipeManager"/>: the start check, whether a long
/// stroke is recognised piece by piece while the pointer stays down, and how often.
/// </summary>
public class SwipeExperimental
{
    public MinimumCheckMethod checkMethod = MinimumCheckMethod.None;
    public bool longSwipes;

    /// <summary>Seconds between two recognitions of one long stroke.</summary>
    public float waitRecognizeTime;
}
