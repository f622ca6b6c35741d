namespace Clipzy.Engine;

/// <summary>A picture for the UI: a texture, or a part of one.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect? region = null, string? name = null)
    {
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Name = name ?? texture.Name;
    }

    public Texture2D Texture { get; }

    /// <summary>The part of the texture in pixels, origin top-left.</summary>
    public Rect Region { get; }

    public string Name { get; }

    public override string ToString() => Name;
}
