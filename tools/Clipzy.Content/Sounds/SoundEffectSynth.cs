using Clipzy.Content.Music;
using Clipzy.Game.Sound;

namespace Clipzy.Content.Sounds;

/// <summary>
/// Synthesises the game's short sound effects and writes them as mono WAV files under "Sounds/": the
/// wheel's tick, the prize fanfare, a burst of coins, the button tap, the pop-up whoosh and the chime of a
/// recognised move. Everything is plain oscillators, noise from a fixed seed and envelopes, so the files
/// come out the same every time.
/// </summary>
public static class SoundEffectSynth
{
    public const int SampleRate = 44100;
    public const string Folder = "Sounds";

    public static int Run(string root)
    {
        var folder = Path.Combine(root, Folder);
        Directory.CreateDirectory(folder);
        foreach (var effect in Enum.GetValues<SoundEffect>())
            WavFile.Write(Path.Combine(folder, effect + ".wav"), Render(effect), SampleRate, 1);
        return 0;
    }

    public static float[] Render(SoundEffect effect) => Normalise(effect switch
    {
        SoundEffect.WheelTick => Tick(),
        SoundEffect.Prize => Fanfare(),
        SoundEffect.CoinBurst => Coins(),
        SoundEffect.ButtonTap => Tap(),
        SoundEffect.PopupWhoosh => Whoosh(),
        SoundEffect.MoveRecognised => Chime(),
        _ => throw new ArgumentOutOfRangeException(nameof(effect)),
    }, effect == SoundEffect.WheelTick ? 0.5f : 0.7f);

    private static float[] Buffer(double seconds) => new float[(int)(seconds * SampleRate)];

    /// <summary>A short plastic click: a bright partial that dies in a few milliseconds over a breath of noise.</summary>
    private static float[] Tick()
    {
        var s = Buffer(0.03);
        var noise = new Noise(11);
        for (int i = 0; i < s.Length; i++)
        {
            var t = i / (double)SampleRate;
            s[i] = (float)(Math.Sin(2 * Math.PI * 2300 * t) * Math.Exp(-t * 420) + noise.Next() * 0.5 * Math.Exp(-t * 900));
        }
        return s;
    }

    /// <summary>A soft wooden "tock" that drops a little in pitch.</summary>
    private static float[] Tap()
    {
        var s = Buffer(0.08);
        double phase = 0;
        var noise = new Noise(23);
        for (int i = 0; i < s.Length; i++)
        {
            var t = i / (double)SampleRate;
            phase += 2 * Math.PI * (620 + 380 * Math.Exp(-t * 60)) / SampleRate;
            s[i] = (float)(Math.Sin(phase) * Math.Exp(-t * 55) + noise.Next() * 0.25 * Math.Exp(-t * 700));
        }
        return s;
    }

    /// <summary>Air rushing past: noise through a resonant band that sweeps up, swelling and fading.</summary>
    private static float[] Whoosh()
    {
        var s = Buffer(0.32);
        var noise = new Noise(37);
        var band = new Resonator();
        for (int i = 0; i < s.Length; i++)
        {
            var u = i / (double)s.Length;
            var centre = 350 + 2600 * u * u;
            s[i] = (float)(band.Next(noise.Next(), centre, 1.6) * Math.Sin(Math.PI * u) * Math.Sin(Math.PI * u));
        }
        return s;
    }

    /// <summary>A handful of small coins landing: bright metallic pings with slightly mistuned partials.</summary>
    private static float[] Coins()
    {
        var s = Buffer(0.6);
        var random = new Noise(51);
        for (int k = 0; k < 7; k++)
        {
            var start = (int)((k * 0.055 + 0.02 * random.Unit()) * SampleRate);
            var pitch = 2400 + 900 * random.Unit();
            AddPing(s, start, pitch, 0.7 - k * 0.05, 26);
        }
        return s;
    }

    /// <summary>Winning: a bell arpeggio up a major chord, then a sparkle on top.</summary>
    private static float[] Fanfare()
    {
        var s = Buffer(1.1);
        double[] notes = { 1046.5, 1318.5, 1568.0, 2093.0 };
        for (int k = 0; k < notes.Length; k++)
            AddBell(s, (int)(k * 0.09 * SampleRate), notes[k], k == notes.Length - 1 ? 0.9 : 0.65, k == notes.Length - 1 ? 3.2 : 6);
        var random = new Noise(67);
        for (int k = 0; k < 5; k++)
            AddPing(s, (int)((0.4 + k * 0.07) * SampleRate), 4200 + 1500 * random.Unit(), 0.22, 30);
        return s;
    }

    /// <summary>A recognised move: a quick rising "bloop" and a light chime a fifth above.</summary>
    private static float[] Chime()
    {
        var s = Buffer(0.42);
        double phase = 0;
        for (int i = 0; i < (int)(0.16 * SampleRate); i++)
        {
            var t = i / (double)SampleRate;
            phase += 2 * Math.PI * (480 + 900 * (t / 0.16)) / SampleRate;
            s[i] += (float)(Math.Sin(phase) * Math.Sin(Math.PI * t / 0.16) * 0.6);
        }
        AddBell(s, (int)(0.1 * SampleRate), 1568.0, 0.5, 9);
        AddBell(s, (int)(0.14 * SampleRate), 2349.3, 0.35, 11);
        return s;
    }

    private static void AddPing(float[] s, int start, double pitch, double level, double decay)
    {
        for (int i = start; i < s.Length; i++)
        {
            var t = (i - start) / (double)SampleRate;
            var env = level * Math.Exp(-t * decay);
            if (env < 1e-4) break;
            s[i] += (float)(env * (Math.Sin(2 * Math.PI * pitch * t) + 0.5 * Math.Sin(2 * Math.PI * pitch * 2.76 * t) + 0.25 * Math.Sin(2 * Math.PI * pitch * 5.4 * t)));
        }
    }

    private static void AddBell(float[] s, int start, double pitch, double level, double decay)
    {
        for (int i = start; i < s.Length; i++)
        {
            var t = (i - start) / (double)SampleRate;
            var env = level * Math.Exp(-t * decay) * Math.Min(1.0, t * 400);
            if (t > 0.01 && env < 1e-4) break;
            s[i] += (float)(env * (Math.Sin(2 * Math.PI * pitch * t) + 0.35 * Math.Sin(2 * Math.PI * pitch * 2 * t) + 0.12 * Math.Sin(2 * Math.PI * pitch * 3.01 * t)));
        }
    }

    /// <summary>Scales to <paramref name="peak"/> and fades the last few milliseconds so nothing clicks at the end.</summary>
    private static float[] Normalise(float[] s, float peak)
    {
        var max = 0f;
        foreach (var v in s) max = Math.Max(max, Math.Abs(v));
        var gain = max > 0 ? peak / max : 0f;
        var fade = Math.Min(s.Length, SampleRate / 200);
        for (int i = 0; i < s.Length; i++)
        {
            var tail = s.Length - i;
            s[i] *= gain * (tail < fade ? tail / (float)fade : 1f);
        }
        return s;
    }

    /// <summary>White noise from a fixed seed (a 32-bit xorshift), in [−1, 1].</summary>
    private sealed class Noise(uint seed)
    {
        private uint _state = seed * 2654435761u + 1;

        public double Unit()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (double)uint.MaxValue;
        }

        public double Next() => Unit() * 2 - 1;
    }

    /// <summary>A two-pole band-pass whose centre can move every sample.</summary>
    private sealed class Resonator
    {
        private double _low, _band;

        public double Next(double input, double centre, double damping)
        {
            var f = 2 * Math.Sin(Math.PI * centre / SampleRate);
            _low += f * _band;
            var high = input - _low - damping * _band;
            _band += f * high;
            return _band;
        }
    }
}
