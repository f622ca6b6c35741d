using System.Runtime.CompilerServices;
namespace Clipzy.Game.Music;

/// <summary>An echo that bounces between the sides, darkening each time round.</summary>
internal static class PingPongEcho
{
    // Hot loop: compile it fully optimised at once instead of running the first song through the quick tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] send, float[] left, float[] right, int frames, double delaySeconds, int sampleRate)
    {
        var length = Math.Max(1, (int)(delaySeconds * sampleRate));
        var bufL = new float[length];
        var bufR = new float[length];
        var pos = 0;
        float toneL = 0f, toneR = 0f;
        const float feedback = 0.38f;
        for (var i = 0; i < frames; i++)
        {
            var outL = bufL[pos];
            var outR = bufR[pos];
            toneL += (outR - toneL) * 0.55f;
            toneR += (outL - toneR) * 0.55f;
            bufL[pos] = send[i] + toneL * feedback;
            bufR[pos] = toneR * feedback;
            if (++pos == length) pos = 0;
            left[i] += outL;
            right[i] += outR;
        }
    }
}
