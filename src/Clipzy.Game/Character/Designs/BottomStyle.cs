namespace Clipzy.Game.Character.Designs;

/// <summary>The lower garment painted on the hips and legs.</summary>
public enum BottomStyle
{
    Jeans,
    Trousers,
    Shorts,
    Skirt,
    LongSkirt,
    Leggings,
    /// <summary>The skirt of a dress or jumpsuit: the top's colour and pattern carry on down.</summary>
    SameAsTop,
}
