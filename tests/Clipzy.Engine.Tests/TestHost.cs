/*
 * Gives a test its own HeadlessHost and data folder, with a GUID in the name to keep folders
 * apart; Dispose closes the host before deleting the folder and ignores an IOException from that
 * deletion.
 */
using Clipzy.Engine;
using Clipzy.Engine.Hosting;

namespace Clipzy.Engine.Tests;

/// <summary>A headless host in its own temporary data folder, removed afterwards.</summary>
public sealed class TestHost : IDisposable
{
    public TestHost(int? seed = 1234)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "clipzy-test-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { DataDir = DataDir, Seed = seed });
    }

    public HeadlessHost Host { get; }

    public string DataDir { get; }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
