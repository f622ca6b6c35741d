/*
 * Exercises the life of the player record: boot, save, reload, repair and clearing. BootRecord
 * reads whatever text lies under USER_KEY in KeyValueStore, so tests that need a particular record
 * store its text before booting, and SaveUser writes RuntimeDB.localUser back to the same key.
 * Text that cannot be read as a record leads to a new player and an error, while damaged but
 * readable text is repaired with a warning; in both cases the original text is kept in a file of
 * its own. The last tests look at RecordJson itself and at cloning.
 */
using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Core;

public class SaveStoreTests
{
    [Fact]
    public void AFreshInstallBuildsANewPlayerAndWritesNothing()
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        // Lets the game run for a while, so that a save made by a later frame would also be caught
        // by the checks below.
        t.Host.StepSeconds(3);
        Assert.Equal("Test", user.userName);
        Assert.False(KeyValueStore.HasKey(RuntimeDB.USER_KEY));
        Assert.False(File.Exists(Path.Combine(t.DataDir, KeyValueStore.FileName)));
        Assert.True(t.Services.Transform.Parent is null && t.Services.Scene == SceneManager.PersistentScene);
    }

    [Fact]
    public void ALargeRecordComesBackFieldForField()
    {
        using var t = new GameTestHost();
        // Booting comes first because the large record takes its ids from the loaded catalogue.
        t.BootRecord();
        var original = RecordFixtures.LargeUser();
        RuntimeDB.localUser = original;
        RuntimeDB.SaveUser();
        // Kept as the reference: writing the loaded record again has to give this very text.
        var text = KeyValueStore.GetString(RuntimeDB.USER_KEY);

        var loaded = RuntimeDB.ReadStoredUser();

        // The same text again, and every field compared on its own, so a member that writing and
        // reading both lost would not go unnoticed.
        Assert.Equal(text, RecordJson.Write(loaded));
        Assert.Equal(original.userName, loaded.userName);
        Assert.Equal((123_456_789_012L, 42L), (loaded.currency.Coins.Value, loaded.currency.ClipzyCoins.Value));
        Assert.Equal((98_765L, 1_234_567L, 17L), (loaded.profile.subscribers.Value, loaded.profile.likes.Value, loaded.profile.followwing.Value));
        Assert.Equal(300, loaded.itemReferences.Count);
        Assert.Equal(original.itemReferences.Select(r => (r.id, r.equiped)), loaded.itemReferences.Select(r => (r.id, r.equiped)));
        Assert.Equal(30, loaded.videos.Count);
        for (int v = 0; v < 30; v++)
        {
            var a = original.videos[v];
            var b = loaded.videos[v];
            Assert.Equal(a.itemReferencesIds, b.itemReferencesIds);
            Assert.Equal((a.duration, a.songName, a.pathPreview, a.isTrend, a.likesCount, a.commentsCount, a.viewsCount),
                (b.duration, b.songName, b.pathPreview, b.isTrend, b.likesCount, b.commentsCount, b.viewsCount));
            // Tuples are compared in sequence, so this covers the order of the dance steps as well
            // as their values, including timeCode.
            Assert.Equal(a.dancePattern!.nodes.Select(n => (n.triggerName, n.duration, n.timeCode)),
                b.dancePattern!.nodes.Select(n => (n.triggerName, n.duration, n.timeCode)));
        }
        Assert.Equal((13, true, 35), (loaded.energy.count, loaded.energy.IsInfinity, loaded.energy.TimePassedSecondsToRecover));
        Assert.Equal((original.energy.DateLastRecoveryTime, original.energy.DateInfinityEndTime), (loaded.energy.DateLastRecoveryTime, loaded.energy.DateInfinityEndTime));
        Assert.True(loaded.tutorialsStatus.customizationPassed);

        // The listeners the constructors set up still work after loading.
        var instant = new DateTime(2026, 7, 2, 8, 30, 15);
        // Setting an instant must update the text field beside it. That works only if loading kept
        // the value objects to which the constructor attached its listeners.
        loaded.energy.LastRecoveryTime.Value = instant;
        loaded.energy.InfinityEndTime.Value = instant.AddHours(1);
        Assert.Equal((DateTimeText.Format(instant), DateTimeText.Format(instant.AddHours(1))), (loaded.energy.DateLastRecoveryTime, loaded.energy.DateInfinityEndTime));
    }

    [Fact]
    public void TheStoredTextHasTheDocumentedLayout()
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        // A blank video is added so that the text also shows how a video's defaults are written.
        user.videos.Add(new Video());
        RuntimeDB.SaveUser();
        var text = KeyValueStore.GetString(RuntimeDB.USER_KEY);

        Assert.DoesNotContain("\n", text);
        Assert.DoesNotContain("$type", text);
        // Pins the order of members as well as their names, along with a new player's 300 coins
        // and 3 ClipzyCoins. Renaming or reordering a member of the record breaks this test.
        Assert.StartsWith("{\"currency\":{\"Coins\":{\"_value\":300},\"ClipzyCoins\":{\"_value\":3}},\"userName\":\"Test\",\"profile\":{\"subscribers\":{\"_value\":0},\"likes\":{\"_value\":0},\"followwing\":{\"_value\":0}},\"itemReferences\":[{\"id\":\"" + user.itemReferences[0].id + "\",\"equiped\":true},{\"id\":", text);
        Assert.Contains(",\"videos\":[{\"itemReferencesIds\":[],\"dancePattern\":{\"nodes\":[]},\"duration\":0,\"songName\":\"\",\"pathPreview\":\"\",\"isTrend\":false,\"likesCount\":0,\"commentsCount\":0,\"viewsCount\":0}],", text);
        // The two instants are written as empty objects; their values travel in the text fields
        // DateLastRecoveryTime and DateInfinityEndTime.
        Assert.EndsWith(",\"energy\":{\"TimePassedSecondsToRecover\":0,\"count\":40,\"IsInfinity\":false,\"DateLastRecoveryTime\":\"\",\"LastRecoveryTime\":{},\"DateInfinityEndTime\":\"\",\"InfinityEndTime\":{}},\"tutorialsStatus\":{\"customizationPassed\":false}}", text);
    }

    [Fact]
    public void MissingAndUnknownMembersReadWithDefaults()
    {
        using var t = new GameTestHost();
        // One text holds several cases: an unknown member, a null string, and absent energy,
        // tutorial and inventory members. It has to be in the store before the boot that reads it.
        KeyValueStore.SetString(RuntimeDB.USER_KEY, "{\"userName\":\"Old\",\"retired\":{\"x\":[1,2]},\"videos\":[{\"songName\":null,\"dancePattern\":{\"nodes\":[{\"triggerName\":\"Wave\",\"duration\":1.5}]}}]}");
        var user = t.BootRecord();

        Assert.Equal("Old", user.userName);
        Assert.False(user.tutorialsStatus.customizationPassed);
        Assert.Equal(Energy.MAX_ENERGY, user.energy.Count);
        // An absent inventory is not read as an empty one: the player gets the 20 items and the
        // catalogue's start items of a new player.
        Assert.Equal(20 + Catalogue().startItems.Count, user.itemReferences.Count); // the new-player inventory
        Assert.Equal("", user.videos[0].songName);
        Assert.Equal(1.5f, user.videos[0].dancePattern!.nodes[0].duration);
        Assert.Empty(t.Errors);

        // Saving writes only members the record knows, so the unknown one disappears from the
        // store at this point and not at loading.
        RuntimeDB.SaveUser();
        Assert.DoesNotContain("retired", KeyValueStore.GetString(RuntimeDB.USER_KEY));
    }

    private static Clipzy.Game.Catalogue.ItemsDB Catalogue() => Clipzy.Game.Catalogue.ItemsDB.Instance!;

    /// <summary>
    /// The rows are a text cut off in the middle, a text that is no JSON, and valid JSON whose root
    /// is a list instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"userName\":\"Half")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    public void AnUnreadableRecordIsKeptAsideAndTheGameStartsANewOne(string stored)
    {
        using var t = new GameTestHost();
        KeyValueStore.SetString(RuntimeDB.USER_KEY, stored);

        var user = t.BootRecord();
        t.Host.StepSeconds(3); // the abandoned record's energy must not act

        Assert.Equal("Test", user.userName);
        Assert.Equal(300, user.currency.Coins.Value);
        // The file name carries a varying part after the prefix, hence the search by pattern;
        // Single also shows that just one copy was made.
        var kept = Assert.Single(Directory.GetFiles(t.DataDir, RuntimeDB.UNREADABLE_RECORD_FILE + "-*.txt"));
        Assert.Equal(stored, File.ReadAllText(kept));
        var error = Assert.Single(t.Errors);
        // The error names the full path of the kept file, so the old record can be found from the
        // log.
        Assert.Contains(kept, error);
        Assert.Equal(stored, KeyValueStore.GetString(RuntimeDB.USER_KEY)); // nothing is overwritten until a save
    }

    /// <summary>
    /// Damaged records, each as small as shows its fault: "{gender}", "{colour}" and "{costume}" stand
    /// for the catalogue's first of each kind. Every one keeps the name "Kept" (or the first of two).
    /// </summary>
    public static TheoryData<string, string, string> DamagedRecords => new()
    {
        { "flipped gender id", "{\"userName\":\"Kept\",\"itemReferences\":[{\"id\":\"{colour}\",\"equiped\":true},{\"id\":\"{costume}\",\"equiped\":true},{\"id\":\"{gender}x\",\"equiped\":true}]}", "no gender" },
        { "empty inventory", "{\"userName\":\"Kept\",\"itemReferences\":[]}", "no costume" },
        { "one empty element", "{\"userName\":\"Kept\",\"itemReferences\":[{}]}", "no skin colour" },
        { "gender owned, not worn", "{\"userName\":\"Kept\",\"itemReferences\":[{\"id\":\"{gender}\",\"equiped\":false},{\"id\":\"{colour}\",\"equiped\":true},{\"id\":\"{costume}\",\"equiped\":true}]}", "was put on" },
        { "negative coins", "{\"userName\":\"Kept\",\"currency\":{\"Coins\":{\"_value\":-999}}}", "currency.Coins -999" },
        { "negative likes", "{\"userName\":\"Kept\",\"profile\":{\"likes\":{\"_value\":-1}}}", "profile.likes -1" },
        { "energy above the top", "{\"userName\":\"Kept\",\"energy\":{\"count\":99}}", "energy.count 99" },
        { "energy below zero", "{\"userName\":\"Kept\",\"energy\":{\"count\":-5}}", "energy.count -5" },
        { "damaged member name", "{\"userName\":\"Kept\",\"currency\":{\"Coinz\":{\"_value\":5000}}}", "currency.Coinz" },
        { "damaged tutorial flag", "{\"userName\":\"Kept\",\"tutorialsStatus\":{\"customizationPasssed\":true}}", "tutorialsStatus.customizationPasssed" },
        { "wrong type", "{\"currency\":{\"Coins\":{\"_value\":\"lots\"}},\"userName\":\"Kept\"}", "currency.Coins._value" },
        { "list element of the wrong type", "{\"userName\":\"Kept\",\"videos\":[5,{\"duration\":3}]}", "videos[0]" },
        { "member written twice", "{\"userName\":\"Kept\",\"userName\":\"Second\"}", "userName: written more than once" },
        { "beyond the range", "{\"userName\":\"Kept\",\"currency\":{\"Coins\":{\"_value\":1e30}}}", "held at 9223372036854775807" },
    };

    /// <summary>
    /// The damage text tells the rows apart and picks the two extra checks; the last argument is a
    /// fragment that the warning must contain, such as the path of the damaged member. The other
    /// checks hold for all rows, whatever was damaged.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void ADamagedRecordIsRepairedKeepingWhatIsValidAndItsOriginalIsKeptAside(string damage, string template, string mentioned)
    {
        using var t = new GameTestHost();
        var db = Catalogue();
        // The ids come from the loaded catalogue, so the host has to be open by now. With
        // "{gender}x" the replacement yields an id one letter too long.
        var stored = template.Replace("{gender}", db.Genders[0].id).Replace("{colour}", db.SkinColors[0].id).Replace("{costume}", db.Skins[0].id);
        KeyValueStore.SetString(RuntimeDB.USER_KEY, stored);

        var user = t.BootRecord();
        t.Host.StepSeconds(3);

        // For the row that writes the name twice, this shows that the first value wins over
        // "Second".
        Assert.Equal("Kept", user.userName);
        var worn = user.EquipedItems;
        // The character must end up dressed even when the stored inventory was empty or lacked one
        // of the three kinds.
        Assert.True(worn.HasItem<Clipzy.Game.Catalogue.Gender>() && worn.HasItem<Clipzy.Game.Catalogue.SkinColor>() && worn.HasItem<Clipzy.Game.Catalogue.Skin>(), damage);
        // These bounds are checked for every row, though only some store a bad number; -999 coins,
        // for example, must not survive as a negative amount.
        Assert.InRange(user.currency.Coins.Value, 0, long.MaxValue);
        Assert.InRange(user.profile.likes.Value, 0, long.MaxValue);
        Assert.InRange(user.energy.count, 0, Energy.MAX_ENERGY);
        // Only the bad element, 5, is dropped from the list; the video after it is kept with its
        // duration of 3.
        if (damage == "list element of the wrong type") Assert.Equal(3, Assert.Single(user.videos).duration);
        // The stored 1e30 is held at the largest long instead of wrapping round or being reset.
        if (damage == "beyond the range") Assert.Equal(long.MaxValue, user.currency.Coins.Value);

        var kept = Assert.Single(Directory.GetFiles(t.DataDir, RuntimeDB.REPAIRED_RECORD_FILE + "-*.txt"));
        Assert.Equal(stored, File.ReadAllText(kept));
        // A repair is reported as a warning and not as an error, in a single message that names
        // both the kept file and the damage.
        var warning = Assert.Single(t.Logs, l => l.Level == LogLevel.Warning && l.Message.Contains(kept)).Message;
        Assert.Contains(mentioned, warning);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void ASoundRecordIsKeptNowhereElse()
    {
        using var t = new GameTestHost();
        t.BootRecord();
        RuntimeDB.SaveUser();
        // The boot after this reads the text saved above, so a record written by the game itself
        // must count as undamaged: no copy set aside and nothing logged above Info.
        t.Reopen(TimeSpan.FromMinutes(1));
        t.BootRecord();
        Assert.Empty(Directory.GetFiles(t.DataDir, "USER-*"));
        Assert.DoesNotContain(t.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void ClearingTheStoreThenSavingLeavesOnlyTheRecord()
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        KeyValueStore.SetString("TemporaryOffer", "soon");
        RuntimeDB.SaveUser();
        // Clearing empties the store but leaves the record in memory, so the save after it brings
        // back the player and not the temporary entry.
        EditorHelper.ClearAllData();
        Assert.Empty(KeyValueStore.Keys);
        Assert.Same(user, RuntimeDB.localUser);
        RuntimeDB.SaveUser();
        Assert.Equal(new[] { RuntimeDB.USER_KEY }, KeyValueStore.Keys);
    }

    [Fact]
    public void ASecondHolderDoesNotReloadTheRecord()
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        // A second RuntimeDB on another object. After two frames its component is gone while the
        // object "Again" remains, and localUser is still the first instance.
        new SceneObject("Again").AddComponent<RuntimeDB>();
        t.Host.Step(2);
        Assert.Same(user, RuntimeDB.localUser);
        Assert.Null(SceneObject.Find("Again")!.GetComponent<RuntimeDB>());
    }

    /// <summary>A record whose constructor listens to its own counter, as the energy does to its instants.</summary>
    public class ListeningRecord
    {
        /// <summary>
        /// The reader has to fill this instance in place; putting a new SmartValue here would lose
        /// the listener added in the constructor.
        /// </summary>
        public SmartValue<long> counter = new(0);

        public ListeningRecord() => counter.OnValueChange(() => Heard++);

        public int Heard { get; private set; }
    }

    [Fact]
    public void ReadingSetsValuesSilentlyIntoTheObjectsTheConstructorMade()
    {
        var record = RecordJson.Read<ListeningRecord>("{\"counter\":{\"_value\":12}}");
        // Heard is still 0, so reading the 12 did not notify the listener.
        Assert.Equal((12L, 0), (record.counter.Value, record.Heard));
        // An ordinary assignment is heard exactly once, which proves that the listener survived on
        // the object the reader filled.
        record.counter.Value = 13;
        Assert.Equal(1, record.Heard);
    }

    [Fact]
    public void ACloneIsADeepCopy()
    {
        using var t = new GameTestHost();
        var user = t.BootRecord();
        var copy = EditorHelper.CreateCloneObject(user);
        // Equal text alone would also hold for a shallow copy, so an element inside a list is
        // checked to be a different instance.
        Assert.NotSame(user.itemReferences[0], copy.itemReferences[0]);
        Assert.Equal(RecordJson.Write(user), RecordJson.Write(copy));
    }
}
