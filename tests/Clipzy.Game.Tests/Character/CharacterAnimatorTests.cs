/*
 * Runs the character's StateAnimator frame by frame and checks which clip plays and how the body
 * follows. The constructor builds the model and steps once, so each test starts with the animator
 * settled in its idle state. Triggers and booleans take effect on the next step, while Play acts
 * at once.
 */
using Clipzy.Engine;
using Clipzy.Game.Character;

namespace Clipzy.Game.Tests.Character;

public sealed class CharacterAnimatorTests : IDisposable
{
    /// <summary>
    /// Hosted without the catalogue, since the animator and the model are tested here without any
    /// items.
    /// </summary>
    private readonly GameTestHost _host = new(catalogue: false);
    private readonly StateAnimator _animator;

    public CharacterAnimatorTests()
    {
        _animator = CharacterModel.Build().GetComponent<StateAnimator>()!;
        _host.Host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Null when the animator reports no current clip, so a comparison fails cleanly instead of
    /// throwing.
    /// </summary>
    private string? Clip => _animator.GetCurrentClipInfo()?.Name;

    [Fact]
    public void Every_move_trigger_plays_a_clip_named_after_it_and_a_non_looping_one_returns_to_idle()
    {
        Assert.Equal(DanceMoves.NewIdle, Clip);
        Assert.True(_animator.GetCurrentClipInfo()!.Value.Loop);
        foreach (var trigger in DanceMoves.Triggers)
        {
            _animator.SetTrigger(trigger);
            _host.Host.Step();
            var info = _animator.GetCurrentClipInfo()!.Value;
            Assert.Contains(trigger, info.Name);
            Assert.InRange(info.Length, 1.5f, 4f);
            // One frame must both start the move and use up the trigger, or the move would start
            // again later.
            Assert.False(_animator.IsTriggerSet(trigger));
            // A looping clip never ends by itself, so there is no return to idle to wait for. The
            // next trigger then has to interrupt the loop.
            if (info.Loop) continue;
            // Waits slightly longer than the clip lasts, so that frame rounding cannot leave it a
            // moment short of its end.
            _host.Host.StepSeconds(info.Length + 0.05);
            Assert.Equal(DanceMoves.NewIdle, Clip);
        }
    }

    [Fact]
    public void Booleans_switch_between_relax_victory_and_flying()
    {
        _animator.SetBool(DanceMoves.RelaxBool, true);
        _host.Host.Step();
        Assert.Equal("Relax", Clip);

        // Relax is still true here: Victory takes precedence over it, and clearing Victory falls
        // back to Relax.
        _animator.SetBool(DanceMoves.VictoryBool, true);
        _host.Host.Step();
        Assert.Equal("Victory", Clip);

        _animator.SetBool(DanceMoves.VictoryBool, false);
        _host.Host.Step();
        Assert.Equal("Relax", Clip);

        // Both flags change before the same step, so the animator goes from Relax to Fly Idle
        // directly.
        _animator.SetBool(DanceMoves.RelaxBool, false);
        _animator.SetBool(DanceMoves.FlyIdleBool, true);
        _host.Host.Step();
        Assert.Equal("Fly Idle", Clip);

        _animator.SetBool(DanceMoves.FlyIdleBool, false);
        _host.Host.Step();
        Assert.Equal(DanceMoves.NewIdle, Clip);
    }

    [Fact]
    public void Playback_mode_holds_the_pose_until_left_and_play_switches_at_once()
    {
        _animator.Play(DanceMoves.Hello);
        Assert.Equal(DanceMoves.Hello, Clip);
        _animator.StartPlayback();
        _animator.PlaybackTime = 0.5f;
        // Five seconds would carry the clip past its end if time still ran. In playback mode both
        // the clip and the set time of 0.5 stay put.
        _host.Host.StepSeconds(5);
        Assert.Equal(DanceMoves.Hello, Clip);
        Assert.Equal(0.5f, _animator.StateTime);

        _animator.StopPlayback();
        // Time resumes from 0.5, and the remainder of the clip fits into these 2.5 seconds.
        _host.Host.StepSeconds(2.5);
        Assert.Equal(DanceMoves.NewIdle, Clip);

        // Triggers set while disabled wait for the animator; resetting clears them.
        _animator.Enabled = false;
        _animator.SetTrigger(DanceMoves.Pop);
        _host.Host.Step();
        Assert.Equal(DanceMoves.NewIdle, Clip);
        _animator.ResetAllTriggers();
        _animator.Enabled = true;
        // Had the reset not dropped the pending trigger, this first enabled frame would start Pop.
        _host.Host.Step();
        Assert.Equal(DanceMoves.NewIdle, Clip);
    }

    [Fact]
    public void A_dance_moves_the_bones_and_the_hello_wave_raises_the_right_hand()
    {
        var hand = _animator.Transform.FindDeep(CharacterBones.HandR)!;
        var body = _animator.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // Both heights are measured in the idle pose before any move starts, so the later checks
        // are relative and do not depend on the model's size.
        float rest = hand.Position.Y;
        float restTop = body.PosedMesh()!.BoundsMax.Y;
        _animator.Play(DanceMoves.Hello);
        _host.Host.StepSeconds(0.7);
        Assert.True(hand.Position.Y > rest + 0.5f, $"hand at {hand.Position.Y}, rest {rest}");

        // The body follows a new pose at once, also within the same frame (pictures taken right after posing).
        _animator.Play(DanceMoves.StarJump, 0.25f);
        // Read without a step in between: the mesh must be posed on request and not left over from
        // the last frame.
        var jumping = body.PosedMesh()!;
        Assert.True(jumping.BoundsMax.Y > restTop + 0.1f, $"top of the body at {jumping.BoundsMax.Y}, standing {restTop}");
    }
}
