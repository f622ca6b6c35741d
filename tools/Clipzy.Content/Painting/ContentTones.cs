using Clipzy.Engine;

namespace Clipzy.Content.Painting;

/// <summary>The warm tones the painted content uses beside the game's palette: gold, wood, cream, a firmer shadow.</summary>
public static class ContentTones
{
    public static readonly Color Cream = Color.FromBytes(255, 248, 232);
    public static readonly Color Gold = Color.FromBytes(255, 196, 30);
    public static readonly Color DeepGold = Color.FromBytes(226, 132, 0);
    public static readonly Color Wood = Color.FromBytes(196, 128, 74);
    public static readonly Color DarkWood = Color.FromBytes(138, 84, 48);

    /// <summary>The drop shadow under icons; a little firmer than the panels' so small icons still lift off.</summary>
    public static readonly Color DropShadow = Color.FromBytes(40, 24, 80, 80);
}
