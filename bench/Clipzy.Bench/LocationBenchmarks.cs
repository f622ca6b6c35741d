using BenchmarkDotNet.Attributes;
using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Locations;
using Clipzy.Game.Scenes;

namespace Clipzy.Bench;

/// <summary>
/// Switching places as the place chooser does, on the main scene: the next place's set is shown and
/// one frame runs, in which its controller fills the slots and stands the character on its mark.
/// Every set has been shown once before (its meshes are shared by every later copy).
/// </summary>
[MemoryDiagnoser]
public class LocationBenchmarks
{
    private BenchHost _bench = null!;
    private HeadlessHost _host = null!;
    private List<string> _places = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost();
        _host = _bench.Host;
        _bench.StartGame();
        SceneManager.Load(GameScenes.Main);
        _host.StepSeconds(1);
        _places = ItemsDB.Items.GetItems<Location>().Select(l => l.id).ToList();
        foreach (var id in _places) Switch(id);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark(Description = "show the next place and run its first frame")]
    public void SwitchLocation() => Switch(_places[_next++ % _places.Count]);

    private void Switch(string id)
    {
        SceneController.Instance!.PreviewLocation(id, null);
        _host.Step();
    }
}
