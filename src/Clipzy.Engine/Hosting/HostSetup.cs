/*
 * Sets up the engine's shared static state for a run and takes it down afterwards. Begin resolves
 * the data folder first, because the log, key-value store and settings are all opened from its
 * path; End closes them.
 */
using Clipzy.Engine.Storage;

namespace Clipzy.Engine.Hosting;

/// <summary>What both hosts do before the first frame and after the last.</summary>
public static class HostSetup
{
    public static void Begin(HostOptions options, IClock clock)
    {
        GameLoop.Reset();
        Screen.Set(options.Width, options.Height);
        Clock.Source = clock;
        if (options.Seed is { } seed) GameRandom.Reseed(seed);
        else GameRandom.ReseedFromClock();
        DataFolder.Path = DataFolder.Resolve(options.DataDir);
        // A failure here throws before the log, store and settings are opened, but after the loop,
        // screen, clock and random seed are set.
        if (DataFolder.Prepare(DataFolder.Path) is { } problem)
            throw new IOException($"cannot use the data folder {DataFolder.Path}: {problem}");
        Log.WriteToFile(Path.Combine(DataFolder.Path, "logs", "clipzy.log"));
        KeyValueStore.Open(DataFolder.Path);
        Settings.Open(DataFolder.Path);
        Input.State = new InputState();
        Application.ResetQuit();
        Application.CommandLine = options.CommandLine;
    }

    public static void End()
    {
        KeyValueStore.Close();
        Settings.Close();
        Log.WriteToFile(null);
        GameLoop.Reset();
        AudioSource.Backend = null;
        Application.CommandLine = CommandLine.Empty;
    }
}
