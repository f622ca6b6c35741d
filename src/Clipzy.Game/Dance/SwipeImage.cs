using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Dance;

/// <summary>
/// The picture of a recognised figure, popped up over the stroke the player drew by the clip
/// <see cref="ENABLE_CLIP"/>. One per scene: a second one removes itself.
/// </summary>
public sealed class SwipeImage : Component
{
    public const string ENABLE_CLIP = "SwipeEnable";
    public const string NULL_SPRITE = "Null sprite";

    /// <summary>The clip of a figure whose move is locked: the greyed picture with its padlock stays a little longer.</summary>
    public const string LOCKED_CLIP = "SwipeLocked";

    public const string LOCKED_TEXT = "Unlock in the dance book";

    /// <summary>The same note inside the dance book, whose buy controls are right below.</summary>
    public const string LOCKED_IN_BOOK_TEXT = "Unlock it below to dance it";

    /// <summary>What a drawn figure whose move is locked leaves on its picture.</summary>
    public static readonly Color LockedTint = new(0.62f, 0.6f, 0.68f, 0.85f);

    private static SwipeImage? _instance;

    /// <summary>The rectangle the picture is placed in.</summary>
    public RectTransform? parent;

    /// <summary>The camera of the interface layer; none for an interface drawn straight over the screen.</summary>
    public Camera? cam;

    public Image? FigureImage;
    public ClipPlayer? Anim;

    /// <summary>The padlock and "Unlock in the dance book" shown on the picture of a locked figure.</summary>
    public SceneObject? LockedMark;

    public static SwipeImage? GetInstance() => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>Shows <paramref name="s"/> centred on <paramref name="rectnagle"/> (screen pixels, y up).</summary>
    public void SetFigureImage(Sprite? s, Rect rectnagle) => Show(s, rectnagle, locked: false);

    /// <summary>
    /// Shows <paramref name="s"/> greyed with a padlock and <see cref="LOCKED_TEXT"/> over <paramref name="rectnagle"/>:
    /// the figure was recognised, but its move is not the player's yet.
    /// </summary>
    public void SetLockedFigureImage(Sprite? s, Rect rectnagle, string caption = LOCKED_TEXT)
    {
        if (LockedMark?.GetComponentInChildren<Label>(includeInactive: true) is { } note) note.Text = caption;
        Show(s, rectnagle, locked: true);
    }

    /// <summary>Takes the picture off the screen at once (a recording's still is taken without it).</summary>
    public void Hide()
    {
        Anim?.Stop();
        if (FigureImage is not null) FigureImage.Enabled = false;
        LockedMark?.SetActive(false);
    }

    /// <summary>The picture shown now is a locked figure's.</summary>
    public bool ShowsLocked => LockedMark is { ActiveSelf: true } && Anim is { } a && a.IsPlayingClip(LOCKED_CLIP);

    private void Show(Sprite? s, Rect rectnagle, bool locked)
    {
        if (FigureImage is null) return;
        FigureImage.RectTransform.AnchoredPosition = ScreenToLocal(rectnagle.Center);
        if (s is null)
        {
            Log.Error(NULL_SPRITE);
            return;
        }
        if (Anim is { IsPlaying: true })
        {
            Anim.Stop();
            FigureImage.Enabled = false;
        }
        FigureImage.Sprite = s;
        FigureImage.Color = locked ? LockedTint : Color.White;
        FigureImage.Enabled = true;
        LockedMark?.SetActive(locked);
        Anim?.Play(locked && Anim.Has(LOCKED_CLIP) ? LOCKED_CLIP : ENABLE_CLIP);
    }

    /// <summary>
    /// A screen point as an anchored position in <see cref="parent"/>, for a picture anchored at the parent's
    /// pivot. An interface drawn through a camera would map through it; ours is drawn over the screen.
    /// </summary>
    private Vector2 ScreenToLocal(Vector2 screen)
    {
        var canvasPoint = CanvasSpace.ScreenToCanvas(screen);
        if (parent is null) return canvasPoint;
        var r = parent.CanvasRect;
        return canvasPoint - (r.Min + r.Size * parent.Pivot);
    }

    protected override void OnCreate()
    {
        if (GetInstance() is { } other && other != this)
        {
            SceneObject.Destroy(this);
            return;
        }
        _instance = this;
    }

    protected override void OnStart()
    {
        FigureImage ??= GetComponent<Image>();
        Anim ??= GetComponent<ClipPlayer>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
