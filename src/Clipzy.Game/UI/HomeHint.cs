using Clipzy.Engine;
using Clipzy.Engine.Animation;

namespace Clipzy.Game.UI;

/// <summary>Plays the home screen's hint clip each time the home screen opens (and when the scene opens on it).</summary>
public sealed class HomeHint : Component
{
    public const string Clip = "Hint";

    private CanvasGroupState? _seen;

    protected override void OnUpdate()
    {
        var state = CanvasController.Instance?.FrameState;
        if (state == _seen) return;
        _seen = state;
        if (state != CanvasGroupState.HOME) return;
        // Laid over the home screen's other controls: its soft shadow meets the dance strip's, and drawn
        // after the strip it leaves the strip unchanged under it, so the interface keeps the strip in its
        // still picture while the bubble bobs instead of drawing it afresh every frame.
        Transform.SetAsLastSibling();
        GetComponent<ClipPlayer>()?.Play(Clip);
    }
}
