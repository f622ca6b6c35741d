using System.Runtime.CompilerServices;
namespace Clipzy.Game.Music;

/// <summary>
/// A small room: parallel damped combs into series all-passes, with slightly different lengths per
/// side so the tail is wide.
/// </summary>
internal static class RoomReverb
{
    private static readonly int[] CombLengths = { 1116, 1188, 1277, 1356 };
    private static readonly int[] AllPassLengths = { 556, 341 };
    private const int StereoSpread = 23;

    /// <summary>Adds the room's answer to <paramref name="send"/> into the two output buffers.</summary>
    public static void Apply(float[] send, float[] left, float[] right, float size, int sampleRate)
    {
        var feedback = 0.7f + 0.2f * Math.Clamp(size, 0f, 1f);
        var scale = sampleRate / 44100f;
        // The two sides share nothing but the input, so they can run side by side.
        Parallel.Invoke(
            () => Process(send, left, feedback, scale, 0),
            () => Process(send, right, feedback, scale, StereoSpread));
    }

    // Hot loop: compile it fully optimised at once instead of running the first song through the quick tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Process(float[] send, float[] output, float feedback, float scale, int spread)
    {
        const float damping = 0.35f;
        var combs = CombLengths.Select(n => new float[(int)((n + spread) * scale)]).ToArray();
        var combPos = new int[combs.Length];
        var combLow = new float[combs.Length];
        var passes = AllPassLengths.Select(n => new float[(int)((n + spread) * scale)]).ToArray();
        var passPos = new int[passes.Length];
        for (var i = 0; i < send.Length; i++)
        {
            var input = send[i] * 0.3f;
            var sum = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var buf = combs[c];
                var y = buf[combPos[c]];
                combLow[c] = y * (1f - damping) + combLow[c] * damping;
                buf[combPos[c]] = input + combLow[c] * feedback;
                if (++combPos[c] == buf.Length) combPos[c] = 0;
                sum += y;
            }
            for (var a = 0; a < passes.Length; a++)
            {
                var buf = passes[a];
                var delayed = buf[passPos[a]];
                buf[passPos[a]] = sum + delayed * 0.5f;
                sum = delayed - sum;
                if (++passPos[a] == buf.Length) passPos[a] = 0;
            }
            output[i] += sum;
        }
    }
}
