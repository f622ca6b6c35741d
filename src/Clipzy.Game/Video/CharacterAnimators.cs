using Clipzy.Engine;

namespace Clipzy.Game.Videos;

/// <summary>The character's state machine and those of what it wears, switched together.</summary>
public static class CharacterAnimators
{
    /// <summary>Switches <paramref name="animator"/> and every state machine below its object on or off.</summary>
    public static void SetEnabled(StateAnimator? animator, bool state)
    {
        if (animator is null) return;
        animator.Enabled = state;
        foreach (var below in animator.GetComponentsInChildren<StateAnimator>(includeInactive: true))
            below.Enabled = state;
    }
}
