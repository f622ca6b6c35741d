using Clipzy.Engine;

namespace Clipzy.Game.Catalogue;

/// <summary>A skin colour of the character, with the swatch colour its button shows.</summary>
public class SkinColor : Item
{
    public SkinColorType type;
    public Color color = Color.White;
}
