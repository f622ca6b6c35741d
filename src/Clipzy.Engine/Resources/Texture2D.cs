using StbImageSharp;
using StbImageWriteSharp;

namespace Clipzy.Engine;

/// <summary>
/// An RGBA picture, rows top to bottom. Pictures from the resource store decode on first use;
/// the desktop backend uploads them to the GPU and re-uploads after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D
{
    private byte[]? _pixels;
    private int _width, _height;
    private readonly string? _file;

    public Texture2D(int width, int height)
    {
        _width = width;
        _height = height;
        _pixels = new byte[width * height * 4];
    }

    public Texture2D(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixel data does not fit the size.");
        _width = width;
        _height = height;
        _pixels = rgba;
    }

    internal Texture2D(string file, string name)
    {
        _file = file;
        Name = name;
    }

    public string Name { get; set; } = "";

    /// <summary>Where this picture can show at all, worked out the first time it is asked for and kept with the pixels it describes.</summary>
    internal VisibleTexels? Visible { get; set; }

    public int Width { get { EnsureLoaded(); return _width; } }

    public int Height { get { EnsureLoaded(); return _height; } }

    /// <summary>RGBA bytes, rows top to bottom. Change them, then call <see cref="Apply"/>.</summary>
    public byte[] Pixels { get { EnsureLoaded(); return _pixels!; } }

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Whatever the backend keeps for this picture (a GPU texture).</summary>
    public object? NativeHandle { get; set; }

    /// <summary>Smooth (bilinear) sampling when drawn scaled; true by default.</summary>
    public bool Smooth { get; set; } = true;

    public void Apply() => Version++;

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var p = Pixels;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        var (r, g, b, a) = c.ToBytes();
        var p = Pixels;
        p[i] = r; p[i + 1] = g; p[i + 2] = b; p[i + 3] = a;
    }

    /// <summary>A copy at another size: each pixel the average of the area it covers (smooth when shrinking).</summary>
    public Texture2D Resized(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        int sw = Width, sh = Height;
        var src = Pixels;
        var result = new Texture2D(width, height) { Smooth = Smooth };
        var dst = result.Pixels;
        for (int y = 0; y < height; y++)
        {
            int y0 = (int)((long)y * sh / height), y1 = Math.Max(y0 + 1, (int)((long)(y + 1) * sh / height));
            for (int x = 0; x < width; x++)
            {
                int x0 = (int)((long)x * sw / width), x1 = Math.Max(x0 + 1, (int)((long)(x + 1) * sw / width));
                int r = 0, g = 0, b = 0, a = 0;
                for (int sy = y0; sy < y1; sy++)
                    for (int sx = x0; sx < x1; sx++)
                    {
                        int i = (sy * sw + sx) * 4;
                        r += src[i]; g += src[i + 1]; b += src[i + 2]; a += src[i + 3];
                    }
                int n = (y1 - y0) * (x1 - x0), o = (y * width + x) * 4;
                dst[o] = (byte)((r + n / 2) / n); dst[o + 1] = (byte)((g + n / 2) / n);
                dst[o + 2] = (byte)((b + n / 2) / n); dst[o + 3] = (byte)((a + n / 2) / n);
            }
        }
        return result;
    }

    public static Texture2D? Decode(byte[] encoded)
    {
        try
        {
            var img = ImageResult.FromMemory(encoded, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return new Texture2D(img.Width, img.Height, img.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>Replaces the picture with decoded PNG or JPG bytes; false when they cannot be read.</summary>
    public bool LoadImage(byte[] encoded)
    {
        var t = Decode(encoded);
        if (t is null) return false;
        _width = t._width;
        _height = t._height;
        _pixels = t._pixels;
        Apply();
        return true;
    }

    public byte[] EncodeToPng()
    {
        using var ms = new MemoryStream();
        new ImageWriter().WritePng(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }

    /// <summary>JPG bytes at <paramref name="quality"/> from 1 to 100.</summary>
    public byte[] EncodeToJpg(int quality = 75)
    {
        using var ms = new MemoryStream();
        new ImageWriter().WriteJpg(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, ms, Math.Clamp(quality, 1, 100));
        return ms.ToArray();
    }

    private void EnsureLoaded()
    {
        if (_pixels is not null) return;
        var img = ImageResult.FromMemory(File.ReadAllBytes(_file!), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        _width = img.Width;
        _height = img.Height;
        _pixels = img.Data;
    }
}
