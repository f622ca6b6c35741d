namespace Clipzy.Game.Music;

/// <summary>exp(-t / τ) advanced by one multiplication per sample.</summary>
internal struct DecayEnvelope
{
    private readonly float _factor;
    private float _value;

    public DecayEnvelope(float seconds, int sampleRate)
    {
        _factor = MathF.Exp(-1f / (Math.Max(1e-4f, seconds) * sampleRate));
        _value = 1f;
    }

    /// <summary>The value at this sample; the next call gives the next sample's.</summary>
    public float Next()
    {
        var v = _value;
        _value *= _factor;
        return v;
    }
}
