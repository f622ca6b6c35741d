using Clipzy.Engine.Storage;

namespace Clipzy.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The diagnostic log: standard error, any listener (tests watch it), and while a host runs a file
/// in the data folder that a player can send (logs/clipzy.log, the four runs before it beside it,
/// each capped).
/// </summary>
public static class Log
{
    /// <summary>How many earlier runs' logs are kept beside the current one.</summary>
    public const int KeptRuns = 4;

    private static readonly object FileLock = new();
    private static string? _file;
    private static long _quietUntil;

    public static event Action<LogLevel, string>? Written;

    /// <summary>When false nothing goes to standard error (benchmarks switch it off).</summary>
    public static bool ToStandardError { get; set; } = true;

    /// <summary>The log file of this run, or null when there is none.</summary>
    public static string? FilePath => _file;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Starts this run's log file at <paramref name="path"/>, moving the earlier runs' along; null stops writing one.</summary>
    public static void WriteToFile(string? path)
    {
        lock (FileLock)
        {
            _file = path;
            _quietUntil = 0;
            if (path is null) return;
            try
            {
                CappedLogFile.Rotate(path, KeptRuns);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"warning: the earlier logs beside {path} could not be moved along: {e.Message}");
            }
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var prefix = level switch { LogLevel.Info => "info", LogLevel.Warning => "warning", _ => "error" };
        if (ToStandardError) Console.Error.WriteLine($"{prefix}: {message}");
        ToFile(prefix, message);
        Written?.Invoke(level, message);
    }

    private static void ToFile(string prefix, string message)
    {
        lock (FileLock)
        {
            if (_file is null || Environment.TickCount64 < _quietUntil) return;
            try
            {
                CappedLogFile.Append(_file, $"{Clock.Now:yyyy-MM-dd HH:mm:ss} {prefix}: {message}\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk must not turn every log line into another failure; try again in a while.
                _quietUntil = Environment.TickCount64 + 5000;
                if (ToStandardError) Console.Error.WriteLine($"warning: the log file {_file} could not be written: {e.Message}");
            }
        }
    }
}
