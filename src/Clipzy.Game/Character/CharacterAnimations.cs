using Clipzy.Engine;

namespace Clipzy.Game.Character;

/// <summary>
/// The character's state machine: the greeting first, the looping idle, one state per dance move
/// (entered from anywhere by its trigger, returning to idle when a non-looping dance ends), and the
/// customization screen's "Relax", "Victory" and "Fly Idle" poses driven by booleans.
/// </summary>
public static class CharacterAnimations
{
    public static void Configure(StateAnimator animator)
    {
        foreach (var clip in CharacterClips.All) animator.AddState(clip.Name, clip);
        animator.DefaultState = DanceMoves.NewIdle;
        animator.ExitState = DanceMoves.NewIdle;

        animator.DeclareBool(DanceMoves.RelaxBool);
        animator.DeclareBool(DanceMoves.VictoryBool);
        animator.DeclareBool(DanceMoves.FlyIdleBool);

        foreach (var trigger in DanceMoves.Triggers) animator.AddTriggerTransition(trigger, trigger, 0.18f);
        animator.AddTriggerTransition(DanceMoves.NewIdle, DanceMoves.NewIdle, 0.25f, canTransitionToSelf: false);
        animator.AddTriggerTransition(DanceMoves.Idle, DanceMoves.Idle, 0.25f, canTransitionToSelf: false);
        animator.AddTriggerTransition(DanceMoves.Hello, DanceMoves.Hello, 0.2f);

        // A celebration wins over everything; flying over standing around.
        animator.AddTransition(new AnimatorTransition { To = DanceMoves.VictoryBool, Conditions = new[] { (DanceMoves.VictoryBool, true) }, Fade = 0.15f });
        animator.AddTransition(new AnimatorTransition
        {
            To = DanceMoves.FlyIdleBool,
            Conditions = new[] { (DanceMoves.FlyIdleBool, true), (DanceMoves.VictoryBool, false) },
            Fade = 0.35f,
        });
        foreach (var from in new[] { DanceMoves.NewIdle, DanceMoves.Idle, DanceMoves.VictoryBool, DanceMoves.FlyIdleBool })
            animator.AddTransition(new AnimatorTransition
            {
                From = from,
                To = DanceMoves.RelaxBool,
                Fade = 0.35f,
                Conditions = new[] { (DanceMoves.RelaxBool, true), (DanceMoves.VictoryBool, false), (DanceMoves.FlyIdleBool, false) },
            });
        foreach (var from in new[] { DanceMoves.RelaxBool, DanceMoves.VictoryBool, DanceMoves.FlyIdleBool })
            animator.AddTransition(new AnimatorTransition
            {
                From = from,
                To = DanceMoves.NewIdle,
                Fade = 0.35f,
                Conditions = new[] { (DanceMoves.RelaxBool, false), (DanceMoves.VictoryBool, false), (DanceMoves.FlyIdleBool, false) },
            });
    }
}
