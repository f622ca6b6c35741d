using System.Diagnostics;
using Clipzy.Engine.Hosting;

namespace Clipzy.Engine;

/// <summary>The program as a whole: its version, quitting, and handing links to the system.</summary>
public static class Application
{
    /// <summary>The version text written into the game log.</summary>
    public static string Version { get; set; } =
        typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>Set by <see cref="Quit"/>; the hosts stop after the current frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Quits after this frame with <paramref name="exitCode"/> (a tool-like run such as an export says how it went).</summary>
    public static void Quit(int exitCode)
    {
        ExitCode = exitCode;
        QuitRequested = true;
    }

    /// <summary>What the program returns when it ends; 0 unless a run set it.</summary>
    public static int ExitCode { get; private set; }

    /// <summary>The options this run was started with (set by the host; empty in tests unless given).</summary>
    public static CommandLine CommandLine { get; internal set; } = CommandLine.Empty;

    /// <summary>The picture the window shows as its icon (set by the game at start; the window host puts it up).</summary>
    public static Texture2D? WindowIcon { get; private set; }

    public static void SetWindowIcon(Texture2D? icon) => WindowIcon = icon;

    internal static void ResetQuit()
    {
        QuitRequested = false;
        ExitCode = 0;
    }

    /// <summary>
    /// Opens a web link in the system browser. Only http and https links are handed on, as one
    /// argument with no shell in between, so a link from data can never run a command.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Not opening '{url}': only http and https links are opened.");
            return false;
        }
        return Hand(uri);
    }

    /// <summary>
    /// Opens a folder of this machine in the file manager (where a shared picture was kept). Only a folder that
    /// exists is handed on, as a file link in one argument with no shell in between.
    /// </summary>
    public static bool OpenFolder(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || !Path.IsPathRooted(path) || !Directory.Exists(path))
        {
            Log.Warning($"Not opening '{path}': it is not a folder.");
            return false;
        }
        return Hand(new Uri(Path.GetFullPath(path)));
    }

    private static bool Hand(Uri uri)
    {
        if (UrlOpener is { } opener) return opener(uri);
        try
        {
            var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    /// <summary>Replaces the system browser and file manager (tests, headless runs).</summary>
    public static Func<Uri, bool>? UrlOpener { get; set; }
}
