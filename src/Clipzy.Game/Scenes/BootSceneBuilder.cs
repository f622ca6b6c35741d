using Clipzy.Engine;

namespace Clipzy.Game.Scenes;

/// <summary>Lays out the boot scene.</summary>
public static class BootSceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = new SceneObject("Boot");
    }
}
