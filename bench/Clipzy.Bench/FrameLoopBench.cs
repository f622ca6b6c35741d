/*
 * Measures the per-frame cost of many small components: Setup fills one headless host with objects
 * whose update is a single addition, and Frame steps that same host each call, so the objects
 * carry over between calls.
 */
using BenchmarkDotNet.Attributes;
using Clipzy.Engine;
using Clipzy.Engine.Hosting;

namespace Clipzy.Bench;

/// <summary>One headless frame with 1,000 live objects, each with a per-frame hook.</summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    private HeadlessHost _host = null!;
    private BenchHost _bench = null!;

    private sealed class Spinner : Component
    {
        public float Angle;

        protected override void OnUpdate() => Angle += Time.DeltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost();
        _host = _bench.Host;
        for (int i = 0; i < 1000; i++)
            new SceneObject("o" + i).AddComponent<Spinner>();
        // A few frames run here so that what the engine does for newly added components stays out
        // of the measured frames.
        _host.Step(3);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }
}
