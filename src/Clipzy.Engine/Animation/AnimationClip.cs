namespace Clipzy.Engine;

/// <summary>A named piece of keyframed bone motion, its length in seconds and whether it loops.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop, IReadOnlyList<BoneCurve> curves)
    {
        if (length <= 0) throw new ArgumentException("A clip needs a length.", nameof(length));
        Name = name;
        Length = length;
        Loop = loop;
        Curves = curves;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<BoneCurve> Curves { get; }

    public override string ToString() => $"{Name} ({Length:0.##} s{(Loop ? ", loops" : "")})";
}
