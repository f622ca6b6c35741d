namespace Clipzy.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The diagnostic log: standard error, and any listener (tests watch it).</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false nothing goes to standard error (benchmarks switch it off).</summary>
    public static bool ToStandardError { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (ToStandardError)
        {
            var prefix = level switch { LogLevel.Info => "info", LogLevel.Warning => "warning", _ => "error" };
            Console.Error.WriteLine($"{prefix}: {message}");
        }
        Written?.Invoke(level, message);
    }
}
