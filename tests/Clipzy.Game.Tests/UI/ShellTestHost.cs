/*
 * Wraps a headless host with a fixed seed and a data folder of its own, so runs are repeatable and
 * do not share files.
 */
using Clipzy.Engine.Hosting;

namespace Clipzy.Game.Tests.UI;

/// <summary>A headless host in its own temporary data folder, removed afterwards.</summary>
public sealed class ShellTestHost : IDisposable
{
    public ShellTestHost(int width = 540, int height = 960)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "clipzy-shell-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { DataDir = DataDir, Seed = 1234, Width = width, Height = height });
    }

    public HeadlessHost Host { get; }

    public string DataDir { get; }

    public void Dispose()
    {
        // The host goes first so that it lets go of its files; an IOException while deleting is
        // ignored and leaves the folder behind.
        Host.Dispose();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
