namespace Clipzy.Game.Economy.Wheel;

/// <summary>
/// The wheel disc's turn during a spin: clockwise, speeding up for the first part while the winner is still
/// being drawn, then slowing smoothly to rest with the winning section under the pointer at the end. Angles
/// are degrees, anticlockwise positive as the interface turns things; section n is centred n sections
/// anticlockwise from the pointer when the disc is at 0, so it rests under the pointer at −n sections.
/// </summary>
public sealed class WheelSpin
{
    /// <summary>Degrees a second at the end of the speed-up.</summary>
    public const float TOP_SPEED = 900f;

    private readonly float _startAngle;
    private readonly float _decideAt;
    private readonly float _length;
    private float _landFrom;
    private float _landBy;

    public WheelSpin(float startAngle, float decideAt, float length)
    {
        _startAngle = startAngle;
        _decideAt = decideAt;
        _length = length;
    }

    public bool Decided { get; private set; }

    public float Length => _length;

    /// <summary>Where the disc rests at the end, once the winner is decided.</summary>
    public float RestAngle => _startAngle - (_landFrom + _landBy);

    /// <summary>Fixes where the disc comes to rest: section <paramref name="winner"/> under the pointer.</summary>
    public void Decide(int winner, float sectionAngle)
    {
        _landFrom = TravelAt(_decideAt);
        // A cubic ease-out starts at three times its mean speed: aim for the top speed, then move the end by
        // less than half a turn either way to the winner's resting place.
        var natural = _landFrom + TOP_SPEED * (_length - _decideAt) / 3f;
        var offset = Mod(_startAngle + winner * sectionAngle - natural + 180f, 360f) - 180f;
        _landBy = natural + offset - _landFrom;
        Decided = true;
    }

    /// <summary>The disc's angle <paramref name="t"/> seconds into the spin.</summary>
    public float AngleAt(float t) => _startAngle - TravelAt(t);

    private float TravelAt(float t)
    {
        if (t <= _decideAt || !Decided)
        {
            var up = Math.Min(t, _decideAt);
            var spunUp = _decideAt > 0f ? TOP_SPEED * up * up / (2f * _decideAt) : 0f;
            return spunUp + TOP_SPEED * Math.Max(0f, t - _decideAt);
        }
        var u = Math.Clamp((t - _decideAt) / Math.Max(0.001f, _length - _decideAt), 0f, 1f);
        var eased = 1f - (1f - u) * (1f - u) * (1f - u);
        return _landFrom + _landBy * eased;
    }

    /// <summary>The section under the pointer at disc angle <paramref name="angle"/>.</summary>
    public static int SectionUnderPointer(float angle, int sections, float sectionAngle) =>
        (int)MathF.Floor(Mod(-angle + sectionAngle / 2f, 360f) / sectionAngle) % sections;

    public static float Mod(float value, float m)
    {
        var r = value % m;
        return r < 0 ? r + m : r;
    }
}
