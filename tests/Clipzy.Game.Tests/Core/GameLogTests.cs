/*
 * Checks two logs: the game log, which appends stamped entries to one file and drops old ones at a
 * size cap, and the engine's diagnostic log, which starts a new file for each run. Each test opens
 * its own host, whose data folder and clock decide where the files lie and what time they show.
 */
using System.Globalization;
using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Core;

public class GameLogTests
{
    [Fact]
    public void EntriesAppendInCallOrderAndClearingStartsAfresh()
    {
        using var t = new GameTestHost();
        Assert.Equal(t.DataDir + "/GameLog.log", GameLog.LOGPATH);
        GameLog.Log("first");
        GameLog.Log((object)42);
        // The stamp is read after both entries were written, so this relies on the host's clock
        // not having moved on in between.
        var stamp = t.Host.Clock.Now.ToString(CultureInfo.CurrentCulture);
        Assert.Equal(new[] { $"[Info][{stamp}][{Application.Version}] first", $"[Info][{stamp}][{Application.Version}] 42" }, File.ReadAllLines(GameLog.LOGPATH));

        GameLog.ClearLogs();
        Assert.False(File.Exists(GameLog.LOGPATH));
        // Clearing when there is no file must pass quietly.
        GameLog.ClearLogs();
        GameLog.Log("again");
        Assert.Single(File.ReadAllLines(GameLog.LOGPATH));
    }

    [Fact]
    public void AMessageWithLineFeedsIsWrittenAsItIs()
    {
        using var t = new GameTestHost();
        GameLog.Log("two\nlines");
        var text = File.ReadAllText(GameLog.LOGPATH);
        Assert.EndsWith("] two\nlines\n", text);
        // One line feed is inside the message and one ends the entry; the ending is a bare line
        // feed on any platform.
        Assert.Equal(2, text.Count(c => c == '\n'));
    }

    [Fact]
    public void AtOneMegabyteTheOlderHalfIsDroppedAndTheNewestLinesStay()
    {
        using var t = new GameTestHost();
        var line = new string('x', 1000);
        // 1100 entries of more than 1000 characters each come to over 1.1 million bytes, enough to
        // pass the cap.
        for (int i = 0; i < 1100; i++) GameLog.Log($"{i:D4} {line}");

        var lines = File.ReadAllLines(GameLog.LOGPATH);
        Assert.InRange(new FileInfo(GameLog.LOGPATH).Length, 1, Clipzy.Engine.Storage.CappedLogFile.DefaultCap);
        // The message begins after the first "] "; counting from zero, the last of the 1100
        // entries is 1099.
        Assert.StartsWith("1099 ", lines[^1][(lines[^1].IndexOf("] ") + 2)..]);
        Assert.All(lines, l => Assert.StartsWith("[Info][", l)); // cut at a line break, never inside an entry
        // The range is wide because an entry's length varies with the culture's time format and
        // the version text.
        Assert.InRange(lines.Length, 400, 1000);
    }

    [Fact]
    public void TheDiagnosticLogGoesToTheDataFolderAndKeepsTheFourRunsBefore()
    {
        using var t = new GameTestHost();
        var logs = Path.Combine(t.DataDir, "logs");
        for (int run = 1; run <= 6; run++)
        {
            Clipzy.Engine.Log.Warning($"run {run}");
            // Reopening starts the next run and moves the older files up by one. After six rounds
            // run 6 is in clipzy.1.log and run 3 in clipzy.4.log, while runs 1 and 2 are gone.
            t.Reopen(TimeSpan.FromMinutes(1));
        }
        Clipzy.Engine.Log.Error("this run\nwith a second line");

        Assert.Equal(Path.Combine(logs, "clipzy.log"), Clipzy.Engine.Log.FilePath);
        Assert.Equal(new[] { "clipzy.1.log", "clipzy.2.log", "clipzy.3.log", "clipzy.4.log", "clipzy.log" }, Directory.GetFiles(logs).Select(Path.GetFileName).Order());
        Assert.EndsWith(" error: this run\nwith a second line\n", File.ReadAllText(Path.Combine(logs, "clipzy.log")));
        Assert.Contains(" warning: run 6", File.ReadAllText(Path.Combine(logs, "clipzy.1.log")));
        Assert.Contains(" warning: run 3", File.ReadAllText(Path.Combine(logs, "clipzy.4.log")));
        Assert.StartsWith(t.Clock.Now.ToString("yyyy-MM-dd"), File.ReadAllText(Path.Combine(logs, "clipzy.log")));
    }
}
