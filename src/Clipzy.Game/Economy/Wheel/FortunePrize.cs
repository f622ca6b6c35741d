using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Economy.Wheel;

/// <summary>The pop-up that shows an item won on the wheel: it plays its clip once, then runs what comes next and goes.</summary>
public class FortunePrize : Component
{
    public const string RECEIVE_CLIP = "FortuneItemRecieve";

    /// <summary>How long the pop-up stays when it has no clip.</summary>
    public const float DEFAULT_SECONDS = 2.4f;

    public ClipPlayer? animation;

    protected override void OnCreate() => animation ??= GetComponent<ClipPlayer>();

    /// <summary>
    /// Shows <paramref name="item"/> (and its name, when the pop-up has a label for it); <paramref name="duration"/>
    /// is not used, the pop-up lasts as long as its clip.
    /// </summary>
    public void Init(Texture2D? item, float duration, Action afterAnimationAction, string? caption = null)
    {
        if (SceneObject.GetComponentInChildren<RawImage>() is { } picture && item is not null) picture.Texture = item;
        if (caption is not null && Transform.Find("Caption")?.SceneObject.GetComponent<Label>() is { } label) label.Text = caption;
        animation ??= GetComponent<ClipPlayer>();
        SceneObject.GetComponentInChildren<spinner>()?.SpinColors();
        var length = animation is not null && animation.Play(RECEIVE_CLIP) ? animation.GetClipLength(RECEIVE_CLIP) : DEFAULT_SECONDS;
        StartRoutine(EndAfter(length, afterAnimationAction));
    }

    private System.Collections.IEnumerator EndAfter(float length, Action after)
    {
        yield return Wait.Seconds(length);
        after();
        SceneObject.Destroy(SceneObject);
    }
}
