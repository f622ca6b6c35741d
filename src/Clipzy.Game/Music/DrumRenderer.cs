/*
 * Turns one drum hit at a time into samples added to the mix. Render finds the first frame, seeds
 * a noise source and passes both to the voice's method, which loops over its samples with its own
 * phases, filters and envelopes. Clap and shaker share BandNoise, while both hats and the crash
 * share Metal. No state is kept here between hits, so overlapping hits simply add up and an open
 * hat is not cut off by a closed one.
 */
namespace Clipzy.Game.Music;

/// <summary>Synthesised drum hits: a pitch-swept kick, snare, clap, metallic hats, a wood-block perc, a shaker and a crash.</summary>
internal static class DrumRenderer
{
    // Inharmonic square partials give hats and the crash their metallic ring.
    private static readonly float[] MetalPartials = { 205.3f, 304.4f, 369.6f, 522.7f, 540f, 800f };

    /// <summary>
    /// A hit that starts outside the mix is dropped whole, even if its tail would have reached into
    /// it. Velocity scales the voice's level, and the seed picks the noise.
    /// </summary>
    public static void Render(MixBuses mix, DrumKit kit, DrumVoice voice, double start, float velocity, int seed)
    {
        var sr = mix.SampleRate;
        var first = mix.FrameAt(start);
        if (first < 0 || first >= mix.Frames) return;
        // Passed by ref from here on, so that the voice advances this one source instead of a
        // copy.
        var noise = new NoiseSource(seed);
        switch (voice)
        {
            case DrumVoice.Kick: Kick(mix, kit, first, velocity, ref noise); break;
            case DrumVoice.Snare: Snare(mix, kit, first, velocity, ref noise); break;
            case DrumVoice.Clap: Clap(mix, kit, first, velocity, ref noise); break;
            case DrumVoice.Hat: Metal(mix, first, velocity * kit.HatVolume, kit.HatDecay, 7500f, 0.3f, 0.08f, ref noise); break;
            case DrumVoice.OpenHat: Metal(mix, first, velocity * kit.OpenHatVolume, 0.24f, 7000f, 0.3f, 0.12f, ref noise); break;
            case DrumVoice.Crash: Metal(mix, first, velocity * kit.CrashVolume, 1.3f, 4500f, 0f, 0.35f, ref noise); break;
            case DrumVoice.Perc: Perc(mix, kit, first, velocity); break;
            // Shaker also answers for any voice without a case above.
            default: Shaker(mix, kit, first, velocity, ref noise); break;
        }
    }

    /// <summary>
    /// Cuts a hit at the end of the mix: 0.5 s at 48000 Hz is 24000 samples, but only 10000 if that
    /// many frames are left. Render has already made sure that first lies inside.
    /// </summary>
    private static int Length(MixBuses mix, int first, float seconds) => Math.Min(mix.Frames - first, (int)(seconds * mix.SampleRate));

    private static void Kick(MixBuses mix, DrumKit kit, int first, float velocity, ref NoiseSource noise)
    {
        var sr = mix.SampleRate;
        var decay = Math.Max(0.05f, kit.KickDecay);
        // Four decay times bring the body down to about 2% of its start (exp(-4) = 0.018), so the
        // cut is hardly heard.
        var count = Length(mix, first, decay * 4f);
        var phase = 0f;
        var level = kit.KickVolume * velocity;
        var click = new StateVariableFilter();
        click.SetCutoff(3000f, 0.1f, sr);
        // An envelope moves on by one sample with each Next, so call it exactly once per pass of
        // the loop.
        var sweep = new DecayEnvelope(0.028f, sr);
        var body = new DecayEnvelope(decay, sr);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sr;
            // The pitch starts at 4.2 times the resting one and falls back with a 28 ms time
            // constant: 52 Hz begins near 218 Hz and is at about 113 Hz after 28 ms.
            var freq = kit.KickPitch * (1f + 3.2f * sweep.Next());
            // Summing the phase step by step keeps the wave unbroken while the pitch moves; one
            // subtraction is enough to wrap it as long as freq stays below the sample rate.
            phase += freq / sr;
            if (phase >= 1f) phase -= 1f;
            var tone = FastMath.Sine(phase) * body.Next();
            var snap = t < 0.006f ? click.LowPass(noise.Next()) * (1f - t / 0.006f) * 0.5f : 0f;
            // Tanh rounds off the peaks of body and click together, and the last factor fades in
            // over the first 0.5 ms so the hit starts from silence.
            var s = FastMath.Tanh(1.6f * (tone + snap)) * level * MathF.Min(1f, t * 2000f);
            mix.Add(first + i, s * 0.707f, s * 0.707f, false, 0f, 0f);
        }
    }

    private static void Snare(MixBuses mix, DrumKit kit, int first, float velocity, ref NoiseSource noise)
    {
        var sr = mix.SampleRate;
        var decay = Math.Max(0.04f, kit.SnareDecay);
        // The length follows the wires' decay. Even at the 0.04 s minimum it lasts 0.2 s, over
        // four times the 45 ms constant of the body tone.
        var count = Length(mix, first, decay * 5f);
        var hp = new StateVariableFilter();
        hp.SetCutoff(1400f, 0.2f, sr);
        var phase = 0f;
        var level = kit.SnareVolume * velocity;
        var bend = new DecayEnvelope(0.01f, sr);
        var body = new DecayEnvelope(0.045f, sr);
        var wires = new DecayEnvelope(decay, sr);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sr;
            phase += kit.SnareTone * (1f + 0.5f * bend.Next()) / sr;
            if (phase >= 1f) phase -= 1f;
            var tone = FastMath.Sine(phase) * body.Next() * 0.6f;
            var rattle = hp.HighPass(noise.Next()) * wires.Next();
            var s = (tone + rattle) * level;
            mix.Add(first + i, s * 0.72f, s * 0.69f, false, kit.Reverb, 0f);
        }
    }

    private static void Clap(MixBuses mix, DrumKit kit, int first, float velocity, ref NoiseSource noise) =>
        BandNoise(mix, first, 0.5f, 1250f, 0.45f, kit.ClapVolume * velocity * 1.6f, 0.03f, kit.Reverb * 1.5f, ref noise, t =>
        {
            // Three quick slaps, then the tail of the room.
            var burst = t < 0.03f ? MathF.Exp(-(t % 0.01f) / 0.0025f) : 0f;
            // The tail starts at full level at 20 ms and falls far more slowly than the third
            // slap, so from there the maximum follows the tail: at 25 ms the slap is at 0.14 and
            // the tail at 0.96. Taking the maximum, not the sum, keeps the envelope within 1.
            var tail = t >= 0.02f ? MathF.Exp(-(t - 0.02f) / 0.11f) : 0f;
            return MathF.Max(burst, tail);
        });

    private static void Metal(MixBuses mix, int first, float level, float decay, float highPass, float pan, float reverb,
        ref NoiseSource noise)
    {
        var sr = mix.SampleRate;
        var count = Length(mix, first, decay * 5f);
        var hp = new StateVariableFilter();
        hp.SetCutoff(highPass, 0.2f, sr);
        var phases = new float[MetalPartials.Length];
        var (gl, gr) = MixBuses.PanGains(pan);
        var ring = new DecayEnvelope(decay, sr);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sr;
            var metal = 0f;
            for (var p = 0; p < phases.Length; p++)
            {
                // The partials are raised 2.1 times, from 431 to 1680 Hz, all below the high-pass
                // cutoffs used, so what rings is mainly the squares' upper harmonics.
                phases[p] += MetalPartials[p] * 2.1f / sr;
                if (phases[p] >= 1f) phases[p] -= 1f;
                metal += phases[p] < 0.5f ? 1f : -1f;
            }
            // Six squares of ±1 reach ±6 together, which 0.12 brings to ±0.72 before the noise is
            // added.
            var x = metal * 0.12f + noise.Next() * 0.5f;
            var s = hp.HighPass(x) * ring.Next() * level;
            mix.Add(first + i, s * gl, s * gr, false, reverb, 0f);
        }
    }

    private static void Perc(MixBuses mix, DrumKit kit, int first, float velocity)
    {
        var sr = mix.SampleRate;
        // The length is fixed, as no kit setting changes the decay: 0.12 s is over five times the
        // 22 ms knock.
        var count = Length(mix, first, 0.12f);
        var phase = 0f;
        var (gl, gr) = MixBuses.PanGains(-0.35f);
        var level = kit.PercVolume * velocity;
        var bend = new DecayEnvelope(0.004f, sr);
        var knock = new DecayEnvelope(0.022f, sr);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sr;
            phase += kit.PercPitch * (1f + 0.2f * bend.Next()) / sr;
            if (phase >= 1f) phase -= 1f;
            var s = FastMath.Sine(phase) * knock.Next() * level;
            mix.Add(first + i, s * gl, s * gr, false, 0.15f, 0f);
        }
    }

    /// <summary>
    /// The 12 ms rise meets the 30 ms decay at a peak of exp(-0.4) = 0.67, which the factor 1.5
    /// lifts back to about 1.
    /// </summary>
    private static void Shaker(MixBuses mix, DrumKit kit, int first, float velocity, ref NoiseSource noise) =>
        BandNoise(mix, first, 0.09f, 6000f, 0.3f, kit.ShakerVolume * velocity * 1.5f, -0.4f, 0.05f, ref noise,
            t => MathF.Min(1f, t / 0.012f) * MathF.Exp(-t / 0.03f));

    /// <summary>Noise through a band-pass, shaped by <paramref name="envelope"/> of the time in seconds.</summary>
    private static void BandNoise(MixBuses mix, int first, float seconds, float centre, float resonance, float level,
        float pan, float reverb, ref NoiseSource noise, Func<float, float> envelope)
    {
        var sr = mix.SampleRate;
        var count = Length(mix, first, seconds);
        var bp = new StateVariableFilter();
        bp.SetCutoff(centre, resonance, sr);
        var (gl, gr) = MixBuses.PanGains(pan);
        for (var i = 0; i < count; i++)
        {
            // The envelope is called for each sample with the time since the hit began, so it
            // should stay cheap.
            var s = bp.BandPass(noise.Next()) * envelope(i / (float)sr) * level;
            mix.Add(first + i, s * gl, s * gr, false, reverb, 0f);
        }
    }
}
