/*
 * Builds the character's sixteen animation clips out of hand-set key poses and hands them out as
 * one shared list. The first use of All or Get runs BuildAll, which calls every factory method in
 * turn; later uses read the stored result. A factory gives ClipBuilder a name, a length and a loop
 * flag, adds poses at rising times, then calls Build. One-shot clips begin and end on Stand, with
 * the last key exactly at the clip's length. Looping clips stop keying before their length,
 * leaving the last stretch for the return to the first pose.
 */
using Clipzy.Engine;

namespace Clipzy.Game.Character;

/// <summary>
/// Every clip of the character, keyed by hand. Idles, the greeting and the customization-screen
/// poses, then one dance per move trigger; each dance's clip name contains its trigger.
/// </summary>
public static class CharacterClips
{
    /// <summary>
    /// Lazy puts off all the keying until Value is first read, so loading the class costs only the
    /// delegate. With this constructor one thread runs BuildAll while any others wait, and all of
    /// them receive the same list. An exception thrown by a factory is kept and thrown again at
    /// every later read, so one bad clip makes all sixteen unavailable for the life of the process.
    /// For the same reason a factory must not read All or Get: that would ask for Value while it is
    /// still being made, and Lazy answers with an InvalidOperationException.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<AnimationClip>> AllClips = new(BuildAll);

    /// <summary>Every clip, built once and shared by all characters.</summary>
    public static IReadOnlyList<AnimationClip> All => AllClips.Value;

    /// <summary>
    /// Searches the list from the front and returns the first clip whose name matches exactly,
    /// including case and spaces. The key is the string given to ClipBuilder, not the factory's
    /// method name: the greeting is found as "AaHello" and the hover as "Fly Idle" with its space.
    /// An unknown name throws InvalidOperationException instead of returning null, so callers need
    /// no null check but must pass a name that exists. If two clips shared a name, the later one
    /// could not be reached from here. The first call also pays for building every clip.
    /// </summary>
    public static AnimationClip Get(string name) => All.First(c => c.Name == name);

    /// <summary>
    /// A factory's clip exists for the rest of the program only if it is called here, since the
    /// factories are private; a new clip needs both its method and an entry in this array. The six
    /// idles, greeting and poses come first, then the ten dances, and that order is the order of
    /// All and decides which clip Get finds if names collide. The first six are named by literals,
    /// while the dances take their names from DanceMoves constants, so renaming a dance there
    /// renames its clip too. All sixteen are built together, even if only one is wanted.
    /// </summary>
    private static IReadOnlyList<AnimationClip> BuildAll() => new[]
    {
        NewIdle(), Idle(), Hello(), Relax(), Victory(), FlyIdle(),
        Twirl(), Robot(), Disco(), Wave(), Shuffle(), Floss(), Pop(), StarJump(), Moonwalk(), Point(),
    };

    // A relaxed standing pose every idle starts from.
    private static PoseKey Stand(this PoseKey p) => p.Arms(7).Elbows(12).HandL(5).HandR(5);

    /// <summary>
    /// Four keys lie a quarter of the clip apart: 2.6 / 4 = 0.65, giving 0, 0.65, 1.3 and 1.95. The
    /// root dips to -0.006 at the second and fourth keys, so the bob happens twice per loop, while
    /// the lean goes 0, 0.8, 0, -0.8 and so sways only once. The head's third value runs 2, 0, -2,
    /// 0, a quarter loop out of step with the lean, which keeps the parts from moving as one block.
    /// Key times are absolute, not fractions: a new length needs new times, or the last 0.65 gap no
    /// longer matches the others.
    /// </summary>
    private static AnimationClip NewIdle() => new ClipBuilder("NewIdle", 2.6f, loop: true)
        .Key(0f, p => p.Stand().Body(1).Look(-2, 0, 2).Root(y: 0))
        .Key(0.65f, p => p.Stand().Arms(2).Body(3, 2).Look(1, 4, 0).Root(y: -0.006f, lean: 0.8f))
        .Key(1.3f, p => p.Stand().Body(1).Look(-2, 0, -2).Root(y: 0))
        .Key(1.95f, p => p.Stand().Arms(2).Body(3, -2).Look(1, -4, 0).Root(y: -0.006f, lean: -0.8f))
        .Build();

    /// <summary>
    /// Two mirrored keys half a loop apart, at 0 and 1.6 of 3.2, shift the weight from side to
    /// side. Everything sideways changes sign between them: root x 0.012 to -0.012, lean 1.5 to
    /// -1.5, and the turn and tilt of the head 5, 3 to -5, -3. The legs swap instead, from LegR
    /// with KneeL to LegL with KneeR. Edit both keys together, because a change to only one moves
    /// the middle of the sway off centre. Relax also has two keys but leans the same way in both,
    /// so this mirror rule does not hold there.
    /// </summary>
    private static AnimationClip Idle() => new ClipBuilder("Idle", 3.2f, loop: true)
        .Key(0f, p => p.Stand().Root(x: 0.012f, lean: 1.5f).Body(0, 0, -2).LegR(0, 2).KneeL(6).Look(0, 5, 3))
        .Key(1.6f, p => p.Stand().Root(x: -0.012f, lean: -1.5f).Body(0, 0, 2).LegL(0, 2).KneeR(6).Look(0, -5, -3))
        .Build();

    // A friendly wave: the right arm out and up, forearm upright, the hand swaying side to side.
    private static AnimationClip Hello() => new ClipBuilder("AaHello", 2.4f, loop: false)
        .Key(0f, p => p.Stand())
        .Key(0.35f, p => p.ArmL(8).ElbowL(10).ArmR(112, 12).ElbowR(8, 56).HandR(0, 5).Look(-3, -6, -8).Body(0, 0, 4))
        .Key(0.65f, p => p.ArmL(8).ElbowL(10).ArmR(114, 12).ElbowR(8, 74).HandR(0, 18).Look(-4, -6, -9).Body(0, 0, 5).Root(y: 0.01f))
        .Key(0.95f, p => p.ArmL(8).ElbowL(10).ArmR(110, 12).ElbowR(8, 36).HandR(0, -15).Look(-4, -6, -7).Body(0, 0, 4))
        .Key(1.25f, p => p.ArmL(8).ElbowL(10).ArmR(114, 12).ElbowR(8, 74).HandR(0, 18).Look(-4, -6, -9).Body(0, 0, 5).Root(y: 0.01f))
        .Key(1.55f, p => p.ArmL(8).ElbowL(10).ArmR(110, 12).ElbowR(8, 36).HandR(0, -15).Look(-4, -6, -7).Body(0, 0, 4))
        .Key(1.9f, p => p.ArmL(8).ArmR(60, 5).ElbowR(30, 20).Look(0, 0, -3))
        .Key(2.4f, p => p.Stand())
        .Build();

    // Hands on hips, weight on one leg, a little sway: the customization screen's idle.
    private static AnimationClip Relax() => new ClipBuilder("Relax", 3.4f, loop: true)
        .Key(0f, p => p.ArmL(42, -12).ElbowL(35, -75).ArmR(42, -12).ElbowR(35, -75).HandL(0, -20).HandR(0, -20)
            .Root(x: 0.015f, lean: 2f).KneeR(10).LegR(4, 3).Body(0, 3, -2).Look(0, 6, 5))
        .Key(1.7f, p => p.ArmL(40, -12).ElbowL(35, -72).ArmR(44, -12).ElbowR(35, -78).HandL(0, -20).HandR(0, -20)
            .Root(x: 0.008f, y: -0.005f, lean: 1f).KneeR(14).LegR(5, 3).Body(2, 6, -1).Look(2, 10, 7))
        .Build();

    /// <summary>
    /// A repeated jump in four keys: a deep crouch, the rise, the top and the landing. The root
    /// climbs to 0.14 within the first 0.3 but gains only 0.02 more by 0.55, so the figure seems to
    /// hang at the top before it drops. The landing crouch of 18 at 0.82 leads into the opening
    /// crouch of 25 over the remaining 0.28, joining one jump to the next without straightening up.
    /// No key uses Stand, so the clip has no resting pose to finish on; starting the first key
    /// upright would break that join.
    /// </summary>
    private static AnimationClip Victory() => new ClipBuilder("Victory", 1.1f, loop: true)
        .Key(0f, p => p.Crouch(25).Arms(40, 30).Elbows(60).Body(8).Look(4))
        .Key(0.3f, p => p.Arms(160, 10).Elbows(10).Root(y: 0.14f).LegL(10).LegR(-5).KneeL(30).KneeR(20).FootL(30).FootR(30).Look(-12))
        .Key(0.55f, p => p.Arms(165, 5).Elbows(5).Root(y: 0.16f).LegL(15).LegR(-8).KneeL(40).KneeR(25).FootL(30).FootR(30).Look(-15))
        .Key(0.82f, p => p.Crouch(18).Arms(120, 10).Elbows(20).Look(-5))
        .Build();

    /// <summary>
    /// Hovering, made of two keys half a loop apart, at 0 and 1.1 of 2.2. The root height moves
    /// between 0.16 and 0.22 and never comes near 0, which keeps the figure floating; lower both
    /// values together to keep the 0.06 bob. The legs paddle against each other: the left goes from
    /// 12 to -4 while the right goes from -6 to 10, 16 each way in opposite directions. Knees and
    /// arms differ slightly between the keys instead of mirroring exactly, for instance 25 and 35
    /// against 35 and 22, so the drift looks less mechanical.
    /// </summary>
    private static AnimationClip FlyIdle() => new ClipBuilder("Fly Idle", 2.2f, loop: true)
        .Key(0f, p => p.Root(y: 0.16f, z: 0, lean: 2).Arms(62, -8).Elbows(15, 10).LegL(12, 4).LegR(-6, 4).KneeL(25).KneeR(35).FootL(35).FootR(40).Body(-4).Look(-4, 0, 3))
        .Key(1.1f, p => p.Root(y: 0.22f, lean: -2).Arms(70, -4).Elbows(10, 15).LegL(-4, 4).LegR(10, 4).KneeL(35).KneeR(22).FootL(40).FootR(35).Body(-6).Look(-6, 0, -3))
        .Build();

    // ---- the ten dances ----

    /// <summary>Circle: a full spin with the arms opening out and rising.</summary>
    private static AnimationClip Twirl() => new ClipBuilder(DanceMoves.Twirl, 2.2f, loop: false)
        .Key(0f, p => p.Stand())
        .Key(0.3f, p => p.Crouch(22).Arms(35, 20).Elbows(70).Body(6, -15).Look(5, -10))
        .Key(0.6f, p => p.Root(y: 0.025f, turn: 90).Arms(80).Elbows(10).FootL(25).FootR(25).Look(-5, 0, 8))
        .Key(0.9f, p => p.Root(y: 0.035f, turn: 180).Arms(100).Elbows(8).FootL(30).FootR(30).Look(-8, 0, 10))
        .Key(1.2f, p => p.Root(y: 0.035f, turn: 270).Arms(130).Elbows(10).FootL(30).FootR(30).Look(-10, 0, 8))
        .Key(1.5f, p => p.Root(y: 0.02f, turn: 355).Arms(160, 5).Elbows(10).FootL(20).FootR(20).Look(-12))
        .Key(1.8f, p => p.Crouch(10).Root(turn: 360).ArmL(120, 20).ArmR(60, 40).Elbows(30).Body(-4, 0, 6).Look(-6, 0, 10))
        .Key(2.2f, p => p.Stand().Root(turn: 360))
        .Build();

    /// <summary>Triangle: stiff robot arms and snapping head turns, holding each pose.</summary>
    private static AnimationClip Robot() => new ClipBuilder(DanceMoves.Robot, 2.6f, loop: false)
        .Key(0f, p => p.Stand())
        .Key(0.2f, p => p.ArmL(10, 0).ElbowL(90).ArmR(10, 0).ElbowR(90).Look(0, 0).Root(y: -0.01f))
        .Key(0.45f, p => p.ArmL(10, 0).ElbowL(90).ArmR(10, 0).ElbowR(90).Look(0, 35).Body(0, 20).Root(y: -0.01f))
        .Key(0.55f, p => p.ArmL(10, 0).ElbowL(90).ArmR(10, 0).ElbowR(90).Look(0, 35).Body(0, 20).Root(y: -0.01f))
        .Key(0.75f, p => p.ArmL(85).ElbowL(0, 90).ArmR(10, 0).ElbowR(90).Look(0, 35).Body(0, 20).Root(y: -0.025f).KneeL(10).KneeR(10))
        .Key(0.85f, p => p.ArmL(85).ElbowL(0, 90).ArmR(10, 0).ElbowR(90).Look(0, 35).Body(0, 20).Root(y: -0.025f).KneeL(10).KneeR(10))
        .Key(1.05f, p => p.ArmL(10).ElbowL(90).ArmR(85).ElbowR(0, 90).Look(0, -35).Body(0, -20).Root(y: -0.01f))
        .Key(1.15f, p => p.ArmL(10).ElbowL(90).ArmR(85).ElbowR(0, 90).Look(0, -35).Body(0, -20).Root(y: -0.01f))
        .Key(1.35f, p => p.ArmL(85).ElbowL(0, 90).ArmR(85).ElbowR(0, 90).Look(8, 0).Root(y: -0.03f).KneeL(12).KneeR(12))
        .Key(1.5f, p => p.ArmL(85).ElbowL(0, 90).ArmR(85).ElbowR(0, 90).Look(8, 0).Root(y: -0.03f).KneeL(12).KneeR(12))
        .Key(1.7f, p => p.ArmL(85).ElbowL(0, -60).ArmR(85).ElbowR(0, -60).Look(-5, 0, 15).Root(y: -0.01f))
        .Key(1.85f, p => p.ArmL(85).ElbowL(0, -60).ArmR(85).ElbowR(0, -60).Look(-5, 0, 15).Root(y: -0.01f))
        .Key(2.05f, p => p.ArmL(10, 0).ElbowL(90).ArmR(10, 0).ElbowR(90).Look(0, 0, -15))
        .Key(2.6f, p => p.Stand())
        .Build();

    /// <summary>Lightning bolt: the disco point, up to the corner of the sky and down across the body.</summary>
    private static AnimationClip Disco() => new ClipBuilder(DanceMoves.Disco, 2.4f, loop: false)
        .Key(0f, p => p.Stand())
        .Key(0.3f, p => p.ArmR(145, 15).ElbowR(0).HandR(-10).ArmL(30, 10).ElbowL(90, -30).Root(x: 0.03f, lean: -4).KneeL(20).LegL(8).Body(0, 10, -8).Look(-15, -20))
        .Key(0.6f, p => p.ArmR(20, 40, 0).ElbowR(10).ArmL(30, 10).ElbowL(90, -30).Root(x: -0.02f, lean: 4).KneeR(20).LegR(8).Body(6, -10, 6).Look(10, 25))
        .Key(0.9f, p => p.ArmR(145, 15).ElbowR(0).HandR(-10).ArmL(30, 10).ElbowL(90, -30).Root(x: 0.03f, lean: -4).KneeL(20).LegL(8).Body(0, 10, -8).Look(-15, -20))
        .Key(1.2f, p => p.ArmR(20, 40, 0).ElbowR(10).ArmL(30, 10).ElbowL(90, -30).Root(x: -0.02f, lean: 4).KneeR(20).LegR(8).Body(6, -10, 6).Look(10, 25))
        .Key(1.55f, p => p.ArmL(145, 15).ElbowL(0).HandL(-10).ArmR(30, 10).ElbowR(90, -30).Root(x: -0.03f, lean: 4).KneeR(20).LegR(8).Body(0, -10, 8).Look(-15, 20))
        .Key(1.9f, p => p.ArmL(145, 15).ElbowL(0).ArmR(145, 15).ElbowR(0).Root(y: 0.02f).FootL(20).FootR(20).Look(-15))
        .Key(2.4f, p => p.Stand())
        .Build();

    /// <summary>V: a ripple running from one hand through the shoulders to the other, then a body wave.</summary>
    private static AnimationClip Wave() => new ClipBuilder(DanceMoves.Wave, 2.8f, loop: false)
        .Key(0f, p => p.Stand())
        .Key(0.3f, p => p.Arms(88).Elbows(0).Look(0))
        .Key(0.55f, p => p.ArmL(88).ElbowL(0).ArmR(100).ElbowR(0, 35).HandR(0, 35).Look(0, 0, 6))
        .Key(0.8f, p => p.ArmL(88).ElbowL(0).ArmR(70).ElbowR(0, -20).HandR(0, -30).Body(0, 0, 6).Look(0, 0, -4))
        .Key(1.05f, p => p.ArmL(98).ElbowL(0, -20).ArmR(82).ElbowR(0).Body(0, 0, -6).Look(0, 0, -6))
        .Key(1.3f, p => p.ArmL(100).ElbowL(0, 35).HandL(0, 35).ArmR(88).Look(0, 0, -6))
        .Key(1.55f, p => p.ArmL(70).ElbowL(0, -20).HandL(0, -30).ArmR(88).Look(0, 0, 4))
        .Key(1.8f, p => p.Arms(30, 20).Elbows(40).Body(-10).Root(z: 0.03f).Look(-10))
        .Key(2.05f, p => p.Arms(25, 15).Elbows(50).Body(14).Root(z: -0.03f, y: -0.02f).KneeL(20).KneeR(20).Look(10))
        .Key(2.3f, p => p.Arms(20, 10).Elbows(40).Body(-6).Root(z: 0.01f).Look(-6))
        .Key(2.8f, p => p.Stand())
        .Build();

    /// <summary>Three: a bouncing shuffle, feet kicking out in turn with arms pumping (loops).</summary>
    private static AnimationClip Shuffle() => new ClipBuilder(DanceMoves.Shuffle, 1.6f, loop: true)
        .Key(0f, p => p.Crouch(16).ArmL(20, 30).ElbowL(80).ArmR(20, -20).ElbowR(80).Body(8, 10))
        .Key(0.2f, p => p.Root(y: 0.02f).LegL(35, 12).KneeL(25).FootL(-15).KneeR(12).ArmL(20, -20).ElbowL(80).ArmR(20, 30).ElbowR(80).Body(6, -10).Look(0, -10))
        .Key(0.4f, p => p.Crouch(16).ArmL(20, 30).ElbowL(80).ArmR(20, -20).ElbowR(80).Body(8, 10))
        .Key(0.6f, p => p.Root(y: 0.02f).LegL(-20, 8).KneeL(40).KneeR(12).ArmL(20, -20).ElbowL(80).ArmR(20, 30).ElbowR(80).Body(6, -10))
        .Key(0.8f, p => p.Crouch(16).ArmL(20, -20).ElbowL(80).ArmR(20, 30).ElbowR(80).Body(8, -10))
        .Key(1.0f, p => p.Root(y: 0.02f).LegR(35, 12).KneeR(25).FootR(-15).KneeL(12).ArmL(20, 30).ElbowL(80).ArmR(20, -20).ElbowR(80).Body(6, 10).Look(0, 10))
        .Key(1.2f, p => p.Crouch(16).ArmL(20, -20).ElbowL(80).ArmR(20, 30).ElbowR(80).Body(8, -10))
        .Key(1.4f, p => p.Root(y: 0.02f).LegR(-20, 8).KneeR(40).KneeL(12).ArmL(20, 30).ElbowL(80).ArmR(20, -20).ElbowR(80).Body(6, 10))
        .Build();

    /// <summary>Double-u: the floss, straight arms swinging across in front and behind while the hips swing the other way (loops).</summary>
    private static AnimationClip Floss() => new ClipBuilder(DanceMoves.Floss, 1.6f, loop: true)
        .Key(0f, p => p.ArmL(28, -35).ArmR(-32, 35).Elbows(4).Root(x: -0.06f, lean: 6).Body(0, 0, -8).Look(0, 0, 6))
        .Key(0.4f, p => p.ArmL(-32, 35).ArmR(28, -35).Elbows(4).Root(x: 0.06f, lean: -6).Body(0, 0, 8).Look(0, 0, -6))
        .Key(0.8f, p => p.ArmL(-28, -35).ArmR(32, 35).Elbows(4).Root(x: -0.06f, lean: 6).Body(0, 0, -8).Look(0, 0, 6))
        .Key(1.2f, p => p.ArmL(32, 35).ArmR(-28, -35).Elbows(4).Root(x: 0.06f, lean: -6).Body(0, 0, 8).Look(0, 0, -6))
        .Build();

    /// <summary>P: popping, sharp hits of the chest, arms and knees held for a beat.</summary>
    private static AnimationClip Pop() => new ClipBuilder(DanceMoves.Pop, 2.0f, loop: false)
        .Key(0f, p => p.Stand())
        .Key(0.12f, p => p.Stand().Body(-12).Look(-8).Root(y: 0.01f))
        .Key(0.3f, p => p.Stand().Body(-10).Look(-8).Root(y: 0.01f))
        .Key(0.42f, p => p.ArmL(60).ElbowL(90, 20).ArmR(10).ElbowR(20).Body(4, 15).KneeL(25).Root(y: -0.02f).Look(0, 20))
        .Key(0.6f, p => p.ArmL(62).ElbowL(92, 20).ArmR(10).ElbowR(20).Body(4, 15).KneeL(25).Root(y: -0.02f).Look(0, 20))
        .Key(0.72f, p => p.ArmR(60).ElbowR(90, 20).ArmL(10).ElbowL(20).Body(4, -15).KneeR(25).Root(y: -0.02f).Look(0, -20))
        .Key(0.9f, p => p.ArmR(62).ElbowR(92, 20).ArmL(10).ElbowL(20).Body(4, -15).KneeR(25).Root(y: -0.02f).Look(0, -20))
        .Key(1.02f, p => p.Arms(90).Elbows(0, 0).HandL(-40).HandR(-40).Body(-10).Look(-10))
        .Key(1.2f, p => p.Arms(90).Elbows(0, 0).HandL(-40).HandR(-40).Body(-10).Look(-10))
        .Key(1.32f, p => p.Arms(90).Elbows(0, 90).HandL(-40).HandR(-40).Crouch(20).Body(10).Look(10))
        .Key(1.5f, p => p.Arms(90).Elbows(0, 90).HandL(-40).HandR(-40).Crouch(20).Body(10).Look(10))
        .Key(2.0f, p => p.Stand())
        .Build();

    /// <summary>Star: two big jumping jacks, arms and legs thrown wide like a star.</summary>
    private static AnimationClip StarJump() => new ClipBuilder(DanceMoves.StarJump, 1.8f, loop: false)
        .Key(0f, p => p.Stand())
        .Key(0.2f, p => p.Crouch(35).Arms(15, 10).Elbows(30).Body(15).Look(10))
        .Key(0.45f, p => p.Root(y: 0.22f).Arms(150).Elbows(0).LegL(0, 28).LegR(0, 28).FootL(35).FootR(35).Look(-12))
        .Key(0.7f, p => p.Crouch(30).Arms(20, 10).Elbows(30).Body(12).Look(8))
        .Key(0.95f, p => p.Root(y: 0.24f).Arms(155).Elbows(0).LegL(0, 30).LegR(0, 30).FootL(35).FootR(35).Look(-14))
        .Key(1.25f, p => p.Crouch(28).Arms(25, 10).Elbows(30).Body(10).Look(8))
        .Key(1.8f, p => p.Stand())
        .Build();

    /// <summary>Pigtail: the moonwalk, gliding backwards heel-toe, one knee popping after the other.</summary>
    private static AnimationClip Moonwalk() => new ClipBuilder(DanceMoves.Moonwalk, 3.2f, loop: false)
        .Key(0f, p => p.Stand())
        .Key(0.35f, p => p.Root(z: -0.02f, turn: -25).KneeL(35).LegL(12).FootL(35).LegR(-6).ArmL(15, 25).ElbowL(60).ArmR(15, -15).ElbowR(50).Body(5, 10).Look(5, 20))
        .Key(0.75f, p => p.Root(z: -0.09f, turn: -25).KneeR(35).LegR(12).FootR(35).LegL(-6).ArmL(15, -15).ElbowL(50).ArmR(15, 25).ElbowR(60).Body(5, 10).Look(5, 20))
        .Key(1.15f, p => p.Root(z: -0.16f, turn: -25).KneeL(35).LegL(12).FootL(35).LegR(-6).ArmL(15, 25).ElbowL(60).ArmR(15, -15).ElbowR(50).Body(5, 10).Look(5, 20))
        .Key(1.55f, p => p.Root(z: -0.23f, turn: -25).KneeR(35).LegR(12).FootR(35).LegL(-6).ArmL(15, -15).ElbowL(50).ArmR(15, 25).ElbowR(60).Body(5, 10).Look(5, 20))
        .Key(1.95f, p => p.Root(z: -0.28f, turn: -25).KneeL(35).LegL(12).FootL(35).LegR(-6).ArmL(15, 25).ElbowL(60).ArmR(15, -15).ElbowR(50).Body(5, 10).Look(5, 20))
        .Key(2.35f, p => p.Root(z: -0.3f, y: 0.03f, turn: 0).FootL(40).FootR(40).ArmR(40, 60).ElbowR(100).HandR(20).ArmL(20).ElbowL(40).Look(-10, 0, 10))
        .Key(2.7f, p => p.Root(z: -0.15f).ArmR(30, 40).ElbowR(80).Stand().Look(-4))
        .Key(3.2f, p => p.Stand())
        .Build();

    /// <summary>Arrow: "you!" — a point straight at the viewer, then up to the sky, with a hop.</summary>
    private static AnimationClip Point() => new ClipBuilder(DanceMoves.Point, 2.2f, loop: false)
        .Key(0f, p => p.Stand())
        .Key(0.3f, p => p.ArmR(2, 88).ElbowR(0).HandR(-10).ArmL(40, -10).ElbowL(35, -75).Body(-6, 6).Root(z: 0.02f).KneeL(15).Look(-4, 4, -6))
        .Key(0.75f, p => p.ArmR(2, 90).ElbowR(0).HandR(-12).ArmL(40, -10).ElbowL(35, -75).Body(-8, 8).Root(z: 0.03f).KneeL(18).Look(-4, 5, -8))
        .Key(1.0f, p => p.Crouch(20).ArmR(30, 40).ElbowR(80).ArmL(30).ElbowL(60).Body(10).Look(8))
        .Key(1.3f, p => p.Root(y: 0.12f).ArmR(170, 5).ElbowR(0).ArmL(20, 10).ElbowL(40).FootL(30).FootR(30).LegL(15).KneeL(45).Look(-20, 0, -5))
        .Key(1.6f, p => p.Crouch(12).ArmR(160, 5).ElbowR(0).ArmL(20, 10).ElbowL(40).Look(-18, 0, -5))
        .Key(2.2f, p => p.Stand())
        .Build();
}
