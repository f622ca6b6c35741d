/*
 * Plays a clip on a small rig through the test host and checks what it writes to child transforms
 * and a camera, then samples a single rotation track with no scene. In the first test the player
 * sits on the rig and the tracks name its children. Each StepSeconds adds to the time already
 * played, so the checks fall at 0, 0.5, 0.75 and 1.25 seconds and must stay in that order.
 */
using System.Numerics;
using Clipzy.Engine.Animation;

namespace Clipzy.Engine.Tests;

public sealed class ClipTracks3DTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_clip_moves_turns_and_scales_3d_objects_and_zooms_a_camera()
    {
        var rig = new SceneObject("Rig");
        var prop = new SceneObject("Prop");
        prop.Transform.SetParent(rig.Transform);
        var camObject = new SceneObject("Cam");
        camObject.Transform.SetParent(rig.Transform);
        var camera = camObject.AddComponent<Camera>();
        var player = rig.AddComponent<ClipPlayer>();
        // The two numbers before each ease are the track's start and length in seconds: the zoom
        // waits until 0.5 and ends at 1, while the other tracks fill the whole second.
        player.Add(UiClip.Create("Zoom")
            .MoveLocal("Prop", Vector3.Zero, new Vector3(2, 4, -6), 0f, 1f, ClipEase.Linear)
            .TurnLocal("Prop", Vector3.Zero, new Vector3(0, 360, 0), 0f, 1f, ClipEase.Linear)
            .ScaleLocal("Prop", Vector3.One, new Vector3(2, 3, 0), 0f, 1f, ClipEase.Linear)
            .FieldOfView("Cam", 40f, 20f, 0.5f, 0.5f, ClipEase.Linear));
        _host.Host.Step();

        Assert.True(player.Play("Zoom"));
        Assert.Equal(40f, camera.FieldOfView);
        _host.Host.StepSeconds(0.5);
        AssertNear(new Vector3(1, 2, -3), prop.Transform.LocalPosition);
        // Per-axis degrees: half of a whole turn faces backwards, not the start again.
        AssertNear(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, prop.Transform.LocalRotation));
        // Each axis blends on its own from 1, so halfway x is 1.5, y is 2 and z is 0.5.
        AssertNear(new Vector3(1.5f, 2f, 0.5f), prop.Transform.LocalScale);
        Assert.Equal(40f, camera.FieldOfView, 3);
        // At 0.75 s the zoom is halfway through its own half second, so 40 to 20 gives 30.
        _host.Host.StepSeconds(0.25);
        Assert.Equal(30f, camera.FieldOfView, 1);

        _host.Host.StepSeconds(0.5);
        Assert.False(player.IsPlaying);
        AssertNear(new Vector3(2, 4, -6), prop.Transform.LocalPosition);
        AssertNear(new Vector3(2, 3, 0), prop.Transform.LocalScale); // a z of 0 stays 0
        Assert.Equal(20f, camera.FieldOfView);
    }

    [Theory]
    [InlineData(0.5f, ClipEase.Linear, 45f)]
    [InlineData(1f, ClipEase.Linear, 90f)]
    [InlineData(0.75f, ClipEase.OutBack, 90f + 5f)] // overshoots past the last key along the same turn
    public void A_rotation_track_turns_the_shortest_way_and_carries_overshoot_on(float time, ClipEase ease, float expectedDegrees)
    {
        var from = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0f);
        // Sign-flipped key: the same rotation written the long way round must still blend the short way.
        var to = -Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var clip = UiClip.Create("Turn").RotateLocal("", from, to, 0f, 1f, ease).Build();
        var v = clip.Tracks[0].Sample(time);
        var q = new Quaternion(v.X, v.Y, v.Z, v.W);
        var forward = Vector3.Transform(-Vector3.UnitZ, q);
        // A turn of d degrees about Y takes -Z to (-sin d, 0, -cos d), so negating both parts
        // gives d back. Going the long way round would show at time 0.5 as -135 instead of 45.
        var degrees = MathF.Atan2(-forward.X, -forward.Z) * 180f / MathF.PI;
        if (ease == ClipEase.Linear) Assert.Equal(expectedDegrees, degrees, 1);
        else Assert.True(degrees > expectedDegrees, $"turned {degrees}°, expected past {expectedDegrees}°");
        Assert.Equal(1f, q.Length(), 3);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
