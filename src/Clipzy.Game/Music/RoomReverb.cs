using System.Runtime.CompilerServices;

namespace Clipzy.Game.Music;

/// <summary>
/// A small room: four parallel damped combs into two series all-passes, with slightly different
/// lengths per side so the tail is wide.
/// </summary>
internal static class RoomReverb
{
    private static readonly int[] CombLengths = { 1116, 1188, 1277, 1356 };
    private static readonly int[] AllPassLengths = { 556, 341 };
    private const int StereoSpread = 23;
    private const float Damping = 0.35f;

    /// <summary>Adds the room's answer to <paramref name="send"/> into the two output buffers.</summary>
    public static void Apply(float[] send, float[] left, float[] right, int frames, float size, int sampleRate)
    {
        var feedback = 0.7f + 0.2f * Math.Clamp(size, 0f, 1f);
        var scale = sampleRate / 44100f;
        // The two sides share nothing but the input, so they can run side by side.
        Parallel.Invoke(
            () => Process(send, left, frames, feedback, scale, 0),
            () => Process(send, right, frames, feedback, scale, StereoSpread));
    }

    // Every sample of the song passes through here twice; the delay lines are kept in locals so the
    // loop runs on registers rather than on arrays of arrays.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Process(float[] send, float[] output, int frames, float feedback, float scale, int spread)
    {
        int Length(int n) => (int)((n + spread) * scale);
        float[] c0 = new float[Length(CombLengths[0])], c1 = new float[Length(CombLengths[1])],
            c2 = new float[Length(CombLengths[2])], c3 = new float[Length(CombLengths[3])];
        float[] a0 = new float[Length(AllPassLengths[0])], a1 = new float[Length(AllPassLengths[1])];
        int p0 = 0, p1 = 0, p2 = 0, p3 = 0, q0 = 0, q1 = 0;
        float l0 = 0, l1 = 0, l2 = 0, l3 = 0;
        const float keep = 1f - Damping;
        for (var i = 0; i < frames; i++)
        {
            var input = send[i] * 0.3f;
            float y0 = c0[p0], y1 = c1[p1], y2 = c2[p2], y3 = c3[p3];
            l0 = y0 * keep + l0 * Damping;
            l1 = y1 * keep + l1 * Damping;
            l2 = y2 * keep + l2 * Damping;
            l3 = y3 * keep + l3 * Damping;
            c0[p0] = input + l0 * feedback;
            c1[p1] = input + l1 * feedback;
            c2[p2] = input + l2 * feedback;
            c3[p3] = input + l3 * feedback;
            if (++p0 == c0.Length) p0 = 0;
            if (++p1 == c1.Length) p1 = 0;
            if (++p2 == c2.Length) p2 = 0;
            if (++p3 == c3.Length) p3 = 0;
            var sum = y0 + y1 + y2 + y3;

            var d0 = a0[q0];
            a0[q0] = sum + d0 * 0.5f;
            sum = d0 - sum;
            if (++q0 == a0.Length) q0 = 0;
            var d1 = a1[q1];
            a1[q1] = sum + d1 * 0.5f;
            sum = d1 - sum;
            if (++q1 == a1.Length) q1 = 0;

            output[i] += sum;
        }
    }
}
