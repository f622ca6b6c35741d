using System.Diagnostics;

namespace Clipzy.Window.Tests;

/// <summary>
/// Runs the real program in a window under Xvfb. When no display can be started the run says why,
/// and the window tests skip with that message.
/// </summary>
internal static class WindowRun
{
    public sealed record Result(int ExitCode, string Output, string? SkipReason);

    /// <summary>A run that ended with a screenshot; <see cref="Picture"/> is the frame it wrote.</summary>
    public sealed record Shot(int ExitCode, string Output, string? SkipReason, Texture2D? Image)
    {
        public Texture2D Picture => Image ?? throw new InvalidOperationException("The run wrote no screenshot.\n" + Output);
    }

    /// <summary>Runs the program with a fresh data folder and --screenshot, both in a temporary folder removed afterwards.</summary>
    public static Shot Screenshot(params string[] args)
    {
        var dir = Path.Combine(Path.GetTempPath(), "clipzy-window-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(dir, "shot.png");
        try
        {
            var run = Run([.. args, "--screenshot", file, "--data-dir", Path.Combine(dir, "data")]);
            var image = File.Exists(file) ? Texture2D.Decode(File.ReadAllBytes(file)) : null;
            return new Shot(run.ExitCode, run.Output, run.SkipReason, image);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The built program beside the sources, in the same configuration as this test assembly.</summary>
    public static string? ProgramPath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        var config = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Clipzy.slnx"))) dir = dir.Parent;
        if (dir is null) return null;
        var dll = Path.Combine(dir.FullName, "src", "Clipzy.Desktop", "bin", config, "net10.0", "Clipzy.dll");
        return File.Exists(dll) ? dll : null;
    }

    public static Result Run(params string[] args)
    {
        var program = ProgramPath();
        if (program is null) return new Result(-1, "", "the program has not been built beside the sources");
        if (!OnPath("xvfb-run")) return new Result(-1, "", "xvfb-run is not installed (apt-get install xvfb xauth)");

        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", program }) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            p.Kill(entireProcessTree: true);
            return new Result(-1, stderr.Result, null);
        }
        var output = stdout.Result + stderr.Result;
        if (output.Contains("xvfb-run: error") || output.Contains("cannot open display") || output.Contains("Xvfb failed"))
            return new Result(p.ExitCode, output, "no X display could be started: " + FirstLine(output));
        return new Result(p.ExitCode, output, null);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(d => File.Exists(Path.Combine(d, tool)));

    private static string FirstLine(string s) => s.Split('\n').FirstOrDefault(l => l.Contains("error", StringComparison.OrdinalIgnoreCase)) ?? s.Split('\n')[0];
}
