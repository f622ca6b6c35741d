using System.Globalization;
using Clipzy.Engine;
using Clipzy.Engine.Storage;

namespace Clipzy.Game.Core;

/// <summary>
/// A plain text log in the data folder for diagnostics on a player's machine, one line per entry:
/// [Info][date and time][version] message. It is separate from the diagnostic log on standard
/// error. At 1 MB the older half is dropped, so it never grows without bound. File errors reach the caller.
/// </summary>
public static class GameLog
{

    /// <summary>The log file: the data folder followed by "/GameLog.log".</summary>
    public static string LOGPATH => DataFolder.Path + "/GameLog.log";

    public static void Log(string message) => Append(message);

    public static void Log(object obj) => Append(obj?.ToString() ?? "");

    /// <summary>Deletes the log file.</summary>
    public static void ClearLogs()
    {
        if (File.Exists(LOGPATH)) File.Delete(LOGPATH);
    }

    private static void Append(string message)
    {
        var entry = "[" + GameLogType.Info + "][" + Clock.Now.ToString(CultureInfo.CurrentCulture) + "][" + Application.Version + "] " + message + "\n";
        CappedLogFile.Append(LOGPATH, entry);
    }
}
