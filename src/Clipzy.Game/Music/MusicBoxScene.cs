/*
 * Build lays out the title, a status line and the song cards, and puts one MusicBox component on
 * an object of its own. The cards' buttons call Toggle on that component, so they share one audio
 * source and starting a song replaces the one before it. The component remembers the current song,
 * and OnUpdate polls the source to keep the status line in step with it.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Music;

/// <summary>
/// A developer view (--scene MusicBox) to hear every song of the catalogue in the real window: a card
/// per song, tap to play or pause; the first one starts by itself.
/// </summary>
public sealed class MusicBoxScene : IDeveloperViews
{
    public const string SceneName = "MusicBox";

    public IEnumerable<DeveloperView> Views => [new(SceneName, "every song, tap to play", Build)];

    private static void Build(Scene scene)
    {
        var root = Canvas.Create("Canvas").Transform;
        Ui.Backdrop(root);
        var title = Ui.Title(root, "Title", "Music box");
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900, 120), new Vector2(0, -70), new Vector2(0.5f, 1f));
        var status = Ui.Text(root, "NowPlaying", "", TypeScale.Label, Palette.InkSoft);
        status.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900, 70), new Vector2(0, -190), new Vector2(0.5f, 1f));

        var box = new SceneObject("Player").AddComponent<MusicBox>();
        box.status = status;
        // Without a loaded catalogue the list is empty, so the view shows only its title and no
        // song starts.
        var songs = ItemsDB.Instance?.Music ?? new List<Song>();
        for (int i = 0; i < songs.Count; i++)
        {
            var song = songs[i];
            var card = Ui.Card(root, "Song" + i, new Vector2(940, 150));
            // Cards are 150 high and 175 apart, leaving gaps of 25: the third (i = 2) sits at
            // -650.
            card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(940, 150), new Vector2(0, -300 - i * 175), new Vector2(0.5f, 1f));
            var name = Ui.Text(card.Transform, "Title", song.name, TypeScale.Heading, Palette.Ink, Alignment.MiddleLeft, bold: true);
            name.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(640, 70), new Vector2(40, 22), new Vector2(0f, 0.5f));
            var artist = Ui.Text(card.Transform, "Artist", song.artist, TypeScale.Label, Palette.InkSoft, Alignment.MiddleLeft);
            artist.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(640, 50), new Vector2(40, -34), new Vector2(0f, 0.5f));
            var play = Ui.IconButton(card.Transform, "IconButton", Icon.Play, () => box.Toggle(song), Palette.Primary);
            play.RectTransform.Place(new Vector2(1f, 0.5f), play.RectTransform.SizeDelta, new Vector2(-40, 0), new Vector2(1f, 0.5f));
        }
        // Set after AddComponent, so OnCreate can't count on it; OnStart reads it and does nothing
        // when it is null.
        if (songs.Count > 0) box.first = songs[0];
    }

    private sealed class MusicBox : Component
    {
        public Label? status;
        public Song? first;
        private AudioSource _source = null!;
        private Song? _current;
        /// <summary>
        /// What the status line last showed. Its song starts as null, so the first song chosen
        /// always differs and gets written.
        /// </summary>
        private (int Seconds, bool Playing, Song? Song) _shown;

        protected override void OnCreate()
        {
            _source = SceneObject.AddComponent<AudioSource>();
            _source.IsMusic = true;
        }

        protected override void OnStart()
        {
            if (first is not null) Toggle(first);
        }

        /// <summary>
        /// The current song pauses if it is sounding and resumes otherwise; only a different song
        /// goes on to swap the clip.
        /// </summary>
        public void Toggle(Song song)
        {
            if (_current == song && _source.IsPlaying) { _source.Pause(); return; }
            if (_current == song) { _source.Resume(); return; }
            _current = song;
            _source.Clip = song.music.Asset;
            if (_source.Clip is null) { Log.Error($"music: '{song.name}' has no audio."); return; }
            _source.Play();
            Log.Info($"music: playing '{song.name}' by {song.artist} ({_source.Clip.Length:0.0} s)");
        }

        protected override void OnUpdate()
        {
            if (status is null || _current is null || _source.Clip is null) return;
            var t = (int)_source.Time;
            // Time is cut to whole seconds, so the text is rebuilt only when the second, the play
            // state or the song changes, not on every update.
            if (_shown == (t, _source.IsPlaying, _current)) return;
            _shown = (t, _source.IsPlaying, _current);
            // Whole division gives the minutes and the remainder is padded to two digits: 125 s
            // reads 2:05.
            var text = $"{(_source.IsPlaying ? "Playing" : "Paused")}: {_current.name}  {t / 60}:{t % 60:00} / {(int)_source.Clip.Length / 60}:{(int)_source.Clip.Length % 60:00}";
            status.Text = text;
        }
    }
}
