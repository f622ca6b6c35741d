/*
 * Checks that a transform's kept world matrix equals one worked out afresh from local matrices.
 * The test builds a root, arm and hand chain plus a second root, then applies a list of changes
 * one after another. After each change it compares the hand's matrix and position with the result
 * of FromLocals, which reads only local values and parents and so cannot repeat a stale answer.
 */
using System.Numerics;

namespace Clipzy.Engine.Tests;

/// <summary>A transform's world matrix follows every change above it, however it is kept between frames.</summary>
public sealed class WorldMatrixTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Goes up to the topmost parent by recursion, with each child's matrix on the left: hand *
    /// (arm * root).
    /// </summary>
    private static Matrix4x4 FromLocals(Transform t) => t.Parent is null ? t.LocalMatrix : t.LocalMatrix * FromLocals(t.Parent);

    [Fact]
    public void A_deep_child_follows_changes_anywhere_above_it_and_a_change_of_parent()
    {
        var root = new SceneObject("Root").Transform;
        var arm = new SceneObject("Arm").Transform;
        var hand = new SceneObject("Hand").Transform;
        var other = new SceneObject("Other").Transform;
        arm.SetParent(root);
        hand.SetParent(arm);
        hand.LocalPosition = new Vector3(0, 0.3f, 0);
        other.LocalPosition = new Vector3(5, 0, 0);
        // The changes add up, so each step starts from the state the earlier ones left, and
        // reordering them tests other states.
        var steps = new (string What, Action Change)[]
        {
            ("nothing yet", () => { }),
            ("the root moves", () => root.LocalPosition = new Vector3(1, 2, 3)),
            ("the middle turns", () => arm.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0.1f)),
            ("the root grows", () => root.LocalScale = new Vector3(2, 2, 2)),
            ("the hand moves", () => hand.LocalPosition = new Vector3(0.1f, 0.3f, 0)),
            ("the arm changes parent", () => arm.SetParent(other)),
            ("the old root moves again", () => root.LocalPosition = Vector3.Zero),
            ("the new parent turns", () => other.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f)),
            ("the arm leaves its parent, keeping its place", () => arm.SetParent(null, keepWorld: true)),
        };
        foreach (var (what, change) in steps)
        {
            change();
            // Asked twice: the second answer comes from what was kept.
            Assert.True(FromLocals(hand) == hand.WorldMatrix && hand.WorldMatrix == FromLocals(hand), $"after {what}");
            // Position is checked through the arm's matrix, so the hand's own WorldMatrix has no
            // part in the expected value.
            Assert.Equal(Vector3.Transform(hand.LocalPosition, FromLocals(arm)), hand.Position);
        }
    }
}
