using Clipzy.Engine;
using Clipzy.Game.Art;
using Clipzy.Game.Catalogue;
using Clipzy.Game.UI;

namespace Clipzy.Game.Videos;

/// <summary>
/// The music panel of the preparation screen: a row for every song of the catalogue, owned or not, in
/// catalogue order, with the row colours in turn. Tapping a row chooses its song and closes the panel;
/// tapping a row's disc previews the song, and tapping it again (or another row's) stops or switches it.
/// </summary>
public sealed class MusicPopupController : Component
{
    /// <summary>The colours of the rows' discs, in turn.</summary>
    public static readonly IReadOnlyList<Color> RowColors = new[]
    {
        Color.FromBytes(253, 43, 83), Color.FromBytes(253, 174, 2), Color.FromBytes(253, 243, 2), Color.FromBytes(77, 178, 101),
        Color.FromBytes(0, 111, 255), Color.FromBytes(120, 93, 255), Color.FromBytes(251, 34, 170),
    };

    /// <summary>Makes one row inside a container.</summary>
    public Func<Transform, SongInfo>? SongInfo;

    public PopupPanel? panel;
    public Transform? SpawnArea;

    /// <summary>The stop icon of the row whose song is previewing, or none.</summary>
    public SceneObject? LastStopBtn;

    /// <summary>The play icon of the row last previewed, or none.</summary>
    public SceneObject? LastPlayBtn;

    public List<Color> Colors = new(RowColors);

    private AudioSource? _preview;
    private VideoRecorder? _recorder;

    /// <summary>A new music panel over the screen for <paramref name="recorder"/> (each call makes one).</summary>
    public static MusicPopupController Open(VideoRecorder recorder)
    {
        var controller = MusicPopupLayout.Build(recorder.popupParent);
        controller.Initialize(recorder);
        return controller;
    }

    /// <summary>Fills the panel with the catalogue's songs; a choice goes to <paramref name="recorder"/>.</summary>
    public void Initialize(VideoRecorder recorder)
    {
        _recorder = recorder;
        _preview = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        _preview.IsMusic = true;
        if (SpawnArea is null || SongInfo is null) return;
        var songs = ItemsDB.Instance?.Music ?? new List<Song>();
        for (var k = 0; k < songs.Count; k++)
        {
            var song = songs[k];
            var row = SongInfo(SpawnArea);
            row.SceneObject.Name = "Song" + k;
            row.Initialize(song.name, song.artist, Colors[k % Colors.Count], () => Choose(song), () => Preview(song, row));
        }
    }

    /// <summary>Closes the panel with its clip; it removes itself afterwards.</summary>
    public void CloserEvent()
    {
        if (panel is not null) panel.Close();
        else SceneObject.Destroy(SceneObject);
    }

    private void Choose(Song song)
    {
        _recorder?.ChooseTrack(song);
        CloserEvent();
    }

    private void Preview(Song song, SongInfo row)
    {
        if (_preview is null) return;
        if (LastStopBtn is null)
        {
            Show(row.StopIcon, row.PlayIcon);
            Play(song);
            return;
        }
        LastStopBtn.SetActive(false);
        LastPlayBtn?.SetActive(true);
        if (LastStopBtn != row.StopIcon)
        {
            Play(song);
            Show(row.StopIcon, row.PlayIcon);
            return;
        }
        _preview.Stop();
        LastStopBtn = null;
    }

    private void Show(SceneObject? stop, SceneObject? play)
    {
        LastStopBtn = stop;
        LastPlayBtn = play;
        stop?.SetActive(true);
        play?.SetActive(false);
    }

    private void Play(Song song)
    {
        if (_preview is null) return;
        _preview.Clip = song.music.Asset;
        if (_preview.Clip is null) Log.Warning($"Music: '{song.name}' has no audio to preview.");
        else _preview.Play();
    }
}
