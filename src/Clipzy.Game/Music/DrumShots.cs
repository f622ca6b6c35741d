using System.Runtime.CompilerServices;
namespace Clipzy.Game.Music;

/// <summary>
/// Each drum of a kit rendered once and then played back at every hit, scaled by its loudness, the
/// way a drum machine plays its samples. Rendering every hit anew costs far more and sounds the same.
/// </summary>
internal sealed class DrumShots
{
    /// <summary>The longest a drum can ring (the crash).</summary>
    public const float ShotSeconds = 6.5f;
    private readonly Dictionary<DrumVoice, DrumShot> _shots = new();
    private readonly DrumKit _kit;
    private readonly int _seed;
    private readonly int _sampleRate;

    public DrumShots(DrumKit kit, int seed, int sampleRate)
    {
        _kit = kit;
        _seed = seed;
        _sampleRate = sampleRate;
    }

    // Hot loop: compile it fully optimised at once instead of running the first song through the quick tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(MixBuses mix, DrumVoice voice, double start, float velocity)
    {
        if (!_shots.TryGetValue(voice, out var shot)) _shots[voice] = shot = RenderShot(voice);
        var first = mix.FrameAt(start);
        if (first < 0) return;
        var count = Math.Min(shot.Left.Length, mix.Frames - first);
        float[] left = mix.DryL, right = mix.DryR, send = mix.ReverbSend;
        for (var i = 0; i < count; i++)
        {
            left[first + i] += shot.Left[i] * velocity;
            right[first + i] += shot.Right[i] * velocity;
            send[first + i] += shot.Reverb[i] * velocity;
        }
    }

    private DrumShot RenderShot(DrumVoice voice)
    {
        using var scratch = new MixBuses((int)(ShotSeconds * _sampleRate), _sampleRate);
        DrumRenderer.Render(scratch, _kit, voice, 0, 1f, _seed * 7919 + (int)voice);
        // Keep only the part that is still audible.
        var last = scratch.Frames - 1;
        while (last > 0 && MathF.Abs(scratch.DryL[last]) + MathF.Abs(scratch.DryR[last]) < 1e-5f) last--;
        return new DrumShot(scratch.DryL[..(last + 1)], scratch.DryR[..(last + 1)], scratch.ReverbSend[..(last + 1)]);
    }
}
