using Clipzy.Engine;

namespace Clipzy.Game.Locations;

/// <summary>
/// How to build another one of a set's moving things (a cloud, a car): the set keeps one of each as
/// the pattern, and the movers copy it by building it again the same way.
/// </summary>
public sealed class CopyRecipe : Component
{
    public Func<SceneObject>? Build;

    /// <summary>A fresh copy of <paramref name="pattern"/> under <paramref name="parent"/>, switched on.</summary>
    public static SceneObject Copy(SceneObject pattern, Transform parent)
    {
        var recipe = pattern.GetComponent<CopyRecipe>()?.Build;
        var copy = recipe is null ? new SceneObject(pattern.Name) : new Template(pattern.Name, recipe).Instantiate();
        copy.Transform.SetParent(parent);
        copy.Transform.LocalPosition = pattern.Transform.LocalPosition;
        copy.Transform.LocalRotation = pattern.Transform.LocalRotation;
        copy.SetActive(true);
        return copy;
    }
}
