using System.Numerics;

namespace Clipzy.Engine.Animation;

/// <summary>The keys of one property of one object of a clip, found by its path below the clip player ("" for itself).</summary>
public sealed class ClipTrack
{
    private readonly List<ClipKeyframe> _keys = new();

    public ClipTrack(string path, ClipProperty property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    public IReadOnlyList<ClipKeyframe> Keys => _keys;

    public float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    public void Add(ClipKeyframe key)
    {
        int i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > key.Time) i--;
        _keys.Insert(i, key);
    }

    /// <summary>The value at <paramref name="time"/>: held before the first key and after the last.</summary>
    public Vector4 Sample(float time)
    {
        if (_keys.Count == 0) return Vector4.Zero;
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (int i = 1; i < _keys.Count; i++)
        {
            var b = _keys[i];
            if (time > b.Time) continue;
            var a = _keys[i - 1];
            if (Property == ClipProperty.Active) return time >= b.Time ? b.Value : a.Value;
            var span = b.Time - a.Time;
            var t = b.Ease.Evaluate(span <= 0f ? 1f : (time - a.Time) / span);
            if (Property == ClipProperty.LocalRotation) return Slerp(a.Value, b.Value, t);
            return Vector4.Lerp(a.Value, b.Value, t);
        }
        return _keys[^1].Value;
    }

    // Overshooting eases (Back, Elastic) go a little past either key, which a plain slerp cannot: past
    // the ends the turn is carried on along the same arc.
    private static Vector4 Slerp(Vector4 a, Vector4 b, float t)
    {
        var qa = Quaternion.Normalize(new Quaternion(a.X, a.Y, a.Z, a.W));
        var qb = Quaternion.Normalize(new Quaternion(b.X, b.Y, b.Z, b.W));
        Quaternion q;
        if (t >= 0f && t <= 1f) q = Quaternion.Slerp(qa, qb, t);
        else
        {
            if (Quaternion.Dot(qa, qb) < 0f) qb = -qb;
            var step = Quaternion.Normalize(Quaternion.Conjugate(qa) * qb);
            var angle = 2f * MathF.Acos(Math.Clamp(step.W, -1f, 1f));
            var axis = new Vector3(step.X, step.Y, step.Z);
            q = axis.LengthSquared() < 1e-12f ? qa : Quaternion.Normalize(qa * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        }
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }
}
