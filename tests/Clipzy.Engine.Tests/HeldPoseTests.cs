/*
 * Plays a half-second clip on a two-bone capsule and watches the Version of the skin's posed mesh,
 * which stands for how often it was bent. The host steps the animator, the animator turns the
 * upper bone, and PosedMesh is asked after each step.
 */
using System.Numerics;

namespace Clipzy.Engine.Tests;

/// <summary>A skinned piece is bent again only while its bones move.</summary>
public sealed class HeldPoseTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_clip_that_has_played_out_leaves_the_skin_as_it_is_until_a_bone_moves_again()
    {
        var root = new SceneObject("Arm");
        var lower = new SceneObject("Lower");
        var upper = new SceneObject("Upper");
        lower.Transform.SetParent(root.Transform);
        upper.Transform.SetParent(root.Transform);
        upper.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        // Vertices above y = 0.5 follow index 1 and the rest index 0, so the order of Bones below
        // matters.
        skin.Mesh = new MeshBuilder { Skin = p => p.Y > 0.5f ? (1, 1, 0f) : (0, 0, 0f) }
            .Capsule(Vector3.Zero, new Vector3(0, 1, 0), 0.1f, 0.1f, 12, 3, 4).Build("arm");
        skin.SharedMaterial = new Material();
        skin.Bones = [lower.Transform, upper.Transform];
        skin.BindToCurrentPose();
        var animator = root.AddComponent<StateAnimator>();
        animator.AddState("Wave", new ClipBuilder("wave", 0.5f, loop: false)
            .Key(0f, k => k.Rotate("Upper", 0))
            .Key(0.5f, k => k.Rotate("Upper", 60)).Build());
        animator.DefaultState = "Wave";

        var bent = new List<int>();
        for (int frame = 0; frame < 60; frame++)
        {
            _host.Host.Step();
            bent.Add(skin.PosedMesh()!.Version);
        }

        Assert.True(bent[5] != bent[10], "the skin follows the bone while the clip plays");
        Assert.Single(bent.Skip(40).Distinct()); // held at its last pose: not bent again
        // 60 degrees about X has the quaternion part sin 30° = 0.5, so the bone rests at the
        // clip's last key.
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 3f).X, upper.Transform.LocalRotation.X, 3);

        // No step runs between this move and the next call, so PosedMesh itself has to notice the
        // bone.
        upper.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        Assert.NotEqual(bent[^1], skin.PosedMesh()!.Version);
    }
}
