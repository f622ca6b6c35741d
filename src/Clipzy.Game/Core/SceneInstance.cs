using Clipzy.Engine;

namespace Clipzy.Game.Core;

/// <summary>
/// The one rule for a class-wide instance of a shared component that others reach. Call
/// <see cref="Claim{T}"/> (the first one made wins, a later copy removes itself) or
/// <see cref="Replace{T}"/> (the newest wins: a scene's controller that takes over from the one of the
/// scene before) in the creation hook, and <see cref="Release{T}"/> in the destroy hook, so the slot
/// empties when its holder goes and never points at a destroyed component.
/// </summary>
public static class SceneInstance
{
    /// <summary>Makes <paramref name="candidate"/> the instance unless a live one exists; false (and the copy removed) then.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance is { IsDestroyed: false } && instance != candidate)
        {
            SceneObject.Destroy(candidate);
            return false;
        }
        instance = candidate;
        return true;
    }

    /// <summary>Makes <paramref name="candidate"/> the instance, whatever held the slot before; the earlier holder stays as it is.</summary>
    public static void Replace<T>(ref T? instance, T candidate) where T : Component => instance = candidate;

    /// <summary>Empties the slot if <paramref name="holder"/> holds it; false when it held nothing.</summary>
    public static bool Release<T>(ref T? instance, T holder) where T : Component
    {
        if (instance != holder) return false;
        instance = null;
        return true;
    }
}
