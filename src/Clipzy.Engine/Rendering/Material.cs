namespace Clipzy.Engine;

/// <summary>
/// How a surface is lit and coloured: a tint multiplied with the texture (if any) and the mesh's vertex
/// colours, plus how glossy it is and how strongly the soft rim light catches it. Renderers share
/// materials; <see cref="Clone"/> makes a per-object instance.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The main texture; null draws the tint and vertex colours alone.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>0 matte to 1 shiny: the strength of the sun's highlight.</summary>
    public float Gloss { get; set; } = 0.25f;

    /// <summary>Multiplies the scene's rim light on this surface.</summary>
    public float Rim { get; set; } = 1f;

    /// <summary>Ignores lights (shadow blobs, sky pieces, glows).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended over what is behind it (drawn after opaque surfaces, without writing depth).</summary>
    public bool Transparent { get; set; }

    /// <summary>Draws both sides of each triangle (thin wings and capes).</summary>
    public bool DoubleSided { get; set; }

    public Material Clone(string? name = null) => new(name ?? Name + " (Instance)")
    {
        Color = Color,
        Texture = Texture,
        Gloss = Gloss,
        Rim = Rim,
        Unlit = Unlit,
        Transparent = Transparent,
        DoubleSided = DoubleSided,
    };

    public override string ToString() => Name;
}
