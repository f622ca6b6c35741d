namespace Clipzy.Engine;

/// <summary>
/// A way from one state (or any state, when <see cref="From"/> is null) to <see cref="To"/>: on a
/// trigger, when booleans hold, or when a non-looping clip has played out (<see cref="OnClipEnd"/>).
/// Every listed condition must hold. Transitions are tried in the order they were added.
/// </summary>
public sealed class AnimatorTransition
{
    public string? From { get; init; }

    public required string To { get; init; }

    public string? Trigger { get; init; }

    public IReadOnlyList<(string Name, bool Value)> Conditions { get; init; } = Array.Empty<(string, bool)>();

    public bool OnClipEnd { get; init; }

    /// <summary>Seconds of cross-fade into the new state.</summary>
    public float Fade { get; init; } = 0.2f;

    /// <summary>Whether the trigger may restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; init; } = true;
}
