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
        if (state == CanvasGroupState.HOME) GetComponent<ClipPlayer>()?.Play(Clip);
    }
}
