namespace Clipzy.Game.Character.Customization;

/// <summary>The glyphs <see cref="EditorIcons"/> paints.</summary>
public enum EditorGlyph
{
    SkinTone,
    Hair,
    Hat,
    Wings,
    Dice,
}
