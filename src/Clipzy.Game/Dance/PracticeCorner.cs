using Clipzy.Engine;
using Clipzy.Game.UI;

namespace Clipzy.Game.Dance;

/// <summary>
/// Keeps figure capture on while the home screen is shown, so the player can practise drawing figures
/// there: the character dances each owned move drawn. Leaving home switches capture off again before the
/// next screen's own controls (the recorder, the dance book) switch it on for themselves.
/// </summary>
public sealed class PracticeCorner : Component
{
    private CanvasController? _screens;

    /// <summary>The lock shown on each figure's hint whose move the player does not own yet.</summary>
    public readonly List<(string Figure, SceneObject Lock)> locks = new();

    /// <summary>Shows a lock on the hints of the moves the player cannot dance yet.</summary>
    public void RefreshLocks()
    {
        foreach (var (figure, badge) in locks) badge.SetActive(!MotionController.OwnsMoveFor(figure));
    }

    /// <summary>Takes capture back for the screen shown now (a panel that had it has closed), with fresh locks.</summary>
    public void ResumeCapture()
    {
        if (_screens is null)
        {
            RefreshLocks();
            SwipeManager.GetInstance()?.SetEnable(true);
            return;
        }
        OnScreenChanged(_screens.FrameState);
    }

    protected override void OnStart()
    {
        RefreshLocks();
        _screens = CanvasController.Instance;
        if (_screens is null)
        {
            // A scene without the screen switch: practise all the time.
            SwipeManager.GetInstance()?.SetEnable(true);
            return;
        }
        _screens.StateChanged += OnScreenChanged;
        OnScreenChanged(_screens.FrameState);
    }

    protected override void OnDestroy()
    {
        if (_screens is not null) _screens.StateChanged -= OnScreenChanged;
    }

    private void OnScreenChanged(CanvasGroupState state)
    {
        // Moves bought elsewhere (the dance book, the wheel) show unlocked on the way home.
        if (state == CanvasGroupState.HOME) RefreshLocks();
        var capture = SwipeManager.GetInstance();
        if (capture is null) return;
        capture.SetEnable(state == CanvasGroupState.HOME);
        if (state != CanvasGroupState.HOME) capture.ClearMultiStroke();
    }
}
