/*
 * Checks how saved data survives on disk and how records turn into JSON and back. The store tests
 * share the static KeyValueStore, so each creates a TestHost first, then changes values, flushes
 * or reopens, and inspects both memory and the files in that host's folder. The RecordJson tests
 * need no host: they write and read the nested Outer and Inner classes, whose mix of fields shows
 * what is stored and what is left alone.
 */
using Clipzy.Engine;
using Clipzy.Engine.Storage;

namespace Clipzy.Engine.Tests;

public class StorageTests
{
    [Fact]
    public void StoreIsWrittenAtTheEndOfTheFrameAndReadBack()
    {
        using var t = new TestHost();
        KeyValueStore.SetString("USER", "{\"a\":1}");
        KeyValueStore.SetString("TemporaryOffer", "x");
        // Setting values only changes memory; the file appears once Step has run a frame.
        Assert.False(File.Exists(KeyValueStore.FilePath));
        t.Host.Step();
        Assert.True(File.Exists(KeyValueStore.FilePath));
        Assert.False(File.Exists(KeyValueStore.FilePath + ".tmp"));

        // Opening the same folder again makes the next read come from the file.
        KeyValueStore.Open(t.DataDir);
        Assert.Equal("{\"a\":1}", KeyValueStore.GetString("USER"));
        KeyValueStore.DeleteAll();
        KeyValueStore.Flush();
        KeyValueStore.Open(t.DataDir);
        Assert.Empty(KeyValueStore.Keys);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"USER\": 5}")]
    [InlineData("[]")]
    public void AnUnreadableStoreIsKeptAsideAndTheGameStartsEmpty(string content)
    {
        // The three inputs are broken syntax, a value that is not a string, and a root that is not
        // an object.
        using var t = new TestHost();
        var file = Path.Combine(t.DataDir, KeyValueStore.FileName);
        File.WriteAllText(file, content);
        var errors = new List<string>();
        void OnLog(LogLevel level, string text) { if (level == LogLevel.Error) errors.Add(text); }
        // Log.Written is static, so the handler is removed in the finally block, or it would
        // outlive this test.
        Log.Written += OnLog;
        try { KeyValueStore.Open(t.DataDir); }
        finally { Log.Written -= OnLog; }

        Assert.Empty(KeyValueStore.Keys);
        var kept = Directory.GetFiles(t.DataDir, KeyValueStore.FileName + ".unreadable-*");
        Assert.Single(kept);
        Assert.Equal(content, File.ReadAllText(kept[0]));
        Assert.Contains(errors, e => e.Contains(Path.GetFileName(kept[0])));
    }

    [Fact]
    public void AFailedWriteKeepsEverythingInMemoryAndTheOldFileIntact()
    {
        using var t = new TestHost();
        KeyValueStore.SetString("USER", "old");
        Assert.True(KeyValueStore.Flush());
        // A folder in the way of the temporary file makes the write fail like a full disk would.
        Directory.CreateDirectory(KeyValueStore.FilePath + ".tmp");
        KeyValueStore.SetString("USER", "new");
        Assert.False(KeyValueStore.Flush());
        Assert.Equal("new", KeyValueStore.GetString("USER"));
        // The store stays dirty after a failed flush, so the flush below can succeed once the
        // folder is gone.
        Assert.True(KeyValueStore.IsDirty);
        Assert.Contains("old", File.ReadAllText(KeyValueStore.FilePath!));
        Directory.Delete(KeyValueStore.FilePath + ".tmp");
        Assert.True(KeyValueStore.Flush());
        Assert.Contains("new", File.ReadAllText(KeyValueStore.FilePath!));
    }

    private sealed class Inner
    {
        public int n = 7;
        public List<string> names = new();
    }

    /// <summary>
    /// Constant, Shared, when and _hidden must not appear in the JSON, while the private _secret
    /// does because of its Stored attribute.
    /// </summary>
    private sealed class Outer
    {
        public const int Constant = 3;
        public static int Shared = 4;
        public string? title = null;
        public bool flag;
        public long big;
        public float ratio;
        public Inner inner = new();
        public List<Inner> items = new();
        public List<string>? tags = null;
        public DateTime when = DateTime.Now;
        public string untouched = "kept";
        [Stored] private int _secret = 1;
        private int _hidden = 2;
        public int Secret { get => _secret; set => _secret = value; }
        public int Hidden => _hidden;
    }

    [Fact]
    public void RecordFormWritesStoredFieldsInOrderAndReadsIntoConstructedRecords()
    {
        var o = new Outer { flag = true, big = 1L << 40, ratio = 0.1f, Secret = 9 };
        o.inner.names.Add("a");
        o.items.Add(new Inner { n = 1 });
        var json = RecordJson.Write(o);
        // Null title and tags are written as an empty string and an empty list; 1L << 40 gives
        // 1099511627776.
        Assert.Equal("{\"title\":\"\",\"flag\":true,\"big\":1099511627776,\"ratio\":0.1,\"inner\":{\"n\":7,\"names\":[\"a\"]},\"items\":[{\"n\":1,\"names\":[]}],\"tags\":[],\"untouched\":\"kept\",\"_secret\":9}", json);

        // Without a problems list an unknown member is skipped silently, and absent members keep
        // their initial values.
        var back = RecordJson.Read<Outer>("{\"flag\":true,\"unknown\":{\"x\":[1,2]},\"inner\":{\"n\":5},\"ratio\":0.1}");
        Assert.True(back.flag);
        Assert.Equal(5, back.inner.n);
        Assert.Empty(back.inner.names);
        Assert.Equal(0.1f, back.ratio);
        Assert.Equal("kept", back.untouched);
        Assert.Equal(2, back.Hidden);
    }

    [Theory]
    [InlineData("")]
    [InlineData("nonsense")]
    [InlineData("{\"flag\":\"yes\"}")]
    [InlineData("{\"items\":[{\"n\":1}")]
    [InlineData("{\"big\":1.5}")]
    public void MalformedRecordTextIsAFormatError(string json)
    {
        Assert.Throws<FormatException>(() => RecordJson.Read<Outer>(json));
    }

    [Fact]
    public void AForgivingReadKeepsWhatFitsAndListsEveryMemberItPassedOver()
    {
        var problems = new RecordProblems();
        var back = new Outer();
        // Misfits leave flag and big at their defaults and drop items[0], so only n = 2 remains.
        // 1e12 is clamped to int.MaxValue yet still reported, the first title wins, and null
        // becomes an empty string without a report.
        RecordJson.ReadInto("{\"flag\":\"yes\",\"big\":1.5,\"items\":[1,{\"n\":2}],\"inner\":{\"n\":1e12,\"m\":0},\"title\":\"a\",\"title\":\"b\",\"untouched\":null}", back, problems);

        Assert.Equal((false, 0L, 2, int.MaxValue, "a", ""), (back.flag, back.big, Assert.Single(back.items).n, back.inner.n, back.title, back.untouched));
        Assert.Equal(new[] { "flag", "big", "items[0]", "inner.n", "inner.m", "title" }, problems.Found.Select(p => p[..p.IndexOf(':')]));
        // Forgiveness covers members that don't fit, not broken syntax, which still throws.
        Assert.Throws<FormatException>(() => RecordJson.ReadInto("{\"flag\":tru", new Outer(), new RecordProblems()));
    }
}
