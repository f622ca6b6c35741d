using Clipzy.Engine;

namespace Clipzy.Game.Scenes;

/// <summary>
/// The yardstick for frame costs (--scene BenchFloor): the plainest scene the window can draw, through
/// the same host, frame and presentation as the game, so "--benchmark" figures can be read as multiples of it.
/// </summary>
public sealed class BenchFloorView : IDeveloperViews
{
    public const string SceneName = "BenchFloor";

    public IEnumerable<DeveloperView> Views =>
        [new(SceneName, "the trivial scene (a cube, a plane, two shapes, a line of text) that --benchmark figures are compared with", Build)];

    private static void Build(Scene scene) => new SceneObject("BenchFloor").AddComponent<TrivialScene>();
}
