using System.Numerics;

namespace Clipzy.Game.Character;

/// <summary>
/// The character's skeleton: bone names, parents and rest positions (in the character's space, feet at
/// the origin, facing +Z). The clips and the mesh refer to bones by these names.
/// </summary>
public static class CharacterBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm_L";
    public const string LowerArmL = "LowerArm_L";
    public const string HandL = "Hand_L";
    public const string UpperArmR = "UpperArm_R";
    public const string LowerArmR = "LowerArm_R";
    public const string HandR = "Hand_R";
    public const string UpperLegL = "UpperLeg_L";
    public const string LowerLegL = "LowerLeg_L";
    public const string FootL = "Foot_L";
    public const string UpperLegR = "UpperLeg_R";
    public const string LowerLegR = "LowerLeg_R";
    public const string FootR = "Foot_R";

    /// <summary>Centre and radius of the head (anchors for hats and hair sit at its centre).</summary>
    public static readonly Vector3 HeadCenter = new(0, 1.45f, 0.01f);
    public const float HeadRadius = 0.245f;

    /// <summary>Every bone in parent-before-child order: name, parent (null: the character) and rest position.</summary>
    public static readonly IReadOnlyList<(string Name, string? Parent, Vector3 Position)> All = new (string, string?, Vector3)[]
    {
        (Hips, null, new(0, 0.84f, 0)),
        (Spine, Hips, new(0, 0.94f, 0)),
        (Chest, Spine, new(0, 1.06f, 0)),
        (Neck, Chest, new(0, 1.19f, 0)),
        (Head, Neck, new(0, 1.25f, 0)),
        (UpperArmL, Chest, new(0.235f, 1.13f, 0)),
        (LowerArmL, UpperArmL, new(0.29f, 0.88f, 0)),
        (HandL, LowerArmL, new(0.32f, 0.66f, 0.01f)),
        (UpperArmR, Chest, new(-0.235f, 1.13f, 0)),
        (LowerArmR, UpperArmR, new(-0.29f, 0.88f, 0)),
        (HandR, LowerArmR, new(-0.32f, 0.66f, 0.01f)),
        (UpperLegL, Hips, new(0.1f, 0.78f, 0)),
        (LowerLegL, UpperLegL, new(0.105f, 0.43f, 0)),
        (FootL, LowerLegL, new(0.11f, 0.1f, 0)),
        (UpperLegR, Hips, new(-0.1f, 0.78f, 0)),
        (LowerLegR, UpperLegR, new(-0.105f, 0.43f, 0)),
        (FootR, LowerLegR, new(-0.11f, 0.1f, 0)),
    };

    public static int IndexOf(string name)
    {
        for (int i = 0; i < All.Count; i++) if (All[i].Name == name) return i;
        throw new ArgumentException($"No bone '{name}'.");
    }

    public static Vector3 PositionOf(string name) => All[IndexOf(name)].Position;
}
