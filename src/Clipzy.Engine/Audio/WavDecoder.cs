/*
 * Walks the chunks of a RIFF file in memory, keeping the format fields until the first data chunk
 * is turned into a clip of floats. The format chunk must come before the data; chunks of other
 * kinds are skipped.
 */
namespace Clipzy.Engine;

/// <summary>Reads 16-bit PCM WAV files, the form the content builder writes its sound effects in.</summary>
public static class WavDecoder
{
    /// <summary>The clip in <paramref name="bytes"/>, or null (with the reason) when it is not 16-bit PCM WAV.</summary>
    public static AudioClip? Decode(string name, byte[] bytes, out string? problem)
    {
        problem = null;
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
        {
            problem = "not a RIFF WAVE file";
            return null;
        }
        int channels = 0, rate = 0, bits = 0, format = 0;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var size = BitConverter.ToInt32(bytes, at + 4);
            var body = at + 8;
            // A claimed size of 500 with the body at 44 of 100 bytes becomes 56, so a cut-off file
            // still yields the samples it has.
            if (size < 0 || body + size > bytes.Length) size = bytes.Length - body;
            if (Tag(bytes, at, "fmt ") && size >= 16)
            {
                format = BitConverter.ToInt16(bytes, body);
                channels = BitConverter.ToInt16(bytes, body + 2);
                rate = BitConverter.ToInt32(bytes, body + 4);
                bits = BitConverter.ToInt16(bytes, body + 14);
            }
            else if (Tag(bytes, at, "data"))
            {
                // The fields are still zero when no format chunk came first, so that case is
                // refused here too.
                if (format != 1 || bits != 16 || channels is < 1 or > 2 || rate <= 0)
                {
                    problem = $"only 16-bit PCM mono or stereo is read (format {format}, {bits} bits, {channels} channels)";
                    return null;
                }
                // Stereo stays interleaved, so this counts both channels; an odd last byte is
                // dropped.
                var samples = new float[size / 2];
                // Maps -32768 to -1 and 32767 to just under 1.
                for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, body + 2 * i) / 32768f;
                return new AudioClip(name, samples, rate, channels);
            }
            // Chunks are padded to even length: a body at 20 of size 5 puts the next header at 26.
            at = body + size + (size & 1);
        }
        problem = "the file has no sound data";
        return null;
    }

    private static bool Tag(byte[] b, int at, string tag) =>
        at + 4 <= b.Length && b[at] == tag[0] && b[at + 1] == tag[1] && b[at + 2] == tag[2] && b[at + 3] == tag[3];
}
