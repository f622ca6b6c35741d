/*
 * Creates the three recorder screens in code and stores the controls the recorder works with in
 * that recorder's fields. Each public method adds one screen under the given layer and relies on
 * neither of the others, so they can run in any order. The class keeps no state: a second call
 * builds another copy of the screen and points the recorder's fields at the newer one. No tap
 * action is decided here, since the callbacks passed are empty; only look, position and animation
 * are. The clips start through PlayOnEnable, and both round buttons come from RoundButton.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Videos;

/// <summary>
/// Builds the recording screens into their panel layers and wires them to the recorder:
/// the preparation ("Prepare": back, the song card, the record button with its energy price), the
/// recording ("Recording": the red counter pill, a hint, the stop button) and the save screen
/// ("Save": the replay's tap area and play button, the bar with delete and save).
/// </summary>
public static class VideoRecorderLayout
{
    /// <summary>
    /// The three screen names become the names of the areas the build methods create.
    /// </summary>
    public const string PREPARE = "Prepare";
    public const string RECORDING = "Recording";
    public const string SAVE = "Save";
    /// <summary>
    /// The names under which the clips below are created; BarIn belongs to the save screen, the
    /// other two to the recording screen.
    /// </summary>
    public const string BAR_IN_CLIP = "BarIn";
    public const string BLINK_CLIP = "Blink";
    public const string HINT_CLIP = "Hint";
    /// <summary>
    /// Shared by the start and stop buttons, so both cover the same 230 square at the same height
    /// on their screens.
    /// </summary>
    private const float RecordButtonSize = 230f;

    public static void BuildPreparation(Transform layer, VideoRecorder recorder)
    {
        var screen = Ui.Area(layer, PREPARE);
        // The callback is empty on purpose of the wiring below: the button itself is handed to the
        // recorder.
        var back = Ui.BackButton(screen.Transform, () => { });
        // Anchor and pivot are both the top-left corner, so the offset moves the button inwards by
        // one margin: right is positive, down is negative.
        back.RectTransform.Place(new Vector2(0, 1), new Vector2(112), new Vector2(Metrics.Margin, -Metrics.Margin), new Vector2(0, 1));
        recorder.ReturnToMain = back;

        // The song card: what will play, and a tap to choose another.
        var card = Ui.Card(screen.Transform, "ChooseSong", new Vector2(860f, 150f), Palette.Surface, 75f, 0.8f);
        // The lower part stacks upwards from the bottom edge: the caption fills 56 to 116, the
        // record button 130 to 360 and this card 440 to 590. Changing one height or offset means
        // checking its neighbours.
        card.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(860f, 150f), new Vector2(0f, 440f), new Vector2(0.5f, 0f));
        var choose = card.AddComponent<Button>();
        // The fill is looked up by name. If the card had no child called "Fill", the target would
        // be null and nothing would be thrown.
        choose.TargetGraphic = card.Transform.Find("Fill")?.SceneObject.GetComponent<Image>();
        recorder.ChooseSong = choose;
        var disc = Ui.Box(card.Transform, "Disc", new Vector2(112f));
        disc.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(112f), new Vector2(20f, 0f), new Vector2(0f, 0.5f));
        var face = Ui.Area(disc.Transform, "Fill").AddComponent<Image>();
        face.Sprite = UiSprites.Gradient(Palette.Pink.Lighter(0.2f), Palette.Pink);
        face.CornerRadius = 56f;
        // Leaves the tap to the card's own button instead of the decoration on top of it.
        face.CatchesTaps = false;
        Ui.Icon(disc.Transform, "Icon", Icon.Music, 60f);
        var caption = Ui.Text(card.Transform, "Caption", "Song", TypeScale.Caption, Palette.InkSoft, Alignment.MiddleLeft, bold: true);
        caption.RectTransform.Stretch(160f, 78f, 130f, 16f);
        var songName = Ui.Text(card.Transform, "SongName", VideoRecorder.NO_SONG_TEXT, TypeScale.Body, Palette.Ink, Alignment.MiddleLeft, bold: true);
        // A long name stays on one line and is fitted to its box. The insets leave 860 - 160 - 130
        // = 570 of width, clear of the disc, which ends at 132, and of the chevron, which starts
        // 100 from the right edge.
        songName.Wrap = false;
        songName.AutoFit = true;
        songName.RectTransform.Stretch(160f, 18f, 130f, 62f);
        recorder.SongName = songName;
        var chevron = Ui.Icon(card.Transform, "Chevron", Icon.Next, 56f, Palette.Pink);
        chevron.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(56f), new Vector2(-44f, 0f), new Vector2(1f, 0.5f));

        var start = RoundButton(screen.Transform, "StartRecord", Palette.Red, square: false);
        start.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(RecordButtonSize), new Vector2(0f, 130f), new Vector2(0.5f, 0f));
        recorder.StartRecord = start;
        var price = Ui.Pill(start.Transform, "Price", VideoRecorder.ENERGY_FOR_ONE_VIDEO.ToString(), Icon.Energy, Palette.Energy, Palette.Ink, 80f, 150f);
        // The pill hangs outside the button: its right edge is 180 past the button's right edge,
        // and at 150 wide its left edge leaves a gap of 30.
        price.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(150f, 80f), new Vector2(180f, 0f), new Vector2(1f, 0.5f));
        var startCaption = Ui.Text(screen.Transform, "StartCaption", "Start recording", TypeScale.Label, Palette.Ink, Alignment.MiddleCenter, bold: true);
        startCaption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(600f, 60f), new Vector2(0f, 56f), new Vector2(0.5f, 0f));
    }

    public static void BuildRecording(Transform layer, VideoRecorder recorder)
    {
        var screen = Ui.Area(layer, RECORDING);
        var pill = Ui.Box(screen.Transform, "RecPill", new Vector2(330f, 110f));
        pill.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(330f, 110f), new Vector2(0f, -Metrics.Margin - 10f), new Vector2(0.5f, 1f));
        var fill = Ui.Area(pill.Transform, "Fill").AddComponent<Image>();
        fill.Color = Palette.Ink.WithAlpha(0.72f);
        fill.CornerRadius = 55f;
        fill.CatchesTaps = false;
        var dot = Ui.Box(pill.Transform, "Dot", new Vector2(40f)).AddComponent<Image>();
        dot.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(40f), new Vector2(44f, 0f), new Vector2(0f, 0.5f));
        dot.Color = Palette.Red;
        dot.CornerRadius = 20f;
        dot.CatchesTaps = false;
        var blink = dot.SceneObject.AddComponent<ClipPlayer>();
        // One second a turn: opaque until 0.5, down to 0.2 by 0.85, back to opaque at 1.0. The
        // last value equals the first, so the loop has no jump; keep the second fade's end equal
        // to the length.
        blink.Add(UiClip.Create(BLINK_CLIP).Fade("", 1f, 0.2f, 0.5f, 0.35f).Fade("", 0.2f, 1f, 0.85f, 0.15f).Length(1f).Loop());
        blink.PlayOnEnable = true;
        // The starting text comes from the recorder's own formatter, so it has the same form as
        // the text for any later count.
        var counter = Ui.OnColorText(pill.Transform, "Timer", VideoRecorder.CounterText(0), TypeScale.Heading);
        counter.RectTransform.Stretch(100f, 0f, 30f, 0f);
        recorder.Timer = counter;

        var hint = Ui.Pill(screen.Transform, "Hint", "Draw figures to dance!", Icon.Sparkle, Palette.Surface.WithAlpha(0.92f), Palette.Ink, 90f, 620f);
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(620f, 90f), new Vector2(0f, -190f), new Vector2(0.5f, 1f));
        var hintClip = hint.AddComponent<ClipPlayer>();
        // Not looped: the hint pops in, stays, then fades from 4 s and is gone at 4.5 s.
        hintClip.Add(UiClip.Create(HINT_CLIP).PopIn("", 0.2f).Fade("", 1f, 0f, 4f, 0.5f));
        hintClip.PlayOnEnable = true;

        var stop = RoundButton(screen.Transform, "StopRecord", Palette.Red, square: true);
        stop.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(RecordButtonSize), new Vector2(0f, 130f), new Vector2(0.5f, 0f));
        recorder.StopRecord = stop;
    }

    public static void BuildSave(Transform layer, VideoRecorder recorder)
    {
        var screen = Ui.Area(layer, SAVE);

        // The whole screen is the replay's tap area: play, pause, resume.
        var tapArea = Ui.Area(screen.Transform, "StopVideo").AddComponent<Image>();
        // Fully transparent, so the image is there for taps and not to be seen.
        tapArea.Color = Color.White.WithAlpha(0f);
        var tap = tapArea.SceneObject.AddComponent<Button>();
        // A scale of 1 and a white tint keep a press on this screen-wide button from showing.
        tap.PressedScale = 1f;
        tap.PressedTint = Color.White;
        // The recorder gets the scene object here, not the Button component on it; the same goes
        // for StartVideo below.
        recorder.StopVideo = tapArea.SceneObject;

        var title = Ui.Pill(screen.Transform, "Title", "Your new video", Icon.Camera, Palette.Ink.WithAlpha(0.72f), Palette.OnColor, 100f, 520f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(520f, 100f), new Vector2(0f, -Metrics.Margin - 10f), new Vector2(0.5f, 1f));
        // Lets a tap on the title's image through to the replay's tap area. A pill without an
        // image would throw here.
        title.GetComponentInChildren<Image>()!.CatchesTaps = false;

        var play = Ui.Box(screen.Transform, "StartVideo", new Vector2(220f));
        play.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(220f), new Vector2(0f, 120f), new Vector2(0.5f));
        Ui.AddShadow(play, new Vector2(220f), 110f, 0.8f);
        var playFace = Ui.Area(play.Transform, "Face").AddComponent<Image>();
        playFace.Color = Palette.Surface.WithAlpha(0.9f);
        playFace.CornerRadius = 110f;
        var playButton = play.AddComponent<Button>();
        playButton.TargetGraphic = playFace;
        var icon = Ui.Icon(play.Transform, "Icon", Icon.Play, 110f, Palette.Pink);
        // Nudged right of centre, because a play triangle has more of its area on the left and
        // looks off-centre otherwise.
        icon.RectTransform.AnchoredPosition = new Vector2(8f, 0f);
        recorder.StartVideo = play;

        var bar = Ui.Card(screen.Transform, "SVBottomPanel", new Vector2(980f, 330f), Palette.Surface, Metrics.RadiusPanel, 1.4f);
        bar.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(980f, 330f), new Vector2(0f, Metrics.Margin), new Vector2(0.5f, 0f));
        var question = Ui.Text(bar.Transform, "Question", "Keep this video?", TypeScale.Heading, Palette.Ink, Alignment.MiddleCenter, bold: true);
        question.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900f, 90f), new Vector2(0f, -24f), new Vector2(0.5f, 1f));
        var delete = Ui.SecondaryButton(bar.Transform, "Delete", "Delete", Icon.Trash, () => { }, new Vector2(420f, Metrics.ButtonHeight), Palette.Red);
        // Delete and save sit 225 either side of the middle. At 420 wide, each starts 15 from the
        // middle, leaving a gap of 30, and ends at 435, inside the bar's half width of 490.
        delete.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(420f, Metrics.ButtonHeight), new Vector2(-225f, 44f), new Vector2(0.5f, 0f));
        var save = Ui.PrimaryButton(bar.Transform, "SaveVideo", "Save", Icon.Check, () => { }, new Vector2(420f, Metrics.ButtonHeight), Palette.Green);
        save.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(420f, Metrics.ButtonHeight), new Vector2(225f, 44f), new Vector2(0.5f, 0f));
        var barIn = bar.AddComponent<ClipPlayer>();
        // The slide's first vector repeats the resting position given to Place above; change both
        // together, or the bar comes to rest somewhere else. The fade ends at 0.2 s, before the
        // slide does at 0.35 s.
        barIn.Add(UiClip.Create(BAR_IN_CLIP).SlideIn("", new Vector2(0f, Metrics.Margin), new Vector2(0f, -380f), 0f, 0.35f).Fade("", 0f, 1f, 0f, 0.2f));
        barIn.PlayOnEnable = true;
        recorder.SVBottomPanel = bar;
        recorder.Delete = delete;
        recorder.SaveVideo = save;
    }

    /// <summary>A camera-style button: a white ring around a red disc (record) or a red rounded square (stop).</summary>
    private static Button RoundButton(Transform parent, string name, Color colour, bool square)
    {
        var root = Ui.Box(parent, name, new Vector2(RecordButtonSize));
        Ui.AddShadow(root, new Vector2(RecordButtonSize), RecordButtonSize / 2f, 1f);
        var ring = Ui.Area(root.Transform, "Ring").AddComponent<Image>();
        ring.Color = Palette.Surface;
        ring.CornerRadius = RecordButtonSize / 2f;
        // With a size of 230 the stop square is 92 wide and the record disc 170.2, which leaves
        // about 30 of the ring showing around the disc.
        var inner = square ? RecordButtonSize * 0.4f : RecordButtonSize * 0.74f;
        var core = Ui.Box(root.Transform, "Core", new Vector2(inner)).AddComponent<Image>();
        core.Sprite = UiSprites.Gradient(colour.Lighter(0.18f), colour);
        // Half the width makes a full circle; the fixed 22 only rounds the square's corners.
        core.CornerRadius = square ? 22f : inner / 2f;
        core.CatchesTaps = false;
        var button = root.AddComponent<Button>();
        // The ring is the button's graphic, and the core above it ignores taps, so the whole face
        // acts as one button.
        button.TargetGraphic = ring;
        return button;
    }
}
