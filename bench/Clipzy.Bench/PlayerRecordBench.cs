using BenchmarkDotNet.Attributes;
using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Engine.Storage;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;

namespace Clipzy.Bench;

/// <summary>
/// Saving and loading the record of a long-time player: 30 videos of 50 dance moves each and 300
/// owned items. Targets: save under 2 ms, load under 5 ms.
/// </summary>
[MemoryDiagnoser]
public class PlayerRecordBench
{
    private HeadlessHost _host = null!;
    private BenchHost _bench = null!;
    private int _loads;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost();
        _host = _bench.Host;
        ItemsDB.Instance = CatalogueFile.Load();
        new SceneObject("Services").AddComponent<TimeUtility>();
        RuntimeDB.localUser = LongTimePlayer();
        RuntimeDB.SaveUser();
        Console.WriteLine($"// stored record: {KeyValueStore.GetString(RuntimeDB.USER_KEY).Length:N0} characters");
    }

    private static User LongTimePlayer()
    {
        var user = new User { userName = "long_time_player" };
        user.itemReferences.Clear();
        for (int i = 0; i < 300; i++) user.itemReferences.Add(new ItemReference("Hair_Style " + i) { equiped = i % 4 == 0 });
        for (int v = 0; v < 30; v++)
        {
            var pattern = new MotionAnimation();
            for (int n = 0; n < 50; n++) pattern.AddNode(new AnimationNode(n % 3 == 0 ? MotionAnimation.IDLE_STATE : "Move" + n % 10, 0.25f + n * 0.013f));
            var video = new Video();
            video.CreateVideo(user.Items.GetItems().Take(12).ToList(), pattern, "Song " + v, 20, "preview_" + v);
            for (int k = 0; k < 12; k++) video.itemReferencesIds.Add("Headdress_Hat " + k);
            video.AddStatistics(1200 + v, 45_000 + v, 30 + v, v % 6 == 0);
            user.videos.Add(video);
        }
        return user;
    }

    [Benchmark]
    public void SaveUser() => RuntimeDB.SaveUser();

    [Benchmark]
    public User LoadUser()
    {
        var user = RuntimeDB.ReadStoredUser();
        Settle(user);
        return user;
    }

    /// <summary>What a load costs before the stored text is read: the new-player constructor with its grant and energy.</summary>
    [Benchmark]
    public User NewUser()
    {
        var user = new User();
        Settle(user);
        return user;
    }

    // Loaded records schedule their energy's start-up; drop it, and let the scheduler clear its list now and then.
    private void Settle(User user)
    {
        user.energy.Abandon();
        if (++_loads % 256 == 0) _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
        ItemsDB.Instance = null;
    }
}
