using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;

namespace Clipzy.Game.UI;

/// <summary>
/// Gives a panel layer a short entrance: when the layer comes on after being off, its clip
/// "LayerIn" fades and lifts it in. Switching off stays immediate, so a screen switch never waits.
/// </summary>
public sealed class LayerFadeIn : Component
{
    public const string Clip = "LayerIn";

    private UiLayer? _layer;
    private ClipPlayer? _player;
    private bool _wasShown;

    protected override void OnStart()
    {
        _layer = GetComponent<UiLayer>();
        _player = GetComponent<ClipPlayer>();
        _wasShown = _layer?.Shown ?? false;
    }

    // Polled after the frame's switches, so a layer switched off and on again in one go does not blink.
    protected override void OnLateUpdate()
    {
        if (_layer is null) return;
        var shown = _layer.Shown;
        if (shown && !_wasShown) _player?.Play(Clip);
        _wasShown = shown;
    }
}
