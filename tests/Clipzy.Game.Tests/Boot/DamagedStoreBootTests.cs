/*
 * Boots the game on damaged data folders and reports crashes, hangs, missing scenes and lost data.
 * Both tests go through BootOn, which makes a folder with DamagedStores, runs the game until a
 * scene loads, saves, and then has WhatWasLost compare the files left behind with what the folder
 * first held. The table test covers one named damage at a time, while RunGenerated boots many
 * seeded ones on a worker thread and gathers the outcomes in a Report. The game must be disposed
 * before its files are compared, and the folder is deleted last.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading;
using Clipzy.Engine.Storage;
using Clipzy.Game.Core;
using Xunit.Abstractions;

namespace Clipzy.Game.Tests.Boot;

/// <summary>
/// The whole game booted headless on damaged data folders: every one reaches its first scene without a
/// crash, and nothing valid is lost — what could not be read is kept byte for byte, and what could is
/// still in the store after the first save.
/// </summary>
public class DamagedStoreBootTests(ITestOutputHelper output)
{
    /// <summary>How many generated folders a run boots: about a hundred by default, more on request.</summary>
    public const string CountVariable = "CLIPZY_DAMAGED_STORES";

    /// <summary>The seed of the first generated folder (1 by default), to boot one again by its seed.</summary>
    public const string FirstSeedVariable = "CLIPZY_DAMAGED_STORES_FROM";

    /// <summary>
    /// Each name must match a case in DamagedStores.Named, which throws on an unknown one. The
    /// "wrong type: " prefix is cut off there to get the member's name.
    /// </summary>
    public static TheoryData<string> Damages()
    {
        var data = new TheoryData<string>
        {
            "truncated store", "flipped byte", "invalid UTF-8", "two USER keys", "truncated record", "no gender worn",
            "store is a folder", "store is a FIFO", "store links to /dev/zero", "stale temporary file", "log folder is a FIFO file",
        };
        foreach (var member in DamagedStores.RecordMembers) data.Add("wrong type: " + member);
        return data;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void TheGameBootsOnADamagedStoreAndLosesNothingValid(string damage)
    {
        // The damages need the mkfifo program and /dev/zero, so on other systems the test returns
        // at once and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        // RecordText comes back null for an odd store and for damage to the store's own bytes. The
        // last check demands Main only when it is set.
        var outcome = BootOn(dir => DamagedStores.Named(damage, dir), seed: 7);
        Assert.Null(outcome.Crash);
        Assert.NotNull(outcome.Scene);
        Assert.Empty(outcome.Lost);
        // A player past the first run keeps playing where they were, unless the damage hid that very flag.
        if (outcome.Case.RecordText is not null && !damage.Contains("tutorialsStatus") && damage != "truncated record")
            Assert.Equal("Main", outcome.Scene);
    }

    [Fact]
    public void GeneratedDamagedStoresAllBootWithoutAHangACrashOrALoss()
    {
        if (!OperatingSystem.IsLinux()) return;
        // An unset or unreadable variable gives the default. To boot one folder again, set the
        // count to 1 and the first seed to the reported one.
        var count = int.TryParse(Environment.GetEnvironmentVariable(CountVariable), out var n) ? n : 100;
        var first = int.TryParse(Environment.GetEnvironmentVariable(FirstSeedVariable), out var f) ? f : 1;
        var report = RunGenerated(first, count);
        output.WriteLine(report.Summary);
        foreach (var failure in report.Failures) output.WriteLine(failure);
        // The hang is asserted first because after one the failure list covers only the boots that
        // had ended.
        Assert.True(report.Hang is null, report.Hang);
        Assert.Empty(report.Failures);
    }

    /// <summary>
    /// Scene is null when neither scene loaded in time. Crash and Scene can both be set, since an
    /// exception may come from the save after the scene was reached.
    /// </summary>
    internal sealed record Outcome(DamagedStores.Case Case, string? Scene, Exception? Crash, List<string> Lost, double Seconds);

    internal sealed record Report(string Summary, string? Hang, List<string> Failures);

    /// <summary>Boots <paramref name="count"/> generated folders on a worker thread, watched so that a hang is reported instead of waited for.</summary>
    internal static Report RunGenerated(int firstSeed, int count)
    {
        var outcomes = new List<Outcome>();
        // The worker writes this and progress while the watching thread reads them, hence the
        // Volatile and Interlocked calls.
        var current = "";
        long progress = 0;
        // A background thread, so that a boot that never ends cannot keep the test process alive.
        var worker = new Thread(() =>
        {
            for (int i = 0; i < count; i++)
            {
                var seed = firstSeed + i;
                Volatile.Write(ref current, $"seed {seed}");
                var outcome = BootOn(dir => DamagedStores.Generate(seed, dir), seed);
                // The seed leads the description because that is what a failure line shows and
                // what is needed to boot the folder again.
                lock (outcomes) outcomes.Add(outcome with { Case = outcome.Case with { Description = $"seed {seed}: {outcome.Case.Description}" } });
                Interlocked.Increment(ref progress);
            }
        })
        { IsBackground = true };
        worker.Start();
        // Starts below any real count, so the first timeout never reports a hang. If the very
        // first boot sticks, progress is 0 at 60 s and seen becomes 0; at 120 s it is still 0 and
        // the hang is reported.
        long seen = -1;
        string? hang = null;
        while (!worker.Join(TimeSpan.FromSeconds(60)))
        {
            var now = Interlocked.Read(ref progress);
            if (now == seen) { hang = $"no boot ended for 60 s of real time at {Volatile.Read(ref current)}"; break; }
            seen = now;
        }
        List<Outcome> all;
        // After a hang the worker may still be running, so the list is copied under the same lock
        // it adds with.
        lock (outcomes) all = outcomes.ToList();
        // A boot gives one line with one reason, taken in the order crash, no scene, loss; a crash
        // therefore hides losses found in the same boot.
        var failures = all.Where(o => o.Crash is not null || o.Scene is null || o.Lost.Count > 0)
            .Select(o => $"{o.Case.Description}: " + (o.Crash is not null ? "crashed: " + o.Crash.GetBaseException().Message : o.Scene is null ? "reached no scene" : "lost " + string.Join("; ", o.Lost)))
            .ToList();
        // DefaultIfEmpty makes the average 0 when no boot ended, where Average alone would throw.
        var summary = $"{all.Count} damaged stores booted in {all.Sum(o => o.Seconds):F1} s ({all.Select(o => o.Seconds).DefaultIfEmpty().Average() * 1000:F0} ms each): "
            + $"{all.Count(o => o.Scene == "Main")} reached Main, {all.Count(o => o.Scene == "CharacterCustomization")} the character editor, "
            + $"{all.Count(o => o.Crash is not null)} crashed, {all.Count(o => o.Crash is null && o.Scene is null)} reached no scene, {all.Count(o => o.Lost.Count > 0)} lost something, "
            + $"{(hang is null ? 0 : 1)} hung; {all.Count(o => o.Case.OddStore)} had something odd at store.json";
        return new Report(summary, hang, failures);
    }

    /// <summary>
    /// Makes the damage before the game exists, as the folder must be complete when the boot first
    /// looks at it. Exceptions from either stage are returned in the Outcome, so one bad folder
    /// does not stop a generated run.
    /// </summary>
    internal static Outcome BootOn(Func<string, DamagedStores.Case> damage, int seed)
    {
        var dir = Path.Combine(Path.GetTempPath(), "clipzy-damaged-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var watch = Stopwatch.StartNew();
        DamagedStores.Case? made = null;
        string? scene = null;
        Exception? crash = null;
        try
        {
            // A generator that throws is reported as a crash with its own text, and finally still
            // deletes the half-made folder.
            try { made = damage(dir); }
            catch (Exception e) { return new Outcome(new DamagedStores.Case("could not be made", null, null, false), null, e, ["the generator failed: " + e.Message], 0); }
            // The block ends before WhatWasLost runs, so the files are compared only after the
            // game has been disposed.
            using (var game = new GameTestHost(seed: seed, catalogue: false, services: false, dataDir: dir))
            {
                try
                {
                    ClipzyGame.Start();
                    // A healthy boot switches scene after 2.2 s of game time, so 6 s leaves ample
                    // room before it counts as reaching none.
                    game.Host.StepUntil(() => game.Loaded("Main") is not null || game.Loaded("CharacterCustomization") is not null, maxSeconds: 6);
                    scene = game.Loaded("Main") is not null ? "Main" : game.Loaded("CharacterCustomization") is not null ? "CharacterCustomization" : null;
                    // The first save is the moment a damaged original would be overwritten.
                    RuntimeDB.SaveUser();
                    game.Host.Step();
                    KeyValueStore.Flush();
                }
                catch (Exception e)
                {
                    crash = e;
                }
            }
            return new Outcome(made, scene, crash, WhatWasLost(made, dir), watch.Elapsed.TotalSeconds);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    // ---- nothing valid lost ----

    private static List<string> WhatWasLost(DamagedStores.Case c, string dir)
    {
        // Tries the strongest proof first: an odd store must be set aside, an ordinary one may
        // survive byte for byte, and failing that each key is compared. Only the USER record gets
        // a further comparison, member by member.
        var lost = new List<string>();
        var files = FilesIn(dir);
        // Looks for a file with exactly these bytes anywhere in the folder, so an untouched
        // store.json counts as well as a copy.
        bool Kept(byte[] bytes) => files.Any(f => f.AsSpan().SequenceEqual(bytes));
        if (c.OddStore)
        {
            // Entries are listed rather than files, since what was set aside may be a folder, a
            // FIFO or a link.
            if (Directory.GetFileSystemEntries(dir, KeyValueStore.FileName + ".unusable-*").Length == 0) lost.Add("the odd store.json was not kept aside");
            return lost;
        }
        if (c.StoreBytes is null || Kept(c.StoreBytes)) return lost;

        // The store was not kept whole, so it must have been sound: every key is still there with its value.
        JsonDocument original;
        // The decoder is told to throw on invalid bytes; by default it would replace them and a
        // damaged store could pass for a sound one.
        try { original = JsonDocument.Parse(new UTF8Encoding(false, true).GetString(c.StoreBytes)); }
        catch (Exception e) when (e is JsonException or DecoderFallbackException) { lost.Add("a damaged store was rewritten without a copy kept"); return lost; }
        var now = ReadStore(dir);
        var keys = new HashSet<string>();
        foreach (var member in original.RootElement.EnumerateObject())
        {
            // A repeated key holds two values and the rewritten store can show only one, so
            // nothing but a whole copy would have saved both.
            if (!keys.Add(member.Name)) { lost.Add($"the store repeated '{member.Name}' and no copy was kept"); continue; }
            var value = member.Value.GetString()!;
            now.TryGetValue(member.Name, out var after);
            if (after == value) continue;
            // Other keys must come back unchanged. USER may differ, provided its old text is a
            // file of its own or its members all survive.
            if (member.Name != RuntimeDB.USER_KEY) { lost.Add($"the key '{member.Name}' changed"); continue; }
            if (Kept(new UTF8Encoding(false).GetBytes(value))) continue;
            lost.AddRange(LostMembers(value, after));
        }
        return lost;
    }

    // A record read without problems was rewritten: every value it held (energy aside, which runs on its own) is still there.
    private static IEnumerable<string> LostMembers(string before, string? after)
    {
        JsonNode? old;
        try { old = JsonNode.Parse(before); }
        catch (JsonException) { return ["an unreadable record was replaced without a copy kept"]; }
        // With no record afterwards fresh is null, and every old value that is not null gets
        // reported, energy aside.
        var fresh = after is null ? null : JsonNode.Parse(after);
        var lost = new List<string>();
        Compare(old, fresh, "", lost);
        return lost;
    }

    /// <summary>
    /// Walks the old tree only, so members the game added are no loss. Paths read like
    /// profile.likes or videos[0].songName.
    /// </summary>
    private static void Compare(JsonNode? old, JsonNode? fresh, string path, List<string> lost)
    {
        // Stopping at "energy" leaves out everything beneath it. The count ends the walk after six
        // losses, enough for a readable message.
        if (path == "energy" || lost.Count > 5) return;
        switch (old)
        {
            case JsonObject o:
                foreach (var (key, value) in o) Compare(value, fresh is JsonObject f && f.ContainsKey(key) ? f[key] : null, path.Length == 0 ? key : path + "." + key, lost);
                break;
            case JsonArray a:
                for (int i = 0; i < a.Count; i++) Compare(a[i], fresh is JsonArray fa && i < fa.Count ? fa[i] : null, $"{path}[{i}]", lost);
                break;
            // Compared as doubles, so 12 rewritten as 12.0 is the same value.
            case JsonValue v when v.GetValueKind() == JsonValueKind.Number:
                if (fresh is not JsonValue fv || fv.GetValueKind() != JsonValueKind.Number || fv.GetValue<double>() != v.GetValue<double>()) lost.Add($"{path} was {v.ToJsonString()}");
                break;
            // Takes strings, booleans and null. An old null equals a member that is now missing,
            // as both arrive here as null.
            default:
                if (!JsonNode.DeepEquals(old, fresh)) lost.Add($"{path} was {old?.ToJsonString() ?? "null"}");
                break;
        }
    }

    /// <summary>
    /// An absent or unreadable store gives an empty dictionary, so its keys show up as changed. For
    /// a repeated key the first value is taken.
    /// </summary>
    private static Dictionary<string, string> ReadStore(string dir)
    {
        var bytes = SmallFile.ReadBytes(Path.Combine(dir, KeyValueStore.FileName), KeyValueStore.MaxFileBytes, out _);
        if (bytes is null) return new();
        using var doc = JsonDocument.Parse(bytes);
        return doc.RootElement.EnumerateObject().GroupBy(m => m.Name).ToDictionary(g => g.Key, g => g.First().Value.GetString()!);
    }

    // Every plain file in the folder, read as the game reads: never through a FIFO or a link.
    private static List<byte[]> FilesIn(string dir)
    {
        // Setting AttributesToSkip replaces the default, which passes over hidden and system
        // files, so those are searched too.
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint, IgnoreInaccessible = true };
        return Directory.EnumerateFiles(dir, "*", options)
            .Select(f => SmallFile.ReadBytes(f, KeyValueStore.MaxFileBytes, out _))
            .OfType<byte[]>()
            .ToList();
    }
}
