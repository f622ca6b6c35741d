using System.Collections;
using Clipzy.Engine;
using Clipzy.Engine.Animation;

namespace Clipzy.Game.UI;

/// <summary>
/// A pop-up panel that opens and closes with its clips ("PanelOpen", "PanelClose" on its clip
/// player) and acts after the closing clip's length. Open pop-ups form a stack: Escape closes the
/// one on top.
/// </summary>
public sealed class PopupPanel : Component
{
    public const string OpenClip = "PanelOpen";
    public const string CloseClip = "PanelClose";

    private static readonly List<PopupPanel> OpenPanels = new();
    private ClipPlayer? _player;
    private bool _closing;

    /// <summary>Destroy the panel when it has closed (true), or only switch it off to open it again.</summary>
    public bool DestroyOnClose { get; set; } = true;

    /// <summary>Raised once the closing clip has played.</summary>
    public event Action? Closed;

    public bool IsClosing => _closing;

    /// <summary>Where a pop-up built by the style kit takes its content.</summary>
    public Transform Content => Transform.Find("Sheet/Content") ?? Transform;

    /// <summary>The pop-up on top, or null when none is open.</summary>
    public static PopupPanel? Top
    {
        get
        {
            for (int i = OpenPanels.Count - 1; i >= 0; i--)
                if (OpenPanels[i] is { IsDestroyed: false, IsActiveAndEnabled: true, _closing: false } p) return p;
            return null;
        }
    }

    /// <summary>Closes the pop-up on top; false when none is open.</summary>
    public static bool CloseTop()
    {
        var top = Top;
        if (top is null) return false;
        top.Close();
        return true;
    }

    protected override void OnEnable()
    {
        Sound.SoundEffects.Play(Sound.SoundEffect.PopupWhoosh);
        _closing = false;
        OpenPanels.Remove(this);
        OpenPanels.Add(this);
        _player ??= GetComponent<ClipPlayer>();
        _player?.Play(OpenClip);
    }

    protected override void OnDisable() => OpenPanels.Remove(this);

    protected override void OnDestroy() => OpenPanels.Remove(this);

    /// <summary>Plays the closing clip, then closes.</summary>
    public void Close()
    {
        if (_closing || !IsActiveAndEnabled) return;
        _closing = true;
        var length = 0f;
        if (_player is not null && _player.Play(CloseClip)) length = _player.GetClipLength(CloseClip);
        StartRoutine(FinishClosing(length));
    }

    private IEnumerator FinishClosing(float length)
    {
        if (length > 0f) yield return Wait.Seconds(length);
        Closed?.Invoke();
        if (DestroyOnClose) SceneObject.Destroy(SceneObject);
        else SceneObject.SetActive(false);
    }
}
