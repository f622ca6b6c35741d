using BenchmarkDotNet.Attributes;
using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Game.Character.Customization;
using Clipzy.Game.Scenes;

namespace Clipzy.Bench;

/// <summary>
/// The character editor for a player past the first run (every item listed): opening the scene with
/// its whole list of tiles, switching to the longest category, and one frame of the open screen.
/// </summary>
[MemoryDiagnoser]
public class EditorBenchmarks
{
    private HeadlessHost _host = null!;
    private BenchHost _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost();
        _host = _bench.Host;
        _bench.StartGame().tutorialsStatus.customizationPassed = true;
        OpenEditor();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    /// <summary>Builds the scene and runs its first frame, which spawns every tile and sets the panel up.</summary>
    [Benchmark]
    public void OpenEditor()
    {
        SceneManager.Load(GameScenes.CharacterCustomization);
        _host.Step();
    }

    /// <summary>Opening the hats: 52 tiles refreshed from the equipped items, each asking for its icon, and the frame that delivers the icons.</summary>
    [Benchmark]
    public void OpenHats()
    {
        CharacterCustomizationController.Instance!.SetActiveHats();
        _host.Step();
    }

    /// <summary>One frame of the open screen: tile visibility, badges, the turning preview and the draw lists.</summary>
    [Benchmark]
    public void OneFrame() => _host.Step();
}
