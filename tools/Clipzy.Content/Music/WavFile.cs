/*
 * Computes the chunk sizes from the array length up front, so header and samples go out in one
 * forward pass with no seeking back.
 */
namespace Clipzy.Content.Music;

/// <summary>Writes float samples as a 16-bit PCM WAV file, for listening to a rendered track.</summary>
public static class WavFile
{
    public static void Write(string path, float[] interleaved, int sampleRate, int channels)
    {
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        var dataBytes = interleaved.Length * 2;
        w.Write("RIFF"u8);
        // Bytes after this field: 36 of header, then the data.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Clamping before the cast stops loud samples wrapping: 2.0 gives 65534, stored as 32767
        // instead of -2.
        foreach (var s in interleaved) w.Write((short)Math.Clamp((int)MathF.Round(s * 32767f), -32768, 32767));
    }
}
