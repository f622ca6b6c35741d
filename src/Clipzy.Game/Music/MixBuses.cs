using System.Buffers;
using System.Runtime.CompilerServices;

namespace Clipzy.Game.Music;

/// <summary>
/// The song's sample buffers while it is being rendered: a dry pair, a pair the kick ducks, and the
/// mono sends to the room and the echo. The buffers are rented and given back on dispose: a song
/// needs tens of megabytes, and memory touched for the first time costs far more than reused memory.
/// </summary>
internal sealed class MixBuses : IDisposable
{
    public MixBuses(int frames, int sampleRate, int origin = 0)
    {
        Frames = frames;
        Origin = origin;
        SampleRate = sampleRate;
        DryL = Rent(frames);
        DryR = Rent(frames);
        DuckL = Rent(frames);
        DuckR = Rent(frames);
        ReverbSend = Rent(frames);
        EchoSend = Rent(frames);
    }

    public int Frames { get; }

    /// <summary>The song frame this buffer's first sample stands for (a section renders into its own stretch).</summary>
    public int Origin { get; }

    public int SampleRate { get; }

    public float[] DryL { get; }

    public float[] DryR { get; }

    public float[] DuckL { get; }

    public float[] DuckR { get; }

    public float[] ReverbSend { get; }

    public float[] EchoSend { get; }

    /// <summary>The buffers may be longer than <see cref="Frames"/>; only that many samples count.</summary>
    public void Dispose()
    {
        foreach (var buffer in new[] { DryL, DryR, DuckL, DuckR, ReverbSend, EchoSend }) ArrayPool<float>.Shared.Return(buffer);
    }

    private static float[] Rent(int frames)
    {
        var buffer = ArrayPool<float>.Shared.Rent(Math.Max(1, frames));
        Array.Clear(buffer, 0, frames);
        return buffer;
    }

    /// <summary>Adds this buffer's samples into <paramref name="song"/> at their place in the song.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MixInto(MixBuses song)
    {
        var offset = Origin - song.Origin;
        var count = Math.Min(Frames, song.Frames - offset);
        Accumulate(DryL, song.DryL, offset, count);
        Accumulate(DryR, song.DryR, offset, count);
        Accumulate(DuckL, song.DuckL, offset, count);
        Accumulate(DuckR, song.DuckR, offset, count);
        Accumulate(ReverbSend, song.ReverbSend, offset, count);
        Accumulate(EchoSend, song.EchoSend, offset, count);
    }

    private static void Accumulate(float[] from, float[] into, int offset, int count)
    {
        var source = from.AsSpan(0, count);
        var target = into.AsSpan(offset, count);
        for (var i = 0; i < source.Length; i++) target[i] += source[i];
    }

    /// <summary>The buffer index of a time in the song.</summary>
    public int FrameAt(double seconds) => (int)(seconds * SampleRate) - Origin;

    /// <summary>Adds one sample at a buffer index.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int frame, float left, float right, bool ducked, float reverb, float echo)
    {
        if (ducked) { DuckL[frame] += left; DuckR[frame] += right; }
        else { DryL[frame] += left; DryR[frame] += right; }
        var mono = (left + right) * 0.5f;
        if (reverb > 0f) ReverbSend[frame] += mono * reverb;
        if (echo > 0f) EchoSend[frame] += mono * echo;
    }

    /// <summary>Left and right gains; <paramref name="pan"/> from -1 (left) to 1 (right), equal power.</summary>
    /// <remarks>Equal power keeps a part equally loud wherever it is panned.</remarks>
    public static (float Left, float Right) PanGains(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }
}
