namespace Clipzy.Engine;

/// <summary>A state of a <see cref="StateAnimator"/>: a name, the clip it plays and its own speed.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip clip, float speed = 1f)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Speed { get; set; }
}
