using Clipzy.Engine;

namespace Clipzy.Game.Character;

/// <summary>
/// Where each body part lives on the costume texture (x, y, width, height in 0–1, y from the top).
/// Round parts wrap their texture around: u runs round the part starting at its right-hand side
/// (+X), so the front of the body is at u = 0.75 within a region; v runs from the part's bottom
/// (region bottom) to its top. Left and right limbs share one region.
/// </summary>
public static class CharacterAtlas
{
    public const int TextureSize = 256;

    public static readonly Rect Head = new(0f, 0f, 0.5f, 0.5f);
    public static readonly Rect Torso = new(0.5f, 0f, 0.5f, 0.5f);
    public static readonly Rect UpperArm = new(0f, 0.5f, 0.25f, 0.25f);
    public static readonly Rect LowerArm = new(0.25f, 0.5f, 0.25f, 0.25f);
    public static readonly Rect UpperLeg = new(0.5f, 0.5f, 0.25f, 0.25f);
    public static readonly Rect LowerLeg = new(0.75f, 0.5f, 0.25f, 0.25f);
    public static readonly Rect Hand = new(0f, 0.75f, 0.25f, 0.25f);
    /// <summary>Neck, ears and nose: always skin.</summary>
    public static readonly Rect Skin = new(0.25f, 0.75f, 0.25f, 0.25f);
    public static readonly Rect Foot = new(0.5f, 0.75f, 0.25f, 0.25f);
    /// <summary>The hips, flaring over the top of the legs like shorts or a short skirt.</summary>
    public static readonly Rect Pelvis = new(0.75f, 0.75f, 0.25f, 0.25f);

    /// <summary>u within a wrapped region where the front of the body is.</summary>
    public const float FrontU = 0.75f;

    /// <summary>Height of the face features on the head region (v from its bottom): eyes, mouth.</summary>
    public const float EyeV = 0.52f;
    public const float MouthV = 0.36f;
}
