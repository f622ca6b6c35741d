using System.Collections;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;
using Clipzy.Game.Videos.Autoplay;

namespace Clipzy.Game.Videos;

/// <summary>
/// Developer views of recording (--scene NAME): "MainRecord" (the preparation with the music panel open and
/// a song previewing), "MainRecording" (a recording under way, figures drawn by a scripted pointer) and
/// "MainReplay" (a sample video replaying again and again, with a profile video's overlay). They spend no energy and save nothing: the
/// sample video lives in memory only, and the save bar is left out of the replay.
/// </summary>
public sealed class VideoDeveloperViews : IDeveloperViews
{
    public IEnumerable<DeveloperView> Views =>
    [
        View("MainRecord", "the recording preparation with the music panel open", OpenMusicPanel),
        View("MainRecording", "a recording under way, figures drawn by a scripted pointer", StartRecording),
        View("MainReplay", "a sample video replaying", ReplaySample),
    ];

    private static DeveloperView View(string name, string help, Func<IEnumerator> open) =>
        MainDeveloperView.AfterOpening(name, help, open, sampleStore: false);

    private static IEnumerator Prepare()
    {
        if (CanvasController.Instance is { FrameState: CanvasGroupState.HOME } screens) screens.Home();
        yield return null;
    }

    private static IEnumerator OpenMusicPanel()
    {
        yield return Prepare();
        if (VideoRecorder.Instance is not { } recorder) yield break;
        var panel = MusicPopupController.Open(recorder);
        yield return Wait.Seconds(0.4f);
        // The third row previews its song, as if its disc had been tapped.
        panel.SpawnArea?.Find("Song2/Circle")?.SceneObject.GetComponent<Button>()?.OnClick.Invoke();
    }

    private static IEnumerator StartRecording()
    {
        yield return Prepare();
        if (VideoRecorder.Instance is not { } recorder) yield break;
        if (ItemsDB.Instance?.Music.FirstOrDefault() is { } song) recorder.ChooseTrack(song);
        recorder.BeginRecording();
        Input.Driver = new FigureDemo();
    }

    private static IEnumerator ReplaySample()
    {
        if (VideoRecorder.Instance is not { StartVideo: { } play, StopVideo: { } tapArea } recorder || VideoPlayer.Instance is not { } player) yield break;
        CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.SAVEVIDEO, () => { }, true);
        recorder.SVBottomPanel?.SetActive(false);
        var video = SampleVideo();
        // Dressed as a profile video: the overlay with its numbers, over the replay.
        if (play.Transform.Parent is { } screen)
        {
            screen.Find("Title")?.SceneObject.SetActive(false);
            VideoPreviewLayout.Build(screen).Init("12.4K", "318", video.songName ?? Video.EMPTY, RuntimeDB.localUser?.userName ?? "", null);
        }
        player.Initialize(video, play, tapArea, false);
        while (true)
        {
            if (player.CurrentVideoState == VideoState.PLAY) player.PlayVideo();
            yield return Wait.Seconds(1.5f);
        }
    }

    /// <summary>A video of the player's look: a twirl, the robot and a wave to the first song, in memory only.</summary>
    public static Video SampleVideo()
    {
        var pattern = new MotionAnimation();
        foreach (var (trigger, seconds) in new[] { ("NewIdle", 0.6f), ("Move_Twirl", 2.2f), ("NewIdle", 0.5f), ("Move_Robot", 2.4f), ("Move_Wave", 2.2f), ("NewIdle", 1f) })
            pattern.AddNode(new AnimationNode(trigger, seconds));
        var video = new Video();
        var song = ItemsDB.Instance?.Music.FirstOrDefault()?.name ?? Video.EMPTY;
        video.CreateVideo(RuntimeDB.localUser?.GetCurrentEquipedItems() ?? new List<Item>(), pattern, song, (int)pattern.GetDuration() + 1, "");
        return video;
    }
}
