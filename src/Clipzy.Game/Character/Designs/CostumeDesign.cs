namespace Clipzy.Game.Character.Designs;

/// <summary>
/// One costume: its number (the texture "Textures/Cloth/Costume/Sex/{Gender}/{SkinColor}/{Index}", or
/// ".../Unisex/{Index}"), the catalogue description and the male and female looks. A unisex costume has
/// one look, painted once for every gender and skin colour.
/// </summary>
public sealed record CostumeDesign(int Index, string Description, bool IsUnisex, CostumeLook Male, CostumeLook Female)
{
    public const string TextureFolder = "Textures/Cloth/Costume/Sex";

    /// <summary>The texture path of a variant; gender and skin-colour names are ignored for a unisex costume.</summary>
    public string TexturePath(string gender, string skinColor) =>
        IsUnisex ? $"{TextureFolder}/Unisex/{Index}" : $"{TextureFolder}/{gender}/{skinColor}/{Index}";
}
