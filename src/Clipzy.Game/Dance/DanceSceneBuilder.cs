using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.Effects;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Character;
using Clipzy.Game.Scenes;

namespace Clipzy.Game.Dance;

/// <summary>
/// Lays out the dance parts of a scene: the stroke capture with its classifier, the trail and the figure
/// picture over everything, the dance controller on the character, and the practice corner on the home
/// screen. Objects: "Dance" (capture and classifier), "DanceCanvas/Trail", "DanceCanvas/SwipeImage",
/// and "PracticeCorner" in the home screen's layer.
/// </summary>
public static class DanceSceneBuilder
{
    /// <summary>The capture drawn on the canvas above the screens, so the trail shows over every panel.</summary>
    public const int CANVAS_SORT_ORDER = 5;

    /// <summary>
    /// Every point of every frame counts: a mouse at 60 frames a second and a finger alike give a figure
    /// 30 to 90 points, and the classifier reads the whole path best. The start checks would drop the
    /// opening of each figure, and recognising a long stroke piece by piece would cut a slowly drawn star
    /// in two, so both stay off; a tap's stray points are taken care of by the ten-point minimum.
    /// </summary>
    public static SwipeExperimental SceneExperimental() => new()
    {
        checkMethod = MinimumCheckMethod.None,
        longSwipes = false,
        waitRecognizeTime = 1.5f,
    };

    public static void BuildMain(MainShell shell)
    {
        // Opened straight from the command line, without the boot scene that publishes them.
        BootServices.EnsureDanceTables();

        BuildCapture(SceneExperimental());
        var character = SceneObject.FindComponent<Character.Character>()?.SceneObject ?? BuildStage();
        var hero = character.GetComponent<StateAnimator>();
        character.AddComponent<MotionController>();

        BuildPracticeCorner(shell.Layer(UI.CanvasGroupState.HOME), hero);
    }

    /// <summary>The capture ("Dance": <see cref="SwipeManager"/>, <see cref="NNTransfer"/>) and its canvas with the trail and the picture.</summary>
    public static SwipeManager BuildCapture(SwipeExperimental experimental)
    {
        var canvas = Canvas.Create("DanceCanvas", CANVAS_SORT_ORDER);

        var trailObject = UiBuild.Object("Trail", canvas.Transform);
        trailObject.RectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0.5f));
        var trail = trailObject.AddComponent<ParticleEmitter>();
        trail.BurstCount = 4;
        trail.Rate = 45f;
        trail.Lifetime = new Vector2(0.3f, 0.5f);
        trail.Speed = new Vector2(10f, 70f);
        trail.Gravity = 0f;
        trail.Drag = 3f;
        trail.Size = new Vector2(30f, 46f);
        trail.Spin = Vector2.Zero;
        trail.StartColor = Palette.Pink;
        trail.EndColor = Palette.Purple with { A = 0f };
        trail.StartScale = 1f;
        trail.EndScale = 0.25f;

        BuildSwipeImage(canvas.RectTransform);

        var dance = new SceneObject("Dance");
        var capture = dance.AddComponent(new SwipeManager { experimental = experimental, Particles = trail });
        dance.AddComponent<NNTransfer>();
        return capture;
    }

    /// <summary>The figure picture and its clip "SwipeEnable": it pops up over the stroke, stays a moment and fades.</summary>
    public static SwipeImage BuildSwipeImage(RectTransform parent)
    {
        const float size = 320f;
        var image = UiBuild.Image("SwipeImage", parent, Color.White, new Vector2(size));
        image.RectTransform.Place(parent.Pivot, new Vector2(size), Vector2.Zero, new Vector2(0.5f));
        image.PreserveAspect = true;
        image.CatchesTaps = false;
        var clips = image.SceneObject.AddComponent<ClipPlayer>();
        clips.Add(UiClip.Create(SwipeImage.ENABLE_CLIP)
            .Scale("", 0.4f, 1f, 0f, 0.3f, ClipEase.OutBack)
            .Fade("", 0f, 1f, 0f, 0.15f)
            .Rotate("", -12f, 0f, 0f, 0.35f, ClipEase.OutBack)
            .Scale("", 1f, 1.18f, 0.95f, 0.35f, ClipEase.InCubic)
            .Fade("", 1f, 0f, 0.95f, 0.35f));
        clips.Add(UiClip.Create(SwipeImage.LOCKED_CLIP)
            .Scale("", 0.4f, 1f, 0f, 0.3f, ClipEase.OutBack)
            .Fade("", 0f, 1f, 0f, 0.15f)
            .Rotate("Locked/Lock", -25f, 0f, 0.15f, 0.4f, ClipEase.OutElastic)
            .Scale("Locked/Lock", 0.3f, 1f, 0.15f, 0.35f, ClipEase.OutBack)
            .Fade("", 1f, 0f, 1.9f, 0.35f));
        clips.Sample(SwipeImage.ENABLE_CLIP, clips.GetClipLength(SwipeImage.ENABLE_CLIP));

        // A locked figure: a padlock on the picture and a note of where the move is got.
        var locked = Ui.Area(image.Transform, "Locked");
        var padlock = Ui.Box(locked.Transform, "Lock", new Vector2(120f));
        padlock.RectTransform.AnchoredPosition = new Vector2(0f, 10f);
        var lockDisc = Ui.Area(padlock.Transform, "Disc").AddComponent<Image>();
        lockDisc.Color = Palette.Ink.WithAlpha(0.85f);
        lockDisc.CornerRadius = 60f;
        lockDisc.CatchesTaps = false;
        Ui.Icon(padlock.Transform, "Icon", Icon.Lock, 70f, Color.White).CatchesTaps = false;
        var note = Ui.Pill(locked.Transform, "Note", SwipeImage.LOCKED_TEXT, Icon.Lock, Palette.Surface, Palette.Secondary, 84f, 560f);
        note.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(560f, 84f), new Vector2(0f, -90f), new Vector2(0.5f, 0f));
        foreach (var g in locked.GetComponentsInChildren<Graphic>()) g.CatchesTaps = false;
        locked.SetActive(false);

        var swipeImage = image.SceneObject.AddComponent<SwipeImage>();
        swipeImage.parent = parent;
        swipeImage.FigureImage = image;
        swipeImage.Anim = clips;
        swipeImage.LockedMark = locked;
        return swipeImage;
    }

    /// <summary>
    /// A place for the character to dance when the scene has none yet: a camera framing the character above
    /// the home screen's controls, the sun, a round floor, and the character dressed as the player saved it.
    /// </summary>
    public static SceneObject BuildStage()
    {
        CharacterStage.Build(new Vector3(0f, 1.2f, 8.2f), new Vector3(0f, 0.55f, 0f), 1.6f);

        var character = CharacterModel.Build();
        if (Clipzy.Game.Catalogue.ItemsDB.Instance is not null) character.GetComponent<Character.Character>()?.Starts();
        return character;
    }

    /// <summary>
    /// The practice corner: a strip of hint buttons, one per figure, above the record hint, and the board
    /// that shows a tapped figure being drawn before <paramref name="hero"/> dances it.
    /// </summary>
    public static void BuildPracticeCorner(Transform homeLayer, StateAnimator? hero)
    {
        var corner = Ui.Area(homeLayer, "PracticeCorner");
        var practice = corner.AddComponent<PracticeCorner>();

        const float boardSize = 300f, captionHeight = 64f, stripHeight = 250f, buttonSize = 150f;
        var cardSize = new Vector2(boardSize, boardSize + captionHeight);
        var boardCard = Ui.Card(corner.Transform, "Board", cardSize, Palette.Surface, Metrics.RadiusCard, 0.8f);
        // Beside the character, clear of the top bars and their badges, above the strip.
        boardCard.RectTransform.Place(new Vector2(0f, 0f), cardSize, new Vector2(Metrics.Margin, Metrics.NavigationHeight + 250f + stripHeight + Metrics.GapLarge * 2), new Vector2(0f, 0f));
        var board = FigureDrawingBoard.Build(boardCard.Transform, "Drawing", boardSize);
        board.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(boardSize), Vector2.Zero, new Vector2(0.5f, 1f));
        var boardCaption = Ui.Text(boardCard.Transform, "Caption", "", TypeScale.Label, Palette.Ink, Alignment.MiddleCenter, bold: true);
        boardCaption.Wrap = false;
        boardCaption.AutoFit = true;
        boardCaption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(boardSize - 40f, captionHeight), new Vector2(0f, 14f), new Vector2(0.5f, 0f));
        var boardClips = boardCard.AddComponent<ClipPlayer>();
        boardClips.Add(UiClip.Create("BoardIn").PopIn(""));
        boardCard.SetActive(false);

        var strip = Ui.Card(corner.Transform, "Strip", new Vector2(0f, stripHeight), Palette.Surface, Metrics.RadiusCard, 0.8f);
        strip.RectTransform.AnchorMin = new Vector2(0f, 0f);
        strip.RectTransform.AnchorMax = new Vector2(1f, 0f);
        strip.RectTransform.Pivot = new Vector2(0.5f, 0f);
        strip.RectTransform.OffsetMin = new Vector2(Metrics.Margin, Metrics.NavigationHeight + 250f);
        strip.RectTransform.OffsetMax = new Vector2(-Metrics.Margin, Metrics.NavigationHeight + 250f + stripHeight);

        var caption = Ui.Text(strip.Transform, "Caption", "Draw a figure to dance, or tap one to learn it", TypeScale.Caption, Palette.InkSoft, Alignment.MiddleLeft, bold: true);
        caption.Wrap = false;
        caption.AutoFit = true;
        caption.RectTransform.Place(new Vector2(0f, 1f), new Vector2(640f, 56f), new Vector2(Metrics.Gap + 8f, -14f), new Vector2(0f, 1f));

        // The dance book, where locked moves are bought, opens from the corner's own control.
        var bookButton = Ui.PrimaryButton(strip.Transform, "DanceBook", "Dance book", Icon.Star, () => DanceBook.BookOpener.Open(null), new Vector2(300f, 68f), Palette.Secondary);
        bookButton.RectTransform.Place(new Vector2(1f, 1f), new Vector2(300f, 68f), new Vector2(-Metrics.Gap, -8f), new Vector2(1f, 1f));

        var scroll = UiBuild.ScrollView("Figures", strip.Transform, out var content, vertical: false, spacing: Metrics.Gap);
        scroll.RectTransform.Stretch(Metrics.Gap, 12f, Metrics.Gap, 70f);
        content.SceneObject.GetComponent<HorizontalLayout>()!.Padding = new RectPadding(Metrics.Gap, Metrics.Gap, 8f, 8f);

        foreach (var figure in FigureOutlines.Names)
        {
            var move = MoveTitle(figure);
            var hint = BuildHintButton(content, figure, buttonSize, board, hero, () =>
            {
                if (!MotionController.OwnsMoveFor(figure)) return;
                boardCaption.Text = move;
                if (boardCard.ActiveSelf) return;
                boardCard.SetActive(true);
                boardClips.Play("BoardIn");
            });
            // A locked hint does not demonstrate: it says where the move is got and opens the book on its page.
            var demo = hint.GetComponent<TutrlBtnCntroller>()!;
            demo.CanDemonstrate = () => MotionController.OwnsMoveFor(figure);
            hint.GetComponent<Button>()!.OnClick.AddListener(() =>
            {
                if (MotionController.OwnsMoveFor(figure)) return;
                DanceBook.BookOpener.Open(figure);
                DanceBook.BookOpener.ShowLocked(figure);
            });
            var badge = Ui.Icon(hint.Transform, "Lock", Icon.Lock, 52f, Palette.InkSoft);
            badge.RectTransform.Place(new Vector2(1f, 0f), new Vector2(52f), new Vector2(4f, -4f), new Vector2(1f, 0f));
            practice.locks.Add((figure, badge.SceneObject));
        }
    }

    /// <summary>The name of the move a figure dances, as a player reads it: "Move_StarJump" is "Star Jump".</summary>
    public static string MoveTitle(string figure)
    {
        var trigger = DanceMoves.TriggerOf(figure);
        if (trigger is null) return figure;
        var name = trigger.Replace("Move_", "", StringComparison.Ordinal);
        var title = new System.Text.StringBuilder();
        foreach (var c in name)
        {
            if (char.IsUpper(c) && title.Length > 0) title.Append(' ');
            title.Append(c);
        }
        return title.ToString();
    }

    private static Button BuildHintButton(RectTransform content, string figure, float size, ClipPlayer board, StateAnimator? hero, Action showBoard)
    {
        var button = Ui.IconButton(content, figure, Icon.Star, showBoard, null, size);
        // The round face carries the figure's own picture instead of an icon.
        if (button.Transform.Find("Icon")?.SceneObject.GetComponent<Image>() is { } icon)
        {
            icon.Sprite = SwipeImagesDB.Instance is { } pictures && pictures.CustomDict.TryGetFirst(figure, out var picture) ? picture.Asset : null;
            icon.Color = Color.White;
            icon.RectTransform.SizeDelta = new Vector2(size * 0.78f);
        }
        var hint = button.SceneObject.AddComponent<TutrlBtnCntroller>();
        hint.Hero = hero;
        hint.Swipe = board;
        hint.SwipeName = FigureDrawingBoard.ClipName(figure);
        hint.Move = DanceMoves.TriggerOf(figure) ?? DanceMoves.NewIdle;
        return button;
    }
}
