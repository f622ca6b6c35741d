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
        var stamp = t.Host.Clock.Now.ToString(CultureInfo.CurrentCulture);
        Assert.Equal(new[] { $"[Info][{stamp}][{Application.Version}] first", $"[Info][{stamp}][{Application.Version}] 42" }, File.ReadAllLines(GameLog.LOGPATH));

        GameLog.ClearLogs();
        Assert.False(File.Exists(GameLog.LOGPATH));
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
        Assert.Equal(2, text.Count(c => c == '\n'));
    }
}
