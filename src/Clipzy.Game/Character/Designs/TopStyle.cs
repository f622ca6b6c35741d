namespace Clipzy.Game.Character.Designs;

/// <summary>The upper garment painted on the torso and arms.</summary>
public enum TopStyle
{
    TShirt,
    LongSleeve,
    Hoodie,
    Tank,
    Shirt,
    Jacket,
    Sweater,
    Blouse,
    CropTop,
    Dress,
    /// <summary>One piece from neck to ankles (mascot and work suits).</summary>
    Jumpsuit,
}
