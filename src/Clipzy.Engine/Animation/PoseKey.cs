using System.Numerics;

namespace Clipzy.Engine;

/// <summary>One keyframe being authored: bone rotations (Euler degrees, as <see cref="Transform.LocalEulerAngles"/>) and position offsets. Unlisted bones rest.</summary>
public sealed class PoseKey
{
    internal readonly Dictionary<string, Vector3> Rotations = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, Vector3> Offsets = new(StringComparer.Ordinal);

    /// <summary>Sets (or adds to) a bone's rotation in degrees.</summary>
    public PoseKey Rotate(string bone, float x, float y = 0, float z = 0)
    {
        Rotations[bone] = Rotations.GetValueOrDefault(bone) + new Vector3(x, y, z);
        return this;
    }

    /// <summary>Moves a bone from its rest position.</summary>
    public PoseKey Move(string bone, Vector3 offset)
    {
        Offsets[bone] = Offsets.GetValueOrDefault(bone) + offset;
        return this;
    }
}
