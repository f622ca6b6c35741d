namespace Clipzy.Engine;

/// <summary>What a state machine is playing on a layer: the clip's name, length in seconds and loop flag.</summary>
public readonly record struct AnimatorClipInfo(string Name, float Length, bool Loop, AnimationClip Clip);
