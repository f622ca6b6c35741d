using Clipzy.Engine;

namespace Clipzy.Game.Catalogue;

/// <summary>A gender of the character; its name also names its icon ("Textures/Gender/{name}").</summary>
public class Gender : Item
{
    public GenderType type;
    public Color color = Color.White;
}
