namespace Clipzy.Game.Catalogue;

/// <summary>The skin colour of the character; the names are part of ids and resource paths.</summary>
public enum SkinColorType
{
    White = 0,
    Brown = 1,
    Black = 2,
}
