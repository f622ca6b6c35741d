namespace Clipzy.Game.Music;

/// <summary>
/// A trapezoidal state-variable filter: stable at any cutoff, cheap to sweep. Low-, band- and
/// high-pass outputs come from one pass.
/// </summary>
internal struct StateVariableFilter
{
    private float _ic1, _ic2, _a1, _a2, _a3, _k;

    public void SetCutoff(float hz, float resonance, int sampleRate)
    {
        hz = Math.Clamp(hz, 20f, sampleRate * 0.45f);
        var g = MathF.Tan(MathF.PI * hz / sampleRate);
        _k = 2f - 2f * Math.Clamp(resonance, 0f, 0.96f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Takes another filter's cutoff and resonance, keeping this one's own state.</summary>
    public void CopyCoefficients(in StateVariableFilter other)
    {
        _a1 = other._a1;
        _a2 = other._a2;
        _a3 = other._a3;
        _k = other._k;
    }

    public float LowPass(float x)
    {
        Step(x, out _, out var low);
        return low;
    }

    public float BandPass(float x)
    {
        Step(x, out var band, out _);
        return band;
    }

    public float HighPass(float x)
    {
        Step(x, out var band, out var low);
        return x - _k * band - low;
    }

    private void Step(float x, out float band, out float low)
    {
        var v3 = x - _ic2;
        band = _a1 * _ic1 + _a2 * v3;
        low = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * band - _ic1;
        _ic2 = 2f * low - _ic2;
    }
}
