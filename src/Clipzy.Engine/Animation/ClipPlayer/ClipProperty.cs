namespace Clipzy.Engine.Animation;

/// <summary>What a track of a UI clip animates on its target object.</summary>
public enum ClipProperty
{
    /// <summary>The rect transform's anchored position (x, y).</summary>
    AnchoredPosition,
    /// <summary>The rect transform's size delta (x, y).</summary>
    SizeDelta,
    /// <summary>Local scale (x, y, z).</summary>
    Scale,
    /// <summary>Rotation about the screen's axis in degrees (x), counter-clockwise.</summary>
    Rotation,
    /// <summary>The opacity of the target's fade group (added when missing) (x).</summary>
    Opacity,
    /// <summary>The colour of the target's graphic (r, g, b, a).</summary>
    Color,
    /// <summary>The fill amount of the target's image (x).</summary>
    FillAmount,
    /// <summary>Whether the target object is active (x above 0.5); never blends.</summary>
    Active,
}
