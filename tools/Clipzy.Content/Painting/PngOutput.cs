using Clipzy.Engine.Imaging;

namespace Clipzy.Content.Painting;

/// <summary>Writes generated files into the resource folder, leaving files whose bytes are already right untouched.</summary>
public static class PngOutput
{
    /// <summary>Writes <paramref name="painter"/> to <paramref name="root"/>/<paramref name="path"/>.png (a resource path).</summary>
    public static void Write(string root, string path, Painter painter) => WriteBytes(Path.Combine(root, path + ".png"), painter.ToTexture().EncodeToPng());

    public static void WriteTexture(string root, string path, Clipzy.Engine.Texture2D texture) => WriteBytes(Path.Combine(root, path + ".png"), texture.EncodeToPng());

    public static void WriteBytes(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) return;
        File.WriteAllBytes(file, bytes);
    }
}
