namespace Clipzy.Game.Catalogue;

/// <summary>The gender of the character; the names are part of ids and resource paths.</summary>
public enum GenderType
{
    Male = 0,
    Female = 1,
}
