/*
 * Renders a score in three passes whose order matters. Render first plays the drums of the
 * sections straight into the song's mix buses on the calling thread and collects the kick times.
 * It then renders each section's bass, chords, arpeggio and lead in parallel into buses of their
 * own and adds those to the mix in section order. Master comes last, because the effects and the
 * peak measurement need the finished mix. Positions are steps counted from the start of the song,
 * and StepTime turns them into seconds.
 */
using Clipzy.Engine;
using System.Runtime.CompilerServices;

namespace Clipzy.Game.Music;

/// <summary>
/// Turns a <see cref="MusicScore"/> into stereo audio: every note and hit is rendered into the mix
/// buses, then the room, the echo and the kick's ducking are applied and the master is levelled.
/// The same score always gives the same samples.
/// </summary>
public static class SongSynthesizer
{
    public const int SampleRate = 44100;

    /// <summary>Seconds after the last bar for the room and echoes to ring out.</summary>
    public const float TailSeconds = 1.5f;

    private const int StepsPerBar = 16;

    /// <summary>How long a note may ring past the end of its section (its release).</summary>
    private const float NoteTailSeconds = VoiceSettings.MaxRelease + 0.05f;
    private const float MasterPeak = 0.89f;

    /// <summary>The length of the music itself, without the tail.</summary>
    public static double BodySeconds(MusicScore score) =>
        score.Sections.Sum(s => s.Bars) * StepsPerBar * StepSeconds(score);

    public static AudioClip Synthesize(MusicScore score, string name, int maxParallelism = -1) => new(name, Render(score, maxParallelism), SampleRate, 2);

    /// <summary>Interleaved stereo samples of the whole song, tail included; <paramref name="maxParallelism"/> caps the sections rendered at once (-1: no cap).</summary>
    public static float[] Render(MusicScore score, int maxParallelism = -1)
    {
        // Checked before BodySeconds, which divides by the tempo.
        if (score.Tempo <= 0f) throw new FormatException("The tempo must be above zero.");
        if (score.Sections.Count == 0) throw new FormatException("The score has no sections.");
        // At tempo 120, four bars last 8 s, so with the tail this is 9.5 s or 418,950 frames; the
        // interleaved result holds twice as many floats.
        var frames = (int)((BodySeconds(score) + TailSeconds) * SampleRate);
        using var mix = new MixBuses(frames, SampleRate);
        var drums = new DrumShots(score.Drums, score.Seed, SampleRate);
        var kicks = new List<double>();
        // First step of each section, a running sum of the bars before it: sections of 4, 8 and 4
        // bars start at steps 0, 64 and 192.
        var starts = new int[score.Sections.Count];
        for (var i = 1; i < starts.Length; i++) starts[i] = starts[i - 1] + score.Sections[i - 1].Bars * StepsPerBar;
        for (var i = 0; i < starts.Length; i++)
        {
            // Thrown on the calling thread, before the parallel pass sizes a buffer from the bar
            // count.
            if (score.Sections[i].Bars <= 0) throw new FormatException($"Section '{score.Sections[i].Name}' has no bars.");
            RenderDrums(score, score.Sections[i], starts[i], mix, drums, kicks);
        }

        // The pitched parts of the sections render side by side, each into its own stretch of buffer
        // with room for notes ringing past its end, and join the song in order, so every run adds the
        // same numbers in the same order.
        var parts = new MixBuses[starts.Length];
        // Faults thrown inside Parallel.For arrive wrapped in an AggregateException. If they are
        // all FormatExceptions, the first is rethrown bare with its own stack trace; a mixture
        // passes through still wrapped.
        try
        {
            // Workers share the score and the starts array for reading only, and each writes one
            // slot of parts, so no lock is needed.
            Parallel.For(0, starts.Length, new ParallelOptions { MaxDegreeOfParallelism = maxParallelism }, i =>
            {
                var section = score.Sections[i];
                // A section starts on a multiple of 16, an even step, so swing never shifts its
                // origin.
                var origin = (int)(StepTime(score, starts[i]) * SampleRate);
                var length = (int)((section.Bars * StepsPerBar * StepSeconds(score) + NoteTailSeconds) * SampleRate);
                // The note tail of 2.05 s is longer than the song's 1.5 s tail, so the last
                // section's buffer is cut here to end with the song.
                parts[i] = new MixBuses(Math.Min(length, frames - origin), SampleRate, origin);
                RenderPitchedParts(score, section, starts[i], parts[i]);
            });
            // Float sums round differently in another order, so this loop stays sequential. It is
            // reached only if every section rendered, hence no null check.
            foreach (var part in parts) part.MixInto(mix);
        }
        catch (AggregateException e) when (e.InnerExceptions.All(x => x is FormatException))
        {
            // A fault in the score reads the same whichever section found it.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerExceptions[0]).Throw();
        }
        finally
        {
            // Slots stay null for sections that failed or never started.
            foreach (var part in parts) part?.Dispose();
        }
        // Master returns an array of its own, so the samples outlive the buses disposed on the way
        // out.
        return Master(score, mix, kicks);
    }

    /// <summary>
    /// A step is a quarter of a beat: 0.125 s at tempo 120.
    /// </summary>
    private static double StepSeconds(MusicScore score) => 60.0 / score.Tempo / 4.0;

    /// <summary>
    /// Swing delays the odd steps by a share of a step, clamped to half so they stay ahead of the
    /// next even one. At tempo 120 with swing 0.2, step 1 sounds at 0.15 s instead of 0.125 s,
    /// while step 2 stays at 0.25 s.
    /// </summary>
    private static double StepTime(MusicScore score, int step) =>
        (step + (step % 2 == 1 ? Math.Clamp(score.Swing, 0f, 0.5f) : 0f)) * StepSeconds(score);

    /// <summary>
    /// Runs on a worker thread, so it must write only to the mix it is given. Note times are still
    /// song times; the buffer's origin accounts for the offset.
    /// </summary>
    private static void RenderPitchedParts(MusicScore score, ScoreSection section, int startStep, MixBuses mix)
    {
        var steps = section.Bars * StepsPerBar;
        // Parsed whatever parts the section has, so even one with only drums needs at least one
        // chord.
        var chords = ChordsByStep(section, steps);
        var voices = score.Voices;
        if (section.Bass is not null)
            RenderBass(score, section, Lookup(score.Basslines, section.Bass, "bass line"), chords, startStep, mix);
        if (section.Comp is not null)
        {
            var pattern = Lookup(score.Comps, section.Comp, "chord rhythm");
            var wave = Waves.Parse(voices.Chords.Wave);
            foreach (var (step, length, accent) in Runs(pattern, steps))
            {
                var start = StepTime(score, startStep + step);
                // Taken as the difference of two swung times, so a note ends just where the next
                // step begins. With swing 0.2 at tempo 120, an even step lasts 0.15 s and an odd
                // one 0.1 s.
                var duration = StepTime(score, startStep + step + length) - start;
                // The chord at the starting step holds for the whole note, even if the harmony
                // changes beneath it. Octave 4 asks for a voicing around MIDI 65. Passing the note
                // as its own slide origin rules out a glide.
                foreach (var note in chords[step].Voice(12 * (voices.Chords.Octave + 1) + 5))
                    ToneRenderer.Render(mix, voices.Chords, wave, true, start, duration, note, note, (accent ? 1f : 0.85f) * section.Level);
            }
        }
        if (section.Arp is not null)
        {
            var pattern = Lookup(score.Arps, section.Arp, "arpeggio");
            var wave = Waves.Parse(voices.Arp.Wave);
            foreach (var (step, length, accent) in Runs(pattern, steps))
            {
                // Digits count chord notes from 1, and each group of four lies an octave higher.
                // '6' becomes 5: index 1, one octave up. On a three-note chord '4' becomes index
                // 3, which wraps to the first note an octave up.
                var digit = pattern[step % pattern.Length] - '1';
                var notes = chords[step].Voice(12 * (voices.Arp.Octave + 1) + 5);
                var index = digit % 4;
                var note = notes[index % notes.Length] + 12 * (digit / 4 + index / notes.Length);
                var start = StepTime(score, startStep + step);
                var duration = StepTime(score, startStep + step + length) - start;
                ToneRenderer.Render(mix, voices.Arp, wave, true, start, duration, note, note, (accent ? 1f : 0.8f) * section.Level);
            }
        }
        if (section.Lead is not null) RenderLead(score, section, startStep, steps, mix);
    }

    /// <summary>
    /// Gives every step of the section its chord, so the parts can look one up by step without
    /// knowing about bars.
    /// </summary>
    private static ChordShape[] ChordsByStep(ScoreSection section, int steps)
    {
        var tokens = section.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0) throw new FormatException($"Section '{section.Name}' has no chords.");
        var parsed = new Dictionary<string, ChordShape>();
        // Each distinct name is parsed once per section, not once per step.
        ChordShape Parse(string name) => parsed.TryGetValue(name, out var c) ? c : parsed[name] = MusicNotation.ParseChord(name);
        var byStep = new ChordShape[steps];
        for (var bar = 0; bar < section.Bars; bar++)
        {
            // Integer division deals the 16 steps out to the pieces: two get 8 each, three get 6,
            // 5 and 5.
            var pieces = tokens[bar % tokens.Length].Split(',');
            for (var s = 0; s < StepsPerBar; s++)
                byStep[bar * StepsPerBar + s] = Parse(pieces[s * pieces.Length / StepsPerBar]);
        }
        return byStep;
    }

    /// <summary>
    /// Plays into the song's own mix and appends to kicks, both unsynchronised, so it has to stay
    /// on the calling thread.
    /// </summary>
    private static void RenderDrums(MusicScore score, ScoreSection section, int startStep, MixBuses mix, DrumShots drums, List<double> kicks)
    {
        if (section.Crash)
            drums.Play(mix, DrumVoice.Crash, StepTime(score, startStep), section.Level);
        // The crash above sounds without a groove, but a fill does not.
        if (section.Groove is null) return;
        var groove = Lookup(score.Grooves, section.Groove, "groove");
        var fill = section.Fill is null ? null : Lookup(score.Grooves, section.Fill, "groove");
        for (var bar = 0; bar < section.Bars; bar++)
        {
            // A section of a single bar plays only its fill.
            var g = bar == section.Bars - 1 && fill is not null ? fill : groove;
            var parts = new (string? Text, DrumVoice Voice)[]
            {
                (g.Kick, DrumVoice.Kick), (g.Snare, DrumVoice.Snare), (g.Clap, DrumVoice.Clap), (g.Hat, DrumVoice.Hat),
                (g.OpenHat, DrumVoice.OpenHat), (g.Perc, DrumVoice.Perc), (g.Shaker, DrumVoice.Shaker),
            };
            foreach (var (text, voice) in parts)
            {
                if (string.IsNullOrEmpty(text)) continue;
                for (var s = 0; s < StepsPerBar; s++)
                {
                    // The position counts from the start of the section, not of the bar, so longer
                    // texts span bars. A 32-step fill in the last of four bars starts at 48 % 32 =
                    // 16, its second half.
                    var c = text[(bar * StepsPerBar + s) % text.Length];
                    // Any other character is a rest.
                    var velocity = c switch { 'X' => 1f, 'x' => 0.8f, 'o' => 0.4f, _ => 0f };
                    if (velocity == 0f) continue;
                    // Seeding the variation below with the song step ties it to the place in the
                    // song rather than to the order of rendering.
                    var step = startStep + bar * StepsPerBar + s;
                    // Hats and shakers breathe a little so the loop does not sound stamped.
                    if (voice is DrumVoice.Hat or DrumVoice.Shaker)
                        velocity *= 0.9f + 0.1f * (new NoiseSource(score.Seed * 7919 + step * 31).Next() + 1f);
                    var time = StepTime(score, step);
                    // Only the time is kept, so a soft kick ducks the mix as deeply as a loud one.
                    if (voice == DrumVoice.Kick) kicks.Add(time);
                    drums.Play(mix, voice, time, velocity * section.Level);
                }
            }
        }
    }

    private static void RenderBass(MusicScore score, ScoreSection section, string pattern, ChordShape[] chords, int startStep, MixBuses mix)
    {
        var v = score.Voices.Bass;
        var wave = Waves.Parse(v.Wave);
        // Negative means no note yet. Starting afresh in each section keeps sections independent,
        // so the first note does not glide.
        float previous = -1f;
        foreach (var (step, length, accent) in Runs(pattern, section.Bars * StepsPerBar))
        {
            // Case only marks the accent, so it is dropped before the letter picks the chord tone.
            var letter = char.ToLowerInvariant(pattern[step % pattern.Length]);
            var note = chords[step].BassNote(letter, 12 * (v.Octave + 1));
            var start = StepTime(score, startStep + step);
            var duration = StepTime(score, startStep + step + length) - start;
            ToneRenderer.Render(mix, v, wave, true, start, duration, note, previous < 0 ? note : previous, (accent ? 1f : 0.85f) * section.Level);
            previous = note;
        }
    }

    /// <summary>
    /// Joins the named melodies into one phrase and loops it until the section is full.
    /// </summary>
    private static void RenderLead(MusicScore score, ScoreSection section, int startStep, int steps, MixBuses mix)
    {
        var v = score.Voices.Lead;
        var wave = Waves.Parse(v.Wave);
        var phrase = new List<(int? Note, int Steps)>();
        foreach (var name in section.Lead!.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            phrase.AddRange(ParseMelody(Lookup(score.Melodies, name, "melody"), name));
        var phraseSteps = phrase.Sum(p => p.Steps);
        // A phrase without steps would never advance the loop below, which would then not end.
        if (phraseSteps == 0) return;
        var at = 0;
        float previous = -1f;
        while (at < steps)
        {
            foreach (var (note, length) in phrase)
            {
                if (at >= steps) break;
                // The last note is cut at the section's end: a 6-step note reached at step 12 of
                // 16 plays for 4.
                var clipped = Math.Min(length, steps - at);
                if (note is int n)
                {
                    var midi = n + 12 * v.Octave;
                    var start = StepTime(score, startStep + at);
                    var duration = StepTime(score, startStep + at + clipped) - start;
                    // Unlike the other parts, the lead is not ducked by the kick. The slide origin
                    // survives rests and repeats of the phrase.
                    ToneRenderer.Render(mix, v, wave, false, start, duration, midi, previous < 0 ? midi : previous, section.Level);
                    previous = midi;
                }
                at += clipped;
            }
        }
    }

    /// <summary>Notes of a melody text: "E5:2" is E5 for two steps, ".:4" a rest of four, a bare name one step.</summary>
    internal static List<(int? Note, int Steps)> ParseMelody(string text, string name)
    {
        var notes = new List<(int?, int)>();
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            var pitch = colon < 0 ? token : token[..colon];
            var length = 1;
            // Without a colon the parse is skipped and the length stays 1; "E5:" and "E5:0" are
            // both rejected.
            if (colon >= 0 && (!int.TryParse(token.AsSpan(colon + 1), out length) || length <= 0))
                throw new FormatException($"Melody '{name}': '{token}' needs a length in steps after the colon.");
            notes.Add((pitch == "." ? null : MusicNotation.ParseNote(pitch), length));
        }
        return notes;
    }

    /// <summary>
    /// The notes of a step pattern repeated over <paramref name="steps"/>: each letter or digit starts a
    /// note that lasts through the holds ("-") after it; capital letters are accents.
    /// </summary>
    private static IEnumerable<(int Step, int Length, bool Accent)> Runs(string pattern, int steps)
    {
        // An empty pattern would make the modulo below divide by zero.
        if (pattern.Length == 0) yield break;
        for (var s = 0; s < steps; s++)
        {
            var c = pattern[s % pattern.Length];
            // Holds were already counted by the note before them, so they are passed over here;
            // one with no note before it is silent. Over 8 steps, "--x-" gives a note at step 2
            // lasting 4, through the repeat's leading holds, and one at step 6 lasting 2.
            if (c is '.' or '-') continue;
            var length = 1;
            while (s + length < steps && pattern[(s + length) % pattern.Length] == '-') length++;
            yield return (s, length, char.IsUpper(c));
        }
    }

    private static T Lookup<T>(Dictionary<string, T> table, string name, string what) =>
        table.TryGetValue(name, out var value) ? value : throw new FormatException($"The score has no {what} named '{name}'.");

    // Hot loop: compile it fully optimised at once instead of running the first song through the quick tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Master(MusicScore score, MixBuses mix, List<double> kicks)
    {
        var n = mix.Frames;
        var sr = mix.SampleRate;
        // The room adds into the dry buffers, so its tail is not ducked. It must run before the
        // loop below reads them.
        RoomReverb.Apply(mix.ReverbSend, mix.DryL, mix.DryR, n, score.Room, sr);
        // Three steps make a dotted eighth, 0.375 s at tempo 120.
        PingPongEcho.Apply(mix.EchoSend, mix.DryL, mix.DryR, n, StepSeconds(score) * 3, sr);

        // The loop below walks the kicks with a single forward index, which needs ascending times.
        kicks.Sort();
        var nextKick = 0;
        // Makes the time since the last kick infinite, so nothing is ducked before the first one.
        var lastKick = double.NegativeInfinity;
        var depth = Math.Clamp(score.Sidechain, 0f, 1f);
        var vinyl = new NoiseSource(score.Seed ^ 0x5A5A);
        float crackleTone = 0f, crackle = 0f;
        var output = new float[n * 2];
        // Starting just above zero keeps the division by the peak defined for a silent song.
        var peak = 1e-6f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)sr;
            while (nextKick < kicks.Count && kicks[nextKick] <= t) lastKick = kicks[nextKick++];
            var duck = 1f;
            if (depth > 0f)
            {
                // Ducking recovers along a square curve over 0.24 s. With depth 0.6 the gain is
                // 0.4 at the kick, 0.85 after 0.12 s and 1 from 0.24 s on.
                var since = (float)(t - lastKick) / 0.24f;
                if (since < 1f) duck = 1f - depth * (1f - since) * (1f - since);
            }
            var l = mix.DryL[i] + mix.DuckL[i] * duck;
            var r = mix.DryR[i] + mix.DuckR[i] * duck;
            if (score.Drums.Vinyl > 0f)
            {
                // A one-pole low-pass turns the noise into a dull bed, while rare draws start a
                // click that loses a fifth of its level per sample.
                crackleTone += (vinyl.Next() - crackleTone) * 0.1f;
                if (vinyl.Next() > 0.9996f) crackle = vinyl.Next() * 0.6f;
                crackle *= 0.8f;
                var dust = (crackleTone * 0.05f + crackle) * score.Drums.Vinyl;
                l += dust;
                r += dust;
            }
            output[2 * i] = l;
            output[2 * i + 1] = r;
            // One peak for both channels, so levelling keeps the stereo balance.
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(l), MathF.Abs(r)));
        }

        // Level to a fixed peak through a soft clipper, so every track plays at about the same loudness.
        const float drive = 1.4f;
        // Scales the clipper so that an input at the peak comes out at exactly MasterPeak. Quieter
        // samples are lifted: half the peak lands near 0.61 rather than 0.445.
        var norm = 1f / FastMath.Tanh(drive);
        var fadeIn = (int)(0.005 * sr);
        // Shorter than the 1.5 s tail, so the fade starts half a second after the last bar and
        // leaves the music itself untouched.
        var fadeOut = (int)(1.0 * sr);
        for (var i = 0; i < n; i++)
        {
            var gain = 1f;
            if (i < fadeIn) gain = i / (float)fadeIn;
            if (i > n - fadeOut) gain = (n - i) / (float)fadeOut;
            for (var c = 0; c < 2; c++)
            {
                var x = output[2 * i + c] / peak;
                output[2 * i + c] = FastMath.Tanh(drive * x) * norm * MasterPeak * gain;
            }
        }
        return output;
    }
}
