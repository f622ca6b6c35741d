/*
 * Turns a voice's wave name into a Waveform and supplies each shape as a stateless struct, which
 * ToneRenderer passes as a type argument. The caller owns the phase, which must stay from 0 up to
 * but not including 1, and passes the step it advances per sample. PolyBlep uses that step to size
 * the smoothing around a jump.
 */
namespace Clipzy.Game.Music;

/// <summary>The waveforms of the pitched parts; saws and squares are smoothed at their jumps so high notes do not hiss.</summary>
internal static class Waves
{
    public readonly struct Saw : IWave
    {
        public float Sample(float phase, float step) => 2f * phase - 1f - PolyBlep(phase, step);
    }

    public readonly struct Square : IWave
    {
        public float Sample(float phase, float step) => PulseWave(phase, step, 0.5f);
    }

    public readonly struct Pulse : IWave
    {
        public float Sample(float phase, float step) => PulseWave(phase, step, 0.25f);
    }

    public readonly struct Triangle : IWave
    {
        /// <summary>
        /// Runs from -1 at phase 0 to 1 at 0.5 and back; with no jumps, it needs no smoothing.
        /// </summary>
        public float Sample(float phase, float step) => 1f - 4f * MathF.Abs(phase - 0.5f);
    }

    public readonly struct Sine : IWave
    {
        public float Sample(float phase, float step) => FastMath.Sine(phase);
    }

    /// <summary>A drawbar organ: the fundamental with its octave and double octave.</summary>
    public readonly struct Organ : IWave
    {
        public float Sample(float phase, float step)
        {
            var octave = phase * 2f;
            if (octave >= 1f) octave -= 1f;
            var twoOctaves = phase * 4f;
            twoOctaves -= (int)twoOctaves;
            return 0.6f * FastMath.Sine(phase) + 0.3f * FastMath.Sine(octave) + 0.15f * FastMath.Sine(twoOctaves);
        }
    }

    /// <summary>
    /// The match is exact, so "Saw" with a capital throws.
    /// </summary>
    public static Waveform Parse(string name) => name switch
    {
        "saw" => Waveform.Saw,
        "square" => Waveform.Square,
        "pulse" => Waveform.Pulse,
        "triangle" => Waveform.Triangle,
        "sine" => Waveform.Sine,
        "organ" => Waveform.Organ,
        _ => throw new FormatException($"'{name}' is not a waveform (saw, square, pulse, triangle, sine, organ)."),
    };

    private static float PulseWave(float phase, float step, float width)
    {
        var v = phase < width ? 1f : -1f;
        v += PolyBlep(phase, step);
        // Moves the falling edge to phase 0, where PolyBlep expects a jump: with width 0.25, phase
        // 0.25 becomes 0.
        var shifted = phase + 1f - width;
        if (shifted >= 1f) shifted -= 1f;
        return v - PolyBlep(shifted, step);
    }

    /// <summary>
    /// Correction for an upward jump of 2 at phase 0, non-zero only within one step on either side.
    /// It runs from 0 up to 1 just before the jump, and from -1 back to 0 after it. At phase 0 the
    /// saw's -1 minus -1 gives 0, the middle of the jump.
    /// </summary>
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
