/*
 * Writes damaged data folders for the boot tests and tells, in a Case, what each one first held. A
 * sound record is made once by a real game host and wrapped by Store as a string inside the
 * store's JSON, so either layer can be damaged alone. Named applies one chosen damage, while
 * Generate draws several from a seed and applies them from the inside out: record, then bytes,
 * then odd things on disk. Nothing here judges the outcome; the caller compares the folder with
 * the Case after a boot.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Clipzy.Engine.Storage;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Boot;

/// <summary>
/// Damaged data folders, made from one sound store of a player well into the game: named damages for
/// the table test, and a seeded generator that piles up one to three random damages of every kind
/// (bytes of the file, members of the record, odd things where the game's files belong).
/// </summary>
internal static class DamagedStores
{
    /// <summary>A key the game neither reads nor removes: it must come through every damage that spares it.</summary>
    public const string WitnessKey = "KeptByAnOlderVersion";

    /// <summary>
    /// Holds a character outside ASCII, so it survives only if text is escaped and decoded properly
    /// on the way through.
    /// </summary>
    public const string WitnessValue = "still here ✓";

    /// <summary>
    /// Built on first use and then shared, because making it starts a whole GameTestHost. Named and
    /// Generate read it before the boot under test creates its own host.
    /// </summary>
    private static readonly Lazy<string> SoundRecord = new(MakeRecord);

    public static string Record => SoundRecord.Value;

    /// <summary>
    /// The record goes in as a quoted string, so a broken record still leaves a store that parses.
    /// USER comes first, which the "flipped byte" case counts on.
    /// </summary>
    public static byte[] Store(string record) => Encoding.UTF8.GetBytes(new JsonObject { ["USER"] = record, [WitnessKey] = WitnessValue }.ToJsonString());

    // A player past the first run, with coins, counters, a worn look and two videos.
    private static string MakeRecord()
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        // The values differ from those of a fresh record (300 coins, the name "Test"), so a silent
        // reset shows up as a loss.
        user.userName = "Kept";
        user.currency.Coins.Value = 4321;
        user.currency.ClipzyCoins.Value = 17;
        user.profile.subscribers.Value = 77;
        user.profile.likes.Value = 1234;
        user.tutorialsStatus.customizationPassed = true;
        user.energy.count = 25;
        for (int v = 0; v < 2; v++)
        {
            // The two videos differ in nearly every field: the second lasts 13, with 10 likes and
            // 1001 views, so swapping or dropping one is noticed.
            var video = new Video { duration = 12 + v, songName = "Song " + v, pathPreview = "preview_" + v, likesCount = 10 * v, viewsCount = 1000 + v };
            video.itemReferencesIds.AddRange(user.EquipedItems.GetItems().Select(i => i.id));
            video.dancePattern = new Clipzy.Game.Dance.MotionAnimation();
            video.dancePattern.AddNode(new Clipzy.Game.Dance.AnimationNode("Dance1", 1.5f));
            user.videos.Add(video);
        }
        return RecordJson.Write(user);
    }

    /// <summary>One damaged data folder: what was done to it and what it first held.</summary>
    public sealed record Case(string Description, byte[]? StoreBytes, string? RecordText, bool OddStore);

    /// <summary>The table's damages, each by name.</summary>
    public static Case Named(string damage, string dataDir)
    {
        // Each case writes the folder and returns at once. The record is handed on as RecordText
        // only where its text was still whole in the store or was itself the thing damaged.
        var record = Record;
        switch (damage)
        {
            case "truncated store": return WriteStore(dataDir, damage, Store(record)[..(Store(record).Length / 2)]);
            // The store begins {"USER": and byte 7 is the colon; 0x3A with bit 0x04 flipped is
            // 0x3E, a '>', so the JSON no longer parses.
            case "flipped byte": { var b = Store(record); b[7] ^= 0x04; return WriteStore(dataDir, damage, b); }
            case "invalid UTF-8":
                {
                    // The player's name and the witness key both begin with K, so there is a place
                    // to insert. 0xFF never occurs in UTF-8, and 0xC3 needs a continuation byte,
                    // which the ASCII byte after it is not.
                    var b = Store(record).ToList();
                    b.InsertRange(b.IndexOf((byte)'K') + 1, new byte[] { 0xFF, 0xC3 });
                    return WriteStore(dataDir, damage, b.ToArray());
                }
            case "two USER keys":
                // Built as text because a JsonObject cannot hold a key twice. The full record
                // comes first and an empty one last, so a reader that lets the last key win would
                // drop the player's data.
                return WriteStore(dataDir, damage, Encoding.UTF8.GetBytes("{\"USER\":" + Quote(record) + ",\"" + WitnessKey + "\":" + Quote(WitnessValue) + ",\"USER\":\"{}\"}"), record);
            // Only the record is cut, and Store then quotes it, so the file itself remains valid
            // JSON.
            case "truncated record": return WriteRecord(dataDir, damage, record[..(record.Length / 2)]);
            case "no gender worn": return WriteRecord(dataDir, damage, ReplaceMember(record, "itemReferences", new JsonArray()));
            case "store is a folder": return Odd(dataDir, damage, p => Directory.CreateDirectory(p));
            case "store is a FIFO": return Odd(dataDir, damage, MakeFifo);
            case "store links to /dev/zero": return Odd(dataDir, damage, p => File.CreateSymbolicLink(p, "/dev/zero"));
            case "stale temporary file":
                // Looks like a write that was broken off, beside a sound store that must still be
                // the one used.
                File.WriteAllText(Path.Combine(dataDir, KeyValueStore.FileName + ".tmp"), "{\"USER\":\"half");
                return WriteStore(dataDir, damage, Store(record), record);
            case "log folder is a FIFO file":
                // Opening a FIFO to read waits until something opens it to write, so a careless
                // read here would hang the boot instead of failing.
                MakeFifo(Path.Combine(dataDir, "GameLog.log"));
                Directory.CreateDirectory(Path.Combine(dataDir, "logs"));
                MakeFifo(Path.Combine(dataDir, "logs", "clipzy.log"));
                MakeFifo(Path.Combine(dataDir, "ads.json"));
                return WriteStore(dataDir, damage, Store(record), record);
        }
        // For example, "wrong type: energy" puts the string "not this" where the energy object
        // was.
        if (damage.StartsWith("wrong type: ", StringComparison.Ordinal))
            return WriteRecord(dataDir, damage, ReplaceMember(record, damage["wrong type: ".Length..], JsonValue.Create("not this")!));
        throw new ArgumentException(damage);
    }

    /// <summary>The record's top-level members, each the subject of a wrong-type case.</summary>
    public static readonly string[] RecordMembers = ["currency", "userName", "profile", "itemReferences", "videos", "energy", "tutorialsStatus"];

    /// <summary>A data folder damaged by one to three random damages drawn from <paramref name="seed"/>.</summary>
    public static Case Generate(int seed, string dataDir)
    {
        // All choices come from this one generator in a fixed order, so a seed gives the same
        // folder again. Adding, removing or moving a draw changes what every seed stands for.
        var random = new Random(seed);
        var what = new List<string>();
        var record = Record;
        // Members of the record first, then the file's bytes, then odd things beside it.
        int count = random.Next(1, 4);
        // Kinds 0 to 5 damage the record, 6 to 8 the bytes and 9 the folder, so sorting puts them
        // in the order they must be applied. Drawing 7, 2 and 9 gives one of each; two nines still
        // make one odd thing.
        var kinds = Enumerable.Range(0, count).Select(_ => random.Next(10)).Order().ToList();
        bool recordDamaged = false;
        foreach (var kind in kinds.Where(k => k < 6))
        {
            record = DamageRecord(record, random, what);
            recordDamaged = true;
        }
        var bytes = Store(record);
        foreach (var kind in kinds.Where(k => k is >= 6 and < 9))
            bytes = DamageBytes(bytes, random, what);
        if (kinds.Contains(9))
        {
            var odd = OddThing(dataDir, random, what);
            // The store's path is already taken, so earlier damage to record and bytes is dropped,
            // though its description remains in the text.
            if (odd) return new Case(string.Join(", ", what), null, null, OddStore: true);
        }
        File.WriteAllBytes(Path.Combine(dataDir, KeyValueStore.FileName), bytes);
        return new Case(string.Join(", ", what), bytes, recordDamaged ? record : Record, OddStore: false);
    }

    /// <summary>
    /// The plain null stands for JSON null. These nodes are shared by all runs and a node can have
    /// only one parent, so users must clone or print them, never insert them. 2147483648 is one
    /// more than an int can hold.
    /// </summary>
    private static readonly JsonNode?[] WrongValues =
    [
        JsonValue.Create(5), JsonValue.Create(-999), JsonValue.Create(1e30), JsonValue.Create(-1e30), JsonValue.Create(1.5),
        JsonValue.Create("text"), JsonValue.Create(""), JsonValue.Create(true), null, new JsonObject(), new JsonArray(),
        new JsonArray(1, 2), new JsonObject { ["x"] = 1 }, JsonValue.Create(2147483648L), JsonValue.Create(long.MaxValue),
    ];

    private static string DamageRecord(string record, Random random, List<string> what)
    {
        // Drawn outside the try, so the fallback reuses the generator as it stands and a seed
        // stays repeatable even when the first attempt throws.
        var choice = random.Next(8);
        try
        {
            return DamageMember(record, choice, random, what);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            // An earlier damage left text that no longer parses as a tree (or repeats a member): damage the text instead.
            return DamageMember(record, 1, random, what);
        }
    }

    /// <summary>
    /// Choices 0 and 1 work on the raw text and so accept a record that is already broken; the
    /// others parse it first and may throw. A choice that does not fit the picked member returns
    /// the record without damage and adds nothing to what.
    /// </summary>
    private static string DamageMember(string record, int choice, Random random, List<string> what)
    {
        if (choice == 0)
        {
            what.Add("truncated record");
            // The upper bound is exclusive, so at least one character goes; an empty record stays
            // empty.
            return record[..random.Next(record.Length)];
        }
        if (choice == 1)
        {
            // There is no character to change in an empty record, so it becomes a lone opening
            // brace.
            if (record.Length == 0) return "{";
            var at = random.Next(record.Length);
            what.Add($"record character {at} changed");
            var chars = record.ToCharArray();
            // Flips one of the six low bits, which keeps ASCII within ASCII: '{' (0x7B) with 0x20
            // flipped becomes '['.
            chars[at] = (char)(chars[at] ^ (1 << random.Next(6)));
            return new string(chars);
        }
        var root = JsonNode.Parse(record)!;
        var (parent, key, index, path) = PickMember(root, random);
        switch (choice)
        {
            case 2:
                // Elements of an array have no key and are left alone.
                if (parent is JsonObject o && key is not null) { o.Remove(key); what.Add($"{path} removed"); }
                break;
            case 3:
                if (parent is JsonObject o2 && key is not null)
                {
                    var value = o2[key];
                    // The value must leave its parent before it goes in under the new name, since
                    // a node that has a parent cannot be added again.
                    o2.Remove(key);
                    // Changes the last character's lowest bit, so "Coins" becomes "Coinr"; an
                    // empty name has no last character and becomes "x".
                    var renamed = key.Length > 0 ? key[..^1] + (char)(key[^1] ^ 1) : "x";
                    o2[renamed] = value;
                    what.Add($"{path} renamed {renamed}");
                }
                break;
            case 4:
                {
                    // Cloned because the array's own node would be tied to this tree and could not
                    // be used again.
                    var wrong = WrongValues[random.Next(WrongValues.Length)]?.DeepClone();
                    Set(parent, key, index, wrong);
                    what.Add($"{path} = {wrong?.ToJsonString() ?? "null"}");
                }
                break;
            case 5:
                if (parent is JsonArray a) { a.Add(new JsonObject()); what.Add($"{path}: an empty element added"); }
                else if (parent is JsonObject o3 && key is not null)
                {
                    // A member written twice, the second copy damaged: text surgery, since a JSON object cannot hold it.
                    var text = root.ToJsonString();
                    // The damaged copy goes in front of the existing one: "likes":{...} becomes
                    // "likes":5,"likes":{...}. If the name is not found in the text as spelled
                    // here, nothing is inserted.
                    var member = "\"" + key + "\":";
                    var at = text.IndexOf(member, StringComparison.Ordinal);
                    if (at >= 0)
                    {
                        what.Add($"{path} written twice");
                        return text.Insert(at, member + (WrongValues[random.Next(WrongValues.Length)]?.ToJsonString() ?? "null") + ",");
                    }
                    _ = o3;
                }
                break;
            case 6:
                {
                    // An id with one character changed: an item that no longer exists, worn or not.
                    var refs = root["itemReferences"]?.AsArray();
                    // A missing list, an element without an id or an empty id leaves the record as
                    // it is. A list of the wrong type makes AsArray throw, and DamageRecord then
                    // changes a character instead.
                    if (refs is { Count: > 0 } && refs[random.Next(refs.Count)] is JsonObject r && r["id"]?.GetValue<string>() is { Length: > 0 } id)
                    {
                        // Flipping this bit keeps the length, so an id ending in 1 then ends in 3.
                        r["id"] = id[..^1] + (char)(id[^1] ^ 2);
                        what.Add($"item id {id} changed");
                    }
                }
                break;
            default:
                {
                    // Three equal chances: a negative that may be huge, the largest long, or a
                    // small number from -100 to 99, which may be a valid amount.
                    var amount = random.Next(3) switch { 0 => -random.NextInt64(1, long.MaxValue), 1 => long.MaxValue, _ => random.Next(-100, 100) };
                    var target = random.Next(4) switch { 0 => root["currency"]?["Coins"], 1 => root["profile"]?["likes"], 2 => root["energy"], _ => root["currency"]?["ClipzyCoins"] };
                    if (target is JsonObject t)
                    {
                        // Energy keeps its amount under "count" and the others under "_value", so
                        // the member already present decides the name.
                        t[t.ContainsKey("count") ? "count" : "_value"] = amount;
                        what.Add($"an amount set to {amount}");
                    }
                }
                break;
        }
        return root.ToJsonString();
    }

    // Any member or element of the tree, with equal chance for each depth reached.
    private static (JsonNode? Parent, string? Key, int Index, string Path) PickMember(JsonNode root, Random random)
    {
        // These describe the last step taken. They stay empty if the root is a plain value or an
        // empty container, and the callers then change nothing.
        JsonNode? parent = null;
        string? key = null;
        int index = -1;
        var path = "";
        var node = root;
        while (true)
        {
            if (node is JsonObject o && o.Count > 0)
            {
                var m = o.ElementAt(random.Next(o.Count));
                (parent, key, index, path) = (o, m.Key, -1, path.Length == 0 ? m.Key : path + "." + m.Key);
                node = m.Value!;
            }
            else if (node is JsonArray a && a.Count > 0)
            {
                // An element is known by its index and has a null key, while a member has a key
                // and index -1; Set tells them apart that way.
                index = random.Next(a.Count);
                (parent, key, path) = (a, null, $"{path}[{index}]");
                node = a[index]!;
            }
            else break;
            // JSON null is a null node, so the walk must end there. Otherwise it stops with one
            // chance in three: a third of walks end at the first level, and two ninths at the
            // second if it can go deeper.
            if (node is null || random.Next(3) == 0) break;
        }
        return (parent, key, index, path);
    }

    /// <summary>
    /// Does nothing without a parent, as when the root itself had nothing to pick.
    /// </summary>
    private static void Set(JsonNode? parent, string? key, int index, JsonNode? value)
    {
        if (parent is JsonObject o && key is not null) o[key] = value;
        else if (parent is JsonArray a && index >= 0) a[index] = value;
    }

    private static byte[] DamageBytes(byte[] bytes, Random random, List<string> what)
    {
        var list = bytes.ToList();
        // An earlier damage may have emptied the store; one byte gives the draws below something
        // to index.
        if (list.Count == 0) list.Add((byte)'{');
        switch (random.Next(6))
        {
            case 0:
                // The cut may be 0, which leaves an empty file.
                var cut = random.Next(list.Count);
                what.Add($"store cut at byte {cut}");
                return list.Take(cut).ToArray();
            case 1:
                // One to three flips, each at its own draw; two on the same bit would cancel out.
                for (int n = random.Next(1, 4); n > 0; n--)
                {
                    var at = random.Next(list.Count);
                    list[at] ^= (byte)(1 << random.Next(8));
                }
                what.Add("bits flipped in the store");
                break;
            case 2:
                // 0xC3 must be followed by a continuation byte and 0x28 is not one, while 0xE2
                // opens a three-byte sequence that the next byte may not continue.
                list.InsertRange(random.Next(list.Count), random.Next(2) == 0 ? new byte[] { 0xFF } : new byte[] { 0xC3, 0x28, 0xE2 });
                what.Add("invalid UTF-8 in the store");
                break;
            case 3:
                {
                    // The record written a second time under the same key, damaged or not, before or after the first.
                    var text = Encoding.UTF8.GetString(bytes);
                    var copy = ",\"USER\":" + Quote(random.Next(2) == 0 ? "{}" : Record);
                    var at = random.Next(2) == 0 ? text.LastIndexOf('}') : text.IndexOf(',');
                    // With no usable place to insert, nothing is reported and the list is returned
                    // as it stands.
                    if (at > 0)
                    {
                        what.Add("USER written twice");
                        return Encoding.UTF8.GetBytes(text.Insert(at, copy));
                    }
                    break;
                }
            case 4:
                what.Add("the store is empty");
                return [];
            default:
                // Trailing line breaks are still valid JSON, so that half of the cases must boot
                // with nothing lost, while "garbage" makes the file unparsable.
                list.AddRange(Encoding.UTF8.GetBytes(random.Next(2) == 0 ? "garbage" : "\n\n"));
                what.Add("text after the store");
                break;
        }
        return list.ToArray();
    }

    // Something odd where the game keeps a file; true when it is the store itself (nothing else is written then).
    private static bool OddThing(string dataDir, Random random, List<string> what)
    {
        var store = Path.Combine(dataDir, KeyValueStore.FileName);
        // Cases 0 to 4 take the store's own path and return true; the rest put something beside it
        // and return false, so the caller still writes a store.
        switch (random.Next(11))
        {
            case 0: Directory.CreateDirectory(store); what.Add("store is a folder"); return true;
            case 1: MakeFifo(store); what.Add("store is a FIFO"); return true;
            case 2: File.CreateSymbolicLink(store, "/dev/zero"); what.Add("store links to /dev/zero"); return true;
            case 3: File.CreateSymbolicLink(store, Path.Combine(dataDir, "nowhere")); what.Add("store is a dangling link"); return true;
            case 4:
                // One byte over the limit the game reads by, set as a length so that no content
                // has to be written here.
                using (var big = File.Create(store)) big.SetLength(KeyValueStore.MaxFileBytes + 1);
                what.Add("store is 64 MB and a byte");
                return true;
            case 5: Directory.CreateDirectory(store + ".tmp"); what.Add("a folder at store.json.tmp"); return false;
            case 6: MakeFifo(store + ".tmp"); what.Add("a FIFO at store.json.tmp"); return false;
            // A plain file where the next case has a folder, so nothing can be created beneath it.
            case 7: File.WriteAllText(Path.Combine(dataDir, "logs"), "x"); what.Add("logs is a file"); return false;
            case 8:
                Directory.CreateDirectory(Path.Combine(dataDir, "logs"));
                MakeFifo(Path.Combine(dataDir, "logs", "clipzy.log"));
                MakeFifo(Path.Combine(dataDir, "logs", "clipzy.4.log"));
                what.Add("FIFOs among the logs");
                return false;
            case 9: MakeFifo(Path.Combine(dataDir, "ads.json")); what.Add("ads.json is a FIFO"); return false;
            // The name matches the pathPreview of the first video in MakeRecord.
            default: MakeFifo(Path.Combine(dataDir, "preview_0.jpg")); what.Add("a preview is a FIFO"); return false;
        }
    }

    /// <summary>
    /// Leaving record out says that its text may not be readable from these bytes, and the table
    /// test then does not insist on Main.
    /// </summary>
    private static Case WriteStore(string dataDir, string what, byte[] bytes, string? record = null)
    {
        File.WriteAllBytes(Path.Combine(dataDir, KeyValueStore.FileName), bytes);
        return new Case(what, bytes, record, OddStore: false);
    }

    /// <summary>
    /// The damaged text goes both into the store and into the Case, so the two always agree.
    /// </summary>
    private static Case WriteRecord(string dataDir, string what, string record) => WriteStore(dataDir, what, Store(record), record);

    /// <summary>
    /// The callback makes the odd thing at the store's path. With StoreBytes null there is nothing
    /// to compare, only an entry set aside to look for.
    /// </summary>
    private static Case Odd(string dataDir, string what, Action<string> make)
    {
        make(Path.Combine(dataDir, KeyValueStore.FileName));
        return new Case(what, null, null, OddStore: true);
    }

    /// <summary>
    /// Sets the member whether or not it was there. The value must be a fresh node, since one that
    /// already has a parent is refused.
    /// </summary>
    private static string ReplaceMember(string record, string member, JsonNode value)
    {
        var root = JsonNode.Parse(record)!.AsObject();
        root[member] = value;
        return root.ToJsonString();
    }

    /// <summary>
    /// Gives a JSON string literal, quotes and escapes included, ready to be joined into text built
    /// by hand.
    /// </summary>
    private static string Quote(string text) => JsonValue.Create(text)!.ToJsonString();

    public static void MakeFifo(string path)
    {
        // Waits for the program to end so that the FIFO exists before the boot begins. Where
        // mkfifo is missing, Start throws and BootOn reports a failed generator.
        using var p = Process.Start("mkfifo", path)!;
        p.WaitForExit();
    }
}
