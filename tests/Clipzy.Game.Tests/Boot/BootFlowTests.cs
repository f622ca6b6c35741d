/*
 * Boots the game headless on temporary data folders and checks which scene opens, when, and what
 * is stored. Each test makes a Boot, which wraps a GameTestHost and the folder, starts the game,
 * steps it for some game time and then reads the loaded scenes, the logs and the static RuntimeDB
 * and KeyValueStore. Tests that need an earlier run first write to the folder, with StoreUser or
 * by hand, and pass its path to a new Boot. Since that state is static, one Boot must be disposed
 * before the next begins.
 */
using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Engine.Storage;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Boot;

/// <summary>The whole boot, from an empty or a stored data folder to the first playable scene.</summary>
public class BootFlowTests
{
    /// <summary>A whole game on a data folder that outlives it (so a second boot can read what the first stored).</summary>
    private sealed class Boot : IDisposable
    {
        private readonly GameTestHost _game;

        public Boot(string? dataDir = null)
        {
            DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "clipzy-boot-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(DataDir);
            // The fixed seed keeps runs alike, and both flags are off although a test below
            // expects TimeUtility and ItemsDB after a start.
            _game = new GameTestHost(seed: 5, catalogue: false, services: false, dataDir: DataDir);
        }

        public HeadlessHost Host => _game.Host;

        public string DataDir { get; }

        public List<(LogLevel Level, string Message, double Time, long Frame)> Logs => _game.Logs;

        public (double Time, long Frame)? Loaded(string scene) => _game.Loaded(scene);

        public void Run(double seconds)
        {
            ClipzyGame.Start();
            Host.StepSeconds(seconds);
        }

        /// <summary>
        /// Ends the game but leaves the folder, which StoreUser relies on to hand its record to a
        /// second boot.
        /// </summary>
        public void Dispose() => _game.Dispose();

        /// <summary>
        /// Tests call this from finally, and an IOException is swallowed so that a failed cleanup
        /// does not hide the test's own result.
        /// </summary>
        public void DeleteFolder()
        {
            try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Runs a short game of its own: one frame before localUser is changed, a save, one more frame,
    /// then disposal on return, before the caller makes its own Boot.
    /// </summary>
    private static void StoreUser(string dataDir, Action<User> change)
    {
        using var b = new Boot(dataDir);
        ClipzyGame.Start();
        b.Host.Step();
        change(RuntimeDB.localUser);
        RuntimeDB.SaveUser();
        b.Host.Step();
    }

    [Fact]
    public void AFreshInstallOpensTheCharacterEditor2point2SecondsAfterTheFirstFrameAndStoresNothing()
    {
        using var b = new Boot();
        try
        {
            b.Run(3);
            var loaded = b.Loaded("CharacterCustomization");
            Assert.NotNull(loaded);
            // Frame 1 is the boot scene's first frame; the switch comes 2.2 s of game time later.
            var elapsed = loaded!.Value.Time - 1.0 / 60;
            // The switch may land on the first frame at or after 2.2 s, so one frame of 1/60 s is
            // allowed above and only a rounding margin below.
            Assert.InRange(elapsed, 2.2 - 1e-6, 2.2 + 1.0 / 60);
            Assert.Null(b.Loaded("Main"));
            Assert.Equal(300, RuntimeDB.localUser.currency.Coins.Value);
            Assert.Equal(3, RuntimeDB.localUser.currency.ClipzyCoins.Value);
            Assert.Equal("Test", RuntimeDB.localUser.userName);
            // The coins and name asserted above are therefore in memory only: a boot by itself
            // must write no key and no file.
            Assert.Empty(KeyValueStore.Keys);
            Assert.False(File.Exists(Path.Combine(b.DataDir, KeyValueStore.FileName)));
            Assert.DoesNotContain(b.Logs, l => l.Level == LogLevel.Error);
        }
        finally { b.DeleteFolder(); }
    }

    [Fact]
    public void TheIntroStartsOneAndAHalfSecondsAfterTheFirstFrame()
    {
        using var b = new Boot();
        try
        {
            ClipzyGame.Start();
            b.Host.Step(); // the boot scene's first frame
            var loader = SceneObject.Find("GameLoader")!.GetComponent<GameLoader>()!;
            var intro = new[] { loader.Canvas!, loader.Camera! };
            // Both players must be on their default clip; without the null check, two null clips
            // would compare equal and count as started.
            bool Started() => intro.All(p => p.DefaultClip is not null && p.CurrentClip == p.DefaultClip);

            // At 60 frames a second 1.5 s is 90 frames, so 89 must not be enough and the next one
            // must be.
            b.Host.Step(89); // 1.5 s after the first frame, less one frame
            Assert.False(Started());
            b.Host.Step();
            Assert.True(Started());
        }
        finally { b.DeleteFolder(); }
    }

    [Theory]
    [InlineData(true, "Main")]
    [InlineData(false, "CharacterCustomization")]
    public void AStoredRecordChoosesTheFirstSceneByItsFlag(bool passed, string scene)
    {
        var dir = Path.Combine(Path.GetTempPath(), "clipzy-boot-" + Guid.NewGuid().ToString("N"));
        // The name differs from the "Test" of a fresh record, so finding it later proves that the
        // stored record was read.
        StoreUser(dir, u => { u.tutorialsStatus.customizationPassed = passed; u.userName = "kept"; });
        using var b = new Boot(dir);
        try
        {
            b.Run(3);
            Assert.NotNull(b.Loaded(scene));
            Assert.Equal("kept", RuntimeDB.localUser.userName);
        }
        finally { b.DeleteFolder(); }
    }

    [Fact]
    public void ACorruptRecordIsKeptAsideAndTheGameStillBoots()
    {
        var dir = Path.Combine(Path.GetTempPath(), "clipzy-boot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // Coins holds text for its value, and three braces open while two close.
        const string broken = "{\"currency\":{\"Coins\":{\"_value\":\"lots\"}}";
        // The broken record is quoted as a JSON string, so the store around it parses and only the
        // record inside is unreadable.
        File.WriteAllText(Path.Combine(dir, KeyValueStore.FileName), "{\"USER\":" + Newtonsoft.Json.JsonConvert.ToString(broken) + "}");
        using var b = new Boot(dir);
        try
        {
            b.Run(3);
            Assert.NotNull(b.Loaded("CharacterCustomization"));
            var kept = Directory.GetFiles(dir, RuntimeDB.UNREADABLE_RECORD_FILE + "*");
            Assert.Single(kept);
            Assert.Equal(broken, File.ReadAllText(kept[0]));
            Assert.Contains(b.Logs, l => l.Level == LogLevel.Error && l.Message.Contains(Path.GetFileName(kept[0])));
            Assert.Equal(300, RuntimeDB.localUser.currency.Coins.Value);
        }
        finally { b.DeleteFolder(); }
    }

    [Fact]
    public void ASceneOpenedDirectlyStillGetsTheServicesAndTheRecord()
    {
        using var b = new Boot();
        try
        {
            // Names the scene to start in, and a single frame must then be enough for the record
            // and services asserted below.
            ClipzyGame.Start("Main");
            b.Host.Step();
            Assert.NotNull(b.Loaded("Main"));
            Assert.NotNull(TimeUtility.Instance);
            Assert.NotNull(RuntimeDB.localUser);
            Assert.NotNull(ItemsDB.Instance);
            Assert.DoesNotContain(b.Logs, l => l.Level == LogLevel.Error);
        }
        finally { b.DeleteFolder(); }
    }
}
