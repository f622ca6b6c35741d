using Clipzy.Engine;

namespace Clipzy.Game.Economy;

/// <summary>
/// The class-wide instance of a scene component that others reach: the first one made wins and a
/// later copy removes itself, and the slot empties when its holder goes.
/// </summary>
internal static class SceneInstance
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

    /// <summary>Empties the slot if <paramref name="holder"/> holds it; false when it held nothing.</summary>
    public static bool Release<T>(ref T? instance, T holder) where T : Component
    {
        if (instance != holder) return false;
        instance = null;
        return true;
    }
}
