/*
 * Puts awkward things where KeyValueStore expects its file, opens the store and checks three
 * sides: the values it gives, the messages it logs and what is left in the folder. The store is
 * static, so a test reopens it on the same folder to act out a restart, and Flush has to come
 * first for values to reach the disk. Each test works in the data folder of its own TestHost.
 */
using System.Diagnostics;
using System.Text;
using Clipzy.Engine.Storage;

namespace Clipzy.Engine.Tests;

/// <summary>What the store does with whatever it finds at store.json: it never hangs, never fills the memory, never deletes.</summary>
public class OddStoreFileTests
{
    /// <summary>
    /// Opens the store and returns what it logged meanwhile as errors and warnings. Log.Written is
    /// static, so the handler is removed in finally; left in place it would go on collecting
    /// messages from later tests.
    /// </summary>
    private static (List<string> Errors, List<string> Warnings) Open(string folder)
    {
        var errors = new List<string>();
        var warnings = new List<string>();
        void OnLog(LogLevel level, string text)
        {
            if (level == LogLevel.Error) errors.Add(text);
            if (level == LogLevel.Warning) warnings.Add(text);
        }
        Log.Written += OnLog;
        try { KeyValueStore.Open(folder); }
        finally { Log.Written -= OnLog; }
        return (errors, warnings);
    }

    /// <summary>
    /// Waiting for mkfifo to exit makes sure the pipe is there before the store looks for it.
    /// </summary>
    private static void MakeFifo(string path) => Process.Start("mkfifo", path)!.WaitForExit();

    [Theory]
    [InlineData("link to /dev/zero")]
    [InlineData("fifo")]
    [InlineData("folder")]
    [InlineData("dangling link")]
    [InlineData("link loop")]
    [InlineData("65 MB file")]
    public void SomethingThatIsNotASmallRegularFileIsSetAsideUnreadAndTheGameStartsEmpty(string odd)
    {
        // The cases lean on /dev/zero, mkfifo and symbolic links, so on other systems they end
        // here with nothing checked.
        if (!OperatingSystem.IsLinux()) return;
        using var t = new TestHost();
        var file = Path.Combine(t.DataDir, KeyValueStore.FileName);
        switch (odd)
        {
            // Reading this link to its end would never finish, as /dev/zero has no end.
            case "link to /dev/zero": File.CreateSymbolicLink(file, "/dev/zero"); break;
            // Opening a pipe to read waits for a writer, and none comes here, so the store must
            // find out what it is before opening it.
            case "fifo": MakeFifo(file); break;
            case "folder": Directory.CreateDirectory(file); File.WriteAllText(Path.Combine(file, "inside"), "mine"); break;
            case "dangling link": File.CreateSymbolicLink(file, Path.Combine(t.DataDir, "gone")); break;
            // The two links point at each other, so following them never reaches a file.
            case "link loop": File.CreateSymbolicLink(file, file + ".other"); File.CreateSymbolicLink(file + ".other", file); break;
            case "65 MB file":
                // SetLength gives the file its size without 65 MB having to be written.
                using (var big = File.Create(file)) big.SetLength(65L * 1024 * 1024);
                break;
        }

        var (errors, _) = Open(t.DataDir);

        Assert.Empty(KeyValueStore.Keys);
        // Entries rather than files, because the thing set aside may itself be a folder.
        var aside = Assert.Single(Directory.GetFileSystemEntries(t.DataDir, KeyValueStore.FileName + ".unusable-*"));
        Assert.Contains(errors, e => e.Contains(aside));
        if (odd == "folder") Assert.Equal("mine", File.ReadAllText(Path.Combine(aside, "inside")));
        // With the way clear the game saves as usual.
        KeyValueStore.SetString("USER", "fresh");
        Assert.True(KeyValueStore.Flush());
        // Opening again makes the value come from the disk and not from memory.
        KeyValueStore.Open(t.DataDir);
        Assert.Equal("fresh", KeyValueStore.GetString("USER"));
    }

    [Fact]
    public void AStoreReachedThroughALinkIsReadAndTheTargetIsNeverWritten()
    {
        using var t = new TestHost();
        var target = Path.Combine(t.DataDir, "elsewhere.json");
        File.WriteAllText(target, "{\"USER\":\"linked\"}");
        File.CreateSymbolicLink(Path.Combine(t.DataDir, KeyValueStore.FileName), target);

        Open(t.DataDir);
        Assert.Equal("linked", KeyValueStore.GetString("USER"));
        KeyValueStore.SetString("USER", "new");
        Assert.True(KeyValueStore.Flush());

        Assert.Equal("{\"USER\":\"linked\"}", File.ReadAllText(target));
        // The store's own path now gives the new text while the target keeps the old, so saving
        // has to replace the link and not write through it.
        Assert.Contains("new", File.ReadAllText(KeyValueStore.FilePath!));
    }

    [Theory]
    [InlineData(new byte[] { (byte)'{', (byte)'"', (byte)'U', (byte)'"', (byte)':', (byte)'"', (byte)'a', 0xFF, 0xC3, (byte)'b', (byte)'"', (byte)'}' }, "a\uFFFD\uFFFDb")]
    [InlineData(new byte[] { (byte)'{', (byte)'"', (byte)'U', (byte)'"', (byte)':', (byte)'"', (byte)'1', (byte)'"', (byte)',', (byte)'"', (byte)'U', (byte)'"', (byte)':', (byte)'"', (byte)'2', (byte)'"', (byte)'}' }, "1")]
    [InlineData(new byte[] { (byte)'{', (byte)'"', (byte)'U', (byte)'"', (byte)':', (byte)'"', (byte)'a', 0x01, (byte)'b', (byte)'"', (byte)'}' }, "a\u0001b")]
    public void ADamagedStoreIsReadAsFarAsItGoesAndTheOriginalBytesAreKeptBeforeItIsRewritten(byte[] stored, string expected)
    {
        using var t = new TestHost();
        File.WriteAllBytes(Path.Combine(t.DataDir, KeyValueStore.FileName), stored);

        var (_, warnings) = Open(t.DataDir);

        // Three kinds of damage: bytes that are not UTF-8 each become U+FFFD, a key given twice
        // keeps its first value, and a raw control character inside a string is kept.
        Assert.Equal(expected, KeyValueStore.GetString("U"));
        var copy = Assert.Single(Directory.GetFiles(t.DataDir, KeyValueStore.FileName + ".damaged-*"));
        Assert.Equal(stored, File.ReadAllBytes(copy));
        Assert.Contains(warnings, w => w.Contains(copy));
    }

    [Fact]
    public void DatesAndOtherTextComeBackExactlyAsStored()
    {
        using var t = new TestHost();
        // Text that looks like a date or like JSON, which a reader that guesses types would hand
        // back in another form.
        var values = new Dictionary<string, string> { ["FreeSpinRecoveryEndTime"] = "2026-06-01T12:00:00", ["TemporaryOffer"] = "6/1/2026 12:00:00 PM", ["USER"] = "{\"userName\":\"ä \\\" \\u0001\"}" };
        foreach (var (k, v) in values) KeyValueStore.SetString(k, v);
        Assert.True(KeyValueStore.Flush());
        var (errors, warnings) = Open(t.DataDir);
        Assert.Empty(errors.Concat(warnings));
        foreach (var (k, v) in values) Assert.Equal(v, KeyValueStore.GetString(k));
    }

    [Fact]
    public void AStaleTemporaryFileIsRemovedAtStart()
    {
        using var t = new TestHost();
        var temp = Path.Combine(t.DataDir, KeyValueStore.FileName + ".tmp");
        File.WriteAllText(temp, "{\"USER\":\"half");
        Open(t.DataDir);
        Assert.False(File.Exists(temp));
    }

    [Fact]
    public void TheStoreIsNotRewrittenUntilTheDamagedCopyIsKept()
    {
        using var t = new TestHost();
        KeyValueStore.SetString("USER", "old");
        Assert.True(KeyValueStore.Flush());
        // A file where the copy's folder should be keeps the copy from being written, as a full disk would.
        var blocker = Path.Combine(t.DataDir, "blocked");
        File.WriteAllText(blocker, "");
        // KeepAside returns the path at once although nothing can be written there yet; the copy
        // stays pending, and Flush refuses to save until it is on disk.
        var aside = KeyValueStore.KeepAside(Path.Combine(blocker, "USER-repaired"), ".txt", Encoding.UTF8.GetBytes("original"));

        KeyValueStore.SetString("USER", "new");
        Assert.False(KeyValueStore.Flush());
        Assert.Contains("old", File.ReadAllText(KeyValueStore.FilePath!));

        // With the blocking file gone a folder can take its name, so the next Flush writes the
        // copy and then the store.
        File.Delete(blocker);
        Assert.True(KeyValueStore.Flush());
        Assert.Equal("original", File.ReadAllText(aside));
        Assert.Contains("new", File.ReadAllText(KeyValueStore.FilePath!));
    }
}
