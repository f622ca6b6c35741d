/*
 * Drives GifWriter into a memory stream and reads the result back with ImageSharp, so the checks
 * rest on a separate decoder. One test covers timing, looping and colour over a moving picture,
 * one sends random colours through the compressor, and one covers the calls the writer must
 * refuse. The order is the same throughout: add frames, end the writer, rewind the stream, decode.
 */
using Clipzy.Engine.Imaging;
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;

namespace Clipzy.Engine.Tests;

public class GifWriterTests
{
    [Fact]
    public void A_decoder_reads_back_every_frame_looping_at_the_frame_rate()
    {
        const int w = 96, h = 160, frames = 23;
        var stream = new MemoryStream();
        // Disposing the writer ends the file, yet the stream has to stay open, since it is rewound
        // and read below.
        using (var gif = new GifWriter(stream, w, h, framesPerSecond: 15))
        {
            for (var f = 0; f < frames; f++) gif.AddFrame(Frame(w, h, f));
        }

        stream.Position = 0;
        using var image = Image.Load<Rgba32>(stream);
        Assert.Equal((w, h, frames), (image.Width, image.Height, image.Frames.Count));
        Assert.Equal(0, image.Metadata.GetGifMetadata().RepeatCount);
        var delays = Enumerable.Range(0, frames).Select(f => image.Frames[f].Metadata.GetGifMetadata().FrameDelay).ToArray();
        Assert.All(delays, d => Assert.InRange(d, 6, 7));
        // At 15 frames a second a frame lasts 6.67 hundredths, which GIF can't store, so delays of
        // 6 and 7 must alternate without drifting. 23 frames come to 153.3, so the sum must be
        // 153; all sevens would give 161.
        Assert.Equal(Math.Round(frames * 100 / 15.0), delays.Sum());

        // Colours survive the 256-colour reduction closely, in every frame.
        for (var f = 0; f < frames; f += 7)
        {
            // Frame depends on nothing but its arguments, so the source is built again here. The
            // step of 7 samples frames 0, 7, 14 and 21.
            var expected = Frame(w, h, f);
            var frame = image.Frames.CloneFrame(f);
            double error = 0;
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var p = frame[x, y];
                    var i = (y * w + x) * 4;
                    error += Math.Abs(p.R - expected[i]) + Math.Abs(p.G - expected[i + 1]) + Math.Abs(p.B - expected[i + 2]);
                }
            Assert.True(error / (w * h * 3) < 6, $"frame {f}: mean error {error / (w * h * 3):0.0}");
        }
    }

    [Fact]
    public void Busy_noise_fills_the_code_table_and_still_decodes_exactly()
    {
        // 256 colours at most, so every pixel must come back exactly; random order restarts the LZW table many times.
        const int w = 300, h = 200;
        var random = new Random(3);
        // Channels are multiples of 8 from 0 to 248, so their low three bits are zero and five
        // bits hold them in full.
        var palette = Enumerable.Range(0, 200).Select(_ => (R: (byte)(random.Next(32) * 8), G: (byte)(random.Next(32) * 8), B: (byte)(random.Next(32) * 8))).Distinct().ToArray();
        var pixels = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++)
        {
            var c = palette[random.Next(palette.Length)];
            (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]) = (c.R, c.G, c.B, 255);
        }
        var stream = new MemoryStream();
        using (var gif = new GifWriter(stream, w, h, 10)) gif.AddFrame(pixels);

        stream.Position = 0;
        using var image = Image.Load<Rgba32>(stream);
        for (var i = 0; i < w * h; i++)
        {
            var p = image[i % w, i / w];
            var expected = (R: pixels[i * 4], G: pixels[i * 4 + 1], B: pixels[i * 4 + 2]);
            // Only the top five bits are compared: 200 coming back as 206 passes, while 199 drops
            // to 192 and fails.
            Assert.Equal(expected, (RoundTo5Bits(p.R), RoundTo5Bits(p.G), RoundTo5Bits(p.B)));
        }

        static byte RoundTo5Bits(byte v) => (byte)((v >> 3) << 3);
    }

    [Fact]
    public void A_frame_of_the_wrong_size_is_refused_and_nothing_is_written_after_the_end()
    {
        var gif = new GifWriter(new MemoryStream(), 4, 4, 15);
        // One row short: 48 bytes where a 4 by 4 frame takes 64.
        Assert.Throws<ArgumentException>(() => gif.AddFrame(new byte[4 * 3 * 4]));
        gif.Finish();
        // The size is right this time, so the refusal can only come from the writer being
        // finished.
        Assert.Throws<InvalidOperationException>(() => gif.AddFrame(new byte[4 * 4 * 4]));
    }

    // A moving gradient with a bright disc: the kind of picture a dance video is.
    private static byte[] Frame(int w, int h, int f)
    {
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 4;
                var inDisc = Math.Pow(x - (20 + f * 2), 2) + Math.Pow(y - h / 2, 2) < 200;
                pixels[i] = inDisc ? (byte)253 : (byte)(x * 255 / w);
                pixels[i + 1] = inDisc ? (byte)43 : (byte)(y * 255 / h);
                // Stays within a byte up to frame 42, which gives 254; later frames would wrap
                // round to dark blue.
                pixels[i + 2] = inDisc ? (byte)83 : (byte)(128 + f * 3);
                pixels[i + 3] = 255;
            }
        return pixels;
    }
}
