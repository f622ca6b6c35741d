/*
 * Synthesizes one note and adds it to the mix buses and effect sends. The public Render picks the
 * waveform and hands over to the generic Render, which works out the constants of the note and
 * then loops over its samples. Each sample runs oscillators, filter, drive, envelope and panning
 * in that order, while pitch and cutoff are refreshed only at intervals. Oscillator and filter
 * state lives in locals, so notes share nothing but the buffers they add to; two threads must not
 * render into the same MixBuses.
 */
using System.Runtime.CompilerServices;

namespace Clipzy.Game.Music;

/// <summary>Plays one note of a pitched part into the mix: oscillators, envelope, swept filter, drive.</summary>
internal static class ToneRenderer
{
    /// <summary>
    /// Samples between updates of pitch and cutoff, which need costly power, tangent and
    /// exponential calls; about 0.36 ms at 44100 Hz.
    /// </summary>
    private const int ControlSpacing = 16;

    /// <param name="midi">The note, as a MIDI number.</param>
    /// <param name="fromMidi">The pitch the note slides from when the voice glides; the note itself otherwise.</param>
    public static void Render(MixBuses mix, VoiceSettings v, Waveform wave, bool ducked, double start, double length,
        float midi, float fromMidi, float velocity)
    {
        // One copy of the loop per waveform, so the oscillator is inlined instead of chosen every sample.
        switch (wave)
        {
            case Waveform.Saw: Render<Waves.Saw>(mix, v, ducked, start, length, midi, fromMidi, velocity); break;
            case Waveform.Square: Render<Waves.Square>(mix, v, ducked, start, length, midi, fromMidi, velocity); break;
            case Waveform.Pulse: Render<Waves.Pulse>(mix, v, ducked, start, length, midi, fromMidi, velocity); break;
            case Waveform.Triangle: Render<Waves.Triangle>(mix, v, ducked, start, length, midi, fromMidi, velocity); break;
            case Waveform.Sine: Render<Waves.Sine>(mix, v, ducked, start, length, midi, fromMidi, velocity); break;
            default: Render<Waves.Organ>(mix, v, ducked, start, length, midi, fromMidi, velocity); break;
        }
    }

    // Hot loop: compile it fully optimised at once instead of running the first song through the quick tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Render<TWave>(MixBuses mix, VoiceSettings v, bool ducked, double start, double length,
        float midi, float fromMidi, float velocity) where TWave : struct, IWave
    {
        var sr = mix.SampleRate;
        var first = mix.FrameAt(start);
        // A note that starts outside the buffer is dropped whole, not trimmed.
        if (first < 0 || first >= mix.Frames || velocity <= 0f) return;
        var gate = (float)(length * v.Gate);
        var release = Math.Clamp(v.Release, 0.004f, VoiceSettings.MaxRelease);
        // Gate plus release, cut at the end of the buffer, which keeps every write below in range.
        // A 0.5 s note with gate 0.9 and release 0.1 takes about 24,256 samples.
        var count = Math.Min(mix.Frames - first, (int)((gate + release) * sr) + 1);
        var attack = Math.Max(0.001f, v.Attack);
        var twoOscillators = v.Detune > 0f;
        // Cents to a frequency ratio: 10 cents give about 1.0058.
        var detune = MathF.Pow(2f, v.Detune / 1200f);
        var (panL, panR) = MixBuses.PanGains(v.Pan);
        var spread = Math.Clamp(v.Width, 0f, 1f);
        var (wideL1, wideR1) = MixBuses.PanGains(v.Pan - spread);
        var (wideL2, wideR2) = MixBuses.PanGains(v.Pan + spread);
        var level = v.Volume * velocity * (twoOscillators ? 0.6f : 1f);
        var filterA = new StateVariableFilter();
        var filterB = new StateVariableFilter();
        // The second oscillator starts at another phase, so the pair does not begin in step.
        float phaseA = 0f, phaseB = 0.37f, phaseSub = 0f;
        var outL = ducked ? mix.DuckL : mix.DryL;
        var outR = ducked ? mix.DuckR : mix.DryR;
        var reverbSend = mix.ReverbSend;
        var echoSend = mix.EchoSend;
        float reverb = v.Reverb, echo = v.Echo, sustain = v.Sustain, subLevel = v.Sub;
        var glide = v.Glide > 0f && fromMidi != midi;
        var drive = 1f + 3f * v.Drive;
        // Brings a full-scale input back to full scale after the saturation.
        var driveNorm = 1f / FastMath.Tanh(drive);
        var driven = v.Drive > 0f;
        var filterDecay = Math.Max(0.005f, v.FilterDecay);

        // Envelope segments advance by one multiplication per sample; exponentials per sample would dominate.
        var decayFactor = MathF.Exp(-3f / (Math.Max(0.001f, v.Decay) * sr));
        // Leaves e^-5, about 0.7 %, when the release time is up, so the cut at the last sample is
        // small. The decay above uses e^-3, about 5 %.
        var releaseFactor = MathF.Exp(-5f / (release * sr));
        var attackSamples = attack * sr;
        var gateSamples = gate * sr;
        var clickSamples = 0.003f * sr;
        var decayPart = 1f;
        var releasing = 1f;
        var releaseLevel = 0f;
        var bends = glide || v.Vibrato > 0f;
        // Cycles per sample, with MIDI 69 at 440 Hz; replaced in the loop only when the pitch
        // bends.
        var step = 440f * MathF.Pow(2f, (midi - 69f) / 12f) / sr;

        for (var i = 0; i < count; i++)
        {
            float env;
            if (i < gateSamples)
            {
                if (i < attackSamples) env = i / attackSamples;
                else
                {
                    env = sustain + (1f - sustain) * decayPart;
                    decayPart *= decayFactor;
                }
                // Remembered on every gated sample, so a gate that closes during the attack
                // releases from the level reached, without a jump.
                releaseLevel = env;
            }
            else
            {
                releasing *= releaseFactor;
                env = releaseLevel * releasing;
            }
            // A 3 ms ramp on top of the envelope, since the attack may be as short as 1 ms.
            if (i < clickSamples) env *= i / clickSamples;

            // True for sample 0, so the filters have their coefficients before their first use.
            if (i % ControlSpacing == 0)
            {
                var t = i / (float)sr;
                if (bends)
                {
                    var pitch = midi;
                    // Slides evenly in semitones: from 48 to 60 over 0.1 s, it passes 54 at 0.05
                    // s.
                    if (glide && t < v.Glide) pitch = fromMidi + (midi - fromMidi) * (t / v.Glide);
                    if (v.Vibrato > 0f && t > 0.18f)
                        pitch += v.Vibrato * MathF.Min(1f, (t - 0.18f) * 3f) * MathF.Sin(MathF.Tau * v.VibratoRate * t);
                    // Only the step changes and the phase runs on, so a bend causes no jump in the
                    // wave.
                    step = 440f * MathF.Pow(2f, (pitch - 69f) / 12f) / sr;
                }
                // With the bass preset the cutoff starts at 1700 Hz and has fallen to about 941 Hz
                // after 0.15 s.
                var cutoff = v.Cutoff + v.EnvAmount * MathF.Exp(-t / filterDecay);
                filterA.SetCutoff(cutoff, v.Resonance, sr);
                // Spares a second tangent; each filter keeps its own state, because the
                // oscillators differ.
                if (twoOscillators) filterB.CopyCoefficients(filterA);
            }

            var a = filterA.LowPass(default(TWave).Sample(phaseA, step));
            phaseA += step;
            if (phaseA >= 1f) phaseA -= 1f;
            var b = 0f;
            if (twoOscillators)
            {
                var stepB = step * detune;
                b = filterB.LowPass(default(TWave).Sample(phaseB, stepB));
                phaseB += stepB;
                if (phaseB >= 1f) phaseB -= 1f;
            }
            var sub = 0f;
            if (subLevel > 0f)
            {
                // Half the step gives the octave below. The sub joins after filter and drive, so
                // neither colours it.
                sub = subLevel * FastMath.Sine(phaseSub);
                phaseSub += step * 0.5f;
                if (phaseSub >= 1f) phaseSub -= 1f;
            }
            // Applied before the envelope, so the amount of saturation does not drop as the note
            // fades.
            if (driven)
            {
                a = FastMath.Tanh(a * drive) * driveNorm;
                b = FastMath.Tanh(b * drive) * driveNorm;
            }

            var g = env * level;
            float left, right;
            if (twoOscillators)
            {
                // Each oscillator has its own place in the stereo field, while the sub stays at
                // the voice's pan.
                left = g * (a * wideL1 + b * wideL2 + sub * panL);
                right = g * (a * wideR1 + b * wideR2 + sub * panR);
            }
            else
            {
                left = g * (a + sub) * panL;
                right = g * (a + sub) * panR;
            }
            var at = first + i;
            outL[at] += left;
            outR[at] += right;
            // The sends are taken before any ducking, so a ducked part still feeds the effects at
            // full level.
            var mono = (left + right) * 0.5f;
            if (reverb > 0f) reverbSend[at] += mono * reverb;
            if (echo > 0f) echoSend[at] += mono * echo;
        }
    }
}
