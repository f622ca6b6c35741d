using Raylib_cs;
using EngineTexture = Clipzy.Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Uploads engine pictures to the GPU on first use and again after each <see cref="EngineTexture.Apply"/>,
/// keeping the GPU texture in the picture's native handle. Shared by every pass that draws pictures.
/// </summary>
public static class RaylibTextures
{
    private sealed class Uploaded
    {
        public GpuTexture Texture;
        public int Version;
        public bool Smooth;
    }

    private static readonly List<Uploaded> All = new();

    public static unsafe GpuTexture Get(EngineTexture texture)
    {
        var up = texture.NativeHandle as Uploaded;
        if (up is not null && up.Texture.Id == 0) up = null; // uploaded to a window that has closed since
        if (up is not null && up.Version == texture.Version && up.Smooth == texture.Smooth) return up.Texture;
        var pixels = texture.Pixels;
        fixed (byte* p = pixels)
        {
            if (up is not null && up.Texture.Width == texture.Width && up.Texture.Height == texture.Height)
            {
                Raylib_cs.Raylib.UpdateTexture(up.Texture, p);
            }
            else
            {
                if (up is not null) { Raylib_cs.Raylib.UnloadTexture(up.Texture); All.Remove(up); }
                var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                up = new Uploaded { Texture = Raylib_cs.Raylib.LoadTextureFromImage(image) };
                All.Add(up);
                texture.NativeHandle = up;
            }
        }
        up.Version = texture.Version;
        up.Smooth = texture.Smooth;
        Raylib_cs.Raylib.SetTextureFilter(up.Texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return up.Texture;
    }

    /// <summary>Frees every uploaded texture (the window is closing); a later window uploads them afresh.</summary>
    public static void UnloadAll()
    {
        foreach (var up in All)
        {
            Raylib_cs.Raylib.UnloadTexture(up.Texture);
            up.Texture = default;
        }
        All.Clear();
    }
}
