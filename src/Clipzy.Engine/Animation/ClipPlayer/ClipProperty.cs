namespace Clipzy.Engine.Animation;

/// <summary>What a track of a clip animates on its target object: interface properties, 3D transforms and cameras.</summary>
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
    /// <summary>The transform's local position (x, y, z).</summary>
    LocalPosition,
    /// <summary>
    /// The transform's local rotation as Euler angles in degrees (x, y, z), blended per axis, so a
    /// key from 0 to 360 turns a whole circle.
    /// </summary>
    LocalEulerAngles,
    /// <summary>The transform's local rotation as a quaternion (x, y, z, w), blended the shortest way round.</summary>
    LocalRotation,
    /// <summary>The transform's local scale (x, y, z), taken exactly (unlike <see cref="Scale"/>, a z of 0 stays 0).</summary>
    LocalScale,
    /// <summary>The vertical field of view of the target's camera in degrees (x).</summary>
    FieldOfView,
}
