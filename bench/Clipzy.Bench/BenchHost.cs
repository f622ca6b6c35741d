using Clipzy.Engine;
using Clipzy.Engine.Hosting;

namespace Clipzy.Bench;

/// <summary>A quiet headless host in a temporary data folder, removed when the benchmark is done.</summary>
public sealed class BenchHost : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "clipzy-bench-" + Guid.NewGuid().ToString("N"));

    public BenchHost()
    {
        Log.ToStandardError = false;
        Host = new HeadlessHost(new HostOptions { DataDir = _dir, Seed = 1 });
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
