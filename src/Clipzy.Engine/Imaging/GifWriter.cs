namespace Clipzy.Engine.Imaging;

/// <summary>
/// Writes an animated, looping GIF one frame at a time, so a long dance never has to sit in memory whole.
/// Each frame gets its own 256-colour table (median cut over a 15-bit histogram of that frame), which keeps the
/// place's gradients and the character's colours without one frame's palette starving another's.
/// </summary>
public sealed class GifWriter : IDisposable
{
    private readonly Stream _output;
    private readonly bool _ownsStream;
    private readonly int _fps;
    private int _frames;
    private bool _finished;

    public GifWriter(Stream output, int width, int height, int framesPerSecond, bool ownsStream = false)
    {
        if (width is < 1 or > 65535 || height is < 1 or > 65535) throw new ArgumentOutOfRangeException(nameof(width), "A GIF is 1 to 65535 pixels each way.");
        if (framesPerSecond is < 1 or > 100) throw new ArgumentOutOfRangeException(nameof(framesPerSecond));
        (_output, _ownsStream, Width, Height, _fps) = (output, ownsStream, width, height, framesPerSecond);
        WriteHeader();
    }

    public int Width { get; }

    public int Height { get; }

    public int FrameCount => _frames;

    /// <summary>Adds a frame of RGBA pixels, rows top-down, exactly <see cref="Width"/> × <see cref="Height"/> (alpha is ignored).</summary>
    public void AddFrame(ReadOnlySpan<byte> rgba)
    {
        if (_finished) throw new InvalidOperationException("The GIF is finished.");
        if (rgba.Length != Width * Height * 4) throw new ArgumentException($"A frame of this GIF is {Width}×{Height} RGBA pixels.", nameof(rgba));
        var (palette, indices) = GifQuantizer.Quantize(rgba, Width * Height);
        WriteFrame(palette, indices, DelayOf(_frames));
        _frames++;
    }

    /// <summary>Writes the trailer; the file is complete after this.</summary>
    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        _output.WriteByte(0x3B);
        _output.Flush();
    }

    public void Dispose()
    {
        Finish();
        if (_ownsStream) _output.Dispose();
    }

    // Delays are whole hundredths of a second: spread the rounding so the frames keep the exact rate on average.
    private ushort DelayOf(int frame) => (ushort)(Math.Round((frame + 1) * 100.0 / _fps) - Math.Round(frame * 100.0 / _fps));

    private void WriteHeader()
    {
        Write("GIF89a"u8);
        WriteShort(Width);
        WriteShort(Height);
        _output.WriteByte(0x00); // no global colour table: every frame brings its own
        _output.WriteByte(0);
        _output.WriteByte(0);
        // Loop forever.
        Write([0x21, 0xFF, 0x0B]);
        Write("NETSCAPE2.0"u8);
        Write([0x03, 0x01, 0x00, 0x00, 0x00]);
    }

    private void WriteFrame(byte[] palette, byte[] indices, ushort delay)
    {
        Write([0x21, 0xF9, 0x04, 0x04]); // graphic control: leave the frame in place, no transparency
        WriteShort(delay);
        Write([0x00, 0x00]);

        _output.WriteByte(0x2C);
        WriteShort(0);
        WriteShort(0);
        WriteShort(Width);
        WriteShort(Height);
        _output.WriteByte(0x87); // local colour table of 256 entries
        _output.Write(palette);
        GifLzw.Encode(indices, _output);
    }

    private void WriteShort(int value)
    {
        _output.WriteByte((byte)(value & 0xFF));
        _output.WriteByte((byte)(value >> 8));
    }

    private void Write(ReadOnlySpan<byte> bytes) => _output.Write(bytes);
}
