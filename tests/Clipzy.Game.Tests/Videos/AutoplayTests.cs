/*
 * Runs the autoplay player in two ways: started by the command line option on a new data folder,
 * and set by hand as the input driver inside a RecordingScene. The first test steps the host until
 * the log reports the end, then matches the user's videos against the logged lines and the picture
 * files. The log handler, the local user and the item database are static, so the constructor and
 * Dispose set and clear them around each test.
 */
using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Tests.Videos;

/// <summary>The --autoplay player, from a data folder never played in to saved videos.</summary>
public sealed class AutoplayTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "clipzy-autoplay-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _logs = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate the constructor added; otherwise
    /// the static event would go on holding this instance.
    /// </summary>
    private readonly Action<LogLevel, string> _capture;

    public AutoplayTests()
    {
        _capture = (_, text) => _logs.Add(text);
        Log.ToStandardError = false;
        Log.Written += _capture;
    }

    public void Dispose()
    {
        Log.Written -= _capture;
        Log.ToStandardError = true;
        RuntimeDB.localUser = null!;
        ItemsDB.Instance = null;
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so the test that does not use _dir also passes through here.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_fresh_game_is_taken_through_the_editor_and_records_two_videos_with_their_pictures()
    {
        var options = new HostOptions { DataDir = _dir, Seed = 3, CommandLine = CommandLine.Empty.With(GameOptions.Autoplay, "2") };
        using (var host = new HeadlessHost(options))
        {
            RuntimeDB.localUser = null!;
            ItemsDB.Instance = null;
            ClipzyGame.Start();
            // The message is built after the stepping ends, so a timeout shows how far the player
            // got.
            Assert.True(host.StepUntil(() => _logs.Any(l => l.StartsWith("autoplay: done", StringComparison.Ordinal)), 120),
                string.Join("\n", _logs.Where(l => l.StartsWith("autoplay", StringComparison.Ordinal))));

            var user = RuntimeDB.localUser;
            Assert.Equal(AutoplayPlayerNickname, user.userName);
            Assert.Equal(2, user.videos.Count);
            for (var k = 0; k < 2; k++)
            {
                var video = user.videos[k];
                Assert.InRange(video.duration, 15, 31);
                Assert.True(video.dancePattern!.GetNotIdleNodesCount() >= 3);
                // The line goes on with the post's outcome: state, views, new subscribers and the payout.
                var line = $"autoplay: video {k + 1} saved: {video.duration} s, {video.dancePattern.GetNotIdleNodesCount()} moves, ";
                var logged = Assert.Single(_logs, l => l.StartsWith(line, StringComparison.Ordinal));
                Assert.Matches(@", (TREND|GOOD|BAD), \d+ views, \+\d+ subscribers, \+\d+ (coins|Clipzy coins)$", logged);
                // Split at ", " the line gives the saved duration, the moves, the state and then
                // the views, hence index 3.
                Assert.Equal(video.viewsCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " views", logged.Split(", ")[3]);
                Assert.True(File.Exists(Path.Combine(_dir, video.pathPreview + PreviewFiles.EXTENSION)));
            }
            // The player must give up the input once its videos are done.
            Assert.Null(Input.Driver);
        }
    }

    [Fact]
    public void Short_of_energy_the_player_waits_for_it_on_the_preparation_and_then_records()
    {
        using var s = new RecordingScene();
        // One point short of the cost of 8, which is why the log reads "7 of 8".
        s.T.Energy.Count = VideoRecorder.ENERGY_FOR_ONE_VIDEO - 1;
        Input.Driver = new Clipzy.Game.Videos.Autoplay.AutoplayPlayer(1, seed: 5);

        s.Host.StepSeconds(20);
        Assert.Equal(Clipzy.Game.UI.CanvasGroupState.VIDEOPREPARING, RecordingScene.Screen);
        Assert.Contains(s.T.Logs, l => l.Message == "autoplay: waiting for energy (7 of 8)");
        Assert.Empty(s.User.videos);

        // Stepping on lets the missing point refill; the recording then spends all 8, which leaves
        // 0.
        Assert.True(s.Host.StepUntil(() => s.User.videos.Count == 1, 120));
        Assert.Equal(0, s.T.Energy.Count);
    }

    private const string AutoplayPlayerNickname = Clipzy.Game.Videos.Autoplay.AutoplayPlayer.NICKNAME;
}
