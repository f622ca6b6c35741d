namespace Clipzy.Engine.Animation;

/// <summary>How a keyframed value moves from the previous key to the next.</summary>
public enum ClipEase
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    /// <summary>Overshoots a little and settles: the friendly pop of a panel.</summary>
    OutBack,
    InBack,
    OutElastic,
    OutBounce,
    /// <summary>Holds the previous value and jumps at the key.</summary>
    Step,
}
