using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// The keyframes of one bone in a clip: rotations (relative to the bone's rest rotation) and position
/// offsets (added to its rest position), all at the same key times, read with Catmull-Rom smoothing.
/// </summary>
public sealed class BoneCurve
{
    public BoneCurve(string bone, float[] times, Quaternion[] rotations, Vector3[]? offsets)
    {
        if (times.Length == 0 || rotations.Length != times.Length || (offsets is not null && offsets.Length != times.Length))
            throw new ArgumentException("Every key needs a time and a rotation (and an offset when offsets are given).");
        Bone = bone;
        Times = times;
        // Keep neighbouring keys on the same hemisphere so the spline takes the short way round.
        for (int i = 1; i < rotations.Length; i++)
            if (Quaternion.Dot(rotations[i - 1], rotations[i]) < 0) rotations[i] = Quaternion.Negate(rotations[i]);
        Rotations = rotations;
        Offsets = offsets;
    }

    public string Bone { get; }

    public float[] Times { get; }

    public Quaternion[] Rotations { get; }

    /// <summary>Position offsets from the rest position, or null when the bone only turns.</summary>
    public Vector3[]? Offsets { get; }

    /// <summary>The rotation and offset at <paramref name="time"/> seconds of a clip of <paramref name="length"/>.</summary>
    public (Quaternion Rotation, Vector3 Offset) Sample(float time, float length, bool loop)
    {
        var (i0, i1, i2, i3, t) = Locate(time, length, loop);
        var q = CatmullRom(Align(Rotations[i0], Rotations[i1]), Rotations[i1], Align(Rotations[i2], Rotations[i1]), Align(Rotations[i3], Rotations[i1]), t);
        var rot = Quaternion.Normalize(q);
        var off = Offsets is null ? Vector3.Zero : CatmullRom(Offsets[i0], Offsets[i1], Offsets[i2], Offsets[i3], t);
        return (rot, off);
    }

    private (int, int, int, int, float) Locate(float time, float length, bool loop)
    {
        int n = Times.Length;
        if (n == 1) return (0, 0, 0, 0, 0);
        if (time <= Times[0] && !loop) return (0, 0, 1, Math.Min(2, n - 1), 0);
        if (time >= Times[n - 1] && !loop) return (n - 1, n - 1, n - 1, n - 1, 0);
        int k = n - 1;
        for (int i = 0; i < n - 1; i++)
            if (time < Times[i + 1]) { k = i; break; }
        if (loop)
        {
            // The last key meets the first one again at the clip's length.
            if (time >= Times[n - 1] || time < Times[0])
            {
                float span = length - Times[n - 1] + Times[0];
                float into = time >= Times[n - 1] ? time - Times[n - 1] : time + length - Times[n - 1];
                return (Wrap(n - 2, n), n - 1, 0, Wrap(1, n), span > 1e-6f ? into / span : 0);
            }
            return (Wrap(k - 1, n), k, Wrap(k + 1, n), Wrap(k + 2, n), Fraction(time, k));
        }
        return (Math.Max(0, k - 1), k, k + 1, Math.Min(n - 1, k + 2), Fraction(time, k));
    }

    private float Fraction(float time, int k)
    {
        float span = Times[k + 1] - Times[k];
        return span > 1e-6f ? (time - Times[k]) / span : 0;
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static Quaternion Align(Quaternion q, Quaternion reference) => Quaternion.Dot(q, reference) < 0 ? Quaternion.Negate(q) : q;

    private static Quaternion CatmullRom(Quaternion p0, Quaternion p1, Quaternion p2, Quaternion p3, float t)
    {
        var v = CatmullRom(new Vector4(p0.X, p0.Y, p0.Z, p0.W), new Vector4(p1.X, p1.Y, p1.Z, p1.W), new Vector4(p2.X, p2.Y, p2.Z, p2.W), new Vector4(p3.X, p3.Y, p3.Z, p3.W), t);
        return new Quaternion(v.X, v.Y, v.Z, v.W);
    }

    private static Vector4 CatmullRom(Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (-p0 + 3 * p1 - 3 * p2 + p3) * t3);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (-p0 + 3 * p1 - 3 * p2 + p3) * t3);
    }
}
