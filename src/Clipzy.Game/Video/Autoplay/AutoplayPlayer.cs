using System.Collections;
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.Scenes;
using Clipzy.Game.Social;
using Clipzy.Game.UI;

namespace Clipzy.Game.Videos.Autoplay;

/// <summary>
/// The --autoplay player: records <see cref="Count"/> videos through the real screens, as a player
/// would. A first run still in the editor is finished there first (nickname "autoplay", Done). Then,
/// from the home screen, each video: the record button, a song from the music panel, start (waiting
/// for energy when short), owned figures drawn for 15 to 30 seconds, stop, save, and on through whatever
/// the save leads to (the results, Collect) until the home screen is back. Each saved video is logged as
/// "autoplay: video K saved: D s, M moves, STATE, V views, +S subscribers, +C coins" (or Clipzy coins).
/// </summary>
public sealed class AutoplayPlayer : ScriptedPointer
{
    public const string NICKNAME = "autoplay";
    public const float SHORTEST_SECONDS = 15f;
    public const float LONGEST_SECONDS = 30f;

    private const string Prepare = ScreenPaths.Prepare;
    private const string Recording = ScreenPaths.Recording;
    private const string Save = ScreenPaths.Save;

    // The script's own draws, so autoplaying leaves the game's random sequence as it is.
    private readonly Random _random;
    private int _saved;

    public AutoplayPlayer(int count, int seed)
    {
        Count = count;
        _random = new Random(seed);
    }

    /// <summary>How many videos to record.</summary>
    public int Count { get; }

    private static CanvasGroupState? Screen => CanvasController.Instance is { IsDestroyed: false } c ? c.FrameState : null;

    protected override IEnumerator Script()
    {
        Log.Info($"autoplay: recording {Count} video{(Count == 1 ? "" : "s")}");
        yield return Until(() => CanTap(ScreenPaths.HomeButton) || SceneObject.FindByPath(ScreenPaths.FirstRunNickname) is { ActiveInHierarchy: true }
            || CanTap(ScreenPaths.EditorDone), 60, "the home screen or the editor");
        if (!CanTap(ScreenPaths.HomeButton)) yield return FinishFirstRun();
        for (var k = 1; k <= Count && !IsDone; k++)
            yield return RecordOne(k);
        if (_saved == Count) Log.Info($"autoplay: done, {Count} video{(Count == 1 ? "" : "s")} saved");
    }

    private IEnumerator FinishFirstRun()
    {
        Log.Info("autoplay: finishing the first run in the editor");
        if (SceneObject.FindByPath(ScreenPaths.FirstRunNickname) is { ActiveInHierarchy: true })
        {
            yield return TapShown(ScreenPaths.FirstRunNickname);
            yield return Type(NICKNAME);
            yield return Tap(ScreenPaths.FirstRunContinue);
        }
        yield return Tap(ScreenPaths.EditorDone, 20);
        yield return Until(() => CanTap(ScreenPaths.HomeButton), 30, "the home screen after the editor");
    }

    private IEnumerator RecordOne(int k)
    {
        yield return BackHome();
        yield return Tap(ScreenPaths.HomeButton);
        yield return Until(() => Screen == CanvasGroupState.VIDEOPREPARING, 5, "the recording preparation");

        var songs = ItemsDB.Instance?.Music.Count ?? 0;
        if (songs > 0)
        {
            yield return Tap(Prepare + "ChooseSong");
            var row = ScreenPaths.SongRow((k - 1) % songs);
            yield return Tap(row);
            yield return Until(() => SceneObject.FindByPath(ScreenPaths.MusicPanel) is null, 5, "the music panel to close");
        }

        if (RuntimeDB.localUser?.energy is { } energy && !energy.IsInfinity && energy.Count < VideoRecorder.ENERGY_FOR_ONE_VIDEO)
        {
            Log.Info($"autoplay: waiting for energy ({energy.Count} of {VideoRecorder.ENERGY_FOR_ONE_VIDEO})");
            yield return Until(() => energy.IsInfinity || energy.Count >= VideoRecorder.ENERGY_FOR_ONE_VIDEO, 30 * 60, "energy");
        }
        yield return Tap(Prepare + "StartRecord");
        yield return Until(() => VideoRecorder.Instance is { IsRecording: true }, 5, "the recording to start");

        var length = SHORTEST_SECONDS + (float)_random.NextDouble() * (LONGEST_SECONDS - SHORTEST_SECONDS);
        var figures = OwnedFigures();
        var started = Time.GameTimeExact;
        for (var i = 0; Time.GameTimeExact - started < length - 2; i++)
        {
            yield return Seconds(0.8 + _random.NextDouble() * 1.6);
            if (figures.Count > 0) yield return Stroke(FigurePoints(figures[i % figures.Count]));
        }
        while (Time.GameTimeExact - started < length) yield return null;

        yield return Tap(Recording + "StopRecord");
        yield return Until(() => Screen == CanvasGroupState.SAVEVIDEO, 5, "the save screen");
        var recorder = VideoRecorder.Instance;
        if (recorder is null) yield break;
        void Saved(Video video)
        {
            _saved++;
            Log.Info($"autoplay: video {k} saved: {video.duration} s, {video.dancePattern?.GetNotIdleNodesCount() ?? 0} moves{Outcome(video)}");
        }
        recorder.VideoSaved += Saved;
        yield return Tap(Save + "SVBottomPanel/SaveVideo");
        yield return Until(() => _saved >= k, 10, "the video to be saved");
        recorder.VideoSaved -= Saved;
        // The results count up, then the published panel: collect the payout as a player would.
        if (SceneObject.FindComponent<PostPublishing>() is not null) yield return Tap(ScreenPaths.Collect, 20);
    }

    // The post's outcome, drawn and paid as the video was saved.
    private static string Outcome(Video video)
    {
        if (SceneObject.FindComponent<PostPublishing>()?.Last is not { } last || last.Video != video) return "";
        var post = last.Post;
        var pay = post.isTrend ? $"+{post.profit.ClipzyCoins.Value} Clipzy coins" : $"+{post.profit.Coins.Value} coins";
        return $", {post.postState}, {post.views} views, +{post.subscribers} subscribers, {pay}";
    }

    // Whatever follows a save (a results screen, a pop-up) is left the way a player leaves it: back.
    private IEnumerator BackHome()
    {
        var until = Time.GameTimeExact + 60;
        while (!CanTap(ScreenPaths.HomeButton) || Screen != CanvasGroupState.HOME)
        {
            if (Time.GameTimeExact > until)
            {
                GiveUp("the home screen did not come back");
                yield break;
            }
            yield return Seconds(2);
            if (Screen != CanvasGroupState.HOME) yield return PressEscape();
        }
    }

    /// <summary>The figures whose moves the player owns and that the game can draw, in the figure table's order.</summary>
    private static List<string> OwnedFigures() =>
        FigureOutlines.Names.Where(MotionController.OwnsMoveFor).ToList();

    private List<Vector2> FigurePoints(string figure) =>
        FigureDemo.Points(figure, 0.4f + (float)_random.NextDouble() * 0.15f, 36 + _random.Next(16));
}
