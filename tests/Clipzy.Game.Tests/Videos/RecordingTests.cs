/*
 * Takes the recording flow through its screens by tapping, then checks what it leaves behind:
 * energy, the user's videos, the picture file and the stored record. RecordingScene performs the
 * tap sequences, and the tests read the results from the scene's current recorder, video player,
 * timeline and music panel. The order matters: a recording has to be started and stopped before
 * the save screen can save or delete it, and after a save the results must be collected to reach
 * home. Each test gets its own scene, because xUnit creates the class anew.
 */
using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.Economy;
using Clipzy.Game.UI;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Tests.Videos;

/// <summary>One recording from the preparation screen to a saved or dropped video, as the player goes through it.</summary>
public sealed class RecordingTests : IDisposable
{
    private readonly RecordingScene _s = new();

    public void Dispose() => _s.Dispose();

    private static string CounterText => RecordingScene.Recorder.Timer!.Text;

    /// <summary>
    /// The counter shows the second in progress, not the seconds completed. After 0.9 s it still
    /// reads 00:01, and the further 0.15 s brings it to about 1.05 s, past the first boundary, so
    /// it reads 00:02.
    /// </summary>
    [Fact]
    public void A_recording_spends_eight_energy_and_its_counter_reads_one_second_from_the_start()
    {
        _s.StartRecording();

        Assert.Equal(CanvasGroupState.VIDEORECORDING, RecordingScene.Screen);
        Assert.Equal(Energy.MAX_ENERGY - VideoRecorder.ENERGY_FOR_ONE_VIDEO, _s.T.Energy.Count);
        Assert.True(SwipeManager.GetInstance()!.isEnabled);
        Assert.True(MotionController.Instance!.IsRecording);
        Assert.Equal("00:01", CounterText);
        _s.Host.StepSeconds(0.9);
        Assert.Equal("00:01", CounterText);
        _s.Host.StepSeconds(0.15);
        Assert.Equal("00:02", CounterText);
    }

    /// <summary>
    /// With 7 points against a cost of 8 the start is refused: the count stays at 7, and the
    /// preparation layer remains shown beneath the energy window.
    /// </summary>
    [Fact]
    public void Short_of_energy_the_refill_window_opens_over_the_preparation_and_nothing_records()
    {
        _s.T.Energy.Count = VideoRecorder.ENERGY_FOR_ONE_VIDEO - 1;
        _s.StartRecording();

        Assert.Equal(CanvasGroupState.ENERGY, RecordingScene.Screen);
        Assert.True(EnergyWindow.Instance!.IsOpen);
        Assert.True(SceneObject.FindByPath("Canvas/Screens/VIDEOPREPARING")!.GetComponent<Engine.UI.UiLayer>()!.Shown);
        Assert.Equal(VideoRecorder.ENERGY_FOR_ONE_VIDEO - 1, _s.T.Energy.Count);
        Assert.False(RecordingScene.Recorder.IsRecording);
    }

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(61, "01:01")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "00:00")] // only the minutes show: each hour starts again from zero
    public void The_counter_shows_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, VideoRecorder.CounterText(seconds));

    [Fact]
    public void Three_drawn_figures_make_a_pattern_whose_nodes_tile_the_recording()
    {
        _s.StartRecording();
        // Read after the start tap has returned, and compared below with the clock after the stop
        // tap, so the pattern's length is measured against the host's clock rather than its own
        // sums.
        var start = _s.Host.Clock.Now;
        foreach (var figure in new[] { "Circle", "Triangle", "V" })
        {
            _s.Host.StepSeconds(0.4);
            _s.Draw(figure);
        }
        _s.Host.StepSeconds(0.4);
        _s.Host.Tap(RecordingScene.RECORDING + "/StopRecord");
        var stop = _s.Host.Clock.Now;

        var video = RecordingScene.Recorder.video!;
        var nodes = video.dancePattern!.nodes;
        // The 0.4 s waits between figures leave idle nodes among the moves. They are filtered out
        // here, so only the drawn moves and their order are compared.
        Assert.Equal(new[] { "Move_Twirl", "Move_Robot", "Move_Wave" },
            nodes.Where(n => n.triggerName != MotionAnimation.IDLE_STATE).Select(n => n.triggerName));
        Assert.Equal((MotionAnimation.IDLE_STATE, 0f), (nodes[0].triggerName, nodes[0].timeCode));
        // Each node must begin where the ones before it end: with durations of 0.5 and 1.2, the
        // third node's time code has to be 1.7. A gap or an overlap fails at the node where it
        // occurs.
        var sum = 0f;
        foreach (var node in nodes)
        {
            Assert.Equal(sum, node.timeCode, 4);
            sum += node.duration;
        }
        // The pattern lasts from the start to the stop by the wall clock (the stop tap lands a frame before its release).
        Assert.InRange((stop - start).TotalSeconds - sum, 0, 3 * _s.Host.FrameDelta);
        // The saved duration is the whole seconds plus one, as on the counter: a sum of 2.6 gives
        // 3.
        Assert.Equal(video.duration, (int)sum + 1);
    }

    [Fact]
    public void Deleting_keeps_no_video_and_no_picture_and_the_energy_stays_spent()
    {
        _s.StartRecording();
        _s.Host.StepSeconds(1);
        _s.StopRecording();
        // Read before the tap, so the path checked below is the one this recording used, whatever
        // deleting does to the recorder.
        var stem = RecordingScene.Recorder.pathPreview;
        _s.Host.Tap(RecordingScene.SAVE + "/SVBottomPanel/Delete");

        Assert.Equal(CanvasGroupState.HOME, RecordingScene.Screen);
        Assert.Empty(_s.User.videos);
        Assert.False(File.Exists(_s.PicturePath(stem)));
        Assert.Equal(Energy.MAX_ENERGY - VideoRecorder.ENERGY_FOR_ONE_VIDEO, _s.T.Energy.Count);
        Assert.Equal(0, RecordingScene.Recorder.duration);
    }

    /// <summary>
    /// Two seconds of recording are saved as 3, the whole seconds plus one. With no song chosen,
    /// the name is Video.EMPTY.
    /// </summary>
    [Fact]
    public void Saving_appends_the_video_writes_its_picture_and_saves_the_record()
    {
        _s.RecordAndSave(seconds: 2);

        var video = Assert.Single(_s.User.videos);
        Assert.Equal((3, Video.EMPTY), (video.duration, video.songName));
        Assert.Equal(_s.User.GetCurrentEquipedItems().Select(i => i.id), video.itemReferencesIds);
        Assert.True(PreviewFiles.IsSafeStem(video.pathPreview));
        var picture = Texture2D.Decode(File.ReadAllBytes(_s.PicturePath(video.pathPreview)));
        Assert.NotNull(picture);
        Assert.Equal(VideoPreviewTaker.DefaultSize(), (picture.Width, picture.Height));
        // Reads the record back from storage instead of using the user in memory, which shows that
        // the save tap itself stored the video and its pattern.
        var stored = RuntimeDB.ReadStoredUser();
        Assert.Equal(video.pathPreview, Assert.Single(stored.videos).pathPreview);
        Assert.Equal(video.dancePattern!.nodes.Count, stored.videos[0].dancePattern!.nodes.Count);
        // The post's results follow the save; collecting them leads home.
        _s.CollectResults();
        Assert.Equal(CanvasGroupState.HOME, RecordingScene.Screen);
    }

    [Fact]
    public void The_thirty_first_video_removes_the_oldest_and_its_picture_only()
    {
        // Fills the list exactly to its limit, with a one-byte picture for each video, so the next
        // save is the first that has to remove something.
        for (var i = 0; i < SavedVideos.MAX_VIDEOS; i++)
        {
            var old = new Video { pathPreview = "old" + i, songName = Video.EMPTY, dancePattern = new MotionAnimation() };
            _s.User.videos.Add(old);
            File.WriteAllBytes(_s.PicturePath(old.pathPreview), new byte[] { 1 });
        }

        _s.RecordAndSave();

        Assert.Equal(SavedVideos.MAX_VIDEOS, _s.User.videos.Count);
        // old0 has gone from the front and old1 has moved up. The loop below also covers the new
        // video, so its picture must exist next to the 29 or so remaining old ones' files.
        Assert.Equal("old1", _s.User.videos[0].pathPreview);
        Assert.False(File.Exists(_s.PicturePath("old0")));
        Assert.All(_s.User.videos, v => Assert.True(File.Exists(_s.PicturePath(v.pathPreview)), v.pathPreview));
        Assert.Equal(SavedVideos.MAX_VIDEOS, RuntimeDB.ReadStoredUser().videos.Count);
    }

    /// <summary>
    /// The recording is stopped first because the blocked path needs its stem. CreateDirectory
    /// would throw if a file already stood there, so the test also relies on the picture not being
    /// written before the save tap.
    /// </summary>
    [Fact]
    public void A_picture_that_cannot_be_written_is_logged_and_the_video_is_saved_without_it()
    {
        _s.StartRecording();
        _s.Host.StepSeconds(1);
        _s.StopRecording();
        // A folder where the picture should go: the write fails as on a full or read-only disk.
        Directory.CreateDirectory(_s.PicturePath(RecordingScene.Recorder.pathPreview));
        _s.Host.Tap(RecordingScene.SAVE + "/SVBottomPanel/SaveVideo");

        Assert.Single(_s.User.videos);
        Assert.Single(RuntimeDB.ReadStoredUser().videos);
        // The failed picture must not hold up the rest: the results panel still opens and
        // collecting still leads home.
        _s.CollectResults();
        Assert.Equal(CanvasGroupState.HOME, RecordingScene.Screen);
        Assert.Contains(_s.T.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("could not be written"));
    }

    /// <summary>
    /// These strings select the cases of the switch in the test below; "scene closing" is handled
    /// by its default branch.
    /// </summary>
    public static TheoryData<string> WaysOut => new() { "escape", "another screen", "scene closing" };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Leaving_a_recording_stops_its_counter_music_capture_and_pattern(string way)
    {
        // A song is chosen first, since without one there would be no music whose stopping could
        // be checked.
        _s.Host.Tap("Canvas/Navigation/Home");
        _s.Host.Tap(RecordingScene.PREPARE + "/ChooseSong");
        _s.Host.Tap("Canvas/" + MusicPopupLayout.OBJECT_NAME + "/Sheet/Content/Song0");
        _s.Host.StepSeconds(0.5);
        _s.StartRecording();
        // The recorder, its audio source and its interval are held from before the exit. Recorder
        // looks up the current instance, which after a scene load need not be the one that was
        // recording.
        var recorder = RecordingScene.Recorder;
        var music = recorder.AudioSource!;
        Assert.True(music.IsPlaying);
        var interval = recorder.interval!;

        switch (way)
        {
            case "escape": _s.Host.PressKey(Key.Escape); break;
            case "another screen": CanvasController.Instance!.EnableCanvasSet(CanvasGroupState.PROFILE, () => { }, true); break;
            default: SceneManager.Load(Scenes.GameScenes.Main); _s.Host.Step(); break;
        }
        // Gives a counter or a sound left running two seconds to show itself before the checks.
        _s.Host.StepSeconds(2);

        Assert.False(recorder.IsRecording);
        Assert.False(music.IsPlaying);
        Assert.False(MotionController.Instance!.IsRecording);
        Assert.True(interval.IsDone);
        // However the recording is left, the energy it cost is not given back.
        Assert.Equal(Energy.MAX_ENERGY - VideoRecorder.ENERGY_FOR_ONE_VIDEO, _s.T.Energy.Count);
        if (way == "escape") Assert.Equal(CanvasGroupState.HOME, RecordingScene.Screen);
    }

    [Fact]
    public void A_chosen_song_plays_while_recording_goes_with_the_video_and_is_forgotten_on_the_next_preparation()
    {
        // Catalogue index 1 belongs to the row named Song1, which is tapped below.
        var song = Clipzy.Game.Catalogue.ItemsDB.Instance!.Music[1];
        _s.Host.Tap("Canvas/Navigation/Home");
        _s.Host.Tap(RecordingScene.PREPARE + "/ChooseSong");
        _s.Host.Tap("Canvas/" + MusicPopupLayout.OBJECT_NAME + "/Sheet/Content/Song1");
        Assert.Equal(song.artist + " - " + song.name, RecordingScene.Recorder.SongName!.Text);

        _s.StartRecording();
        // The recorder must play the catalogue's own asset object, not merely an equal one.
        Assert.Same(song.music.Asset, RecordingScene.Recorder.AudioSource!.Clip);
        Assert.True(RecordingScene.Recorder.AudioSource.IsPlaying);
        _s.StopRecording();
        Assert.Equal(song.name, RecordingScene.Recorder.video!.songName);
        _s.Host.Tap(RecordingScene.SAVE + "/SVBottomPanel/Delete");

        // Going back to the preparation is what clears the choice: the label returns to its text
        // for no song and the recorder's song is empty again.
        _s.Host.Tap("Canvas/Navigation/Home");
        Assert.Equal(VideoRecorder.NO_SONG_TEXT, RecordingScene.Recorder.SongName!.Text);
        Assert.True(RecordingScene.Recorder.song.IsEmpty());
    }

    /// <summary>
    /// The state names what the next tap will do, not what is happening now. PLAY means the replay
    /// is waiting to start, PAUSE that it is running and RESUME that it is held. The start button
    /// is visible while waiting and hidden while running.
    /// </summary>
    [Fact]
    public void The_save_screen_replays_the_new_video_tap_by_tap()
    {
        var s = _s;
        s.StartRecording();
        s.Host.StepSeconds(0.3);
        s.Draw("Circle");
        s.Host.StepSeconds(0.3);
        s.StopRecording();
        var player = VideoPlayer.Instance!;
        var timeline = VideoTimelineController.Instance!;
        const string tapArea = RecordingScene.SAVE + "/StopVideo";
        Assert.Equal(VideoState.PLAY, player.CurrentVideoState);
        Assert.True(SceneObject.FindByPath(RecordingScene.SAVE + "/StartVideo")!.ActiveSelf);

        s.Host.Tap(tapArea);
        Assert.Equal(VideoState.PAUSE, player.CurrentVideoState);
        Assert.False(SceneObject.FindByPath(RecordingScene.SAVE + "/StartVideo")!.ActiveSelf);
        Assert.True(player.Animator!.Enabled);
        s.Host.StepSeconds(0.2);
        s.Host.Tap(tapArea);
        Assert.Equal(VideoState.RESUME, player.CurrentVideoState);
        // Taken once the replay is held; after a further second the time code must be exactly the
        // same.
        var held = timeline.timeCode;
        s.Host.StepSeconds(1);
        Assert.Equal(held, timeline.timeCode);
        s.Host.Tap(RecordingScene.SAVE + "/StartVideo");
        Assert.Equal(VideoState.PAUSE, player.CurrentVideoState);

        // When the replay runs out the state returns to PLAY by itself. The node counter then
        // equals the number of nodes, so the pause in the middle has not cut the replay short.
        Assert.True(s.Host.StepUntil(() => player.CurrentVideoState == VideoState.PLAY, 3));
        Assert.True(SceneObject.FindByPath(RecordingScene.SAVE + "/StartVideo")!.ActiveSelf);
        Assert.Equal(timeline.motionAnimation.nodes.Count, timeline.nodeCounter);
        Assert.Equal(CanvasGroupState.SAVEVIDEO, RecordingScene.Screen);
    }

    [Fact]
    public void The_music_panel_lists_every_song_in_the_row_colours_and_previews_one_at_a_time()
    {
        var music = Clipzy.Game.Catalogue.ItemsDB.Instance!.Music;
        _s.Host.Tap("Canvas/Navigation/Home");
        _s.Host.Tap(RecordingScene.PREPARE + "/ChooseSong");
        const string rows = "Canvas/" + MusicPopupLayout.OBJECT_NAME + "/Sheet/Content/";
        // The source sits on the panel rather than on the rows, and its clip is swapped from song
        // to song, so two previews cannot sound together.
        var panel = SceneObject.FindComponent<MusicPopupController>()!;
        var preview = panel.GetComponent<AudioSource>()!;
        for (var k = 0; k < music.Count; k++)
        {
            var row = SceneObject.FindByPath(rows + "Song" + k)!.GetComponent<SongInfo>()!;
            Assert.Equal((music[k].name, music[k].artist), (row.SongName!.Text, row.ArtistName!.Text));
            // The colours repeat after seven rows: row 7 has the colour of row 0 and row 8 that of
            // row 1.
            Assert.Equal(MusicPopupController.RowColors[k % 7], row.InCircle!.Color);
        }
        bool Stopping(int k) => SceneObject.FindByPath(rows + "Song" + k + "/Circle/InCircle/Stop")!.ActiveSelf;

        // Tapping a row's circle previews the song, whereas tapping the row itself chooses it. The
        // circle of another row moves the sound and the stop mark there, and a second tap on the
        // same circle ends the preview.
        _s.Host.Tap(rows + "Song0/Circle");
        Assert.True(preview.IsPlaying);
        Assert.Same(music[0].music.Asset, preview.Clip);
        Assert.True(Stopping(0));
        _s.Host.Tap(rows + "Song1/Circle");
        Assert.Same(music[1].music.Asset, preview.Clip);
        Assert.Equal((false, true), (Stopping(0), Stopping(1)));
        _s.Host.Tap(rows + "Song1/Circle");
        Assert.False(preview.IsPlaying);
        Assert.False(Stopping(1));
        Assert.True(RecordingScene.Recorder.song.IsEmpty()); // previewing chooses nothing
    }

    [Fact]
    public void A_video_filmed_elsewhere_replays_in_its_own_place_dressed_with_its_own_pieces_then_the_players_comes_back()
    {
        var catalogue = Clipzy.Game.Catalogue.ItemsDB.Instance!;
        var equipped = Clipzy.Game.Locations.SceneController.GetPreviewingLocationID;
        // Needs a location other than the current one, so that a change can be seen, and one with
        // decorations, so that Last has a piece to return.
        var elsewhere = catalogue.locations.First(l => l.id != equipped && l.SupportedDecorations.Count > 0);
        var piece = elsewhere.SupportedDecorations.Last();
        var video = new Video { songName = Video.EMPTY, dancePattern = new MotionAnimation() };
        // The player's own location and decorations are left out before the other ones are added;
        // otherwise the video would name two places.
        video.itemReferencesIds.AddRange(_s.User.GetCurrentEquipedItems().Where(i => i is not Clipzy.Game.Catalogue.Location and not Clipzy.Game.Catalogue.LocationDecoration).Select(i => i.id));
        video.itemReferencesIds.Add(elsewhere.id);
        video.itemReferencesIds.Add(piece.id);
        var player = VideoPlayer.Instance!;
        var recorder = RecordingScene.Recorder;
        // Held so that the replay can be shown to have put up another location set, not just
        // changed the previewed id.
        var before = Clipzy.Game.Locations.LocationController.Instance;

        player.Initialize(video, recorder.StartVideo!, recorder.StopVideo!, false);
        player.PlayVideo();

        Assert.Equal(elsewhere.id, Clipzy.Game.Locations.SceneController.GetPreviewingLocationID);
        var set = Clipzy.Game.Locations.LocationController.Instance!;
        Assert.NotSame(before, set);
        Assert.Contains(set.decorationItemsParents, slot => slot.locationDecorationItem == piece);

        // Ending the replay and then rendering the equipped items brings back the player's
        // location, compared here by the id noted at the start.
        player.EndVideo();
        player.RenderEquipedItems();
        Assert.Equal(equipped, Clipzy.Game.Locations.SceneController.GetPreviewingLocationID);
    }
}
