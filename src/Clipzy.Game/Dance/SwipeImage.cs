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

    private static SwipeImage? _instance;

    /// <summary>The rectangle the picture is placed in.</summary>
    public RectTransform? parent;

    /// <summary>The camera of the interface layer; none for an interface drawn straight over the screen.</summary>
    public Camera? cam;

    public Image? FigureImage;
    public ClipPlayer? Anim;

    public static SwipeImage? GetInstance() => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>Shows <paramref name="s"/> centred on <paramref name="rectnagle"/> (screen pixels, y up).</summary>
    public void SetFigureImage(Sprite? s, Rect rectnagle)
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
        FigureImage.Enabled = true;
        Anim?.Play(ENABLE_CLIP);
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
