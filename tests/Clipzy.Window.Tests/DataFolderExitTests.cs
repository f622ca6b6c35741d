/*
 * Starts the built program once for each unusable folder and checks its exit code and both output
 * streams. It calls dotnet directly with --headless instead of going through WindowRun.Run, so it
 * needs no X server and can tell stdout from stderr.
 */
using System.Diagnostics;

namespace Clipzy.Window.Tests;

/// <summary>The program refuses a data folder it cannot write in with one line and exit code 3, before any window opens.</summary>
public class DataFolderExitTests
{
    [SkippableFact]
    public void AnUnusableDataFolderEndsTheProgramWithOneLineAndCode3()
    {
        var program = WindowRun.ProgramPath();
        Skip.If(program is null, "the program has not been built beside the sources");
        var file = Path.GetTempFileName();
        try
        {
            // Three ways to fail: the path is an ordinary file, /proc does not let folders be
            // created, and a 5000-character name exceeds what file systems accept.
            var folders = new[] { file, "/proc/clipzy", Path.Combine(Path.GetTempPath(), new string('x', 5000)) };
            foreach (var folder in folders)
            {
                var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                foreach (var a in new[] { program!, "--headless", "--quit-after", "1", "--data-dir", folder }) start.ArgumentList.Add(a);
                using var p = Process.Start(start)!;
                // Stderr is drained in the background while stdout is read, since a full pipe on
                // either one would block the program.
                var stderr = p.StandardError.ReadToEndAsync();
                var stdout = p.StandardOutput.ReadToEnd();
                Assert.True(p.WaitForExit(TimeSpan.FromSeconds(60)));
                var line = Assert.Single(stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Assert.StartsWith($"Clipzy: cannot use the data folder {folder}: ", line);
                Assert.EndsWith("; pass --data-dir", line);
                Assert.Equal((3, ""), (p.ExitCode, stdout));
            }
        }
        finally { File.Delete(file); }
    }
}
