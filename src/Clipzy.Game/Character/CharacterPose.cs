using System.Numerics;
using Clipzy.Engine;
using static Clipzy.Game.Character.CharacterBones;

namespace Clipzy.Game.Character;

/// <summary>
/// Dance-author words for posing the character, in degrees, with the signs sorted out once: "up" raises
/// a limb sideways, "fwd" swings it to the front, "bend" folds a joint the way it naturally folds.
/// The character faces +Z; its left is +X.
/// </summary>
public static class CharacterPose
{
    public static PoseKey ArmL(this PoseKey p, float up, float fwd = 0, float twist = 0) => p.Rotate(UpperArmL, -fwd, twist, up);

    public static PoseKey ArmR(this PoseKey p, float up, float fwd = 0, float twist = 0) => p.Rotate(UpperArmR, -fwd, -twist, -up);

    /// <summary>Both arms the same way (mirrored).</summary>
    public static PoseKey Arms(this PoseKey p, float up, float fwd = 0, float twist = 0) => p.ArmL(up, fwd, twist).ArmR(up, fwd, twist);

    /// <summary>Forearm: <paramref name="bend"/> folds it to the front, <paramref name="up"/> lifts it outwards-up.</summary>
    public static PoseKey ElbowL(this PoseKey p, float bend, float up = 0, float twist = 0) => p.Rotate(LowerArmL, -bend, twist, up);

    public static PoseKey ElbowR(this PoseKey p, float bend, float up = 0, float twist = 0) => p.Rotate(LowerArmR, -bend, -twist, -up);

    public static PoseKey Elbows(this PoseKey p, float bend, float up = 0) => p.ElbowL(bend, up).ElbowR(bend, up);

    public static PoseKey HandL(this PoseKey p, float bend, float side = 0) => p.Rotate(CharacterBones.HandL, -bend, 0, side);

    public static PoseKey HandR(this PoseKey p, float bend, float side = 0) => p.Rotate(CharacterBones.HandR, -bend, 0, -side);

    public static PoseKey LegL(this PoseKey p, float fwd, float side = 0, float twist = 0) => p.Rotate(UpperLegL, -fwd, twist, side);

    public static PoseKey LegR(this PoseKey p, float fwd, float side = 0, float twist = 0) => p.Rotate(UpperLegR, -fwd, -twist, -side);

    public static PoseKey KneeL(this PoseKey p, float bend) => p.Rotate(LowerLegL, bend);

    public static PoseKey KneeR(this PoseKey p, float bend) => p.Rotate(LowerLegR, bend);

    /// <summary>Bends both knees and lowers the hips to match, keeping the feet on the floor.</summary>
    public static PoseKey Crouch(this PoseKey p, float bend)
    {
        float drop = 0.35f * (1 - MathF.Cos(bend * MathUtil.Deg2Rad)) + 0.33f * (1 - MathF.Cos(bend * 0.5f * MathUtil.Deg2Rad));
        return p.LegL(bend * 0.5f).LegR(bend * 0.5f).KneeL(bend).KneeR(bend).Rotate(CharacterBones.FootL, -bend * 0.5f).Rotate(CharacterBones.FootR, -bend * 0.5f)
            .Move(Hips, new Vector3(0, -drop, 0));
    }

    public static PoseKey FootL(this PoseKey p, float point) => p.Rotate(CharacterBones.FootL, point);

    public static PoseKey FootR(this PoseKey p, float point) => p.Rotate(CharacterBones.FootR, point);

    /// <summary>Upper body: <paramref name="bow"/> forward, <paramref name="twist"/> towards the left, <paramref name="lean"/> to the left.</summary>
    public static PoseKey Body(this PoseKey p, float bow, float twist = 0, float lean = 0) =>
        p.Rotate(Spine, bow * 0.5f, twist * 0.5f, -lean * 0.5f).Rotate(Chest, bow * 0.5f, twist * 0.5f, -lean * 0.5f);

    /// <summary>Head: <paramref name="nod"/> down, <paramref name="turn"/> to the left, <paramref name="tilt"/> to the left.</summary>
    public static PoseKey Look(this PoseKey p, float nod, float turn = 0, float tilt = 0) => p.Rotate(Head, nod, turn, -tilt);

    /// <summary>The whole body: hips moved (metres) and turned (degrees, to the left).</summary>
    public static PoseKey Root(this PoseKey p, float x = 0, float y = 0, float z = 0, float turn = 0, float lean = 0) =>
        p.Move(Hips, new Vector3(x, y, z)).Rotate(Hips, 0, turn, -lean);
}
