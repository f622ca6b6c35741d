using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Authors a clip as a list of poses at times. Every bone any key mentions gets a key at every key
/// time (resting where a key leaves it out), so the spline passes through each pose exactly.
/// </summary>
public sealed class ClipBuilder
{
    private readonly List<(float Time, PoseKey Pose)> _keys = new();

    public ClipBuilder(string name, float length, bool loop)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public ClipBuilder Key(float time, Action<PoseKey> pose)
    {
        var k = new PoseKey();
        pose(k);
        _keys.Add((time, k));
        return this;
    }

    /// <summary>Repeats the pose of an earlier key (by index) at a new time, for holds and returns.</summary>
    public ClipBuilder Repeat(float time, int keyIndex)
    {
        _keys.Add((time, _keys[keyIndex].Pose));
        return this;
    }

    public AnimationClip Build()
    {
        var keys = _keys.OrderBy(k => k.Time).ToArray();
        var times = keys.Select(k => k.Time).ToArray();
        var bones = keys.SelectMany(k => k.Pose.Rotations.Keys.Concat(k.Pose.Offsets.Keys)).Distinct().ToArray();
        var curves = new List<BoneCurve>();
        foreach (var bone in bones)
        {
            var rots = keys.Select(k => MathUtil.FromEuler(k.Pose.Rotations.GetValueOrDefault(bone))).ToArray();
            bool moves = keys.Any(k => k.Pose.Offsets.ContainsKey(bone));
            var offs = moves ? keys.Select(k => k.Pose.Offsets.GetValueOrDefault(bone)).ToArray() : null;
            curves.Add(new BoneCurve(bone, times, rots, offs));
        }
        return new AnimationClip(Name, Length, Loop, curves);
    }
}
